namespace Cindermoor.Game.Tests;

public sealed class TutorialEnvironmentTests : UITest
{
    private readonly TutorialEnvController environment;
    private readonly Button play;
    private readonly Button shop;
    private readonly SceneObject banner;

    public TutorialEnvironmentTests()
    {
        TestRoutineRunner.Register();
        Create<EventSystemRef>();
        TestContent.Parse<CMTutorialEnvironmentDatabase>(TutorialTests.HeaderOf("TutorialEnvironment") + """
            1,Base:Main,,,,1,Play,Highlight,RingGlowM,Normal,,,1,,
            ,,,,,2,Shop,Block,Greyscale,ShowMessage,!!LOCKED,,,,
            ,,,,,3,Banner,Hide,,,,,,,
            ,,,,,4,Missing,Hide,,,,,,,
            2,Base:Main,,,1,5,Shop,Block,,,,,,,
            3,Base:Main,,,,6,Banner,Hide,,,,1,,,
            4,Base:Main,,,,7,Banner,ShowMessage,,,,,,,
            5,Base:Main,,,,8,Switch,Highlight,RingGlowM,Normal,,,,,
            6,Base:Main,,,,9,Switch,Block,,,,,,,
            7,Drawers,,,,10,Drawer,Show,,,,,,,
            ,,,,,11,Knob,Highlight,RingGlowM,,,,,,
            8,Drawers,,,,12,Drawer,Hide,,,,,,,
            ,,,,,13,Knob,Highlight,RingGlowM,,,,,,
            """);
        TutorialCanvas.Layout().Spawn();
        environment = ServiceLocator.Get<TutorialEnvController>();
        Kit.Canvas("Screen", 10,
                Kit.Button("Play", "Play").At(Anchor.BottomRight, -40, 40).Into(out play),
                Kit.Button("Shop", "Shop").At(Anchor.TopLeft, 200, -120).Into(out shop),
                Kit.Rect("Banner").Size(200, 100).Into(out banner))
            .Spawn();
        Step();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 720)]
    public void TheDimLayersHoleSitsOverItsControlAndOnlyTheControlCanBeTapped(int width, int height)
    {
        Display.Resize(width, height);
        var taps = 0;
        play.Clicked.AddListener(() => taps++);
        SetUp(1);

        var hole = environment.DarkMask.Hole;
        var control = play.RectTransform.ScreenRect;
        var margin = TutorialDimLayer.Margin * play.RectTransform.Canvas!.ScaleFactor;
        var expected = control.Inflate(margin);
        Assert.All(
            new[] { (expected.XMin, hole.XMin), (expected.YMin, hole.YMin), (expected.XMax, hole.XMax), (expected.YMax, hole.YMax) },
            pair => Assert.Equal(pair.Item1, pair.Item2, 0.5f));
        var pieces = environment.DarkMask.Object.GetComponentsInChildren<Image>().Where(image => image.RaycastTarget).ToList();
        Assert.All(pieces, piece => Assert.False(piece.RectTransform.ScreenRect.Overlaps(control)));
        var dimmed = pieces.Sum(piece => piece.RectTransform.ScreenRect.Width * piece.RectTransform.ScreenRect.Height);
        Assert.Equal((width * height) - (hole.Width * hole.Height), dimmed, width * 2f);

        // The dim fades in over a soft rim around the hole, and is whole beyond it.
        var rim = environment.DarkMask.rim;
        var rimBox = hole.Inflate(TutorialDimLayer.Rim * play.RectTransform.Canvas!.ScaleFactor);
        Assert.Equal((Skins.SoftHole.Name, TutorialDimLayer.Rim), (rim.Sprite!.Name, rim.Sprite.Border.X * rim.BorderScale));
        Assert.All(
            new[] { (rimBox.XMin, rim.RectTransform.ScreenRect.XMin), (rimBox.YMin, rim.RectTransform.ScreenRect.YMin),
                (rimBox.XMax, rim.RectTransform.ScreenRect.XMax), (rimBox.YMax, rim.RectTransform.ScreenRect.YMax) },
            pair => Assert.Equal(pair.Item1, pair.Item2, 0.5f));
        Assert.All(environment.DarkMask.Shade.Where(piece => piece != rim), piece =>
            Assert.False(piece.RectTransform.ScreenRect.Inflate(-0.5f).Overlaps(rimBox), $"{piece.Object.Name} runs over the rim"));

        Tap(shop);
        Tap(play);
        Assert.Equal(1, taps);
    }

    // A control forced while another is keeps a hole of its own: both take their taps, the dim catches one between them,
    // and the dim covers the rest of the screen once, over neither hole.
    [Fact]
    public void TwoForcedControlsEachKeepAHoleThatTakesItsTaps()
    {
        var taps = new List<string>();
        play.Clicked.AddListener(() => taps.Add("play"));
        shop.Clicked.AddListener(() => taps.Add("shop"));
        environment.SetForceEffect(play.Object, isDisableTap: true, isDisableTrail: true);
        environment.SetForceEffect(shop.Object, isDisableTap: true, isDisableTrail: true);
        Step();

        var holes = environment.DarkMask.Holes;
        Assert.Equal(2, holes.Count);
        var shade = environment.DarkMask.Shade.Where(piece => piece.Object.ActiveSelf && piece.RectTransform.ScreenRect.Width > 0).ToList();
        Assert.All(shade, piece => Assert.All(holes, hole => Assert.False(piece.RectTransform.ScreenRect.Inflate(-0.5f).Overlaps(hole))));
        var dimmed = shade.Sum(piece => piece.RectTransform.ScreenRect.Width * piece.RectTransform.ScreenRect.Height);
        Assert.Equal((Display.Width * Display.Height) - holes.Sum(hole => hole.Width * hole.Height), dimmed, Display.Width * 2f);

        var between = Vector2.Lerp(play.RectTransform.ScreenRect.Center, shop.RectTransform.ScreenRect.Center, 0.5f);
        Assert.True(EventSystem.RaycastAll(between).First().Transform.IsChildOf(environment.DarkMask.Transform));
        Tap(play);
        Tap(shop);
        Assert.Equal(["play", "shop"], taps);

        environment.UnSetForceEffect();
        Assert.False(environment.DarkMask.Object.ActiveSelf);
    }

    // Each forcing, over a control, a point or a part of the screen, lights a light mask of its own under the newest one,
    // with the dark mask moved under it, and keeps the spots lit before; taking the focus away puts the dark mask back,
    // recycles every light mask and lets the tutorial camera go once for each.
    [Theory]
    [InlineData("control")]
    [InlineData("point")]
    [InlineData("part")]
    public void EachForcingLightsItsOwnMaskBesideTheOthersAndAllGoTogether(string second)
    {
        var camera = ServiceLocator.Get<TutorialCamRef>();
        var shopSpot = shop.RectTransform.ScreenRect.Center;
        environment.SetForceEffect(play.Object, isDisableTap: true, isDisableTrail: true);
        switch (second)
        {
            case "control":
                environment.SetForceEffect(shop.Object, isDisableTap: true, isDisableTrail: true);
                break;
            case "point":
                environment.SetForceEffect(shopSpot, isDisableTap: true, isDisableTrail: true, isDimScreen: true);
                break;
            default:
                environment.SetForceEffect(() => shop.RectTransform.ScreenRect);
                break;
        }

        Step();

        var masks = environment.listLightMasks;
        Assert.Equal(2, masks.Count);
        Assert.Equal(masks[0].Transform, masks[1].Transform.Parent);
        Assert.Equal(masks[1].Transform, environment.DarkMask.Transform.Parent);
        Assert.All(masks, mask => Assert.NotNull(mask.GetComponent<TutorialLightMask>()));
        Assert.Equal(2, environment.DarkMask.Holes.Count);
        Assert.True(masks[0].RectTransform.ScreenRect.Contains(play.RectTransform.ScreenRect.Center));
        Assert.True(masks[1].RectTransform.ScreenRect.Contains(shopSpot));
        var taps = 0;
        play.Clicked.AddListener(() => taps++);
        Tap(play);
        Assert.Equal(1, taps);
        Assert.Equal(2, camera.AmountObjectNeedCam);

        environment.UnSetForceEffect();
        Assert.Empty(environment.listLightMasks);
        Assert.All(masks, mask => Assert.False(mask.ActiveSelf));
        Assert.Equal(0, camera.AmountObjectNeedCam);
        Assert.False(environment.DarkMask.Object.ActiveSelf);
        Assert.Equal("TutorialStep", environment.DarkMask.Transform.Parent!.Name);
    }

    // A control of a screen is held out by a plain dim and a spot of the base map by a lighter one, both at once; around
    // tiles of the board or an enemy the rest goes much darker, coming in over half a second with the hole already open.
    [Theory]
    [InlineData("control", 0.40f, false)]
    [InlineData("spot", 0.40f, false)]
    [InlineData("board", 0.78f, true)]
    [InlineData("enemy", 0.78f, true)]
    public void TheDimIsBlackAsDarkAsItsLessonAsks(string focus, float alpha, bool fades)
    {
        var centre = play.RectTransform.ScreenRect.Center;
        switch (focus)
        {
            case "control":
                environment.SetForceEffect(play.Object, isDisableTap: true, isDisableTrail: true);
                break;
            case "board":
                environment.SetForceEffect(() => play.RectTransform.ScreenRect);
                break;
            case "enemy":
                environment.SetForceEffect(centre, isDisableTap: true, isDisableTrail: true, isDimScreen: true,
                    TutorialDimLayer.BattleAlpha, TutorialDimLayer.BattleFadeSeconds);
                break;
            default:
                environment.SetForceEffect(centre, isDisableTap: true, isDisableTrail: true, isDimScreen: true);
                break;
        }
        Step();

        Assert.Equal(4, environment.DarkMask.Object.GetComponentsInChildren<Image>().Count(image => image.RaycastTarget));
        var pieces = environment.DarkMask.Shade.ToList();
        Assert.True(environment.DarkMask.Hole.Contains(centre));
        Assert.All(pieces, piece => Assert.True(fades ? piece.Color.A < alpha / 4 : piece.Color.A == alpha));
        Step(0.25);
        Assert.All(pieces, piece => Assert.True(fades ? piece.Color.A > alpha / 4 && piece.Color.A < alpha : piece.Color.A == alpha));
        Step(0.3);
        Assert.All(pieces, piece => Assert.Equal(Color.Black.WithAlpha(alpha), piece.Color));
    }

    [Fact]
    public void ABattleDimClosedOnItsWayInStaysClosedAndTheNextOpensAtItsOwnDarkness()
    {
        environment.SetForceEffect(() => play.RectTransform.ScreenRect);
        Step(0.1);
        environment.UnSetForceEffect();
        environment.SetForceEffect(play.Object, isDisableTap: true, isDisableTrail: true);
        Step(0.6);

        var pieces = environment.DarkMask.Shade.ToList();
        Assert.All(pieces, piece => Assert.Equal(Color.Black.WithAlpha(0.40f), piece.Color));
    }

    // The hole is reckoned from where the layout puts the control, in 1280 x 720 units, and a finger at its middle reaches
    // it: on an overlay canvas, and on one that a camera shows as the home screen's and the rooms' are.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    public void AtBothSizesTheHoleStandsWhereTheLayoutPutsItsControl(int width, int height, bool shownByACamera)
    {
        Display.Resize(width, height);
        Button target = null!;
        var control = Kit.Button("Target", "Go").Size(200, 80).At(Anchor.TopRight, -40, -40).Into(out target);
        if (shownByACamera)
        {
            var camera = new Camera { Depth = 10, ClearMode = ClearMode.Depth, CullingMask = 1 << Layers.UI };
            new Node("UICamera").Position(0, 500).With(camera).Spawn();
            Kit.Canvas("Rooms", camera, 20, control).Spawn();
        }
        else
        {
            Kit.Canvas("Over", 20, control).Spawn();
        }

        Step();
        var taps = 0;
        target.Clicked.AddListener(() => taps++);
        environment.SetForceEffect(target.Object, isDisableTap: true, isDisableTrail: true);
        Step();

        var scale = height / 720f;
        var laidOut = new Rect(width - ((40 + 200) * scale), height - ((40 + 80) * scale), 200 * scale, 80 * scale).Inflate(TutorialDimLayer.Margin * scale);
        var hole = environment.DarkMask.Hole;
        Assert.All(
            new[] { (laidOut.XMin, hole.XMin), (laidOut.YMin, hole.YMin), (laidOut.XMax, hole.XMax), (laidOut.YMax, hole.YMax) },
            pair => Assert.Equal(pair.Item1, pair.Item2, 0.5f));
        Tap(new Vector2(hole.XMin - 2, hole.Center.Y));
        Tap(hole.Center);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void AForcedControlOnTheBaseLocksTheMapsTapsAndTrailsUntilHomeTakesThemBack()
    {
        var before = SceneName.CurrentScene;
        SceneName.CurrentScene = SceneName.BUILDING_ENV;
        try
        {
            var state = Contexts.sharedInstance.gameState;
            var home = Kit.Canvas("Home", 5, Node.Of<ThroneRoomScreen>(_ => Kit.Group("ThroneRoom")).Inactive()).Spawn()
                .GetComponentInChildren<ThroneRoomScreen>(includeInactive: true)!;
            ServiceLocator.SetAndGet(home);

            environment.SetForceEffect(play.Object, isDisableTap: true, isDisableTrail: false);
            Assert.Equal((true, false), (state.isDisableBaseTap, state.isDisableBaseTrail));
            environment.UnSetForceEffect();
            Assert.True(state.isDisableBaseTap, "a screen over home keeps the base locked");

            home.IsOpened = true;
            environment.UnSetForceEffect();
            Assert.Equal((false, false), (state.isDisableBaseTap, state.isDisableBaseTrail));
        }
        finally
        {
            SceneName.CurrentScene = before;
        }
    }

    [Fact]
    public void AnEnvironmentHidesBlocksAndHighlightsAndItsResetPutsEverythingBack()
    {
        SetUp(1);

        Assert.False(banner.ActiveSelf);
        Assert.False(shop.Interactable);
        Assert.True(shop.Object.GetComponentsInChildren<Image>().All(image => image.Grey));
        Assert.All(shop.Object.GetComponentsInChildren<Label>(), label => Assert.NotNull(label.GetComponent<TextChangeGrayScale>()));
        Assert.Equal(TutorialObjectState.Highlight, environment.GetEffectObject(play.Object)!.curStartState);

        environment.ResetEnvironment(1, true);

        Assert.True(banner.ActiveSelf && shop.Interactable);
        Assert.DoesNotContain(shop.Object.GetComponentsInChildren<Graphic>(), graphic => graphic.Grey);
        Assert.Null(environment.GetEffectObject(play.Object));
        Assert.False(environment.DarkMask.Object.ActiveSelf);
    }

    // Each row is found as it comes: a control under a hidden panel, found before, that an earlier row shows is found
    // and lit, and one under a panel that an earlier row hides is not.
    [Theory]
    [InlineData(7, false, true)]
    [InlineData(8, true, false)]
    public void EachRowIsFoundAfterTheRowsBeforeItHaveShownOrHiddenItsPanel(int id, bool shownBefore, bool lit)
    {
        Kit.Canvas("Cabinet", 5, Kit.Rect("Drawer", Kit.Button("Knob", "Knob")).Size(200, 100).Into(out SceneObject drawer)).Spawn();
        Step();
        ServiceLocator.Get<TutorialObjectCollection>().GetObjectInstanceByName("Drawer");
        drawer.SetActive(shownBefore);
        var knob = drawer.Transform.Children.Single().Object;

        SetUp(id);

        Assert.Equal(lit, environment.GetEffectObject(knob)?.curStartState == TutorialObjectState.Highlight);
    }

    // An effect taken off without going back to the pool shows nothing more, and the next effect on it starts clean; a
    // grey-out taken off leaves nothing of the control grey, though part of it was grey before.
    [Theory]
    [InlineData(TutorialEffect.RingGlowM)]
    [InlineData(TutorialEffect.AroundGlow)]
    [InlineData(TutorialEffect.OvalGlow)]
    [InlineData(TutorialEffect.ZadiQuestBadgeM)]
    [InlineData(TutorialEffect.ArrowPointing)]
    [InlineData(TutorialEffect.Greyscale)]
    public void AnEffectTakenOffWithoutItsPoolShowsNothingAndLeavesNothingGrey(TutorialEffect effect)
    {
        var icon = play.Object.GetComponentInChildren<Image>()!;
        icon.Object.AddComponent<ImageChangeGrayScale2>().EnableGrayScale();
        environment.SetHighlightObject(play.Object, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(effect));
        Step();
        var shown = environment.GetEffectObject(play.Object)!;

        environment.UnSetEffectObject(play.Object, false);
        Step();

        Assert.DoesNotContain(shown.Object.GetComponentsInChildren<Graphic>(), graphic => graphic.Object.ActiveInHierarchy && graphic.Color.A > 0
            && graphic.Object != shown.Object);
        if (effect == TutorialEffect.Greyscale)
            Assert.DoesNotContain(play.Object.GetComponentsInChildren<Graphic>(includeInactive: true), graphic => graphic.Grey);
    }

    // An effect stands under its control: a glow around it or an oval first of its children, behind the rest, a ring or a
    // badge last; it is placed at the anchor's corner, and a badge inside that corner. A pointing row shows nothing.
    [Theory]
    [InlineData(TutorialEffect.RingGlowM, TutorialEffectAnchor.MiddleCenter, "RingGlow", 23f, false)]
    [InlineData(TutorialEffect.AroundGlow, TutorialEffectAnchor.MiddleCenter, "AroundGlow", 25f, true)]
    [InlineData(TutorialEffect.OvalGlow, TutorialEffectAnchor.MiddleCenter, "OvalGlow", 1f, true)]
    [InlineData(TutorialEffect.ZadiQuestBadgeS, TutorialEffectAnchor.TopRight, "Badge", 1f, false)]
    [InlineData(TutorialEffect.ArrowPointing, TutorialEffectAnchor.BottomLeft, null, 1f, false)]
    public void AnEffectStandsUnderItsControlAtItsAnchor(TutorialEffect value, TutorialEffectAnchor anchor, string? shown, float scale, bool first)
    {
        Kit.Rect("Icon").Size(40, 40).Spawn(banner.Transform);
        var record = Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(value);
        record.Anchor = anchor;
        environment.SetHighlightObject(banner, record);
        Step();

        var effect = environment.GetEffectObject(banner)!;
        Assert.Equal(banner.Transform, effect.Transform.Parent);
        Assert.Equal(first ? 0 : banner.Transform.ChildCount - 1, effect.Transform.SiblingIndex);
        var parts = effect.Transform.Children.Where(part => part.Object.ActiveSelf && part.Object.Name != "SignBoard").ToList();
        Assert.Equal(shown, parts.SingleOrDefault()?.Object.Name);
        if (parts.SingleOrDefault() is { } part)
            Assert.Equal(scale, part.LocalScale.X, 0.01f);
        Step(1);
        Assert.All(effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true),
            system => Assert.Equal(system.Object.ActiveInHierarchy, system.ParticleCount > 0));
        var corner = anchor == TutorialEffectAnchor.TopRight ? Vector2.One : anchor == TutorialEffectAnchor.BottomLeft ? Vector2.Zero : new Vector2(0.5f);
        Assert.Equal((corner, corner, Vector2.Zero), (effect.RectTransform.Pivot, effect.RectTransform.AnchorMin, effect.RectTransform.AnchoredPosition));
        if (value == TutorialEffect.OvalGlow)
            Assert.Equal(new Vector2(230, 110), effect.RectTransform.SizeDelta);
        if (value == TutorialEffect.ZadiQuestBadgeS)
        {
            var badge = effect.imgZadiQuest.RectTransform;
            Assert.Equal((Vector2.One, new Vector2(20)), (badge.Pivot, badge.SizeDelta));
            Assert.True(banner.RectTransform.ScreenRect.Contains(badge.ScreenRect.Center), "the badge sits inside its control's corner");
            Assert.Equal(5, badge.Transform.Children.Single().LocalScale.X, 0.01f);
        }
    }

    // A copy taken off its control without going back to the pool stays under it, and is the one the next effect takes.
    [Fact]
    public void AnEffectTakenOffWithoutItsPoolIsTheOneItsControlTakesNext()
    {
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.RingGlowM));
        var first = environment.GetEffectObject(banner);
        environment.UnSetEffectObject(banner, false);
        environment.SetBlockObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.None));

        Assert.Same(first, environment.GetEffectObject(banner));
        environment.UnSetEffectObject(banner, true);
        Assert.Null(environment.GetEffectObject(banner));
        Assert.NotEqual(banner.Transform, first!.Transform.Parent);
    }

    // A board goes below a control in the upper half and above one in the lower half, its arrow towards the control, and
    // is pushed back inside the screen where the control sits near a side.
    [Theory]
    [InlineData(Anchor.TopLeft, 10, -10, true)]
    [InlineData(Anchor.TopRight, -10, -10, true)]
    [InlineData(Anchor.BottomLeft, 10, 10, false)]
    [InlineData(Anchor.BottomRight, -10, 10, false)]
    public void ASignBoardSitsOnTheScreensSideOfItsControlAndInsideTheScreen(Anchor corner, int x, int y, bool below)
    {
        new Node("Eye").Tag(Camera.MainTag).With(new Camera()).Spawn();
        banner.RectTransform.SetAnchor(corner);
        banner.RectTransform.Pivot = new Vector2(corner is Anchor.TopRight or Anchor.BottomRight ? 1 : 0,
            corner is Anchor.TopLeft or Anchor.TopRight ? 1 : 0);
        banner.RectTransform.AnchoredPosition = new Vector2(x, y);
        LayoutSystem.Flush();
        var record = Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.RingGlowM);
        record.SignBoardData = new TutorialObjectData.SignBoardInfo(PositionEnum.None, "!!TUTORIAL_NEXT", false);
        environment.SetHighlightObject(banner, record);

        // As at the end of the frame the board is put up in.
        LayoutSystem.Flush();
        Step();
        Step();

        var effect = environment.GetEffectObject(banner)!;
        var board = effect.SignBoard.RectTransform.ScreenRect;
        var target = banner.RectTransform.ScreenRect;
        var screen = new Rect(Vector2.Zero, new Vector2(Display.Width, Display.Height));
        Assert.False(board.Overlaps(target), $"{board} over {target}");
        Assert.True(board.XMin >= screen.XMin && board.XMax <= screen.XMax && board.YMin >= screen.YMin && board.YMax <= screen.YMax,
            $"{board} leaves {screen}");
        Assert.True(Math.Abs(board.Center.Y - screen.Center.Y) < Math.Abs(target.Center.Y - screen.Center.Y));
        Assert.Equal((below, !below), (effect.ArrowTop.ActiveSelf, effect.ArrowBottom.ActiveSelf));
    }

    // With no camera to see its control by, a board shows nothing; one asked to stand on the top layer goes under the
    // screen in front, over its other content, and comes back under its effect when the effect is taken off.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ASignBoardShowsOnlyWithACameraAndOnTheTopLayerStandsOnTheScreenInFront(bool camera, bool isTopLayer)
    {
        if (camera)
            new Node("Eye").Tag(Camera.MainTag).With(new Camera()).Spawn();
        var front = Scenes.FindComponent<BaseScreen>()!;
        Screens.ShowScreen(front);
        var record = Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.RingGlowM);
        record.SignBoardData = new TutorialObjectData.SignBoardInfo(PositionEnum.None, "!!TUTORIAL_NEXT", isTopLayer);
        environment.SetHighlightObject(banner, record);
        Step();
        Step();

        var effect = environment.GetEffectObject(banner)!;
        Assert.Equal((camera, isTopLayer), (effect.SignBoard.ActiveSelf, effect.SignBoard.Transform.Parent == front.Transform));

        environment.UnSetEffectObject(banner, true);
        Assert.Equal(effect.Object.Transform, effect.SignBoard.Transform.Parent);
    }

    [Fact]
    public void AHighlightThatGoesOnTapLeavesAtTheFirstTapAndABlockedControlSaysWhyEachTime()
    {
        SetUp(1);
        environment.UnSetForceEffect();

        Tap(play);
        Assert.Null(environment.GetEffectObject(play.Object));
        Tap(shop);
        Tap(shop);

        Assert.NotNull(environment.GetEffectObject(shop.Object));
    }

    // A control that is no button, as a toggle, loses its highlight at a tap too.
    [Fact]
    public void ATapOnAHighlightedControlThatIsNoButtonTakesItsHighlightAway()
    {
        Kit.Canvas("Switches", 11, Kit.Toggle("Switch").At(Anchor.TopRight, -200, -200).Into(out Toggle toggle)).Spawn();
        Step();
        SetUp(5);
        Assert.NotNull(environment.GetEffectObject(toggle.Object)?.Target);

        Tap(toggle);

        Assert.Null(environment.GetEffectObject(toggle.Object)?.Target);
    }

    // Unblocking turns every control of the target on, one that was off before the lesson included.
    [Fact]
    public void UnblockingTurnsOnEveryControlOfItsTarget()
    {
        Kit.Canvas("Switches", 11, Kit.Toggle("Switch").At(Anchor.TopRight, -200, -200).Into(out Toggle toggle)).Spawn();
        toggle.Interactable = false;
        Step();
        SetUp(6);

        environment.UnSetEffectObject(toggle.Object, true);

        Assert.True(toggle.Interactable);
    }

    [Fact]
    public void AScreensNextLessonFirstTakesAwayWhatItsLastOneSet()
    {
        SetUp(1);
        SetUp(3);

        Assert.True(shop.Interactable);
        Assert.DoesNotContain(shop.Object.GetComponentsInChildren<Graphic>(), graphic => graphic.Grey);
        Assert.Null(environment.GetEffectObject(play.Object));
        Assert.False(banner.ActiveSelf);
        Assert.Empty(environment.Effects);
    }

    [Fact]
    public void AScreenKeepsWhatItsLastLessonBlockedAndNotTwice()
    {
        SetUp(1);
        SetUp(2);
        Assert.True(banner.ActiveSelf);

        environment.UnMarkLoadedLocation("Base:Main");
        environment.GetEffectObject(shop.Object)!.UnsetEffect(shop.Object, true);
        environment.LoadLatestLocationEnv("Base:Main");
        Assert.False(shop.Interactable);
        environment.GetEffectObject(shop.Object)!.UnsetEffect(shop.Object, true);
        environment.LoadLatestLocationEnv("Base:Main");

        Assert.True(shop.Interactable);
    }

    [Fact]
    public void AnObjectShownOnceForGoodStaysShownAfterARestart()
    {
        SetUp(3);
        Assert.False(banner.ActiveSelf);

        environment.SaveGlobalEnableElements("Banner");
        SaveData.ForceSave();
        SetUp(3);

        Assert.True(banner.ActiveSelf);
        var afterRestart = new QVSaveData(SaveFiles);
        afterRestart.Open();
        Assert.Equal(["Banner"], afterRestart.Get<List<string>>(SaveKeys.GLOBAL_ENABLE_ELEMENT));
    }

    // A room's button shown for good opens one more room to the camera, once however often it is shown; other things none.
    [Theory]
    [InlineData(new[] { "MainMode/RoomMenu/Heroes" }, 3)]
    [InlineData(new[] { "MainMode/RoomMenu/Heroes", "MainMode/RoomMenu/Heroes" }, 3)]
    [InlineData(new[] { "MainMode/RoomMenu/Heroes", "MainMode/RoomMenu/Summon" }, 4)]
    [InlineData(new[] { "Banner" }, 2)]
    public void ARoomsButtonShownForGoodOpensARoomToTheCamera(string[] paths, int rooms)
    {
        SetUp(3);
        var camera = ServiceLocator.Find<CameraData>() ?? ServiceLocator.SetAndGet(new CameraData());
        camera.RoomStateAmount = 2;

        foreach (var path in paths)
            environment.SaveGlobalEnableElements(path);

        Assert.Equal(rooms, camera.RoomStateAmount);
    }

    // A thing the words are about that is about to pop in keeps its place clear from its first frame, so that the bubble
    // does not stand over it until it has grown.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1.1f)]
    public void AWordsSubjectThatPopsInCountsAtItsFullSize(float scale)
    {
        var full = banner.RectTransform.ScreenRect;
        banner.Transform.LocalScale = new Vector3(scale);
        SetUp(4);

        var subject = Assert.Single(environment.Subjects);
        Assert.Equal(banner, subject);
        var settled = TutorialEnvController.SettledScreenRect(subject.RectTransform);
        Assert.Equal((full.X, full.Y, full.Width, full.Height), (settled.X, settled.Y, settled.Width, settled.Height));
    }

    // The lock on input that a screen forces, as a summon's reveal does, outlasts the setting up of a lesson's screen.
    [Fact]
    public void SettingUpAScreenLeavesAForcedLockOnInputInPlace()
    {
        var input = ServiceLocator.Get<EventSystemRef>();
        input.DisableES(forced: true);
        var done = false;

        environment.SetUpEnvironment(2, () => done = true);
        Step(0.1);
        Step();

        Assert.True(done);
        Assert.False(EventSystem.Enabled);
        input.EnableES(forced: true);
        Assert.True(EventSystem.Enabled);
    }

    private void SetUp(int id)
    {
        var done = false;
        environment.SetUpEnvironment(id, () => done = true);
        Assert.False(EventSystem.Enabled);
        Step(0.1);
        Step();
        Assert.True(done && EventSystem.Enabled);
    }

    // A room whose chapters a later part of it, a map on its own backdrop, stands over once it opens; a pin drawn on a
    // chapter, as the gems are on a board, shows on it and hides nothing.
    [Theory]
    [InlineData("Detail/Backdrop", true)]
    [InlineData("Detail/Catcher", false)]
    [InlineData("Chapters", false)]
    [InlineData("Chapters/Marsh/Name", false)]
    [InlineData("Chapters/Pin", false)]
    [InlineData("Behind", false)]
    public void APartOfTheSameScreenHidesAThingOnlyWhereItShowsOverIt(string hit, bool hides)
    {
        var room = Kit.Canvas("Room", 0,
                Kit.Rect("Behind").With(new Image()).Fill(),
                Kit.Rect("Chapters", Kit.Rect("Marsh", Kit.Rect("Name").With(new Image())).With(new Image()).Size(200, 120),
                    Kit.Rect("Pin").With(new Image()).Size(20, 20)).With(new Image()).Fill(),
                Kit.Group("Detail",
                    Kit.Rect("Backdrop").With(new Image()).Fill(),
                    Kit.Rect("Catcher").With(new Image { Color = Color.Clear }).Fill()))
            .Spawn();
        var marsh = room.Transform.Find("Chapters/Marsh")!;
        Assert.Equal(hides, TutorialEnvController.IsDrawnOver(room.Transform.Find(hit)!.Object, marsh));
    }
}
