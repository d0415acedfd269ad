/*
 * Runs single tutorial actions, and one squad script, against small screens built on the spot, and
 * checks when each completes and which control it points at. The constructor registers the routine
 * runner and spawns the tutorial canvas before an action starts. Most tests hand an action its raw
 * table value through Lesson, then step time or tap and compare the shared completion count. A
 * count of 0 means that the step still waits, and since completions are added up, a second one
 * would show as 2.
 */
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class ScreenLessonTests : UITest
{
    private const int Warrens = 1;

    private int completions;

    public ScreenLessonTests()
    {
        TestRoutineRunner.Register();
        TutorialCanvas.Layout().Spawn();
    }

    [Fact]
    public void ATimelineSectionThatIsNotToStayPausedCompletesAtItsEndAndRunsOnAfterTheStep()
    {
        var player = Timeline();
        // The section runs from 0 to 4 seconds. After 3 seconds the lesson still waits; 1.2 more
        // gives 4.2, past the end, so it completes. One further second puts the time near 5.2, and
        // the range checked below leaves room for the size of a step.
        var lesson = Lesson<TutorialActionPlayTimeline>("Cut,0,4,false", disposeOnComplete: true);
        Step(3);
        Assert.Equal(0, completions);

        Step(1.2);
        Assert.Equal(1, completions);
        Assert.True(player.IsPlaying, "the timeline runs on from the end of its section");
        Step(1);
        Assert.InRange(player.Time, 4.9, 5.3);

        // Disposing a lesson that has already completed must not complete it a second time.
        lesson.Dispose();
        Step(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ANegativeStartPausesTheTimelineWhereItIsAndDisposalStopsIt()
    {
        var player = Timeline();
        player.Play(2, force: true);
        Step(0.5);

        // Half a second of play from 2 puts the timeline near 2.5. The start of -1 is not a time
        // to jump to, so it must pause right there, and with no section to wait for the lesson
        // completes at once.
        var lesson = Lesson<TutorialActionPlayTimeline>("Cut,-1");
        Assert.Equal((1, PlayState.Paused), (completions, player.State));
        Assert.InRange(player.Time, 2.4, 2.6);

        lesson.Dispose();
        Assert.Equal(PlayState.Stopped, player.State);
    }

    [Fact]
    public void ATimelineThatIsNotThereLeavesTheStepToItsEndCondition()
    {
        Lesson<TutorialActionPlayTimeline>("Nowhere,0,4");
        // Five seconds go past the section's end at 4, so a lesson that merely counted the time
        // would have completed by now.
        Step(5);

        Assert.Equal(0, completions);
    }

    [Theory]
    [InlineData("DungeonArea", 0, 1)]
    [InlineData("CampaignArea,OutQuart,0.5", 0, 0)]
    [InlineData("CampaignArea,OutQuart,0.5", 0.6, 1)]
    public void TheHomeStripJumpsAtOnceWithoutAnEasingAndOtherwiseCompletesWhenItStops(
        string value, double seconds, int expected)
    {
        Create<EventSystemRef>();
        // Eight cards of 400 make a content 3200 wide in a strip of 1280, so there is room to
        // scroll.
        var cards = Enumerable.Range(0, 8).Select(_ => Kit.Rect("Area").Size(400, 200));
        Kit.RowList("Strip", cards).Gap(0).Pad(0).Size(1280, 264).With<BaseUIScrollView>(out var strip)
            .Into(out strip._scrollRect).Spawn(PopupRoot.Transform);
        // The cards need their sizes before the action can work out where an area lies.
        LayoutSystem.Flush();
        Step(0.2);

        Lesson<TutorialActionJumpToAreaInMain>(value);
        Step(seconds);

        Assert.Equal(expected, completions);
        // This holds even in the case that has not completed yet: an eased jump must already be
        // moving when no time has passed.
        Assert.True(strip.ScrollRect.Content.AnchoredPosition.X < 0, "the strip has left its start");
    }

    [Fact]
    public void ANarrativeCompletesAtOnceWhetherItsObjectIsThereOrNot()
    {
        Lesson<TutorialActionShowZadiNarrative>("Nowhere");

        Assert.Equal(1, completions);
    }

    /// <summary>
    /// A saved setting that already matches the mode, true with "1" or false with "0", completes
    /// the lesson at once and leaves it without a target. The other two cases wait and point at the
    /// toggle.
    /// </summary>
    [Theory]
    [InlineData(false, "1", 0)]
    [InlineData(true, "1", 1)]
    [InlineData(true, "0", 0)]
    [InlineData(false, "0", 1)]
    public void TheAutoPlayLessonEndsOnceTheBattlePlaysInItsModeAndNotBefore(bool savedAuto, string mode, int atOnce)
    {
        SamplePlayer.Load();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        SaveData.Save(savedAuto, AutoMoveControl.KeyAutoSkill);
        Kit.Canvas("UI", 10, Kit.Group("BattleModeUI", Kit.Group("TopBar",
                Node.Of<AutoMoveControl>(control => Kit.Button("AutoMove", Tone.Confirm).Size(108, 68)
                    .With<ImageChangeGrayScale2>().Into(out control.effect)).Into(out AutoMoveControl auto))))
            .Spawn();
        Step();

        var lesson = Lesson<TutorialActionSwitchBattleMode>(mode);
        Assert.Equal(atOnce, completions);
        Assert.Equal(atOnce == 1 ? null : auto.Object, lesson.Target);

        // The tap flips the setting in each case. A waiting lesson goes from 0 to 1 by it, and one
        // that had completed must stay at 1.
        Tap(auto);
        Assert.Equal(1, completions);
        Assert.Equal(!savedAuto, SaveData.Get(AutoMoveControl.KeyAutoSkill, savedAuto));
    }

    // The first dungeon's levels 1 to 3: level 1 won with S, level 2 with D (not cleared), level 3 not played.
    [Theory]
    [InlineData(typeof(TutorialActionTapToDungeonLevelUncleared), "2", "attack 2")]
    [InlineData(typeof(TutorialActionTapToDungeonLevelUncleared), "1", "close")]
    [InlineData(typeof(TutorialActionTapToDungeonLevelUncleared), "99", "close")]
    [InlineData(typeof(TutorialActionTapToDungeonLevelHasntClear), "S", "close")]
    [InlineData(typeof(TutorialActionTapToDungeonLevelHasntClear), "A", "attack 2")]
    [InlineData(typeof(TutorialActionTapToDungeonLevelHasntClear), "F", "attack 3")]
    public void ADungeonLevelLessonPointsAtTheLevelToPlayOrAtTheWayOut(Type action, string value, string expected)
    {
        var master = SamplePlayer.Load();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        var history = master.GetDungeonHistoryData(Warrens);
        history.DungeonLevelsHistoryData[1] = new DungeonLevelHistoryData(1, 900, 0, (int)DungeonRank.S);
        history.DungeonLevelsHistoryData[2] = new DungeonLevelHistoryData(2, 100, 0, (int)DungeonRank.D);
        var levels = ServiceLocator.Get<DungeonsDatabase>()[Warrens].DungeonLevelDatas;
        var popup = Node.Of<PopupDungeonLevel>(PopupDungeonLevel.Layout).Spawn(PopupRoot.Transform).GetComponent<PopupDungeonLevel>()!;
        popup.ScrollerController.PopulateData([.. levels.Take(3)], Warrens, maxCompleted: 2, isStarted: true, isEnded: false, rank: 0);
        Step(0.2);

        // The action's type is known only at run time, so it is set up by hand and not through
        // Lesson. The listener is added before Execute, because an action may complete inside that
        // call.
        var lesson = (TutorialActionTapToButton)Activator.CreateInstance(action)!;
        lesson.AddOnCompleteListener(() => completions++);
        lesson.SetData(value, false, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();

        var attack = popup.ScrollerController.Scroller.ActiveCellViews.OfType<BaseDungeonLevelItemView>()
            .FirstOrDefault(row => row.AttackButton.Object == lesson.Target);
        // DataIndex counts from 0, hence the + 1. If the target is neither the close button nor an
        // attack button in view, the row is null and the text ends after "attack ", which matches
        // no case.
        Assert.Equal(expected, lesson.Target == popup.CloseButton.Object ? "close" : $"attack {attack?.DataIndex + 1}");
        Assert.Equal(0, completions);
        // An attack would start the battle, which this fixture has no room for; the way out is tapped.
        if (expected == "close")
        {
            Tap(popup.CloseButton);
            Assert.Equal(1, completions);
        }
    }

    [Fact]
    public void ADungeonLevelLessonWithoutItsPopupEndsAtOnce()
    {
        SamplePlayer.Load();
        Lesson<TutorialActionTapToDungeonLevelUncleared>("1");

        Assert.Equal(1, completions);
        Assert.Contains("CAN'T FIND PopupDungeonLevel", Logged);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADungeonsSquadIsSavedWithTheGivenHeroesOnlyOnceItsFirstLevelHasCome(bool levelCame)
    {
        var master = SamplePlayer.Load();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        ServiceLocator.Set(new TargetGameDataMaster(new OpponentTurnBaseSquadData()));
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
        // Copied before the script runs, so that a change made to the squad in place cannot alter
        // the expected heroes.
        var before = master.GetDungeonHistoryData(1).SquadData.GetSquadList().ToArray();
        using var server = new FakeServer(Host)
        {
            Answer = request => request.Code == "113002" && !levelCame ? Reply.Error(1, status: 200) : Reply.Ok(new DungeonGetResponseProto()),
        };

        // After the underscore each piece stands for one place in the squad: 702 takes the first,
        // while the empty piece and "x" leave theirs as they were.
        new TutorialChangeDungeonSquad().Start("1_702,,x");
        server.Settle();

        var formations = server.Requests.Where(request => request.Code == "113001")
            .Select(request => request.Envelope.Data.Unpack<DungeonFormationRequestProto>()).ToList();
        Assert.Equal(levelCame ? 1 : 0, formations.Count);
        if (levelCame)
        {
            Assert.Equal([702, .. before.Skip(1)], formations[0].Formations[formations[0].Select].Hero);
        }
    }

    /// <summary>
    /// The object is named Cut because the lesson values look the timeline up by that name. The
    /// label at 9 lies well past the section's end at 4, which leaves the timeline something to run
    /// on into.
    /// </summary>
    private static TimelinePlayer Timeline()
    {
        var player = new SceneObject("Cut").AddComponent<TimelinePlayer>();
        player.Timeline = new Timeline(new Track("Marks").Label(9, "End"));
        return player;
    }

    private T Lesson<T>(string value, bool disposeOnComplete = false) where T : TutorialActionBase, new() =>
        Lessons.Run<T>(value, () => completions++, disposeOnComplete);
}
