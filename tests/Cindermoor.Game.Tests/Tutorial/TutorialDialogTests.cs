namespace Cindermoor.Game.Tests;

public sealed class TutorialDialogTests : UITest
{
    private readonly TutorialDialogView dialog;
    private readonly TutorialCamRef canvas;
    private readonly List<bool> heard = [];

    public TutorialDialogTests()
    {
        TestRoutineRunner.Register();
        TestContent.Load();
        TutorialCanvas.Layout().Spawn();
        dialog = ServiceLocator.Get<TutorialDialogView>();
        canvas = ServiceLocator.Get<TutorialCamRef>();
        Register<ShowTutorialDialogSignal>().AddListener(heard.Add);
    }

    private static TutorialStepTrainerData Words(string avatar, string message = "!!TUTORIAL_HOME_WELCOME",
        PositionEnum place = PositionEnum.Bottom, params (string Trigger, int Count)[] moves) =>
        new(avatar, message, place, moves.ToDictionary(move => move.Trigger, move => move.Count));

    // Each showing of the dialog counts in on the layer and is announced; hiding it counts out once, a second hide nothing.
    [Fact]
    public void TheDialogCountsInOnEachShowingAndOutOnceWhenHidden()
    {
        canvas.ShowCam();
        dialog.ShowDialog(Words("zadi_ask"));
        Assert.Equal(2, canvas.AmountObjectNeedCam);
        dialog.ShowDialog(Words("KingZadi", "!!TUTORIAL_DONE"));

        dialog.HideDialog();
        dialog.HideDialog();
        Assert.Equal((2, false), (canvas.AmountObjectNeedCam, dialog.IsShown));
        Assert.Equal([true, true, false], heard);

        dialog.ShowDialog(null);
        Assert.Equal((2, 3), (canvas.AmountObjectNeedCam, heard.Count));
    }

    // The dialog's own dim belongs to the dialog and shows only with the words; new words start without it, whatever a
    // forced highlight gave back before them.
    [Fact]
    public void TheDialogsDimShowsOnlyWithTheWordsAndNewWordsStartWithoutIt()
    {
        dialog.ShowDialog(Words("zadi_ask"));
        dialog.HideDialog();
        dialog.DarkBackground.SetActive(true);
        Assert.Equal((false, false), (dialog.DarkBackground.ActiveInHierarchy, dialog.BlocksScreen));

        dialog.ShowDialog(Words("zadi_ask"));
        Assert.Equal((false, false), (dialog.DarkBackground.ActiveInHierarchy, dialog.BlocksScreen));
    }

    // The layer starts hidden and stays while anyone still needs it; an extra hide keeps the count at none.
    [Fact]
    public void TheLayerHidesWhenItsLastUserLetsGo()
    {
        var (layer, seen) = (canvas.view, new List<(int, bool)>());
        Assert.Equal((0, false), (canvas.AmountObjectNeedCam, layer.ActiveSelf));
        canvas.ShowCam();
        canvas.ShowCam();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            canvas.HideCam();
            seen.Add((canvas.AmountObjectNeedCam, layer.ActiveSelf));
        }

        Assert.Equal([(1, true), (0, false), (0, false)], seen);
        canvas.ShowCam();
        Assert.Equal((1, true), (canvas.AmountObjectNeedCam, layer.ActiveSelf));
    }

    [Fact]
    public void EachKindOfTrainerShowsAloneAndWordsWithoutOneTakeTheWholeBubble()
    {
        (bool King, bool Portrait, bool Card, bool Block) Shown() => (dialog.KingZadiObj.ActiveSelf,
            dialog.imgTrainerPortrait.Object.ActiveSelf, dialog.heroCard.ActiveSelf, dialog.trainerObj.Object.ActiveSelf);

        dialog.ShowDialog(Words("KingZadi"));
        Assert.Equal((true, false, false, true), Shown());
        Assert.True(dialog.kingStage.ActiveSelf, "the king's stage draws him");

        dialog.ShowDialog(Words("Hero:102,100:-40,true"));
        Assert.Equal((false, false, true, true), Shown());
        Assert.False(dialog.kingStage.ActiveSelf);
        Assert.Equal(102, dialog.heroCardView.StaticId);
        Assert.Equal(new Vector2(100, -40), dialog.heroCardView.RectTransform.AnchoredPosition);
        Assert.True(dialog.heroCardView.rarityFrame!.ActiveSelf);

        dialog.ShowDialog(Words("zadi_sad"));
        Assert.Equal((false, true, false, true), Shown());

        dialog.ShowDialog(Words(""));
        Assert.Equal((false, false, false, false), Shown());
        Assert.Equal("This is your home. Everything starts here.", dialog.Message);
    }

    // A portrait comes from the lessons' own atlas, or is its placeholder, and the layout's left padding is its overhang,
    // whichever side the trainer stands on; any other trainer, or none, leaves the layout without left padding.
    [Theory]
    [InlineData("zadi_ask", PositionEnum.Bottom, "zadi_ask", -45f)]
    [InlineData("zadi_nobody_drew", PositionEnum.Right, "UI_HERO_AVATAR_PLACE_HODLER", -45f)]
    [InlineData("KingZadi", PositionEnum.Bottom, null, 0f)]
    [InlineData("Hero:102", PositionEnum.Right, null, 0f)]
    [InlineData("", PositionEnum.Bottom, null, 0f)]
    public void APortraitComesFromTheLessonsAtlasAndStandsOutPastTheBubble(string avatar, PositionEnum place, string? sprite, float padding)
    {
        dialog.ShowDialog(Words(avatar, place: place));
        var layout = dialog.messageLayout.Padding;

        Assert.Equal(sprite, dialog.imgTrainerPortrait.Object.ActiveSelf ? dialog.imgTrainerPortrait.Sprite?.Name : null);
        Assert.Equal(padding, layout.Left);
    }

    // A trainer taken away leaves the layout without the portrait's padding at once.
    [Fact]
    public void NoTrainerAfterAPortraitLeavesNoPadding()
    {
        dialog.ShowDialog(Words("zadi_ask"));
        Assert.Equal(TutorialDialogView.PortraitPadding, dialog.messageLayout.Padding.Left);

        dialog.ShowTrainer("", null);
        Assert.Equal(0, dialog.messageLayout.Padding.Left);
    }

    // Beside a thing on the right the bubble takes the left half, and moves in from the edge to keep its portrait on screen.
    [Fact]
    public void AtTheScreensEdgeThePortraitStandsOutOnTheScreen()
    {
        var subject = Subject(608, 560, Anchor.Right).RectTransform.ScreenRect;
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DUNGEON_WELCOME"));
        Step(0.5);
        LayoutSystem.Flush();

        var (bubble, trainer) = (dialog.panel.ScreenRect, dialog.trainerObj.ScreenRect);
        Assert.True(trainer.X >= 0 && trainer.X < bubble.X, $"the portrait {trainer} beside the bubble {bubble}");
        Assert.False(bubble.Overlaps(subject), $"the bubble {bubble} covers {subject}");
    }

    // The bubble asked for at the top goes to the foot of the screen rather than over the title bar of the screen in view.
    [Fact]
    public void TheBubbleKeepsClearOfTheTitleOfTheScreenInView()
    {
        Kit.Screen(null, "!!TUTORIAL_NEXT").Spawn(PopupRoot.Transform);
        dialog.ShowDialog(Words("zadi_ask", place: PositionEnum.Top));
        Step(0.3);

        // Screen rects have y up.
        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.YMax <= 720 - Kit.TitleBarHeight, $"the bubble reaches {bubble.YMax}, over the title bar");
        Assert.InRange(bubble.Y, 0, 20);
    }

    // What the words are about is marked by the step's environment, which leaves it as it is; the bubble keeps clear of it
    // while that environment holds, narrower beside it where nothing across the screen is clear, and not after its reset.
    [Fact]
    public void TheBubbleKeepsClearOfWhatTheEnvironmentSaysTheWordsAreAbout()
    {
        TestContent.Parse<CMTutorialEnvironmentDatabase>(TutorialTests.HeaderOf("TutorialEnvironment") + """
            1,Battle,,,,1,Board,ShowMessage,,,,,,,
            """);
        var board = Kit.Canvas("Battle", 10, Kit.Rect("Board").Size(608, 560).At(Anchor.Left, 16, 0)).Spawn()
            .Transform.Find("Board")!.Object;
        var environment = ServiceLocator.Get<TutorialEnvController>();
        environment.SetUpEnvironment(1, null);
        Step(0.1);
        Assert.True(board.ActiveSelf);
        Assert.Null(environment.GetEffectObject(board));

        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Top));
        Step(0.3);
        var (bubble, kept) = (dialog.panel.ScreenRect, board.RectTransform.ScreenRect);
        Assert.False(bubble.Overlaps(kept), $"the bubble {bubble} covers the board {kept}");
        Assert.True(bubble.X >= 640 && bubble.XMax <= 1280, $"the bubble {bubble} leaves the right half");

        environment.ResetEnvironment(1, true);
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Top));
        Step(0.5);
        Assert.Equal(880, dialog.panel.ScreenRect.Width, 0.5f);
        Assert.True(dialog.panel.ScreenRect.Overlaps(kept));
    }

    // Marks a thing of that size, centred on the screen or at its left, as what the words are about.
    private static SceneObject Subject(float width, float height, Anchor at)
    {
        TestContent.Parse<CMTutorialEnvironmentDatabase>(
            TutorialTests.HeaderOf("TutorialEnvironment") + "1,Battle,,,,1,Subject,ShowMessage,,,,,,,");
        var subject = Kit.Canvas("Battle", 10, Kit.Rect("Subject").Size(width, height).At(at, at == Anchor.Left ? 16 : 0, 0)).Spawn()
            .Transform.Find("Subject")!.Object;
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, null);
        return subject;
    }

    // A step's environment is arranged as the step starts, before a thing that its words are about may show, such as the
    // details that follow a new hero: the bubble keeps clear of that thing once it shows.
    [Fact]
    public void WhatTheWordsAreAboutCountsAlsoWhenItShowsAfterTheEnvironmentWasArranged()
    {
        TestContent.Parse<CMTutorialEnvironmentDatabase>(
            TutorialTests.HeaderOf("TutorialEnvironment") + "1,PopupUnlockCharacter,,,,1,UpgradePanel/Details,ShowMessage,,,,,,,");
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, null);
        Step(0.1);
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_NEW_HERO", PositionEnum.Top));
        Step(0.3);

        // The details let a tap through to the tap anywhere that goes on, which lies under them in their own screen.
        var details = Kit.Screen(null, "!!TUTORIAL_NEXT", Kit.Rect("UpgradePanel",
                    Kit.Rect("Continue").With(new Image { Color = Color.Clear }).Fill().With<Button>(),
                    Kit.Rect("Stage", Kit.Rect("Details").With(new Image()).Size(480, 440).At(Anchor.Center, 290, 0))
                        .Fill().With(new CanvasGroup { BlocksRaycasts = false }))
                .Fill())
            .Spawn(PopupRoot.Transform).GetComponentsInChildren<RectTransform>().Single(part => part.Name == "Details");
        Step(0.5);
        Assert.False(dialog.panel.ScreenRect.Overlaps(details.ScreenRect),
            $"the bubble {dialog.panel.ScreenRect} covers the details {details.ScreenRect}");
    }

    // What a later screen covers is out of sight, such as the hero room's panel under the campaign: it no longer keeps
    // the bubble aside.
    [Fact]
    public void WhatAnotherScreenCoversNoLongerKeepsTheBubbleAside()
    {
        var board = Subject(608, 560, Anchor.Left).RectTransform;
        Kit.Canvas("Campaign", 20, Kit.Rect("Map").With(new Image()).Fill()).Spawn();
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Top));
        Step(0.3);

        Assert.Equal(880, dialog.panel.ScreenRect.Width, 0.5f);
        Assert.True(dialog.panel.ScreenRect.Overlaps(board.ScreenRect));
    }

    // A room left for home, such as the campaign's, stays in the tree faded out and lets taps through to the base behind
    // it: what an earlier lesson said of it no longer keeps the bubble from the edge that the lesson asks for.
    [Fact]
    public void WhatARoomFadedOutShowedNoLongerKeepsTheBubbleAside()
    {
        var board = Subject(608, 560, Anchor.Left).RectTransform;
        var room = board.Parent!.Object.AddComponent<CanvasGroup>();
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Top));
        Step(0.3);
        Assert.False(dialog.panel.ScreenRect.Overlaps(board.ScreenRect));

        (room.Alpha, room.BlocksRaycasts) = (0, false);
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DEFENCE_LOST"));
        Step(0.3);
        var bubble = dialog.panel.ScreenRect;
        Assert.Equal(880, bubble.Width, 0.5f);
        Assert.InRange(bubble.Y, 0, 20);
    }

    // Words that wait to be read stay up while the player turns to another tab of the window, whose tabs they also speak
    // of: they give way to what that tab reads, as the first row of a leaderboard, rather than stand where they stood beside
    // the page that they are about.
    [Fact]
    public void WordsLeftUpGiveWayToWhatAnotherTabReads()
    {
        TestContent.Parse<CMTutorialEnvironmentDatabase>(
            TutorialTests.HeaderOf("TutorialEnvironment") + "1,Clan,,,,1,Members,ShowMessage,,,,,,,\n,,,,,2,Tabs,ShowMessage,,,,,,,");
        var window = Kit.Screen(new TabbedWindow(), "!!CLAN",
                Kit.Rect("Tabs").With(new Image()).Size(300, 60).At(Anchor.TopRight, 0, 0),
                Kit.Rect("Members").With(new Image()).Size(900, 300).At(Anchor.Bottom, 0, 0),
                Kit.Rect("Board", Kit.Body("Ember Guard").Named("Leader").Size(800, 300).At(Anchor.Top, 0, 0)).Fill().Inactive())
            .Spawn(PopupRoot.Transform);
        var parts = window.GetComponentsInChildren<RectTransform>(includeInactive: true);
        RectTransform Part(string name) => parts.Single(part => part.Name == name);
        var (members, board, leader) = (Part("Members").Object, Part("Board").Object, Part("Leader"));
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, null);
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_CLAN_INTRO", PositionEnum.Top));
        Step(0.5);
        var before = dialog.panel.ScreenRect;

        members.SetActive(false);
        board.SetActive(true);
        Step(0.5);
        var line = Assert.Single(TutorialDialogView.LinesOf(leader.Object));
        Assert.True(before.Overlaps(line), $"the bubble {before} stood clear of where the other tab reads {line}");
        Assert.False(dialog.panel.ScreenRect.Overlaps(line), $"the bubble {dialog.panel.ScreenRect} covers the leaderboard's first row {line}");
    }

    private sealed class TabbedWindow : BasePopupView;

    // A thing of the world, such as the castle that the defence lesson speaks of, is kept clear of where its camera shows it.
    [Fact]
    public void TheBubbleKeepsClearOfAThingOfTheWorldWhereItsCameraShowsIt()
    {
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.AddComponent(new Camera { FieldOfView = 60 });
        var castle = new SceneObject("Castle");
        castle.Transform.Position = new Vector3(0, 3.5f, 0);
        castle.Transform.LocalScale = new Vector3(3);
        castle.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere });
        TestContent.Parse<CMTutorialEnvironmentDatabase>(
            TutorialTests.HeaderOf("TutorialEnvironment") + "1,Base:Build,,,,1,Castle,ShowMessage,,,,,,,");
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, null);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DEFENCE_WATCH", PositionEnum.Top));
        Step(0.3);
        var seen = TutorialDialogView.ScreenRectOf(castle)!.Value;
        Assert.True(seen.YMax > 600 && seen.Width > 100, $"the castle shows at {seen}");
        Assert.False(dialog.panel.ScreenRect.Overlaps(seen), $"the bubble {dialog.panel.ScreenRect} covers the castle {seen}");
    }

    // A party of one hero in its place at the top of the screen, as the main camera sees it: the words are about the party.
    private static SceneObject Hero()
    {
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.AddComponent(new Camera { FieldOfView = 60 });
        var party = new SceneObject("Party");
        party.Transform.Position = new Vector3(0, 3.5f, 0);
        var place = Node.Of<CharacterPositionHolder>(CharacterPositionHolder.Layout).Spawn(party.Transform).GetComponent<CharacterPositionHolder>()!;
        var hero = new SceneObject("Hero");
        hero.Transform.SetParent(place.GetHolder(), worldPositionStays: false);
        hero.Transform.LocalScale = new Vector3(3);
        hero.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere });
        TestContent.Parse<CMTutorialEnvironmentDatabase>(
            TutorialTests.HeaderOf("TutorialEnvironment") + "1,Battle,,,,1,Party,ShowMessage,,,,,,,");
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, null);
        return hero;
    }

    // Where the bubble stands in the canvas, whatever its scale as it pops in, on each frame that the player sees it.
    private List<Rect> PlacesSeen(int frames, Action<int>? onFrame = null)
    {
        var places = new List<Rect>();
        for (var frame = 0; frame < frames; frame++)
        {
            onFrame?.Invoke(frame);
            Step();
            var place = new Rect(dialog.panel.AnchoredPosition, dialog.panel.SizeDelta);
            if (dialog.IsShown && !CanvasGroup.HidesAll(dialog.panel.Transform) && !places.Contains(place))
                places.Add(place);
        }

        return places;
    }

    // Home's name and gold come in a moment after home, under the summoning room as it goes: the words about them wait
    // unseen until they are in sight, with the button on, and show from their first frame clear of them, where they stay.
    [Fact]
    public void NewWordsWaitUnseenUntilWhatTheySpeakOfHasComeInAndShowWhereTheyStay()
    {
        var player = Subject(480, 96, Anchor.Top).RectTransform;
        var summoning = Kit.Canvas("Summon", 20, Kit.Rect("Fade").With(new Image()).Fill()).Spawn();
        var skip = ServiceLocator.Get<TutorialEnvController>().SkipButton;
        skip.Object.SetActive(true);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_HERO_OPEN", PositionEnum.Top));
        var places = PlacesSeen(60, frame =>
        {
            if (frame == 20)
                summoning.SetActive(false);
            if (frame is > 0 and < 20)
            {
                Assert.True(CanvasGroup.HidesAll(dialog.panel.Transform), "the words showed before what they speak of came in");
                Assert.True(CanvasGroup.HidesAll(skip.Transform) && !skip.IsInteractable, "the button on showed before the words");
            }
        });

        Assert.True(places.Count == 1, $"the words stood at {string.Join(", ", places)}");
        Assert.False(dialog.panel.ScreenRect.Overlaps(player.ScreenRect), $"the bubble {dialog.panel.ScreenRect} covers {player.ScreenRect}");
        Assert.True(skip.IsInteractable && !CanvasGroup.HidesAll(skip.Transform), "the button on stays hidden with the words shown");
    }

    // A preparation searches for the opponent before it shows his side: the words about it wait unseen for as long as the
    // search takes, past the moment that they give a screen to come in, and then show clear of him, where they stay.
    [Fact]
    public void NewWordsWaitUnseenWhileTheirScreenStillLoadsWhatTheySpeakOf()
    {
        TestContent.Parse<CMTutorialEnvironmentDatabase>(
            TutorialTests.HeaderOf("TutorialEnvironment") + "1,BattlePrep,,,,1,Opponent/Team,ShowMessage,,,,,,,");
        var loads = new WaitableView();
        var opponent = Kit.Rect("Opponent", Kit.Rect("Team").With(new Image()).Size(900, 240).At(Anchor.Top, 0, -24)).Fill();
        var searching = Kit.Rect("Searching").Fill();
        (loads.transformsLoaded, loads.transformsLoading) = ([opponent.Object], [searching.Object]);
        Kit.Canvas("BattlePrep", 500, opponent, searching).With(loads).Spawn();
        loads.FirstTimeLoading();
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, null);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_CAMPAIGN_START", PositionEnum.Top));
        var places = PlacesSeen(150, frame =>
        {
            if (frame == 120)
                loads.FirstTimeLoaded();
            if (frame is > 0 and < 120)
                Assert.True(CanvasGroup.HidesAll(dialog.panel.Transform), $"the words showed {frame} frames into the search");
        });

        var team = opponent.Transform.Find("Team")!.RectTransform.ScreenRect;
        Assert.True(places.Count == 1, $"the words stood at {string.Join(", ", places)}");
        Assert.False(dialog.panel.ScreenRect.Overlaps(team), $"the bubble {dialog.panel.ScreenRect} covers the opponent {team}");
    }

    // Over a screen that has come in, new words show within a few frames, though the hero they speak of breathes on his
    // spot; and they stay where they came while he runs out of his place to strike, down through where they stand.
    [Fact]
    public void WordsOverTheirHeroShowAtOnceAndStayWhileHeRunsOutToStrike()
    {
        var hero = Hero();
        Step(0.1);
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DUNGEON_MATCH", PositionEnum.Top));
        var shownAfter = -1;
        var places = PlacesSeen(90, frame =>
        {
            hero.Transform.LocalScale = new Vector3(3 + (0.02f * MathF.Sin(frame)));
            if (shownAfter < 0 && !CanvasGroup.HidesAll(dialog.panel.Transform))
                shownAfter = frame;
            hero.Transform.LocalPosition = frame is >= 30 and < 70 ? new Vector3(0, -7, 0) : Vector3.Zero;
        });

        Assert.True(places.Count == 1, $"the words stood at {string.Join(", ", places)}");
        Assert.True(shownAfter is >= 0 and <= 8, $"the words showed {shownAfter} frames after they came");
    }

    // A lesson that points at a control, or words about a thing that comes in under them after they showed, still moves
    // them aside: they stand still only while what they cover grows by no more than a hair.
    [Fact]
    public void ShownWordsGiveWayToAThingThatComesInUnderThem()
    {
        Subject(608, 560, Anchor.Left);
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Top));
        Step(0.5);
        var first = dialog.panel.ScreenRect;

        var control = Kit.Canvas("Popup", 30, Kit.Button("Go", "!!TUTORIAL_NEXT", Tone.Main).Size(240, 64).At(Anchor.Center, 320, 0)).Spawn()
            .Transform.Find("Go")!.Object;
        TestContent.Parse<CMTutorialEnvironmentDatabase>(
            TutorialTests.HeaderOf("TutorialEnvironment") + "2,Popup,,,,1,Go,ShowMessage,,,,,,,");
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(2, null);
        control.RectTransform.AnchoredPosition = new Vector2(first.Center.X - 640, first.Center.Y - 360);
        Step(0.5);
        Assert.False(dialog.panel.ScreenRect.Overlaps(control.RectTransform.ScreenRect),
            $"the bubble {dialog.panel.ScreenRect} stays over {control.RectTransform.ScreenRect}");
    }

    // A popup that fills the middle of the screen leaves room only at its sides, too narrow for the trainer beside the words.
    [Fact]
    public void BesideAPopupTheBubbleTakesTheSideOfTheScreenWithItsTrainerAboveTheWords()
    {
        var popup = Subject(720, 700, Anchor.Center).RectTransform;
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_PLAYER_LEVEL", PositionEnum.Top));
        Step(0.5);
        LayoutSystem.Flush();

        // Screen rects have y up.
        var (bubble, trainer, words) = (dialog.panel.ScreenRect, dialog.trainerObj.ScreenRect, dialog.txtMessage.RectTransform.ScreenRect);
        Assert.False(bubble.Overlaps(popup.ScreenRect), $"the bubble {bubble} covers the popup {popup.ScreenRect}");
        Assert.True(bubble.X >= 0 && bubble.YMax <= 720, $"the bubble {bubble} leaves the screen");
        Assert.True(trainer.Y >= words.YMax - 0.5f, $"the trainer {trainer} does not stand above the words {words}");
        Assert.InRange(trainer.Center.X, bubble.Center.X - 1, bubble.Center.X + 1);
        foreach (var part in new[] { trainer, words })
            Assert.True(bubble.Contains(part.Min) && bubble.Contains(part.Max), $"{part} leaves the bubble {bubble}");
    }

    // Beside a board the bubble has half the screen: the words keep its width, and the button on goes below them.
    [Fact]
    public void InABubbleNarrowerThanTheScreenTheSkipButtonStandsBelowTheWords()
    {
        Subject(608, 560, Anchor.Left);
        var skip = ServiceLocator.Get<TutorialEnvController>().SkipButton;
        skip.Object.SetActive(true);
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DUNGEON_WELCOME"));
        Step(0.5);
        LayoutSystem.Flush();

        var (button, bubble, words) = (skip.RectTransform.ScreenRect, dialog.panel.ScreenRect, dialog.txtMessage.RectTransform.ScreenRect);
        Assert.True(bubble.X >= 640, $"the bubble {bubble} leaves the right half");
        Assert.True(bubble.Contains(button.Min) && bubble.Contains(button.Max), $"the button {button} leaves the bubble {bubble}");
        Assert.True(button.YMax <= words.Y + 0.5f, $"the button {button} is not below the words {words}");
        Assert.True(words.Width > bubble.Width - TutorialDialogView.TrainerSize - 64, $"the words {words} lost width to the button");
        Assert.True(bubble.Height < TutorialDialogView.TrainerSize + button.Height + 32,
            $"the bubble {bubble} keeps room below the trainer too, beside the button {button}");
    }

    // From the frame that the words come in, as the bubble grows to its size and takes its place, the button on stands in it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSkipButtonStandsInTheBubbleFromItsFirstFrame(bool besideABoard)
    {
        if (besideABoard)
            Subject(608, 560, Anchor.Left);
        var skip = ServiceLocator.Get<TutorialEnvController>().SkipButton;
        skip.Object.SetActive(true);
        dialog.ShowDialog(Words("KingZadi", "!!TUTORIAL_DUNGEON_WELCOME"));

        var outside = new List<string>();
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            LayoutSystem.Flush();
            var (button, bubble) = (skip.RectTransform.ScreenRect, dialog.panel.ScreenRect);
            if (!bubble.Inflate(0.5f).Contains(button.Min) || !bubble.Inflate(0.5f).Contains(button.Max))
                outside.Add($"frame {frame}: {button} outside {bubble}");
        }

        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    // The skip button covers nothing the bubble does not, such as the battle button of a preparation, nor the words.
    [Theory]
    [InlineData(PositionEnum.Bottom, "zadi_ask")]
    [InlineData(PositionEnum.Top, "zadi_ask")]
    [InlineData(PositionEnum.Right, "zadi_ask")]
    [InlineData(PositionEnum.Bottom, "")]
    public void TheSkipButtonStandsInsideTheBubbleBesideTheWordsAndGoesBackToItsCornerWithoutIt(PositionEnum place, string avatar)
    {
        var skip = ServiceLocator.Get<TutorialEnvController>().SkipButton;
        var corner = skip.RectTransform.AnchoredPosition;
        skip.Object.SetActive(true);
        dialog.ShowDialog(Words(avatar, "!!TUTORIAL_EVENTS_INTRO", place));
        Step(0.5);
        LayoutSystem.Flush();

        var (button, bubble, words) = (skip.RectTransform.ScreenRect, dialog.panel.ScreenRect, dialog.txtMessage.RectTransform.ScreenRect);
        Assert.True(bubble.Contains(button.Min) && bubble.Contains(button.Max), $"the button {button} leaves the bubble {bubble}");
        Assert.False(words.Overlaps(button), $"the button {button} covers the words {words}");

        dialog.HideDialog();
        Step();
        Assert.Equal(corner, skip.RectTransform.AnchoredPosition);
    }

    // A preparation as the first battle's lesson finds it, in the screen's units with y down: the party's figures and cards
    // on the left, the opponent's cards and what a win earns on the right, the battle button at the foot.
    private static readonly (string Side, string Part, Rect Rect)[] Preparation =
    [
        ("OwnSide", "Stage", new Rect(48, 152, 557, 228)),
        ("OwnSide", "MyTeam", new Rect(48, 385, 557, 145)),
        ("OpponentSide", "OpponentTeam", new Rect(845, 160, 217, 290)),
        ("OpponentSide", "Rewards", new Rect(665, 470, 578, 58)),
    ];

    // What a campaign stage asks of the party stands over the battle button, where the player reads it before starting.
    private static readonly (string Side, string Part, Rect Rect) StageRequirement = ("Actions", "Requirement", new Rect(665, 560, 585, 68));

    // The party's bonuses, the row of tokens and their captions under the party's cards, as the preparation lays them out.
    private static readonly (string Side, string Part, Rect Rect) PartyBonuses = ("Bonuses", "Synergy", new Rect(26, 556, 602, 146));

    // The lessons at a preparation speak of the party and the opponent: the bubble leaves both sides in sight, and the
    // button that the lesson points at, in the room over the party's bonuses; before a campaign stage, also what the
    // stage asks of the party and the party's bonuses, which the words before the first campaign battle lay over.
    [Theory]
    [InlineData(4, "!!TUTORIAL_BATTLE_START", false, 1280, 720)]
    [InlineData(46, "!!TUTORIAL_CAMPAIGN_START", true, 1280, 720)]
    [InlineData(46, "!!TUTORIAL_CAMPAIGN_START", true, 1024, 768)]
    [InlineData(46, "Chiến đấu!", true, 1280, 720)]
    [InlineData(46, "Chiến đấu!", true, 1024, 768)]
    [InlineData(47, "!!TUTORIAL_PVP_FIGHT", false, 1280, 720)]
    public void AtAPreparationTheBubbleLeavesThePartyAndTheOpponentInSight(int environment, string words, bool asksOfTheParty,
        int width, int height)
    {
        Display.Resize(width, height);
        Kit.Screen(null, "!!TUTORIAL_NEXT").Spawn(PopupRoot.Transform);
        static Node Part(string name, Rect at, params Node[] children) =>
            Kit.Rect(name, children).With(new Image()).Size(at.Width, at.Height).At(Anchor.TopLeft, at.X, -at.Y);
        var parts = asksOfTheParty ? [.. Preparation, StageRequirement, PartyBonuses] : Preparation;
        var sides = parts.GroupBy(part => part.Side)
            .Select(side => Kit.Rect(side.Key, [.. side.Select(part => Part(part.Part, part.Rect))]).Fill());
        var start = Kit.Button("ButtonStartBattle", "!!BATTLE", Tone.Main).Size(344, 64).At(Anchor.TopLeft, 906, -636);
        var screen = Kit.Canvas("BattlePrep", 500, [.. sides, start]).Spawn();
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(environment, null);
        Step(0.1);

        // Each part is looked for before the lesson lifts its button out of the screen.
        var kept = parts.Select(each => $"{each.Side}/{each.Part}").Append("ButtonStartBattle")
            .Select(path => (Part: path.Split('/')[^1], Rect: screen.Transform.Find(path)!.RectTransform))
            .ToList();
        var lesson = new TutorialActionTapToButton();
        lesson.AddOnCompleteListener(() => { });
        lesson.SetData("ButtonStartBattle", true, TutorialEffect.ArrowPointing, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();
        dialog.ShowDialog(Words("zadi_ask", words, PositionEnum.Top));
        Step(0.5);

        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.XMax <= width && bubble.YMax <= height, $"the bubble {bubble} leaves the screen");
        foreach (var (part, rect) in kept)
        {
            Assert.False(bubble.Overlaps(rect.ScreenRect), $"the bubble {bubble} covers {part} {rect.ScreenRect}");
        }

        lesson.Dispose();
    }

    // "The power of their party against yours": the opponent's side lit, the button on in the bubble, and the power of each
    // of the party's cards hanging under it, outside the row of cards, where the bubble stood over it.
    [Fact]
    public void AtAPreparationTheBubbleLeavesThePowerUnderThePartysCardsInSight()
    {
        Kit.Screen(null, "!!TUTORIAL_NEXT").Spawn(PopupRoot.Transform);
        static Node Part(string name, Rect at, params Node[] children) =>
            Kit.Rect(name, children).With(new Image()).Size(at.Width, at.Height).At(Anchor.TopLeft, at.X, -at.Y);
        var powers = Enumerable.Range(0, 5).Select(card => Kit.Number("335", 20).Named($"Power{card}").Size(80, 24)
            .At(Anchor.BottomLeft, 20 + (card * 114), -22)).ToArray();
        var screen = Kit.Canvas("BattlePrep", 500,
                Kit.Rect("OwnSide", Part("Stage", new Rect(48, 152, 557, 228)), Part("MyTeam", new Rect(46, 384, 560, 124), powers)).Fill(),
                Kit.Rect("OpponentSide", Part("OpponentTeam", new Rect(845, 160, 217, 290)), Part("Rewards", new Rect(665, 470, 578, 58)))
                    .With(new Image()).Size(612, 452).At(Anchor.TopLeft, 652, -88),
                Kit.Rect("Actions", Part("WinningStreak", new Rect(652, 556, 604, 68))).Fill(),
                Kit.Button("ButtonStartBattle", "!!BATTLE", Tone.Main).Size(344, 64).At(Anchor.TopLeft, 906, -636))
            .Spawn();
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(47, null);
        ServiceLocator.Get<TutorialEnvController>().SkipButton.Object.SetActive(true);
        Step(0.1);

        var lesson = new TutorialActionHighlightUIObject();
        lesson.AddOnCompleteListener(() => { });
        lesson.SetData("OpponentSide,0", true, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();
        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_PVP_OPPONENT"));
        Step(0.5);

        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.XMax <= 1280 && bubble.YMax <= 720, $"the bubble {bubble} leaves the screen");
        foreach (var part in screen.GetComponentsInChildren<RectTransform>().Where(each => each.Name.StartsWith("Power", StringComparison.Ordinal)
                     || each.Name is "MyTeam" or "OpponentSide" or "WinningStreak"))
            Assert.False(bubble.Overlaps(part.ScreenRect), $"the bubble {bubble} covers {part.Name} {part.ScreenRect}");
        var words = dialog.txtMessage.RectTransform.ScreenRect;
        Assert.True(bubble.Contains(words.Min) && bubble.Contains(words.Max - new Vector2(0.5f)), $"the words {words} leave the bubble {bubble}");

        lesson.Dispose();
    }

    // The clan for beginners as its lesson finds it, in the screen's units with y down: the clan's panel on the left, the
    // window's tabs and the clan's own above the rows of clan mates on the right.
    private static readonly (string Part, Rect Rect)[] Clan =
    [
        ("MyClanProfile/ClanProfile", new Rect(24, 259, 400, 411)),
        ("MyClanProfile/MemberList", new Rect(440, 224, 816, 480)),
        ("MyClan/Tabs", new Rect(482, 160, 316, 56)),
        ("MyClan/DonationsTab", new Rect(642, 160, 156, 56)),
        ("TabMyClan", new Rect(468, 88, 152, 56)),
        ("TabLeaderBoard", new Rect(628, 88, 184, 56)),
    ];

    // "Your clan mates. Under Donations, ask them...": the bubble, with its button on, leaves the clan mates, the clan's panel,
    // the Donations tab that it names and the screen's name and way back in sight, where it stood over the rows of mates or
    // over the tabs; it may stand over the empty end of the title bar.
    [Fact]
    public void InTheClanTheBubbleLeavesTheClanMatesTheClansPanelAndTheDonationsTabInSight()
    {
        var bar = Kit.Screen(null, "!!CLAN", Kit.Back()).Spawn(PopupRoot.Transform);
        static Node Part(string path, Rect at) => path.Split('/') is [var outer, var inner]
            ? Kit.Rect(outer, Part(inner, at)).Fill()
            : Kit.Rect(path).With(new Image()).Size(at.Width, at.Height).At(Anchor.TopLeft, at.X, -at.Y);
        var screen = Kit.Canvas("PopupClan", 500, [.. Clan.Select(part => Part(part.Part, part.Rect))]).Spawn();
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(20, null);
        ServiceLocator.Get<TutorialEnvController>().SkipButton.Object.SetActive(true);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_CLAN_INTRO"));
        Step(0.5);

        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.XMax <= 1280 && bubble.YMax <= 720, $"the bubble {bubble} leaves the screen");
        var kept = Clan.Select(part => (part.Part, screen.Transform.Find(part.Part)!.RectTransform.ScreenRect))
            .Concat(bar.GetComponentsInChildren<Label>().Select(name => ("the name", name.RectTransform.ScreenRect)))
            .Append(("the way back", bar.GetComponentsInChildren<Button>().Single().RectTransform.ScreenRect));
        foreach (var (part, rect) in kept)
            Assert.False(bubble.Overlaps(rect), $"the bubble {bubble} covers {part} {rect}");
    }

    // The campaign's map of chapters as its first lesson finds it: the first chapter pointed at on the left, the two locked
    // ones that the words are about beside it, the way back, the energy and the difficulty in the title bar. Nowhere is
    // wholly clear: the bubble stands below the title bar, over the sky at the top of the last chapter, rather than over
    // the screen's name and its way back.
    [Fact]
    public void OnTheMapOfChaptersTheBubbleLeavesTheChaptersAndTheTitleBarInSight()
    {
        static Node Chapter(string name, float x, float y) =>
            Kit.Rect(name).With(new Image()).With<Button>().Size(384, 440).At(Anchor.Center, x, y);
        var screen = Kit.Screen(null, "!!CAMPAIGN_MAP", Kit.Back(),
                Kit.TitleBarRow(Kit.Pill(Kit.Amount(Icons.Gem, "160")).Named("Gem"), Kit.Pill(Kit.Amount(Icons.Gold, "60")).Named("Energy"),
                    Kit.Button("Difficulty", "!!NORMAL", Tone.Neutral).Size(232, 56)),
                Kit.Group("Chapters", Chapter("ChapterForest", -410, -40), Chapter("ChapterMarsh", 0, 60), Chapter("ChapterCinder", 410, -30))
                    .Fill())
            .Spawn(PopupRoot.Transform);
        AssertTheBubbleLeavesInSight(
            screen, "ChapterForest", "!!TUTORIAL_CAMPAIGN_CHAPTER", ["TitleBar", "ChapterForest", "ChapterMarsh"]);

        // Screen rects have y up.
        var (bubble, last) = (dialog.panel.ScreenRect, screen.GetComponentsInChildren<RectTransform>().Single(each => each.Name == "ChapterCinder").ScreenRect);
        Assert.True(bubble.Y > last.YMax - (last.Height / 5), $"the bubble {bubble} covers more than the top of the last chapter {last}");
    }

    // A chapter's map of levels as its first lesson finds it: the first level pointed at low on the left of the map, the
    // road of levels above it, and beside the map the chapter's panel with what entering asks low in it. A bubble across
    // the foot of the screen would stand over that panel; under the map, beside the chapter's stars, it covers nothing
    // that is read.
    [Fact]
    public void OnTheMapOfLevelsTheBubbleLeavesWhatEnteringAsksTheLevelAndTheTitleBarsControlsInSight()
    {
        var screen = Kit.Screen(null, "!!CAMPAIGN_MAP", Kit.Back(),
                Kit.TitleBarRow(Kit.Pill(Kit.Amount(Icons.Gem, "150")).Named("Gem"), Kit.Pill(Kit.Amount(Icons.Gold, "60")).Named("Energy"),
                    Kit.Button("Difficulty", "!!NORMAL", Tone.Neutral).Size(232, 56)),
                Kit.Group("ChapterDetail",
                        Kit.Rect("Levels", Kit.Rect("Level1").With(new Image()).With<Button>().Size(72, 72).At(Anchor.BottomLeft, 60, 30))
                            .Size(800, 440).At(Anchor.TopLeft, 24, -96),
                        Kit.Rect("Milestone").Size(816, 140).At(Anchor.TopLeft, 20, -556),
                        Kit.Rect("Side", Kit.Group("ChapterOverview", Kit.Rect("Requirements").Size(384, 120).At(Anchor.TopLeft, 20, -400)))
                            .Size(424, 616).At(Anchor.TopLeft, 844, -92))
                    .Fill())
            .Spawn(PopupRoot.Transform);
        AssertTheBubbleLeavesInSight(
            screen, "Level1", "!!TUTORIAL_CAMPAIGN_LEVEL", ["Gem", "Energy", "Difficulty", "Level1", "Requirements"]);
    }

    // The tournament's popup after the first battle as its lesson finds it, in the screen's units with y down: the heroes'
    // cards with their scores over the table of what scored, the totals and this battle's score below it; beside them the
    // tournament's score, the news of joining and the board of players. Only the popup's title is not read.
    private static readonly (string Part, Rect Rect)[] Tournament =
    [
        ("Scores/Heroes", new Rect(152, 209, 640, 156)),
        ("Scores/Rules", new Rect(152, 372, 640, 150)),
        ("Scores/TotalRow", new Rect(152, 530, 640, 68)),
        ("Scores/YourScore", new Rect(498, 606, 32, 34)),
        ("TournamentScore", new Rect(1038, 226, 15, 31)),
        ("Joined", new Rect(843, 263, 250, 40)),
        ("Leaderboard", new Rect(818, 402, 300, 156)),
        ("Scores/Heading", new Rect(252, 124, 440, 56)),
        ("Scores/ThisBattle", new Rect(400, 604, 250, 40)),
    ];

    // "Battles also score in the tournament": the bubble leaves the heroes' scores and the rest of the popup in sight, its
    // heading and banner too, where it stood over them, and the button that closes it.
    [Fact]
    public void OverTheTournamentsPopupTheBubbleLeavesTheHeroesScoresInSight()
    {
        static Node Part(string path, Rect at) => path.Split('/') is [var outer, var inner]
            ? Kit.Rect(outer, Part(inner, at)).Fill()
            : Kit.Rect(path).With(new Image()).Size(at.Width, at.Height).At(Anchor.TopLeft, at.X, -at.Y);
        var screen = Kit.Canvas("PopupTournamentBattleStats", 500, [.. Tournament.Select(part => Part(part.Part, part.Rect)),
                Kit.Close().Size(60, 60).At(Anchor.TopLeft, 1116, -68),
                Kit.Rect("Ribbon").With(new Image()).With<ScreenTitle>().Size(400, 80).At(Anchor.TopLeft, 440, -44)])
            .Spawn();
        AssertTheBubbleLeavesInSight(16, screen, "Close", "!!TUTORIAL_TOURNAMENT", PositionEnum.Top,
            [.. Tournament.Select(part => part.Part.Split('/')[^1]), "Close"]);
    }

    /// <summary>
    /// Points the campaign's lesson at <paramref name="target"/> on <paramref name="screen"/>, lets the trainer say
    /// <paramref name="words"/> from the foot of the screen, and checks that the bubble covers none of <paramref name="parts"/>.
    /// </summary>
    private void AssertTheBubbleLeavesInSight(SceneObject screen, string target, string words, string[] parts) =>
        AssertTheBubbleLeavesInSight(10, screen, target, words, PositionEnum.Bottom, parts);

    private void AssertTheBubbleLeavesInSight(int environment, SceneObject screen, string target, string words, PositionEnum edge,
        string[] parts)
    {
        // The environment stands once its delay is over, as the lesson waits for it.
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(environment, null);
        Step(0.1 + (ServiceLocator.Get<TutorialEnvironmentDatabase>().GetDataById(environment)?.timeDelay ?? 0));

        // Each part is looked for before the lesson lifts its control out of the screen.
        var kept = parts.Select(part => (part, Rect: screen.GetComponentsInChildren<RectTransform>().Single(each => each.Name == part)))
            .ToList();
        var lesson = new TutorialActionTapToButton();
        lesson.AddOnCompleteListener(() => { });
        lesson.SetData(target, true, TutorialEffect.ArrowPointing, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();
        dialog.ShowDialog(Words("zadi_ask", words, edge));
        Step(0.5);

        var bubble = dialog.panel.ScreenRect;
        foreach (var (part, rect) in kept)
        {
            Assert.False(bubble.Overlaps(rect.ScreenRect), $"the bubble {bubble} covers {part} {rect.ScreenRect}");
        }

        lesson.Dispose();
    }

    // A battle as the first dungeon's lessons find it, in the screen's units with y down: the board's frame and the heroes'
    // skills below it on the left, the attack bonus and the choice of target at the top of the field on the right.
    private static readonly (string Area, string Part, Rect Rect)[] Battle =
    [
        ("LeftArea", "Frame", new Rect(10, 122, 620, 452)),
        ("SkillPanel", "SkillButtons", new Rect(0, 584, 640, 136)),
        ("Field", "ButtonAttackBonus", new Rect(656, 12, 124, 56)),
        ("Field", "ButtonTarget", new Rect(1208, 12, 56, 56)),
    ];

    // The trainer explains matches and skills while the player may aim and boost the attack: the bubble, asked for at the
    // top, leaves the board, the skills and those two buttons in sight.
    [Theory]
    [InlineData("!!TUTORIAL_DUNGEON_MATCH")]
    [InlineData("!!TUTORIAL_DUNGEON_BOMB")]
    public void InTheFirstDungeonTheBubbleLeavesTheBoardTheSkillsAndTheFieldsButtonsInSight(string words)
    {
        var areas = Battle.GroupBy(part => part.Area).Select(area => Kit.Rect(area.Key, [.. area.Select(part =>
                Kit.Rect(part.Part).With(new Image()).Size(part.Rect.Width, part.Rect.Height).At(Anchor.TopLeft, part.Rect.X, -part.Rect.Y))])
            .Fill());
        var screen = Kit.Canvas("Battle", 10, [.. areas]).Spawn();
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, null);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", words, PositionEnum.Top));
        Step(0.5);
        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.XMax <= 1280 && bubble.YMax <= 720, $"the bubble {bubble} leaves the screen");
        foreach (var (area, part, _) in Battle)
        {
            var kept = screen.Transform.Find($"{area}/{part}")!.RectTransform.ScreenRect;
            Assert.False(bubble.Overlaps(kept), $"the bubble {bubble} covers {part} {kept}");
        }
    }

    // The first dungeon as its opening words find it, in the screen's units with y down: the party in the middle of the
    // field, the goblins to their right, the board still empty on the left under the battle's own bar.
    private static readonly (string Part, Rect Rect)[] Opening =
    [
        ("Party", new Rect(690, 176, 240, 464)),
        ("Opponents", new Rect(1000, 190, 180, 280)),
        ("Frame", new Rect(10, 122, 620, 452)),
    ];

    // "Welcome, hero! Goblins hold the Ember Cellar..." and "Tap an enemy...": the bubble leaves the party, the goblins that
    // the words speak of and every button of the battle in sight, where it stood over the goblins, or over the pause and the
    // speed when the goblins were kept clear of; the empty board is no part of these words.
    [Theory]
    [InlineData("!!TUTORIAL_DUNGEON_WELCOME", PositionEnum.Bottom)]
    [InlineData("!!TUTORIAL_DUNGEON_TARGET", PositionEnum.Top)]
    public void AtTheFirstDungeonsOpeningTheBubbleLeavesThePartyTheGoblinsAndTheBattlesButtonsInSight(string words, PositionEnum edge)
    {
        var field = Kit.Canvas("Field", 10, [.. Opening.Select(part =>
            Kit.Rect(part.Part).With(new Image()).Size(part.Rect.Width, part.Rect.Height).At(Anchor.TopLeft, part.Rect.X, -part.Rect.Y))]).Spawn();
        var hud = Kit.Canvas("UI", 20, Node.Of<BattleModeView>(BattleModeView.Layout)).Spawn();

        // The battle's controls show once it starts.
        var controls = hud.GetComponentInChildren<BattleTopView>()!.GetComponent<CanvasGroup>()!;
        (controls.Alpha, controls.BlocksRaycasts) = (1, true);

        // The screen sets the dungeon's opening in the scene as it is arranged.
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        ServiceLocator.SetAndGet(new FirstFTUEScene());
        var environment = ServiceLocator.Get<TutorialEnvController>();
        environment.SetUpEnvironment(
            ServiceLocator.Get<TutorialStepDatabase>().Values.Single(step => step.name == TutorialStepName.FirstTimeInDungeon).tutorialEnvId, null);
        environment.SkipButton.Object.SetActive(edge == PositionEnum.Bottom);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", words, edge));
        Step(0.5);
        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.XMax <= 1280 && bubble.YMax <= 720, $"the bubble {bubble} leaves the screen");
        var kept = hud.GetComponentsInChildren<Button>().Where(button => button.Object.ActiveInHierarchy).Select(button => button.Object)
            .Concat(Opening.Take(2).Select(part => field.Transform.Find(part.Part)!.Object));
        foreach (var thing in kept)
            Assert.False(bubble.Overlaps(thing.RectTransform.ScreenRect), $"the bubble {bubble} covers {thing.Name} {thing.RectTransform.ScreenRect}");
    }

    // The first dungeon's lessons on the full board, in the screen's units with y down: the party in the middle of the
    // field and the heroes' skills under the board.
    private static readonly (string Area, string Part, Rect Rect)[] FullBoard =
    [
        ("World", "Party", new Rect(690, 176, 240, 464)),
        ("SkillPanel", "SkillButtons", new Rect(0, 584, 640, 136)),
    ];

    // "Drag a gem...", "Each match sends your heroes to attack...", "Four in a row make a bomb..." and "This hero's skill
    // is ready...": the bubble leaves the party, the goblins on the field, the skills and every button of the battle in
    // sight, and the board too while the field has room, where it stood at the field's foot over the lower goblin; the
    // goblins of the next wave, waiting beyond the right edge, are no part of what it keeps clear of. Where the goblins
    // stand from the field's top to its foot, the words stand over the board, which they only look at, rather than over
    // a fighter.
    [Theory]
    [InlineData("!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Bottom, 190, 470)]
    [InlineData("!!TUTORIAL_DUNGEON_MATCH", PositionEnum.Top, 190, 470)]
    [InlineData("!!TUTORIAL_DUNGEON_BOMB", PositionEnum.Top, 190, 470)]
    [InlineData("!!TUTORIAL_DUNGEON_SKILL", PositionEnum.Top, 190, 470)]
    [InlineData("!!TUTORIAL_DUNGEON_MATCH", PositionEnum.Top, 90, 700)]
    public void OnTheFullBoardTheBubbleLeavesThePartyTheGoblinsAndTheBattlesButtonsInSight(string words, PositionEnum edge, float goblinsTop, float goblinsFoot)
    {
        var frame = BoardPanel.Layout(out _).Spawn().GetComponentsInChildren<RectTransform>().Single(part => part.Name == "Frame");
        var field = Kit.Canvas("Fight", 10, [.. FullBoard.GroupBy(part => part.Area).Select(area => Kit.Rect(area.Key, [.. area.Select(part =>
                Kit.Rect(part.Part).With(new Image()).Size(part.Rect.Width, part.Rect.Height).At(Anchor.TopLeft, part.Rect.X, -part.Rect.Y))])
            .Fill())]).Spawn();
        var hud = Kit.Canvas("UI", 20, Node.Of<BattleModeView>(BattleModeView.Layout)).Spawn();
        var controls = hud.GetComponentInChildren<BattleTopView>()!.GetComponent<CanvasGroup>()!;
        (controls.Alpha, controls.BlocksRaycasts) = (1, true);

        // The fight is drawn a pixel to a unit, the screen's middle at the world's origin; the goblins are spheres.
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.AddComponent(new Camera { Orthographic = true, OrthographicSize = 360 });
        var goblins = new SceneObject("Opponents");
        var onField = new Rect(960, goblinsTop, 220, goblinsFoot - goblinsTop);
        foreach (var at in new[] { onField, new Rect(1500, 70, 260, 600) })
        {
            var goblin = new SceneObject("Goblin");
            goblin.Transform.SetParent(goblins.Transform, worldPositionStays: false);
            goblin.Transform.Position = new Vector3(at.Center.X - 640, 360 - at.Center.Y, 0);
            goblin.Transform.LocalScale = new Vector3(at.Width, at.Height, 1);
            goblin.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere });
        }

        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(
            ServiceLocator.Get<TutorialStepDatabase>().Values.Single(step => step.name == TutorialStepName.Match3FirstDungeon2).tutorialEnvId, null);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", words, edge));
        Step(0.5);
        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.XMax <= 1280 && bubble.YMax <= 720, $"the bubble {bubble} leaves the screen");
        var kept = hud.GetComponentsInChildren<Button>().Where(button => button.Object.ActiveInHierarchy)
            .Select(button => (button.Name, button.RectTransform.ScreenRect))
            .Concat(FullBoard.Select(part => (part.Part, field.Transform.Find($"{part.Area}/{part.Part}")!.RectTransform.ScreenRect)))
            .Append(("the goblins", new Rect(onField.X, 720 - onField.YMax, onField.Width, onField.Height)));
        if (goblinsTop > 100)
            kept = kept.Append(("the board", frame.ScreenRect));
        foreach (var (name, rect) in kept)
            Assert.False(bubble.Overlaps(rect), $"the bubble {bubble} covers {name} {rect}");
    }

    private static Node Lines(string name, Rect at, params (string Name, string Text, Rect At)[] lines) =>
        Kit.Rect(name, [.. lines.Select(line => Kit.Title(line.Text, 24).Named(line.Name).Size(line.At.Width, line.At.Height)
                .At(Anchor.TopLeft, line.At.X - at.X, -(line.At.Y - at.Y)))])
            .With(new Image()).Size(at.Width, at.Height).At(Anchor.TopLeft, at.X, -at.Y);

    // The dungeons as their lesson finds them: two cards that fill the popup below its title bar, each with its name, its
    // story and its badge on the left and top right of its picture, the first with its featured reward, the second with the
    // level that opens it at its foot.
    private static Node Dungeons() => Kit.Rect("Dungeons",
            Lines("Dungeon_1", new Rect(28, 92, 1224, 292), ("Name", "Goblin Warrens", new Rect(64, 116, 620, 56)),
                ("Description", "Stolen gold lies heaped in these tunnels.", new Rect(64, 176, 520, 96)),
                ("Featured", "Featured", new Rect(64, 296, 165, 56)), ("New", "NEW", new Rect(1048, 122, 164, 36))),
            Lines("Dungeon_2", new Rect(28, 392, 1224, 292), ("Name", "Sunken Crypt", new Rect(64, 416, 620, 56)),
                ("Description", "The marsh drains from these tombs.", new Rect(64, 476, 520, 96)),
                ("Requirement", "Requires player level 4", new Rect(64, 592, 480, 64)), ("New", "NEW", new Rect(1048, 422, 164, 36))))
        .Fill();

    // "Dungeons change every week...": the cards fill the screen, and the bubble stands over their pictures, leaving every
    // line of them in sight, where it lay across the foot of the screen over the level that opens the second.
    [Fact]
    public void OverTheDungeonsTheBubbleLeavesEveryLineOfTheirCardsInSight()
    {
        Kit.Screen(null, "!!TUTORIAL_NEXT", Kit.Back()).Spawn(PopupRoot.Transform);
        var popup = Kit.Canvas("PopupDungeon", 110, Dungeons()).Spawn();
        var environment = ServiceLocator.Get<TutorialEnvController>();
        environment.SetUpEnvironment(
            ServiceLocator.Get<TutorialStepDatabase>().Values.Single(step => step.name == TutorialStepName.OpenDungeons).tutorialEnvId, null);
        environment.SkipButton.Object.SetActive(true);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_DUNGEONS_INTRO"));
        Step(0.5);
        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.XMax <= 1280 && bubble.YMax <= 720, $"the bubble {bubble} leaves the screen");
        foreach (var line in popup.GetComponentsInChildren<Label>())
            Assert.False(bubble.Overlaps(line.RectTransform.ScreenRect), $"the bubble {bubble} covers {line.Name} {line.RectTransform.ScreenRect}");
    }

    // "Stronger already. Back home now.", the way back pointed at: the bubble leaves the power on each card of the strip in
    // sight, the raised hero's among them, where it lay over the foot of the strip; and the hero and his panel too.
    [Fact]
    public void AfterTheFirstLevelUpTheBubbleLeavesThePowerOnTheHeroesCardsInSight()
    {
        Kit.Screen(null, "!!TUTORIAL_NEXT", Kit.Back()).Spawn(PopupRoot.Transform);
        var room = Kit.Canvas("HeroRoom", 110,
                Lines("HeroPanel", new Rect(616, 96, 640, 600), ("Name", "Brannoch", new Rect(688, 176, 420, 52))),
                Kit.Rect("HeroStand", Kit.Rect("Hero").With(new Image()).Size(280, 310).At(Anchor.TopLeft, 265, -180)).Fill(),
                Lines("HeroList", new Rect(40, 488, 590, 200), [.. Enumerable.Range(0, 5).Select(card =>
                    ($"Power{card}", "335", new Rect(100 + (card * 125), 648, 64, 24)))]))
            .Spawn();
        AssertTheBubbleLeavesInSight(ServiceLocator.Get<TutorialStepDatabase>().Values.Single(step => step.name == TutorialStepName.AfterLevelUpHero)
                .tutorialEnvId, room, "Back", "!!TUTORIAL_HERO_BACK", PositionEnum.Bottom,
            ["HeroPanel", "Hero", .. Enumerable.Range(0, 5).Select(card => $"Power{card}")]);
    }

    // A thing drawn out of the first chest as the lesson finds it, in the screen's units with y down: its name, its picture,
    // how many came and how many the player now has, with the tap anywhere that goes on under them all.
    private static readonly (string Part, Rect Rect)[] Reveal =
    [
        ("Title", new Rect(530, 50, 560, 80)),
        ("ShardCard", new Rect(702, 192, 216, 216)),
        ("Amount/Number", new Rect(650, 419, 320, 72)),
        ("Total", new Rect(740, 502, 140, 48)),
    ];

    // "Take what is inside": the bubble leaves the thing taken and its count in sight.
    [Fact]
    public void AtAChestsRevealTheBubbleLeavesTheThingDrawnAndItsCountInSight()
    {
        static Node Part(string path, Rect at) => path.Split('/') is [var outer, var inner]
            ? Kit.Rect(outer, Part(inner, at)).Fill()
            : Kit.Rect(path).With(new Image()).Size(at.Width, at.Height).At(Anchor.TopLeft, at.X, -at.Y);
        var screen = Kit.Canvas("OpenChestView", 500,
                Kit.Rect("Continue").With(new Image { Color = Color.Clear }).Fill().With<Button>(),
                Kit.Rect("ItemPlace", [.. Reveal.Select(part => Part(part.Part, part.Rect))]).Fill())
            .Spawn();
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(5, null);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_CHEST_COLLECT", PositionEnum.Top));
        Step(0.5);
        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.XMax <= 1280 && bubble.YMax <= 720, $"the bubble {bubble} leaves the screen");
        foreach (var (part, _) in Reveal)
        {
            var kept = screen.Transform.Find($"ItemPlace/{part}")!.RectTransform.ScreenRect;
            Assert.False(bubble.Overlaps(kept), $"the bubble {bubble} covers {part} {kept}");
        }
    }

    // Gold or gems come out of the chest as a thing of the world, flying where the bubble would first stand: the bubble
    // keeps clear of it as it does of a card.
    [Fact]
    public void AtAChestsRevealTheBubbleLeavesTheThingOfTheWorldDrawnInSight()
    {
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.AddComponent(new Camera { FieldOfView = 60 });
        var stage = new SceneObject("ChestStage");
        var flight = new SceneObject("Flight");
        flight.Transform.SetParent(stage.Transform);
        flight.Transform.Position = new Vector3(0, 3.5f, 0);
        flight.Transform.LocalScale = new Vector3(3);
        flight.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere });
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(5, null);
        Step(0.1);

        dialog.ShowDialog(Words("zadi_ask", "!!TUTORIAL_CHEST_COLLECT", PositionEnum.Top));
        Step(0.5);
        var seen = TutorialDialogView.ScreenRectOf(flight)!.Value;
        Assert.True(seen.YMax > 600 && seen.Width > 100, $"the coin shows at {seen}");
        Assert.False(dialog.panel.ScreenRect.Overlaps(seen), $"the bubble {dialog.panel.ScreenRect} covers the coin {seen}");
    }

    // A dungeon's or a level's victory as the lesson finds it, in the screen's units with y down: the rank and the score,
    // the party's cards below them, what the win earns on the right, the way home and on at the foot, the title above.
    private static readonly (string Part, Rect Rect)[] Victory =
    [
        ("Headline", new Rect(185, 173, 598, 176)),
        ("ButtonStats", new Rect(185, 357, 598, 160)),
        ("Rewards", new Rect(800, 173, 296, 345)),
        ("ButtonHome", new Rect(382, 540, 68, 68)),
    ];

    // The trainer speaks of the win and points on: the popup leaves the bubble room only above its contents, and there it
    // must not stand over the party's cards, nor over the button it points at.
    [Theory]
    [InlineData(13, "PopupVictoryDungeon", "!!TUTORIAL_DUNGEON_WON")]
    [InlineData(14, "PopupVictoryCampaign", "!!TUTORIAL_CAMPAIGN_WON")]
    public void AtAVictoryTheBubbleLeavesThePartysCardsAndTheRewardsInSight(int environment, string popup, string words)
    {
        var parts = Victory.Select(part =>
            Kit.Rect(part.Part).With(new Image()).Size(part.Rect.Width, part.Rect.Height).At(Anchor.TopLeft, part.Rect.X, -part.Rect.Y));
        var on = Kit.Button("ButtonContinue", "!!TUTORIAL_NEXT", Tone.Main).Size(204, 68).At(Anchor.TopLeft, 694, -540);
        var title = Kit.Rect("Title").With<ScreenTitle>().Size(390, 70).At(Anchor.TopLeft, 445, -75);
        var screen = Kit.Canvas(popup, 500, [.. parts, on, title]).Spawn();
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(environment, null);
        Step(0.1);

        // Each part is looked for before the lesson lifts its button out of the popup.
        var kept = new[] { "ButtonStats", "ButtonContinue" }.Select(part => (part, Rect: screen.Transform.Find(part)!.RectTransform)).ToList();
        var lesson = new TutorialActionTapToButton();
        lesson.AddOnCompleteListener(() => { });
        lesson.SetData("ButtonContinue", true, TutorialEffect.ArrowPointing, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();
        dialog.ShowDialog(Words("zadi_ask", words, PositionEnum.Top));
        Step(0.5);

        var bubble = dialog.panel.ScreenRect;
        Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.XMax <= 1280 && bubble.YMax <= 720, $"the bubble {bubble} leaves the screen");
        foreach (var (part, rect) in kept)
        {
            Assert.False(bubble.Overlaps(rect.ScreenRect), $"the bubble {bubble} covers {part} {rect.ScreenRect}");
        }

        lesson.Dispose();
    }

    // On a screen wider than a victory's panel there is room beside it, where the bubble stands rather than over the panel's
    // corner. A screen of 1920 by 900 pixels is 1536 by 720 units, so the popup stands 128 units further right than on 1280.
    [Theory]
    [InlineData(13, "PopupVictoryDungeon", "!!TUTORIAL_DUNGEON_WON")]
    [InlineData(14, "PopupVictoryCampaign", "!!TUTORIAL_CAMPAIGN_WON")]
    public void OnAWideScreenTheBubbleStandsBesideAVictorysPanel(int environment, string popup, string words)
    {
        Display.Resize(1920, 900);
        var panel = new Rect(281, 117, 974, 520);
        Node Part(string name, Rect at) =>
            Kit.Rect(name).With(new Image()).Size(at.Width, at.Height).At(Anchor.TopLeft, at.X + 128 - panel.X, panel.Y - at.Y);
        var frame = Kit.Rect("Frame",
                [.. Victory.Select(part => Part(part.Part, part.Rect)), Part("ButtonContinue", new Rect(694, 540, 204, 68))])
            .With(new Image()).Size(panel.Width, panel.Height).At(Anchor.TopLeft, panel.X, -panel.Y);
        var screen = Kit.Canvas(popup, 500, frame, Kit.Rect("Title").With<ScreenTitle>().Size(390, 70).At(Anchor.TopLeft, 573, -75))
            .Spawn();
        AssertTheBubbleLeavesInSight(environment, screen, "ButtonContinue", words, PositionEnum.Top, ["Frame", "Title"]);
    }

    // In a window of 1280 by 720 a victory's panel leaves 120 units beside it, where the bubble with its trainer needs 180,
    // and less than 120 above and below it: the words stand there alone, clear of the panel and its ribbon, where they
    // stood over the panel's corner.
    [Theory]
    [InlineData(13, "PopupVictoryDungeon", "!!TUTORIAL_DUNGEON_WON")]
    [InlineData(14, "PopupVictoryCampaign", "!!TUTORIAL_CAMPAIGN_WON")]
    public void WhereAVictorysPanelLeavesNoRoomForTheTrainerTheWordsStandAloneBesideIt(int environment, string popup, string words)
    {
        var panel = new Rect(152, 113, 976, 525);
        Node Part(string name, Rect at) =>
            Kit.Rect(name).With(new Image()).Size(at.Width, at.Height).At(Anchor.TopLeft, at.X - panel.X, panel.Y - at.Y);
        var frame = Kit.Rect("Frame",
                [.. Victory.Select(part => Part(part.Part, part.Rect)), Part("ButtonContinue", new Rect(694, 540, 204, 68))])
            .With(new Image()).Size(panel.Width, panel.Height).At(Anchor.TopLeft, panel.X, -panel.Y);
        var screen = Kit.Canvas(popup, 500, frame,
                Kit.Rect("Title").With(new Image()).With<ScreenTitle>().Size(400, 80).At(Anchor.TopLeft, 440, -73))
            .Spawn();
        AssertTheBubbleLeavesInSight(environment, screen, "ButtonContinue", words, PositionEnum.Top, ["Frame", "Title"]);

        var (bubble, message) = (dialog.panel.ScreenRect, dialog.txtMessage.RectTransform.ScreenRect);
        Assert.False(dialog.trainerObj.Object.ActiveSelf, "the trainer stands beside words that have no room for him");
        Assert.True(bubble.Contains(message.Min) && bubble.Contains(message.Max - new Vector2(0.5f)), $"the words {message} leave the bubble {bubble}");
    }

    // A level's victory as its lesson finds it, in the screen's units with y down: the panel in the middle, with the stars,
    // the rewards and the party on it and the button on at its foot. The words speak of the panel: the bubble stands in the
    // room beside it rather than over its corner.
    [Fact]
    public void AtALevelsVictoryTheBubbleStandsBesideThePanel()
    {
        static Node Part(string name, Rect at) =>
            Kit.Rect(name).With(new Image()).Size(at.Width, at.Height).At(Anchor.TopLeft, at.X, -at.Y);
        var frame = Kit.Rect("Frame",
                Part("Stars", new Rect(266, 40, 264, 96)), Part("Rewards", new Rect(26, 150, 744, 186)),
                Part("Heroes", new Rect(138, 350, 520, 108)), Kit.Button("ButtonContinue", "!!TUTORIAL_NEXT", Tone.Main).Size(208, 72)
                    .At(Anchor.TopLeft, 386, -472))
            .With(new Image()).Size(796, 564).At(Anchor.TopLeft, 242, -97);
        var screen = Kit.Canvas("PopupVictoryView", 500, frame, Kit.Rect("Title").With<ScreenTitle>().Size(400, 80).At(Anchor.TopLeft, 440, -52))
            .Spawn();
        AssertTheBubbleLeavesInSight(2, screen, "ButtonContinue", "!!TUTORIAL_BATTLE_WON", PositionEnum.Top, ["Frame", "Title"]);
    }

    [Theory]
    [InlineData("Hero:102", 102, 0, 0, false)]
    [InlineData("Hero:102,100:-40,true", 102, 100, -40, true)]
    [InlineData("Hero:305,12,false", 305, 0, 0, false)]
    [InlineData("Hero", 0, 0, 0, false)]
    public void AHeroTrainerNamesItsHeroAndOptionallyItsPlaceAndFrame(string avatar, int hero, float x, float y, bool framed) =>
        Assert.Equal((hero, new Vector2(x, y), framed), TutorialDialogView.ReadHeroAvatar(avatar));

    [Fact]
    public void AtTheRightTheTrainerFacesTheWordsFromAfterThemAndHisCardTurnsWithHim()
    {
        dialog.ShowDialog(Words("Hero:102", place: PositionEnum.Right));
        Assert.Equal(0, dialog.words.GetSiblingIndex());
        Assert.Equal((1f, 1f), (dialog.trainerObj.LocalScale.X, dialog.heroCard.Transform.LocalScale.X));

        dialog.ShowDialog(Words("Hero:102", place: PositionEnum.Left));
        Assert.Equal((-1f, 1f), (dialog.trainerObj.LocalScale.X, dialog.heroCard.Transform.LocalScale.X));

        dialog.ShowDialog(Words("Hero:102", place: PositionEnum.Bottom));
        Assert.Equal(dialog.words.Parent!.ChildCount - 1, dialog.words.GetSiblingIndex());

        // In a narrow bubble, where the trainer stands in a column with the words, the words still come first.
        dialog.ShowDialog(Words("Hero:102", place: PositionEnum.Right));
        dialog.panel.SizeDelta = dialog.panel.SizeDelta with { X = 300 };
        dialog.AlignTrainerPos(1);
        Assert.Equal((Axis.Vertical, 0), (dialog.messageLayout.Direction, dialog.words.GetSiblingIndex()));
    }

    [Fact]
    public void AWordOfTwoCharactersBackslashAndNBreaksTheLine()
    {
        ((LocalizationManager)ServiceLocator.Get<ILocalizationManager>()).Merge(new() { ["!!TEST_TWO_LINES"] = @"First\nSecond" });
        dialog.ShowDialog(Words("zadi_ask", "!!TEST_TWO_LINES"));
        Assert.Equal("First\nSecond", dialog.Message);
    }

    // Each move lasts the current state's length times its count; a count of 0 goes on at once and -1 ends the moves.
    [Fact]
    public void TheKingsMovesWaitTheirCountOfTheStatesLengthAndEndAtMinusOne()
    {
        var animator = new SceneObject("Trainer").AddComponent<Animator>();
        animator.Controller = new AnimatorController(new AnimationClip("Idle", 1, WrapMode.Loop));
        dialog.trainerAnimator = animator;
        var moves = new Dictionary<string, int> { ["First"] = 2, ["Second"] = 0, ["Third"] = -1, ["Never"] = 1 };

        var routine = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(dialog.PlayAnimationTrainer(moves));
        Step();
        Assert.True(animator.ConsumeTrigger("First"));
        Step(1.9);
        Assert.False(animator.ConsumeTrigger("Second"));
        Step(0.2);

        Assert.True(animator.ConsumeTrigger("Second") && animator.ConsumeTrigger("Third"));
        Assert.False(animator.ConsumeTrigger("Never"));
        Assert.False(routine.IsRunning);
    }
}
