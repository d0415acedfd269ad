/*
 * Runs the tutorial scripts that mark cells in the event, summon and leaderboard lists, and checks
 * when each mark comes and goes. The constructor registers the resource managers and spawns the
 * tutorial canvas before a script can draw on it. A typical test sets the tables and the clock,
 * opens a screen, steps so that the list fills its cells, and starts a script. Marks are read back
 * through the environment controller by the cell's object, and because lists fill cells again in
 * place, some tests refill them and look once more.
 */
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class ListTipScriptTests : EventTest
{
    /// <summary>
    /// The id of the gacha that Tutorial12_1 marks; the summon test takes a gacha with another id
    /// as the unmarked case.
    /// </summary>
    private const int Training = 100;

    public ListTipScriptTests()
    {
        Templates.Scan(typeof(View).Assembly);
        Register<ScreenCanvasGroupManager>();
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        ServiceLocator.Set<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        TestRoutineRunner.Register();
        TutorialCanvas.Layout().Spawn();
        TutorialManager.IsFTUE = true;
    }

    private static TutorialEnvController Environment => ServiceLocator.Get<TutorialEnvController>();

    public override void Dispose()
    {
        // The flag is static, so without this it would stay on for the tests that run later.
        TutorialManager.IsFTUE = false;
        base.Dispose();
    }

    // Every running tournament is ringed, and not one still to start; once the running ones have ended, the list
    // filling their cells again takes the rings off.
    [Fact]
    public void TheRunningTournamentsOfTheListAreRingedUntilTheyEnd()
    {
        // On 1 March 2026 the first two rows lie between their start and end dates, while T_SOON
        // starts on 1 June. It gets a cell all the same, which shows that being listed is not
        // enough for a ring.
        Tables(
            tasks: WinTask("W1", 3),
            competitive: string.Join('\n',
                "T_RUN,,,,,,,1,False,,W1,2026-02-20 00:00:00,2026-03-05 00:00:00,,,0,0,R,",
                "T_DAY,,,,,,,1,False,,W1,2026-02-28 00:00:00,2026-03-02 00:00:00,,,0,0,R,",
                "T_SOON,,,,,,,1,False,,W1,2026-06-01 00:00:00,2027-01-01 00:00:00,,,9000000,0,R,"));
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        ServiceLocator.SetAndGet(Context.CreateEventController()).Init([]);
        // The screen is tall enough for all three tournaments to have active cells at once, since
        // Ringed sees active cells only.
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Size(1280, 2000).Spawn().GetComponent<EventRoomScreen>()!;
        room.Open();
        room.CurrentEventType.Value = (int)EventType.Competitive;
        room.OpenView(room.EventListView);
        Step(0.1);
        var script = new Tutorial72_1();

        script.Start("");
        Assert.Equal([("T_RUN", true), ("T_DAY", true), ("T_SOON", false)], Ringed(room));

        // 6 March is past both end dates, 5 March and 2 March. The rings are looked at again when
        // ReloadData fills the cells, so moving the clock must be followed by the reload.
        TimerManager.CurrentStamp = Stamp("2026-03-06 00:00:00");
        room.EventListView.Scrollview.ReloadData();
        Assert.All(Ringed(room), cell => Assert.False(cell.Ringed));

        script.End();
        // Back on 1 March both tournaments run again, so a script that still reacted after End
        // would ring them on this reload.
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        room.EventListView.Scrollview.ReloadData();
        Assert.All(Ringed(room), cell => Assert.False(cell.Ringed));
    }

    // The tournaments' lesson forces nothing, and the tutorial's layer shows only while something holds it, as the forced
    // lessons before it did and let go: the ring holds it while the step lasts, and lets it go with the step, so that a
    // mark an earlier step left on the screen does not come back after it.
    [Fact]
    public void TheRingOfTheUnforcedTournamentsLessonShowsUntilItsStepEnds()
    {
        Tables(tasks: WinTask("W1", 3), competitive: "T_RUN,,,,,,,1,False,,W1,2026-02-20 00:00:00,2026-03-05 00:00:00,,,0,0,R,");
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        ServiceLocator.SetAndGet(Context.CreateEventController()).Init([]);
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Size(1280, 720).Spawn().GetComponent<EventRoomScreen>()!;
        room.Open();
        room.CurrentEventType.Value = (int)EventType.Competitive;
        room.OpenView(room.EventListView);
        Step(0.1);
        var back = room.GetComponentsInChildren<Button>().First(button => button.Object.ActiveInHierarchy);
        // Plays through an earlier forced step on some visible button: force and highlight are set
        // and then released. The effect object is fetched before the release, because the lookup
        // by target may no longer give it afterwards.
        Environment.SetForceEffect(back.Object, true, true);
        Environment.SetHighlightObject(back.Object, TipMarks.Glow(TutorialEffect.RingGlowM));
        var left = Environment.GetEffectObject(back.Object)!;
        Environment.UnSetForceEffect();
        Environment.UnSetEffectObject(back.Object, true);
        Assert.False(left.ringGlow.ActiveInHierarchy);
        var script = new Tutorial72_1();

        script.Start("");
        Step(0.1);
        var cell = room.EventListView.Scrollview.ActiveCellViews.OfType<EventItemView>().Single();
        var ring = Environment.GetEffectObject(cell.Object)!.ringGlow;
        // ActiveInHierarchy also needs every parent to be active, so this fails if the ring is
        // switched on while the tutorial's layer above it is hidden.
        Assert.True(ring.ActiveInHierarchy, "the ring is drawn");
        Assert.Equal(new Vector3(30), ring.Transform.LocalScale);

        script.End();
        Step(0.1);
        Assert.False(ring.ActiveInHierarchy);
        Assert.False(left.ringGlow.ActiveInHierarchy, "the earlier step's mark stays out of sight");
        // Ending twice must not let go of the layer twice: the number of holders has to come back
        // to exactly 0, or the layer's showing would be out of step with the lessons that follow.
        script.End();
        Assert.Equal(0, ServiceLocator.Get<TutorialCamRef>().AmountObjectNeedCam);
    }

    // The events lesson comes after the first course, and may begin before the list has filled its cells.
    [Fact]
    public void AfterTheFirstCourseTheRunningTournamentIsRingedOnceTheListFillsBehindTheLesson()
    {
        TutorialManager.IsFTUE = false;
        Tables(tasks: WinTask("W1", 3), competitive: "T_RUN,,,,,,,1,False,,W1,2026-02-20 00:00:00,2026-03-05 00:00:00,,,0,0,R,");
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        ServiceLocator.SetAndGet(Context.CreateEventController()).Init([]);
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Size(1280, 2000).Spawn().GetComponent<EventRoomScreen>()!;
        room.Open();
        var script = new Tutorial72_1();

        // The list view is not open yet, so there is no tournament cell to mark at this point. The
        // ring found below can come only from the script reacting to the later fill.
        script.Start("");
        room.CurrentEventType.Value = (int)EventType.Competitive;
        room.OpenView(room.EventListView);
        Step(0.1);

        Assert.Equal([("T_RUN", true)], Ringed(room));
        script.End();
    }

    // The list fills its cells again in place: a cell filled again with another banner loses the ring, and one filled with the
    // training banner gets it back.
    [Fact]
    public void TheTrainingSummonIsRingedWhereverTheListShowsIt()
    {
        TestBundles.Open();
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Spawn();
        Step(0.5);
        var list = ServiceLocator.Get<SummonListView>();
        // The cells are filled before the script starts, so the first mark has to come from Start
        // itself and not from a later fill.
        list.RefreshData();
        var cell = Assert.Single(list.GachaViews);
        Assert.Equal(Training, cell.Data?.Id);
        var script = new Tutorial12_1();

        script.Start("");
        Assert.NotNull(Environment.GetEffectObject(cell.Object));

        var other = ServiceLocator.Get<GachaDatabase>().Values.First(gacha => gacha.Id != Training);
        cell.SetData(other);
        // The script is handed the refilled cell directly and must take the mark off, because the
        // cell now shows a gacha whose id is not 100.
        script.OnSetDataGachaViewEvent(cell);
        Assert.Null(Environment.GetEffectObject(cell.Object));

        list.RefreshData();
        Step();
        // The cell is fetched again after the refresh, since the banner may now be shown by
        // another cell object.
        var again = Assert.Single(list.GachaViews);
        Assert.NotNull(Environment.GetEffectObject(again.Object));

        script.End();
        Assert.Null(Environment.GetEffectObject(again.Object));
    }

    // The player's row stands far down the board, so it is brought into view before it is marked; the marks stay until
    // the later step takes them off.
    [Fact]
    public void ThePlayersOwnRowIsScrolledToAndMarkedUntilTheNextStepTakesTheMarksOff()
    {
        Tables(
            tasks: WinTask("W1", 3),
            competitive: "T_RUN,,,,,,,1,False,,W1,2026-02-20 00:00:00,2026-03-05 00:00:00,,,0,0,R,",
            rewards: "R,1,1,,Gem:5");
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        var events = ServiceLocator.SetAndGet(Context.CreateEventController());
        events.Init([]);
        var player = Master.playerData;
        var answer = new EventLeaderBoardResponseProto { RankInfo = new() { Rank = 40 } };
        // Builds 60 records, of which only rank 40 carries the player's own id and name; the
        // others are bots named after their rank.
        answer.Leaderboard.Add(Enumerable.Range(1, 60).Select(rank => rank == 40
            ? new EventLeaderBoardResponseProto.Types.BoardRecord { Id = player.PlayerId, Name = player.PlayerName, Rank = rank }
            : new EventLeaderBoardResponseProto.Types.BoardRecord { Id = $"bot{rank}", Name = $"bot{rank}", Rank = rank }));
        var tournament = (CompetitiveEvent)events.GetEvent("T_RUN")!;
        tournament.Leaderboard.UpdateLeaderboard(answer);
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Size(1280, 720).Spawn(Kit.Canvas("RoomCanvas", 0).Spawn().Transform).GetComponent<EventRoomScreen>()!;
        room.Open();
        room.OpenEvent([tournament]);
        Step(0.1);
        // Both checks guard the test's premise. The board has rows, yet none is the player's, so
        // finding that row later proves that the script scrolled to it.
        Assert.NotEmpty(Rows(room));
        Assert.DoesNotContain(Rows(room), row => row.Data?.Name == player.PlayerName);

        new Node("Eye").Tag(Camera.MainTag).With(new Camera()).Spawn();
        new Tutorial73_1().Start("");
        // Leaves time for the scroll to arrive and for the marking that follows it.
        Step(1.5);

        var mine = Rows(room).Single(row => row.Data?.Name == player.PlayerName);
        // Row and Frame are read from the type and not from an instance, so they can still be
        // reached although the script object was not kept.
        Assert.Equal(mine, Tutorial73_1.Row);
        Assert.True(Environment.GetEffectObject(mine.Object)?.SignBoard.ActiveSelf);
        Assert.NotNull(Tutorial73_1.Frame);
        Assert.Equal(mine.Transform, Tutorial73_1.Frame?.Transform.Parent);
        Assert.True(Tutorial73_1.Frame!.ActiveSelf);

        var unmark = new Tutorial73_2();
        unmark.Start("");
        unmark.End();
        Assert.Null(Environment.GetEffectObject(mine.Object));
        // The frame still exists and is only switched off, whereas the row's effect object can no
        // longer be looked up.
        Assert.False(Tutorial73_1.Frame.ActiveSelf);
    }

    /// <summary>
    /// Gives only the rows that have an active cell at the moment; a row scrolled out of view is
    /// missing from the result.
    /// </summary>
    private static IEnumerable<LeaderboardItemView> Rows(EventRoomScreen room) =>
        room.LeaderboardView.Rows.ActiveCellViews.OfType<LeaderboardItemView>();

    /// <summary>
    /// A cell without an effect object yields null, and null == true is false, so it counts as not
    /// ringed. ActiveSelf asks only whether the ring itself is switched on, not whether the layer
    /// above it shows.
    /// </summary>
    private static List<(string Id, bool Ringed)> Ringed(EventRoomScreen room) =>
    [
        .. room.EventListView.Scrollview.ActiveCellViews.OfType<EventItemView>()
            .Select(cell => (cell.EventData!.Id, Environment.GetEffectObject(cell.Object)?.ringGlow.ActiveSelf == true)),
    ];
}
