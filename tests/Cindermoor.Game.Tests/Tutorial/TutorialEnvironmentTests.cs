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

    // A long card, such as a tournament's on its list, is framed in its own shape; a small control keeps the ring's size.
    [Theory]
    [InlineData(900, 280, 924, 304)]
    [InlineData(280, 900, 304, 924)]
    [InlineData(100, 100, 300, 300)]
    [InlineData(300, 260, 324, 324)]
    public void ARingFitsItsControlWithoutReachingFarPastIt(int width, int height, int ringWidth, int ringHeight)
    {
        banner.RectTransform.SizeDelta = new Vector2(width, height);
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.RingGlowL));
        Step();

        var drawn = environment.GetEffectObject(banner)!.ringGlow.RectTransform.ScreenRect;
        var scale = banner.RectTransform.Canvas!.ScaleFactor;
        Assert.Equal(banner.RectTransform.ScreenRect.Center, drawn.Center);
        Assert.Equal((ringWidth * scale, ringHeight * scale), (drawn.Width, drawn.Height));
    }

    // A skill button's "READY" hangs below its round portrait, at the foot of the screen: the ring round the button and the
    // hole in the dim stand clear of the whole word, in either language.
    [Theory]
    [InlineData("READY")]
    [InlineData("SẴN SÀNG")]
    public void TheWordsThatHangBelowARingedButtonStayWholeInsideItsRingAndHole(string word)
    {
        Kit.Canvas("Hud", 20, Node.Of<ButtonSkillEvent>(view => ButtonSkillEvent.Layout(view, 0)).At(Anchor.BottomLeft, 18, 18))
            .Spawn();
        var button = Scenes.FindComponents<ButtonSkillEvent>().Single();
        var ready = button.skillReadyEffect.Transform.Find("ReadyText")!.GetComponent<Label>()!;
        ready.Text = word;
        button.skillReadyEffect.SetActive(true);
        LayoutSystem.Flush();
        environment.SetHighlightObject(button.Object, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.RingGlowM));
        environment.SetForceEffect(button.Object, isDisableTap: true, isDisableTrail: true);
        Step();

        var words = ready.RectTransform.ScreenRect;
        Assert.True(words.YMin < button.RectTransform.ScreenRect.YMin || words.YMax > button.RectTransform.ScreenRect.YMax,
            "the word no longer hangs past its button");
        var ring = environment.GetEffectObject(button.Object)!.ringGlow.RectTransform.ScreenRect;
        var inner = ring.Width / 2 * TutorialObjectEffect.RingInner;
        Assert.All(new[] { words.Min, words.Max, new Vector2(words.XMin, words.YMax), new Vector2(words.XMax, words.YMin) },
            corner => Assert.True(Vector2.Distance(corner, ring.Center) < inner, $"{corner} reaches the ring round {ring}"));
        var hole = environment.DarkMask.Hole;
        Assert.True(hole.Contains(words.Min) && hole.Contains(words.Max), $"{words} is cut by the hole {hole}");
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
        Step();
        Step();

        var effect = environment.GetEffectObject(banner)!;
        var board = effect.SignBoard.RectTransform.ScreenRect;
        var target = banner.RectTransform.ScreenRect;
        var screen = new Rect(Vector2.Zero, new Vector2(Display.Width, Display.Height));
        Assert.False(board.Overlaps(target));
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

    // A button at the foot of the screen, as home's HEROES with BUILD beside it: the hand at its left comes within a hair of
    // BUILD's picture only at the far end of its bob. It keeps one side through the whole bob, where it left that side for
    // the one above at each far end, a frame in every second.
    [Fact]
    public void TheHandKeepsOneSideThroughItsBob()
    {
        var (size, centre, screen) = (new Vector2(200, 72), new Vector2(-270, -304), new Vector2(1280, 720));
        Rect[] pictures = [new(-250, -250, 20, 20), new(-460, -320, 22, 20), new(-150, -320, 20, 20)];
        var turns = new[] { -1f, -0.5f, 0, 0.5f, 1 }
            .Select(bob => TutorialObjectEffect.HandPlace(size, centre, screen, bob, [], pictures).Turn).Distinct().ToList();
        Assert.True(turns.Count == 1, $"the hand turned {string.Join(", ", turns)} as it bobbed");
    }

    // The hand hangs below a control, upside down above one at the foot of the screen, and reaches onto it only with its
    // fingertip, so that what the control says stays in sight.
    [Theory]
    [InlineData(Anchor.Center, 0, false)]
    [InlineData(Anchor.Top, -10, false)]
    [InlineData(Anchor.Bottom, 10, true)]
    public void TheHandTouchesItsControlWithItsFingertipAndStaysOnTheScreen(Anchor at, int y, bool above)
    {
        banner.RectTransform.SetAnchor(at);
        banner.RectTransform.Pivot = new Vector2(0.5f, at switch { Anchor.Top => 1, Anchor.Bottom => 0, _ => 0.5f });
        banner.RectTransform.AnchoredPosition = new Vector2(0, y);
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));

        var screen = new Rect(Vector2.Zero, new Vector2(Display.Width, Display.Height));
        var target = banner.RectTransform.ScreenRect;
        var scale = banner.RectTransform.Canvas!.ScaleFactor;
        for (var frame = 0; frame < 30; frame++)
        {
            Step(0.05);
            var hand = environment.GetEffectObject(banner)!.pointer.RectTransform.ScreenRect;
            var onIt = Math.Min(hand.YMax, target.YMax) - Math.Max(hand.YMin, target.YMin);
            Assert.InRange(onIt, 0, 12 * scale);
            Assert.Equal(above, hand.Center.Y > target.Center.Y);
            Assert.True(hand.YMin >= screen.YMin && hand.YMax <= screen.YMax, $"the hand {hand} leaves {screen}");
        }
    }

    // Above a control at the foot of the screen stands the name of a card; the hand points in from beside the control
    // rather than over the name.
    [Fact]
    public void AtTheFootOfTheScreenTheHandLeavesTheWordsOfTheControlAboveInSight()
    {
        banner.RectTransform.SetAnchor(Anchor.Bottom);
        banner.RectTransform.Pivot = new Vector2(0.5f, 0);
        banner.RectTransform.AnchoredPosition = new Vector2(0, 10);
        Kit.Canvas("Cards", 11, Kit.Button("Card", "Achievements").Size(400, 48).At(Anchor.Bottom, 0, 124)).Spawn();
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));

        var words = Scenes.Find("Card")!.GetComponentInChildren<Label>()!.RectTransform.ScreenRect;
        var target = banner.RectTransform.ScreenRect;
        var scale = banner.RectTransform.Canvas!.ScaleFactor;
        for (var frame = 0; frame < 30; frame++)
        {
            Step(0.05);
            var hand = environment.GetEffectObject(banner)!.pointer.RectTransform.ScreenRect;
            Assert.False(hand.Overlaps(words), $"the hand {hand} covers {words}");
            Assert.InRange(Math.Min(hand.XMax, target.XMax) - Math.Max(hand.XMin, target.XMin), 0, 12 * scale);
            Assert.True(hand.YMin >= 0, $"the hand {hand} leaves the screen");
        }
    }

    // A level's battle button in the screen's bottom corner with its requirement on a strip just above it, which the lesson
    // marks to be read: the hand points at the button from its side, clear of the strip, where it stood over the strip's
    // end above the button.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void TheHandBesideABattleButtonLeavesTheRequirementAboveItInSight(int width, int height)
    {
        Display.Resize(width, height);
        LayoutSystem.Flush();
        var (button, scale) = (play.RectTransform.ScreenRect, play.RectTransform.Canvas!.ScaleFactor);
        banner.RectTransform.SetAnchor(Anchor.BottomRight);
        banner.RectTransform.Pivot = new Vector2(1, 0);
        banner.RectTransform.SizeDelta = new Vector2((button.Width / scale) + 130, 54);
        banner.RectTransform.AnchoredPosition = new Vector2(-(width - button.XMax) / scale, (button.YMax / scale) + 8);
        LayoutSystem.Flush();
        SetUp(4);
        environment.SetHighlightObject(play.Object, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));

        var (strip, target) = (banner.RectTransform.ScreenRect, play.RectTransform.ScreenRect);
        Assert.True(strip.YMin > target.YMax && strip.XMax >= target.XMax - 1, $"the strip {strip} is not just above {target}");
        for (var frame = 0; frame < 30; frame++)
        {
            Step(0.05);
            var pointer = environment.GetEffectObject(play.Object)!.pointer.RectTransform;
            var hand = pointer.ScreenRect;
            var tip = hand.Center + Vector2.Transform(new Vector2(0, TutorialObjectEffect.HandSize * scale / 2),
                Matrix3x2.CreateRotation(pointer.LocalEulerAngles.Z * MathF.PI / 180));
            Assert.False(hand.Overlaps(strip), $"the hand {hand} stands on the requirement {strip}");
            Assert.True(Vector2.Distance(tip, Vector2.Clamp(tip, target.Min, target.Max)) < 12 * scale,
                $"the hand {hand} points at {tip}, away from {target}");
        }
    }

    // A button in the screen's bottom corner, with a strip of controls over it and another button beside it: wherever the
    // hand has to stand, its fingertip is on the button, never pointing away from it.
    [Fact]
    public void InTheBottomCornerAmongOtherControlsTheHandStillPointsAtItsButton()
    {
        play.Object.SetActive(false);
        banner.RectTransform.SetAnchor(Anchor.BottomRight);
        banner.RectTransform.Pivot = new Vector2(1, 0);
        banner.RectTransform.AnchoredPosition = new Vector2(-20, 10);
        Kit.Canvas("Neighbours", 11,
            Kit.Button("Strip", "Next target").Size(240, 60).At(Anchor.BottomRight, -20, 114),
            Kit.Button("Skip", "Skip").Size(200, 72).At(Anchor.BottomRight, -224, 24)).Spawn();
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));

        var target = banner.RectTransform.ScreenRect;
        var scale = banner.RectTransform.Canvas!.ScaleFactor;
        for (var frame = 0; frame < 30; frame++)
        {
            Step(0.05);
            var pointer = environment.GetEffectObject(banner)!.pointer.RectTransform;
            var hand = pointer.ScreenRect;
            var turn = pointer.LocalEulerAngles.Z;
            var tip = hand.Center + Vector2.Transform(new Vector2(0, TutorialObjectEffect.HandSize * scale / 2), Matrix3x2.CreateRotation(turn * MathF.PI / 180));
            Assert.True(target.Contains(tip) || Distance(target, tip) < 12 * scale, $"the hand {hand} turned {turn} points at {tip}, away from {target}");
        }

        static float Distance(Rect box, Vector2 point) =>
            Vector2.Distance(point, Vector2.Clamp(point, box.Min, box.Max));
    }

    // A card as tall as half the screen, a chapter's island with its name at its foot, shows little near its edges but sky:
    // the hand stands on the card and points at its middle, clear of the name, rather than at an edge far from it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void OnALargeCardTheHandPointsAtItsMiddleClearOfItsName(int width, int height)
    {
        Display.Resize(width, height);
        play.Object.SetActive(false);
        banner.RectTransform.SetAnchor(Anchor.Left);
        banner.RectTransform.Pivot = new Vector2(0, 0.5f);
        banner.RectTransform.SizeDelta = new Vector2(384, 440);
        banner.RectTransform.AnchoredPosition = new Vector2(40, -20);
        Kit.Title("Forest").Named("Name").Size(240, 56).At(Anchor.Bottom, 0, 60).Spawn(banner.Transform);
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));

        var target = banner.RectTransform.ScreenRect;
        var middle = new Rect(target.Center - (target.Size / 4), target.Size / 2);
        var name = Scenes.Find("Name")!.RectTransform.ScreenRect;
        var scale = banner.RectTransform.Canvas!.ScaleFactor;
        for (var frame = 0; frame < 20; frame++)
        {
            Step(0.05);
            var pointer = environment.GetEffectObject(banner)!.pointer.RectTransform;
            var hand = pointer.ScreenRect;
            var tip = hand.Center + Vector2.Transform(new Vector2(0, TutorialObjectEffect.HandSize * scale / 2),
                Matrix3x2.CreateRotation(pointer.LocalEulerAngles.Z * MathF.PI / 180));
            Assert.True(middle.Contains(tip), $"the hand {hand} points at {tip}, outside the card's middle {middle}");
            Assert.False(hand.Overlaps(name), $"the hand {hand} covers the card's name {name}");
        }
    }

    [Fact]
    public void OnAControlAsBigAsTheScreenTheHandStandsOnItInSight()
    {
        banner.RectTransform.Stretch();
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));
        Step(0.1);

        var hand = environment.GetEffectObject(banner)!.pointer.RectTransform.ScreenRect;
        var screen = new Rect(Vector2.Zero, new Vector2(Display.Width, Display.Height));
        Assert.True(screen.Contains(hand.Min) && screen.Contains(hand.Max), $"the hand {hand} leaves {screen}");
    }

    // A tap anywhere that goes on, as after a new hero or through a chest's opening, says so low on the screen in words
    // beside it, wherever they stand there: the hand points at those words from beside them instead of standing over them
    // or on the floor, and words that a list holds off the screen below count for nothing. Words in a box far wider than
    // they are, as beneath a new hero's details, are pointed at where they are drawn, not at the end of their box.
    [Theory]
    [InlineData(Anchor.BottomRight, -265, 170)]
    [InlineData(Anchor.Bottom, 0, 170)]
    [InlineData(Anchor.BottomRight, -110, 480)]
    public void OnAControlAsBigAsTheScreenTheHandPointsAtItsOwnWordsWithoutCoveringThem(Anchor at, int x, int width)
    {
        banner.RectTransform.Stretch();
        Kit.Caption("!!TAP_TO_CONTINUE").Named("Hint").Size(width, 29).At(at, x, 24).Spawn(banner.Transform.Parent!);
        Kit.Caption("!!TAP_TO_CONTINUE").Named("Below").Size(170, 29).At(Anchor.Bottom, 0, -400).Spawn(banner.Transform.Parent!);
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));

        var box = Scenes.Find("Hint")!.RectTransform.ScreenRect;
        var scale = banner.RectTransform.Canvas!.ScaleFactor;
        var drawn = Math.Min(box.Width, Scenes.Find("Hint")!.GetComponent<Label>()!.PreferredWidth * scale);
        var words = new Rect(new Vector2(box.Center.X - (drawn / 2), box.Y), new Vector2(drawn, box.Height));
        var screen = new Rect(Vector2.Zero, new Vector2(Display.Width, Display.Height));
        for (var frame = 0; frame < 30; frame++)
        {
            Step(0.05);
            var pointer = environment.GetEffectObject(banner)!.pointer.RectTransform;
            var hand = pointer.ScreenRect;
            var tip = hand.Center + Vector2.Transform(new Vector2(0, TutorialObjectEffect.HandSize * scale / 2),
                Matrix3x2.CreateRotation(pointer.LocalEulerAngles.Z * MathF.PI / 180));
            Assert.False(hand.Overlaps(words), $"the hand {hand} covers the words {words}");
            Assert.True(screen.Contains(hand.Min) && screen.Contains(hand.Max), $"the hand {hand} leaves {screen}");
            Assert.True(Vector2.Distance(tip, Vector2.Clamp(tip, words.Min, words.Max)) < 12 * scale,
                $"the hand {hand} points at {tip}, away from the words {words}");
        }
    }

    // A new hero's presentation, as laid out over the hall: the "Tap to continue" under his details stands high enough
    // above the screen's foot for the hand that points at it to stand whole beside it, where half the hand hung below the
    // screen's edge.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheHandBesideANewHerosTapToContinueStandsWholeOnTheScreen(int width, int height)
    {
        Display.Resize(width, height);
        var hall = Kit.Canvas("Hall", 20, Node.Of<HeroRoomUpUpgradePanelView>(panel => HeroRoomUpUpgradePanelView.Layout(panel, overHeroPanel: false)))
            .Spawn();
        var view = hall.GetComponentInChildren<HeroRoomUpUpgradePanelView>(includeInactive: true)!;
        var panel = view.Object;
        panel.SetActive(true);
        view.TapToContinueIdleAnimation.PlayAnim();
        LayoutSystem.Flush();
        var tap = panel.Transform.Find("Continue")!.Object;
        environment.SetHighlightObject(tap, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));

        var screen = new Rect(Vector2.Zero, new Vector2(Display.Width, Display.Height));
        var scale = hall.GetComponent<Canvas>()!.ScaleFactor;
        var pointed = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            Step(0.05);
            var pointer = environment.GetEffectObject(tap)!.pointer.RectTransform;
            var (hand, words) = (pointer.ScreenRect, environment.GetEffectObject(tap)!.PointedWords);
            if (words is null)
                continue;

            pointed++;
            Assert.True(screen.Contains(hand.Min) && screen.Contains(hand.Max), $"the hand {hand} leaves {screen}");
            var tip = hand.Center + Vector2.Transform(new Vector2(0, TutorialObjectEffect.HandSize * scale / 2),
                Matrix3x2.CreateRotation(pointer.LocalEulerAngles.Z * MathF.PI / 180));
            Assert.True(Vector2.Distance(tip, Vector2.Clamp(tip, words.Value.Min, words.Value.Max)) < 12 * scale,
                $"the hand {hand} points at {tip}, away from the words {words}");
        }

        Assert.True(pointed > 20, $"the hand pointed at the words in {pointed} frames of 60");
    }

    // While a chest opens the whole screen is the control, and the words that say a tap goes on come only once its
    // first reward shows: until then the hand is nowhere, rather than on the empty floor or on the words of what is shown
    // above the foot, such as a new hero's skill, and then it points at them.
    [Fact]
    public void OnAControlAsBigAsTheScreenTheHandWaitsForItsWords()
    {
        banner.RectTransform.Stretch();
        Kit.Caption("Ford Breaker").Named("Skill").Size(170, 29).At(Anchor.Bottom, 200, 180).Spawn(banner.Transform.Parent!);
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));
        var pointer = environment.GetEffectObject(banner)!.pointer.RectTransform;
        Step(1);
        Assert.Equal(Vector3.Zero, pointer.LocalScale);

        Kit.Caption("!!TAP_TO_CONTINUE").Named("Hint").Size(170, 29).At(Anchor.Bottom, 0, 24).Spawn(banner.Transform.Parent!);
        LayoutSystem.Flush();
        Step(1);
        Assert.Equal(Vector3.One, pointer.LocalScale);
        var (hand, words) = (pointer.ScreenRect, Scenes.Find("Hint")!.RectTransform.ScreenRect);
        Assert.True(Vector2.Distance(hand.Center, words.Center) < hand.Width + words.Width, $"the hand {hand} is far from {words}");
    }

    // Between two of a chest's rewards its "Tap to continue" fades out and comes back with the next: the hand goes with
    // the words in the frame they are gone, whenever that falls, where it stayed pointing at the empty floor until its
    // next look around.
    [Fact]
    public void OnAControlAsBigAsTheScreenTheHandGoesInTheFrameItsWordsFadeOut()
    {
        banner.RectTransform.Stretch();
        var words = Kit.Caption("!!TAP_TO_CONTINUE").Named("Hint").Size(170, 29).At(Anchor.Bottom, 0, 28).With<CanvasGroup>()
            .Spawn(banner.Transform.Parent!).GetComponent<CanvasGroup>()!;
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));
        var pointer = environment.GetEffectObject(banner)!.pointer.RectTransform;
        for (var later = 0; later < 12; later++)
        {
            words.Alpha = 1;
            Step(1);
            Assert.Equal(Vector3.One, pointer.LocalScale);

            Step(later * HeadlessHost.FrameSeconds);
            words.Alpha = 0;
            Step();
            Assert.True(pointer.LocalScale == Vector3.Zero, $"the hand stays {later} frames on into the words' absence");
        }
    }

    // Before those words, the shut chest is what a tap acts on, opening it at once: the hand stands on the chest, and
    // goes with it when it slides aside, until the chest opens and the hand waits for the words.
    [Fact]
    public void OnAControlAsBigAsTheScreenTheHandPointsAtWhatATapActsOnBeforeItsWordsCome()
    {
        banner.RectTransform.Stretch();
        var chest = Kit.Rect("Chest").Size(380, 310).At(Anchor.Center, 0, -60).With<TutorialTapSpot>().Spawn(banner.Transform.Parent!);
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));
        var pointer = environment.GetEffectObject(banner)!.pointer.RectTransform;
        foreach (var slide in (int[])[0, -330])
        {
            chest.RectTransform.AnchoredPosition = new Vector2(slide, -60);
            LayoutSystem.Flush();
            Step(1);
            var (hand, spot) = (pointer.ScreenRect, chest.RectTransform.ScreenRect);
            Assert.Equal(Vector3.One, pointer.LocalScale);
            Assert.True(spot.Contains(hand.Min) && spot.Contains(hand.Max), $"the hand {hand} is not on the chest {spot}");
        }

        chest.SetActive(false);
        Step(1);
        Assert.Equal(Vector3.Zero, pointer.LocalScale);
    }

    // Over a battle button at the foot of a preparation stand the steps of the winning streak, pictures that no button
    // holds: the hand points in from beside the button rather than over them.
    [Fact]
    public void AtTheFootOfTheScreenTheHandLeavesThePicturesAboveTheControlInSight()
    {
        play.Object.SetActive(false);
        banner.RectTransform.SetAnchor(Anchor.BottomRight);
        banner.RectTransform.Pivot = new Vector2(1, 0);
        banner.RectTransform.AnchoredPosition = new Vector2(-30, 16);
        banner.RectTransform.SizeDelta = new Vector2(344, 64);
        Kit.Canvas("Streak", 11, Kit.Row(
                    Kit.Picture("Step1", Icons.Question).Size(56, 56), Kit.Picture("Step2", Icons.Question).Size(56, 56))
                .Gap(8).Size(120, 56).At(Anchor.BottomRight, -40, 100)).Spawn();
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));

        var steps = new[] { "Step1", "Step2" }.Select(name => Scenes.Find(name)!.RectTransform.ScreenRect).ToList();
        var target = banner.RectTransform.ScreenRect;
        var scale = banner.RectTransform.Canvas!.ScaleFactor;
        for (var frame = 0; frame < 30; frame++)
        {
            Step(0.05);
            var hand = environment.GetEffectObject(banner)!.pointer.RectTransform.ScreenRect;
            Assert.All(steps, step => Assert.False(hand.Overlaps(step), $"the hand {hand} covers the streak's step {step}"));
            Assert.True(Math.Min(hand.XMax, target.XMax) - Math.Max(hand.XMin, target.XMin) is >= 0 and var onIt && onIt <= 12 * scale,
                $"the hand {hand} does not point in from beside {target}");
        }
    }

    // A rune's equip at the foot of its panel: its last stat above, the rune's picture at its left and the power-up at its
    // right. Every side covers something, and the hand takes the one where it covers only a picture: never another button.
    [Fact]
    public void WhereEverySideCoversSomethingTheHandCoversAPictureRatherThanAnotherButton()
    {
        play.Object.SetActive(false);
        banner.RectTransform.SetAnchor(Anchor.BottomRight);
        banner.RectTransform.Pivot = new Vector2(1, 0);
        banner.RectTransform.AnchoredPosition = new Vector2(-150, 16);
        banner.RectTransform.SizeDelta = new Vector2(116, 50);
        Kit.Canvas("Panel", 11,
                Kit.Caption("Critical Damage +1.51%").Named("Stat").Size(300, 29).At(Anchor.BottomRight, -30, 84),
                Kit.Picture("Rune", Icons.Question).Size(56, 56).At(Anchor.BottomRight, -270, 60),
                Kit.Rect("PowerUp", Kit.Picture("Arrow", Icons.Question).Size(40, 40)).Size(50, 50).With(new Image()).With<Button>()
                    .At(Anchor.BottomRight, -90, 16))
            .Spawn();
        LayoutSystem.Flush();
        environment.SetHighlightObject(banner, Vexhollow.TutorialSystem.CustomScripts.TipMarks.Glow(TutorialEffect.ArrowPointing));

        var (stat, powerUp) = (Scenes.Find("Stat")!.RectTransform.ScreenRect, Scenes.Find("PowerUp")!.RectTransform.ScreenRect);
        var target = banner.RectTransform.ScreenRect;
        for (var frame = 0; frame < 30; frame++)
        {
            Step(0.05);
            var hand = environment.GetEffectObject(banner)!.pointer.RectTransform.ScreenRect;
            Assert.False(hand.Overlaps(powerUp), $"the hand {hand} covers the other button {powerUp}");
            Assert.False(hand.Overlaps(stat), $"the hand {hand} covers the words {stat}");
            Assert.True(hand.Center.X < target.XMin, $"the hand {hand} does not point in from the left of {target}");
        }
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
