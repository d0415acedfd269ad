/*
 * Builds the node tree of the hero info tab and stores its controls in the view's fields, through
 * Into, out arguments and Do, for the rest of the class to work with. Layout composes the whole
 * tab; UpgradeButton, Notice and FreeLevelUp make pieces of it, and BonusTracks makes the tracks
 * of the rune effect. No hero is known at this point: texts, icons and visibility come later from
 * Redraw, SetUpButtons and OnEverySecond. The track names and the order of the animation steps are
 * shared with the code that binds and plays them, so both sides must change together.
 */
namespace Vexhollow.Devevez;

public sealed partial class HeroRoomInfoTabView
{
    /// <summary>
    /// One row is made for each type in this order, and lstStatItems keeps it, so it is also the
    /// order in which a level-up counts the changed stats. These six rows fit into the eight bonus
    /// slots; with more than eight, a rune that changed them all would leave the last ones without
    /// the effect.
    /// </summary>
    private static readonly StatsType[] Stats =
        [StatsType.HP, StatsType.Attack, StatsType.Defense, StatsType.CriticalRate, StatsType.CriticalMulti, StatsType.Resistance];

    /// <summary>
    /// The arguments are evaluated from the top down, so the level step, the stats sequence and the
    /// power step exist by the time the last call lists them. Their order in that list must match
    /// OnLevelUpStep, which counts the level at step 1, the stats at step 2 and the power at step
    /// 3. The level's delay of -0.1 lets the stats start before its pop has ended. The three role
    /// icons set the limit for Redraw, which walks these slots and not the hero's roles: a fourth
    /// role would not appear.
    /// </summary>
    internal static Node Layout(HeroRoomInfoTabView view) =>
        Kit.Column(
                Kit.Row(
                        Kit.Icon(null, 44).Named("Element").Into(out view.imgElement),
                        Kit.Title("", 30).Named("Name").Wrap(false).Into(out view.txtName),
                        Kit.Rect("Representative",
                                Kit.Icon(Icons.Crown, 28).Named("Selected").Fill().Inactive().Into(out view.frameSelectedRepresentative))
                            .Size(28).Pressable().Into(out view.btnRepresentative),
                        Kit.Spacer(),
                        Kit.Tag(Kit.Number("", 18).Named("Rarity").Into(out view.txtRarityTag)).Named("RarityTag")
                            .Into(out view.imgRarityTag))
                    .Gap(8).Pad(8, 0).GrowX().With(new Image { Sprite = Skins.Rounded, RaycastTarget = false }).Named("RarityHeader")
                    .Do(header => view.imgRarityHeader = header.GetComponent<Image>()!)
                    .Children(Kit.Rect("RarityLine").With(new Image { RaycastTarget = false }).Dock(Anchor.Bottom, 3)
                        .Do(line => view.imgRarityDivLine = line.GetComponent<Image>()!)),
                Kit.Row(
                        Kit.Row(Enumerable.Range(0, 5).Select(_ => Kit.Icon(null, 28).Into(view.lstStars))).Named("Stars").Gap(0),
                        Kit.Row(Enumerable.Range(0, 3).Select(index => Kit.Icon(null, 32).Named($"Role{index}").Into(view.Roles)))
                            .Named("Roles").Gap(4),
                        Kit.Spacer(),
                        Kit.Caption("!!LEVEL", 20),
                        Kit.Number("", 24).Named("Level").With<TMPCount>().Into(out view.txtCurLevel)
                            .WithTimeline(new AnimationTrack("Pop").On("").Pulse(0, 0.4f, 1.4f))
                            .With(out UITimelineStep level),
                        Kit.Number("", 20).Named("MaxLevel").Tinted(Palette.TextMuted).Into(out view.txtMaxLevel),
                        Kit.Pill(Kit.Icon(Icons.Swords, 24), Kit.Number("", 22).Named("Power").With<TMPCount>()
                                .Into(out view.txtPower))
                            .Named("PowerTag").WithTimeline(new AnimationTrack("Pop").On("").Pulse(0, 0.5f, 1.25f))
                            .With(out UITimelineStep power))
                    .Gap(8).GrowX(),
                Kit.Well(Stats.Select(type => StatsHeroRoomItemView.Row(type).Into(view.lstStatItems))).Gap(2).Pad(16, 8)
                    .With(view.sequenceStatsAnimation = new UITimelineSequences())
                    .WithTimeline(out view.bonusStatAnim, BonusTracks()),
                Kit.Row(
                        Node.Of<PlayerShardProgressView>(PlayerShardProgressView.Layout).Named("Shards")
                            .Into(out view._playerShardProgressView),
                        FreeLevelUp(view))
                    .Named("ShardsAndOffer").Gap(12),
                Kit.Stack(
                        Kit.Row(
                                // The level's button or its notice comes first, then the rank's, so that neither side
                                // moves into the other's place when one of them reaches its last step.
                                UpgradeButton("ButtonLevelUp", "!!LEVEL_UP", Tone.Main, out view.levelUpCurrencyView,
                                        out view.levelupNotification)
                                    .Into(out view.buttonLevelUp),
                                Notice("MaxLevel", "!!MAX_LEVEL").Into(out view.txtMaxLevelNotify),
                                UpgradeButton("ButtonTierUp", "!!TIER_UP", Tone.Confirm, out view.tierUpCurrencyView,
                                        out view.tierupNotification)
                                    .Into(out view.buttonTierUp),
                                Kit.Button("ButtonFindShards", "!!FIND_SHARDS", Tone.Neutral).Into(out view.buttonFindShard),
                                Notice("MaxRank", "!!MAX_RANK").Into(out view.txtMaxRankNotify),
                                Notice("MaxLevelAndRank", "!!MAX_LEVEL_AND_RANK").Into(out view.txtMaxLevel_RankNotify))
                            .Named("Upgrades").Gap(16).Into(out view.groupButton),
                        Kit.Button("ButtonUnlock", "!!UNLOCK", Tone.Confirm).Inactive().Into(out view.buttonUnlock)
                            .Do(button => (view.txtUnlockBtn, view.imgUnlockBtn) =
                                (button.GetComponentInChildren<Label>()!, button.GetComponent<Image>()!)))
                    .Height(88))
            .Named("InfoTab").Gap(8).Align(Anchor.Top).Fill()
            .Do(_ => level.DelayTimeToNextStep = -0.1f)
            .With(view.sequenceLevelUpHeroAniamtion = new UITimelineSequences
            {
                listTimeline = [level, view.sequenceStatsAnimation, power],
            });

    /// <summary>One group a slot; code binds each slot's tracks to a row's bonus before it plays.</summary>
    private static IEnumerable<Track> BonusTracks() => Enumerable.Range(0, BonusSlots).Select(slot => new GroupTrack(
        $"Slot ({slot})",
        new AnimationTrack(BonusTrack("RuneBonus1", slot)).Pulse(0.1f, 0.4f, 1.35f),
        new TMPUITextCounterTrack(BonusTrack("BonusCounter", slot)).Count(0, 0.8),
        new ActivationTrack(BonusTrack("ActivationBonus", slot)).ActiveFrom(0)));

    /// <summary>
    /// The CanvasGroup is needed, not decoration: SetUpButtons fetches it from the level-up button
    /// without a null check to grey it at the level cap. The badge is a child of the button, so it
    /// disappears with it, and LinkBadges later ties it to the hero's flag. The price plate starts
    /// as gold and gets its real cost from SetUpButtons.
    /// </summary>
    private static Node UpgradeButton(string name, string text, Tone tone, out CurrencyView price, out BadgeNotification badge) =>
        Kit.Button(name, tone,
                Kit.Column(Kit.ButtonCaption(text), Prices.Plate("Gold").Into(out price)).Gap(0))
            .Height(88).With<CanvasGroup>().Children(Node.Of<BadgeNotification>(BadgeNotification.Layout).Into(out badge));

    /// <summary>
    /// The free level that a video buys, with the time the offer has left on the button itself: beside the shards, the one
    /// place of the tab with room to spare.
    /// </summary>
    private static Node FreeLevelUp(HeroRoomInfoTabView view) =>
        Kit.Button("ButtonFreeLevelUp", Tone.Confirm,
                Kit.Column(
                        Kit.Row(Kit.Icon(Icons.Play, 24), Kit.ButtonText("!!FREE", 22)).Gap(4),
                        Kit.Row(Kit.Icon(Icons.Clock, 16), Kit.Caption("", 16).Tinted(Color.White).Into(out view.textTimeLeft))
                            .Named("TimeLeft").Gap(4).Inactive().Into(out view.timeLeftObject))
                    .Gap(0))
            .Height(60).With<LayoutElement>(element => element.MinWidth = 0).Inactive().Into(out view.buttonFreeWatchAds);

    /// <summary>
    /// Starts hidden, because a notice takes the place of a button: SetUpButtons switches it on
    /// only when the level, the rank or both have no further step.
    /// </summary>
    private static Node Notice(string name, string text) =>
        Kit.Body(text, 22).Named(name).Tinted(Palette.TextGold).Inactive();
}
