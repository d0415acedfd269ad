/*
 * Exercises the event controller from table rows and server state to what the player is shown:
 * progress, locks, banners, the featured challenge and score bars. The constructor fills the
 * tables and subscribes to the signals, but leaves the controller unbuilt, so that a test can
 * replace the tables first. Build then creates it and applies the login list, after which
 * UpdateEvent, a gain of experience or a clan exit moves the state on. What the signals report
 * gathers in notifications and completed.
 */
using Google.Protobuf.Collections;
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class EventControllerTests : EventTest
{
    private const string Window = "2026-01-01 00:00:00,2027-01-01 00:00:00";
    private readonly List<EventNotification> notifications = [];
    private readonly List<string> completed = [];
    /// <summary>
    /// Stays null until Build runs, so a test must call Build before it touches this field.
    /// </summary>
    private EventController events = null!;

    public EventControllerTests()
    {
        // W1, W2 and W3 form a chain with targets 3, 10 and 25. In the interpolated text a literal
        // brace has to be written as an inserted string, and quotes are doubled because the JSON
        // sits inside a quoted table cell.
        Tables(
            tasks: string.Join('\n', WinTask("W1", 3), WinTask("W2", 10), WinTask("W3", 25), WinTask("K1", 2, "\"{\"\"XP_GREATER\"\": 40}\"")),
            challenges: $"""
                C_OPEN,,,,,,,1,False,,"W1,W2,W3",{Window},,,0,0
                C_LOCKED,,,,,,"{"{"}""XP_GREATER"": 40{"}"}",100,True,,K1,{Window},,,0,0
                """,
            achievements: "A1,\"W1,K1\",,,,,,,5,False,",
            quests: $"Q_DAILY,Daily,0,,,,,,,0,False,,86400,\"W1,W2\",{Window}");
        // Subscribed before Build, so signals raised while the login list is applied are recorded
        // as well.
        ServiceLocator.Get<EventNotificationSignal>().AddListener(notifications.Add);
        ServiceLocator.Get<EventCompleteSignal>().AddListener(completed.Add);
    }

    [Fact]
    public void EachRowBecomesOneEventOfItsKind()
    {
        Build();
        // Events come in the order challenges, achievements, quests. The quest text names only a
        // daily row, yet weekly and monthly quests are present too, so their ids are read from the
        // controller.
        Assert.Equal(
            ["C_OPEN", "C_LOCKED", "A1", events.DailyQuest.Id, events.WeeklyQuest.Id, events.MonthlyQuest.Id],
            events.Events.Select(live => live.Id));
        Assert.Equal(2, events.Challenges.Count);
        Assert.IsType<DailyQuestEvent>(events.DailyQuest);
        Assert.IsType<CMMonthlyEvent>(events.MonthlyQuest);
        Assert.IsType<CMChallengeEvent>(events.Challenges[0]);
    }

    [Fact]
    public void ALoginListSetsWhatItNamesAndLeavesTheRestAtNothing()
    {
        // A Completed other than zero marks the event as finished, and the task's Reward value
        // arrives as its ClaimTime. Tasks are matched by id, which puts W2 at index 1.
        Build(new RbeEventProto { Id = "C_OPEN", Completed = 5, Tasks = { new RbeTaskProto { Id = "W2", Progress = 4, Reward = 7 } } });

        var open = events.GetEvent("C_OPEN")!;
        Assert.Equal((4, 7L, true), (open.Tasks[1].Current.Value, open.Tasks[1].ClaimTime, open.Completed.Value));
        Assert.All(events.GetEvent("A1")!.Tasks, task => Assert.Equal((0, 0L), (task.Current.Value, task.ClaimTime)));
        Assert.Null(events.GetEvent("NOWHERE"));
    }

    [Fact]
    public void AnEventIsCompletedOnceAndAnUnknownStateChangesNothing()
    {
        Build();
        events.UpdateEvent(new RbeEventProto { Id = "C_OPEN", Completed = 9 }, showNotification: true);
        // The second message carries a different completion value, but the event is already
        // complete, so the signal is not sent again.
        events.UpdateEvent(new RbeEventProto { Id = "C_OPEN", Completed = 10 }, showNotification: true);
        events.UpdateEvent(new RbeEventProto { Id = "NOWHERE", Tasks = { new RbeTaskProto() } }, showNotification: true);

        Assert.Equal(["C_OPEN"], completed);
        Assert.True(events.GetEvent("C_OPEN")!.Synced.Value);
        Assert.Contains(Logged, line => line == "CHECK BUG HERE NOWHERE 1");
    }

    [Fact]
    public void LeavingTheClanClearsTheClansProgressAndScoreButKeepsThePlayersOwnClaims()
    {
        // Replaces the constructor's rows before Build. C_OPEN and both clan challenges share the
        // task W2, which lets the end of the test show that progress is held per event and not per
        // task.
        Tables(
            tasks: string.Join('\n', WinTask("W2", 10), WinTask("W3", 25)),
            challenges: $"C_OPEN,,,,,,,1,False,,W2,{Window},,,0,0",
            clanChallenges: $"CC,,,,,,,1,False,,W2,{Window},,,0,0\nCC_DONE,,,,,,,1,False,,W2,{Window},,,0,0",
            clanCompetitive: $"CT,,,,,,,1,False,,W3,{Window},,,0,0,R,",
            rewards: "R,1,1,,Gem:5");
        Build(
            new RbeEventProto { Id = "C_OPEN", Tasks = { new RbeTaskProto { Id = "W2", Progress = 4 } } },
            new RbeEventProto { Id = "CC", Completed = 3, Tasks = { new RbeTaskProto { Id = "W2", Progress = 10, Reward = 8 } } },
            new RbeEventProto { Id = "CC_DONE", Tasks = { new RbeTaskProto { Id = "W2", Progress = 10 } } },
            new RbeEventProto
            {
                Id = "CT", Tasks = { new RbeTaskProto { Id = "W3", Progress = 1 } },
                Competitive = new RbeCompetitiveProto { Score = 1762, Rank = 2, Trigger = 5 },
            });

        // Progress 10 of 10 with no claim makes one unclaimed task. Checking for 1 here gives the
        // 0 after the clan exit its meaning.
        Assert.Equal(1, events.GetEvent("CC_DONE")!.UnclaimedTasks.Value);
        events.ForgetClanEvents();

        Assert.Equal(0, events.GetEvent("CC_DONE")!.UnclaimedTasks.Value);
        var (challenge, tournament) = (events.GetEvent("CC")!, (CompetitiveEvent)events.GetEvent("CT")!);
        // Progress falls to 0 but the claim time of 8 stays, so the task still counts as claimed.
        Assert.Equal((0, 8L), (challenge.Tasks[0].Current.Value, challenge.Tasks[0].ClaimTime));
        // Score and rank belong to the clan and are cleared, while the 5 triggers are the player's
        // own and remain.
        Assert.Equal((0, 0, 5), (tournament.Leaderboard!.Score.Value, tournament.Leaderboard.Rank, tournament.triggerTime.Value));
        Assert.Equal(4, events.GetEvent("C_OPEN")!.Tasks[0].Current.Value);
    }

    [Fact]
    public void MilestonesOfAChainThatMoveTogetherMakeOneBanner()
    {
        Build();
        // Twelve wins fill W1 and W2 and bring W3 to 12 of 25. The three bars share one banner,
        // and each starts at the target before it: 0, 3, 10.
        events.UpdateEvent(Wins("C_OPEN", 12), showNotification: true);

        var banner = Assert.Single(notifications);
        Assert.Equal([3, 10, 25], banner.Ceiling);
        Assert.Equal([3, 10, 12], banner.Current);
        Assert.Equal([0, 3, 10], banner.Floor);

        notifications.Clear();
        // Sending the same counts again moves nothing, so no banner comes. The step to 13 does
        // move W3 but is sent with notifications off.
        events.UpdateEvent(Wins("C_OPEN", 12), showNotification: true);
        events.UpdateEvent(Wins("C_OPEN", 13), showNotification: false);
        Assert.Empty(notifications);
    }

    [Fact]
    public void AnEntryRuleLocksAnEventUntilThePlayerMeetsIt()
    {
        Build();
        var locked = events.GetEvent("C_LOCKED")!;
        Assert.False(locked.Unlocked.Value);
        Assert.Equal("Reach level 1", locked.EntryRuleDetail);
        // C_LOCKED has the higher weight and the mark, yet a locked event is not featured.
        Assert.Same(events.GetEvent("C_OPEN"), events.GetFeaturedChallenge());

        // No server message follows: the gain of experience alone unlocks the event and its task
        // K1, which carries the same rule, and the featured challenge changes with them.
        Master.playerData.AddEXP(40);
        Assert.True(locked.Unlocked.Value);
        Assert.True(locked.Tasks[0].Unlocked.Value);
        Assert.Same(locked, events.GetFeaturedChallenge());
    }

    [Fact]
    public void AClanEventsLockSpeaksTheLanguageThatThePlayerSwitchesTo()
    {
        Tables(tasks: WinTask("W1", 3), clanChallenges: $"CC,,,,,,,1,False,,W1,{Window},,,0,0");
        Build();
        var clans = events.GetEvent("CC")!;
        // The English text is read first, so a detail remembered from this read would show up as a
        // failure after the switch.
        Assert.Equal("Join a clan to take part", clans.EntryRuleDetail);

        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!NEED_JOIN_CLAN_FIRST,Hãy gia nhập bang hội để tham gia",
        });
        Step();

        Assert.False(clans.Unlocked.Value);
        Assert.Equal("Hãy gia nhập bang hội để tham gia", clans.EntryRuleDetail);
    }

    [Fact]
    public void TheNewsPictureOfTheFeaturedChallengeIsJoinedOnceAndFollowsTheFeature()
    {
        Tables(
            tasks: string.Join('\n', WinTask("W1", 3), WinTask("K1", 2, "\"{\"\"XP_GREATER\"\": 40}\"")),
            challenges: $"""
                C_OPEN,,,,,open,,1,False,,W1,{Window},,,0,0
                C_LOCKED,,,,,locked,"{"{"}""XP_GREATER"": 40{"}"}",100,True,,K1,{Window},,,0,0
                """);
        Build();
        // The banner path is given only a suffix, so it has to find the controller through the
        // locator.
        ServiceLocator.Set(events);
        var news = new ChallengeGameNewBannerPath("_NEWS");
        Assert.Equal("open_NEWS", news.GetBanner());

        // The card asks again at each turn.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = news.GetBanner();
        // The byte count is read while the arguments are evaluated, before the assertion can
        // allocate anything itself. Zero bytes means the joined text is kept and not built again.
        Assert.Equal(("open_NEWS", 0L), (again, GC.GetAllocatedBytesForCurrentThread() - before));

        Master.playerData.AddEXP(40);
        // The kept text must give way when another challenge becomes the featured one.
        Assert.Equal("locked_NEWS", news.GetBanner());
    }

    /// <summary>
    /// Each row reads id, weight and mark. The mark beats weight, so A:1:True wins over B:9:False;
    /// without marks the heavier B wins, and among equals the first row does. A finished event
    /// loses to an unfinished one whatever its mark or weight.
    /// </summary>
    [Theory]
    [InlineData("A:5:False B:9:False", "", "B")]
    [InlineData("A:1:True B:9:False", "", "A")]
    [InlineData("A:3:True B:3:True C:3:True", "", "A")]
    [InlineData("A:1:False B:9:True", "B", "A")]
    [InlineData("A:1:False B:9:True", "A", "B")]
    public void TheFeaturedChallengeIsUnfinishedThenMarkedThenHeaviestThenFirst(string rows, string finished, string featured)
    {
        Tables(
            tasks: WinTask("W1", 3),
            challenges: string.Join('\n', rows.Split(' ').Select(row => row.Split(':')).Select(row =>
                $"{row[0]},,,,,,,{row[1]},{row[2]},,W1,{Window},,,0,0")));
        // An empty list of finished ids splits into no entries, so Build gets no states and
        // nothing is finished.
        Build([.. finished.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => new RbeEventProto { Id = id, Completed = 5 })]);

        Assert.Equal(featured, events.GetFeaturedChallenge()?.Id);
    }

    /// <summary>
    /// A rise within one band gives one bar, as in the last row. A rise into the next band gives
    /// two, which meet at the new floor: 300 to 400, then 400 to 500. In the first row the ceiling
    /// is 0, so the last bar takes the score of 70 as its top, and it splits at 50 although both
    /// reward numbers are 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 70, 10, 50, 0, 0, 0, new[] { 10, 50 }, new[] { 50, 70 }, new[] { 50, 70 }, new[] { 0, 50 })]
    [InlineData(2, 3, 500, 300, 400, 200, 600, 400, new[] { 300, 400 }, new[] { 400, 500 }, new[] { 400, 600 }, new[] { 200, 400 })]
    [InlineData(2, 2, 350, 300, 200, 200, 400, 400, new[] { 300 }, new[] { 350 }, new[] { 400 }, new[] { 200 })]
    public void AScoreBarRunsThroughTheBandsItCrosses(
        int reward, int previousReward, int score, int previousScore, int floor, int previousFloor, int ceiling, int previousCeiling,
        int[] starts, int[] ends, int[] ceilings, int[] floors)
    {
        EventController.GetProgressBarAnimationParameters(
            reward, previousReward, score, previousScore, floor, previousFloor, ceiling, previousCeiling, out var from, out var to,
            out var tops, out var bottoms);
        Assert.Equal(starts, from);
        Assert.Equal(ends, to);
        Assert.Equal(ceilings, tops);
        Assert.Equal(floors, bottoms);
    }

    /// <summary>As the server counts them: no task beyond its own target.</summary>
    private static RbeEventProto Wins(string id, int wins) => new()
    {
        Id = id,
        Tasks = { new[] { ("W1", 3), ("W2", 10), ("W3", 25) }.Select(task =>
            new RbeTaskProto { Id = task.Item1, Progress = Math.Min(wins, task.Item2) }) },
    };

    [Fact]
    public void WithoutAnalyticsTheCompleteAndMilestoneCommandsDoNothingAndTheScoreCommandFails()
    {
        Build();
        // The service is removed before the commands are created and bound, so each of them runs
        // without it.
        ServiceLocator.Unset<IAnalyticServices>();
        ServiceLocator.Get<EventCompleteSignal>().BindSignalCommand(Context.CreateEventCompleteCommand());
        ServiceLocator.Get<EventTaskCompleteSignal>().BindSignalCommand(Context.CreateEventTaskCompleteCommand());
        ServiceLocator.Get<EventCompetitiveScoreSignal>().BindSignalCommand(Context.CreateEventCompetitiveScoreCommand());

        ServiceLocator.Get<EventCompleteSignal>().Dispatch("C_OPEN");
        ServiceLocator.Get<EventTaskCompleteSignal>().Dispatch("C_OPEN", "W1");

        // The listener from the constructor still hears the signal, so the idle command does not
        // hold it up.
        Assert.Equal(["C_OPEN"], completed);
        Assert.ThrowsAny<Exception>(() => ServiceLocator.Get<EventCompetitiveScoreSignal>().Dispatch("C_OPEN", 5));
    }

    /// <summary>
    /// Called without arguments it applies an empty login list, which leaves the events at their
    /// starting state.
    /// </summary>
    private void Build(params RbeEventProto[] states)
    {
        events = Context.CreateEventController();
        events.Init(new RepeatedField<RbeEventProto> { states });
    }
}
