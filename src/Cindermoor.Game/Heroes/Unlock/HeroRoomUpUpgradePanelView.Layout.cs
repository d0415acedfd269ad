namespace Vexhollow.Devevez;

public sealed partial class HeroRoomUpUpgradePanelView
{
    /// <summary>
    /// The celebration's details stand over the hero's panel, this far from the right edge where that panel stands, and the
    /// hint beneath them: on a wider screen they go with the panel, clear of the hero who comes along with it.
    /// </summary>
    private const float DetailsFromRight = 350;

    private const float DetailsWidth = 480;

    /// <summary>How faint the "Tap to continue" grows between its pulses.</summary>
    private const float HintFaint = 0.55f;

    internal static Node Layout(HeroRoomUpUpgradePanelView view) => Layout(view, overHeroPanel: true);

    /// <summary>The laid-out panel; only over the hero room's hero panel does it dim the part where that panel stands.</summary>
    internal static Node Layout(HeroRoomUpUpgradePanelView view, bool overHeroPanel) =>
        Kit.Group("UpgradePanel",
                Kit.Rect("Continue").With(new Image { Color = Color.Clear }).Fill().With(out view.btnOutSide)
                    .OnClick(view.OnTapToContinue),
                // The stage lets a tap through to the continue behind it, so that a tap anywhere goes on, as the hint says.
                Kit.Group("Stage",
                    // The room recedes behind the celebration, whose details would otherwise stand among the hero panel's
                    // numbers, and its list with it; the hero himself stays lit wherever he stands.
                    overHeroPanel
                        ? Node.Of<HeroSpotVeil>(HeroSpotVeil.Layout).Configure<HeroSpotVeil>(veil => (veil.Hero, veil.Front) =
                            (() => view._currHeroModel, () => ServiceLocator.Find<HeroRoomCharacterListView>()?.RectTransform))
                        : null,
                    Kit.Rect("Spotlight",
                            Kit.Ribbon("", Tone.Main).Named("Banner").At(Anchor.Center, 0, 256).Into(out view.txtTitlePopup),
                            // Over the hero's head, not his face, which the burst would hide at its start.
                            Fx.Confetti(240).OnCanvas().Named("Firework").At(Anchor.Center, 0, 150).Inactive().Into(view.lstFireWork),
                            Fx.Sparkle(Palette.TextGold, 300, 24).Into(out view.explosionRarityFx).OnCanvas()
                                .Named("Burst").Inactive())
                        .Size(0).At(Anchor.Left, 400, 0).Into(out view.spotlight),
                    Kit.Rect("Light", Kit.Rays(Color.White, 760).Into(out view.lightRay),
                        Kit.Glow(Color.White, 700).Into(out view.glowRarity)).Size(0).At(Anchor.Right, -DetailsFromRight, 0),
                    Details(view)).With(new CanvasGroup { BlocksRaycasts = false }),
                Kit.Rect("StarPlus", Kit.Icon(null, 56).Named("NewStar").At(Anchor.Center).Into(out view.starPlus))
                    .At(Anchor.Center).Into(out view.StarPlusParent),
                // Over the hero panel, low at the foot, below the panel's buttons, so that the accents of a language that
                // stands taller keep clear of them; over the hall, where nothing stands below the details, as high above
                // the foot as a chest's, so that the trainer's hand that points at it on a first hero stands whole beside it.
                Kit.Title("!!TAP_TO_CONTINUE", 24).Named("Hint").Width(DetailsWidth)
                    .At(Anchor.BottomRight, (DetailsWidth / 2) - DetailsFromRight, overHeroPanel ? 8 : 28).With<CanvasGroup>()
                    // It breathes rather than blinks out, so that it can be read at any moment on the hall's red carpet.
                    .WithTimeline(new AnimationTrack("Blink").On("").Fade(0, 0.4f, HintFaint, 1).Fade(1.2f, 0.4f, 1, HintFaint))
                    .With(out view.TapToContinueIdleAnimation, loop => loop.isPlayOnEnable = false),
                Sequences(view))
            .With<CanvasGroup>().Inactive();

    private static Node Details(HeroRoomUpUpgradePanelView view) =>
        Kit.Panel(
                Kit.Row(Kit.Icon(null, 52).Into(out view.imgElement), Kit.Title("", 36).Into(out view.txtName))
                    .Named("HeroName").Gap(8).Height(52).Into(out view.HeroName),
                Kit.Row(Enumerable.Range(1, 5).Select(number => Star(number).Into(view.lstStars))).Named("Stars").Gap(4)
                    .Height(56),
                Kit.Column(
                        Kit.Row(Kit.Icon(null, 48).Into(out view.imgRarity))
                            .Named("Rarity").Gap(8).Height(56),
                        Node.Of<PlayerShardProgressView>(PlayerShardProgressView.FillUpLayout)
                            .Into(out view._playerShardProgressView))
                    .Into(out view.RatityItems),
                Kit.Well(Enumerable.Range(0, 3).Select(_ => Skill(view))).Gap(8).Into(out view.SkillItems),
                Kit.Well(new[] { StatsType.HP, StatsType.Attack, StatsType.Defense }
                    .Select(stat => StatsItemView.Row(stat).Into(view.lstStatItems))).Into(out view.StatItems))
            .Named("Details").Pad(28).Width(DetailsWidth).At(Anchor.Right, (DetailsWidth / 2) - DetailsFromRight, 0);

    private static Node Star(int number) =>
        Kit.Icon(null, 56).Named($"Star{number}").Children(Kit.Picture("Lit").Fill())
            .WithTimeline(new AnimationTrack("Lit").PopIn(0, 0.55f).Sound(0.1, "sfx_drvk_item_rewards")).With<UITimelineStep>();

    private static Node Skill(HeroRoomUpUpgradePanelView view)
    {
        var item = new SkillItemView();
        view.listSkillItem.Add(item);
        return Kit.Row(Kit.Icon(null, 56).Into(out item.icon), Kit.Title("", 24).Into(out item.txtName), Kit.Spacer()).GrowX();
    }

    private static Node Sequences(HeroRoomUpUpgradePanelView view)
    {
        AnimationTrack Part(string name) => new AnimationTrack(name).On(view).Part(name);
        AnimationTrack FadeOut() => Part("Stage").Fade(0, 0.2f, 1, 0);
        var camera = Step(
            "Camera", new AnimationTrack("Dolly").Move(0, 0.9f, new Vector3(-1.5f, 0.3f, 0), Vector3.Zero, Ease.OutCubic))
            .Configure<UITimelineStep>(step => step.DelayTimeToNextStep = -0.6f).Into(out view.moveCameraTimeline);
        var title = Step("Title",
        [
            Part("Banner").PopIn(0, 0.4f).Part("Details").PopIn(0.1f, 0.35f),
            .. view.lstStars.Select(star => star.Object).Append(view.HeroName)
                .Select(part => new ActivationTrack(part.Name).On(part).ActiveFrom(0)),
            new ControlTrack("Burst").On(() => view.spotlight.Find("Burst")).Run(0.05, 0.5),
        ]);
        var fireworks = Step(
            "Fireworks", new ActivationTrack("Firework").On(view.lstFireWork[0]).ActiveFrom(0.1).Label(0.3, "End"));
        var unlockHero = Cheering("UnlockCheer").Into(out view.UnlockHeroAnimation);
        var tierUpHero = Cheering("TierUpCheer").Into(out view.TierUpHeroAnimation);
        var stars = new Node("StarPops").With<UITimelineSequences>();
        var newStar = Step("NewStar", Part("NewStar").Scale(0, 0.01f, 0, 4).Scale(0.02f, 0.35f, 4, 1, Ease.InQuad));
        var fade = Step("FadeOut", FadeOut());
        var starLifts = Step("StarLifts", Part("StarPlus").Pulse(0));
        var starFlies = Step("StarFlies", Part("StarPlus").PopOut(0.4f, 0.1f));
        return new Node("Steps", camera, title, fireworks, unlockHero, tierUpHero, stars, fade, starLifts, starFlies, newStar,
            Sequence("UnlockIntro", camera, title, stars, fireworks, unlockHero).Into(out view.UnlockIntroAnimation),
            Sequence("UnlockOutro", fade).Into(out view.UnlockOutroAnimation),
            Sequence("TierUpIntro", camera, title, tierUpHero, fireworks, newStar).Into(out view.TierUpIntroAnimation),
            Sequence("TierUpOutro", fade, starLifts, starFlies).Into(out view.TierUpOutroAnimation));
    }

    private static Node Step(string name, params Track[] tracks) => new Node(name).WithTimeline(tracks).With<UITimelineStep>();

    private static Node Cheering(string name) => new Node(name)
        .With(new UITimelineAnimationClips { sequenceAnimationClips = [new("Victory", 0.1f), new("Idle", 0)] });

    private static Node Sequence(string name, params Node[] steps) =>
        new Node(name).With(new UITimelineSequences { listTimeline = [.. steps.Select(step => step.Get<TimelineElement>())] });
}
