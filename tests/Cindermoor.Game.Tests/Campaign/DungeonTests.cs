/*
 * Covers the dungeon rules that need no screen, from schedule windows, unlocking and ranks to
 * table parsing, the featured dungeon and scoring, and then how a saved squad meets a restarted
 * dungeon. Each test starts from the sample player, whose master data holds the dungeon histories
 * that the helpers and API handlers read and change. Tests that need special conditions alter the
 * registered tables or histories first and call the code afterwards. Those that go through the
 * server set its answer, send, and let it settle before they read the history.
 */
using System.Globalization;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Devevez.Blueprint.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class DungeonTests : GameTest
{
    private const long Day = 24 * 3600;
    private const int Warrens = 1;

    private readonly PlayerGameDataMaster master;

    public DungeonTests() => master = SamplePlayer.Load();

    /// <summary>
    /// The window runs from day 1 to day 2 and is listed from day 0 to day 3, the end not included.
    /// With a cycle of 7 days, day 15 is day 1 of the second repetition (1 + 14), so the start
    /// given is day 15; day 18 is day 4 of it, past the listing, and gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0, -1, null)]
    [InlineData(0, 2, 1)]
    [InlineData(0, 3, null)]
    [InlineData(0, 15, null)]
    [InlineData(7, -1, null)]
    [InlineData(7, 15, 15)]
    [InlineData(7, 18, null)]
    public void AWindowIsActiveWhileItOrARepetitionIsListed(int cycleDays, int day, int? opensOnDay)
    {
        var schedule = new ScheduleData(1, "");
        schedule.scheduleCircleData.Add(new ScheduleCircleData(start: Day, startDisplay: 0, end: 2 * Day, endDisplay: 3 * Day));

        // A null day stays null when multiplied, so it matches the missing window.
        Assert.Equal(opensOnDay * Day, schedule.GetCurrentSchedule(day * Day, cycleDays * Day)?.startTimeInSecond);
    }

    [Fact]
    public void SomeDungeonIsOpenAtEveryHourOfTheWeek()
    {
        var schedules = ServiceLocator.Get<DungeonScheduleDatabase>().Values;

        var hours = Enumerable.Range(0, 7 * 24).Select(hour => Now + (hour * 3600L));
        // A window is also returned while it is merely listed, as on day 2 in the cases above, so
        // the hour is checked against the start and end as well.
        Assert.All(hours, time => Assert.Contains(schedules, schedule =>
            schedule.GetCurrentSchedule(time, schedule.loopCycle) is { } window
            && window.startTimeInSecond <= time && time < window.endTimeInSecond));
    }

    [Theory]
    [InlineData(GameLanguage.EN, "Level", "Level 3")]
    [InlineData(GameLanguage.VI, "Cấp", "Cấp 3")]
    public void ALevelsRowIsHeadedInThePlayersLanguage(GameLanguage language, string word, string heading)
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(language, new DumpBlueprintData { Raw = "Key,EN\n!!LEVEL," + word });
        Step();

        Assert.Equal(heading, BaseDungeonLevelItemView.LevelTitle(3));
    }

    [Fact]
    public void ALossOnTheNextLevelDoesNotLockIt()
    {
        var history = master.GetDungeonHistoryData(Warrens);
        Assert.False(history.CheckDungeonLevelUnlocked(2));

        // A win alone does not open the next level: level 2 won at rank D leaves level 3 locked.
        history.RecordResult(1, isWin: true, 900, (int)DungeonRank.A);
        history.RecordResult(2, isWin: true, 100, (int)DungeonRank.D);
        Assert.False(history.CheckDungeonLevelUnlocked(3));

        // The second win scores less but ranks higher. The best score stays at 100 while the
        // better rank opens level 3, so the two bests are kept apart. The loss then adds a record
        // for level 3, which must neither raise the highest level won nor lock level 3 again.
        history.RecordResult(2, isWin: true, 50, (int)DungeonRank.B);
        history.RecordResult(3, isWin: false, 10, (int)DungeonRank.D);
        Assert.Equal((2, 100), (history.MaxLeveCompleted(), history.GetDungeonLevelHistory(2)!.BestScore));
        Assert.True(history.CheckDungeonLevelUnlocked(3));
        Assert.False(history.CheckDungeonLevelUnlocked(4));
    }

    // Each result is level:rank, with a "!" for a win.
    [Theory]
    [InlineData("", 0, DungeonRank.None)]
    [InlineData("1:D", 0, DungeonRank.D)]
    [InlineData("1:B!", 1, DungeonRank.B)]
    [InlineData("1:A! 2:S! 3:D", 2, DungeonRank.S)]
    public void TheHighestLevelCompletedAndItsRankFollowTheLastRecord(string results, int highest, DungeonRank rank)
    {
        var history = new DungeonHistoryData(Warrens, new SquadData(), Now);
        foreach (var result in results.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "2:S!" gives level 2 and rank S, and the mark at its end makes it a win.
            var (level, name) = (result.Split(':')[0], result.Split(':')[1].TrimEnd('!'));
            history.RecordResult(int.Parse(level, CultureInfo.InvariantCulture), result.EndsWith('!'), 100, (int)Enum.Parse<DungeonRank>(name));
        }

        Assert.Equal((highest, rank), (history.MaxLeveCompleted(), (DungeonRank)history.MaxLevelCompletedRank()));
    }

    [Fact]
    public void OnlyARestartingDungeonForgetsAnEarlierWindow()
    {
        foreach (var id in ServiceLocator.Get<DungeonsDatabase>().Keys)
        {
            // Eight days back puts the history in an earlier window, with a win in it that can be
            // forgotten.
            master.DungeonHistoryDatas[id] = new DungeonHistoryData(id, new SquadData(), Now - (8 * Day));
            master.DungeonHistoryDatas[id].RecordResult(1, isWin: true, 900, (int)DungeonRank.A);
        }

        var listed = DungeonHelper.ListDungeons();

        // Listing is what clears the old history: the first dungeon listed has lost its win, the
        // second still has it.
        Assert.Equal([0, 1], listed.Select(status => master.GetDungeonHistoryData(status.DungeonId).MaxLeveCompleted()));
    }

    // The first dungeon asks for the second, which restarts: it is judged on what was done there before the second forgets it.
    [Fact]
    public void EachDungeonIsJudgedBeforeItForgetsAnEarlierWindow()
    {
        var dungeons = ServiceLocator.Get<DungeonsDatabase>();
        (dungeons[1].DungeonType, dungeons[2].DungeonType) = (DungeonType.Recurring_Persistent, DungeonType.Recurring_Restart);
        // The rule asks for level 1 of dungeon 2, which is just the win recorded below. Were
        // dungeon 2 cleared first, dungeon 1 would come out locked.
        dungeons[1].DungeonEntryRule = new DungeonEntryRule("{dungeon_id:2,dungeon_level:1}");
        master.DungeonHistoryDatas[2] = new DungeonHistoryData(2, new SquadData(), Now - (8 * Day));
        master.DungeonHistoryDatas[2].RecordResult(1, isWin: true, 900, (int)DungeonRank.A);

        var listed = DungeonHelper.ListDungeons();

        Assert.False(listed.Single(status => status.DungeonId == 1).IsLock);
        Assert.Equal(0, master.GetDungeonHistoryData(2).MaxLeveCompleted());
    }

    /// <summary>
    /// Case is ignored, and an empty name means no rank. Anything that is not a name falls back to
    /// D, even a digit that an enum parse would have accepted as a value.
    /// </summary>
    [Theory]
    [InlineData("", DungeonRank.None)]
    [InlineData("sSs", DungeonRank.SSS)]
    [InlineData("F", DungeonRank.F)]
    [InlineData("3", DungeonRank.D)]
    [InlineData("Z", DungeonRank.D)]
    public void ASessionRankIsReadByItsName(string name, DungeonRank rank) =>
        Assert.Equal(rank, DungeonLevelHistoryData.ParseRank(name));

    /// <summary>
    /// The id "x" cannot be read, and reading stops there: row 3 is lost too, though it is sound.
    /// The table still reports itself ready, so whatever waits on it is not held up.
    /// </summary>
    [Fact]
    public void ABadScheduleRowKeepsTheSchedulesAboveItAndTheTableReady()
    {
        var table = TestContent.Parse<DungeonScheduleDatabase>(
            "DungeonId,Description,Cycle,Start,StartDisplay,End,EndDisplay\n1,,0,,,,\nx,,0,,,,\n3,,0,,,,");

        Assert.Equal([1], table.Keys);
        Assert.True(table.IsDataReady.Value);
    }

    [Theory]
    [InlineData("1,2", "1", "0,0,0")]
    [InlineData("", "", "")]
    [InlineData("1,,2", "1", "")]
    [InlineData("", "1", "1,2,3,4")]
    [InlineData("", "1", "1,2")]
    public void ALayoutRowThatBreaksItsRulesStopsTheReading(string tipHeroIds, string ability, string offset)
    {
        var csv = $"ID,TipText,TipHeroIds,Wave,DamageMultiplier,StatsMultiplier,Pos,HeroID,Level,Star,Ability,Offset,IsBoss\n"
            + $"A,,\"{tipHeroIds}\",1,1,1,1,1101,1,1,\"{ability}\",\"{offset}\",";
        // Each failing case breaks one rule alone: a gap among the tip heroes, no ability, or an
        // offset of two or four parts. An empty offset splits into one part and is allowed.
        var valid = tipHeroIds != "1,,2" && ability.Length > 0 && offset.Split(',').Length is 1 or 3;

        var read = Record.Exception(() => new DungeonLayoutsDatabase().DeserializeFromCSV(csv));

        Assert.Equal(valid, read is null);
    }

    /// <summary>
    /// Numbers are not taken as enum values: "2" and "Nope" both become Fire, which is listed once,
    /// and "3" becomes the role None.
    /// </summary>
    [Fact]
    public void AHeroRuleReadsElementsAndRolesByNameAndAnythingElseAsTheFirstValue()
    {
        var rule = new DungeonHeroRulesDatabase();
        rule.DeserializeFromCSV("Id,Level,Star,Awaken,Element,HeroClass,HeroId\n7,,,,\"water,2,Nope\",\"fighter,3\",");

        Assert.Equal([ElementType.Water, ElementType.Fire], rule[7].ElementTypesRequire);
        Assert.Equal([CharacterRole.Fighter, CharacterRole.None], rule[7].CharacterRolesRequire);
    }

    [Theory]
    [InlineData(Warrens)]
    [InlineData(99)]
    public void ALostBattleIsRankedDWithoutTheDungeonsRow(int dungeonId)
    {
        using var server = new FakeServer(Host);
        // The score kept comes from this answer, as the call below sends zeros.
        server.Answer = _ => Reply.Ok(new DungeonEndResponseProto { Score = 100 });

        ServiceLocatorLazy.Instance.Resolve<DungeonEndAPIHandler>().SendRaw(dungeonId, 1, false, 0, 0, 0, 0, null!);
        server.Settle();

        var record = master.GetDungeonHistoryData(dungeonId).GetDungeonLevelHistory(1);
        // Dungeon 99 has no row in the table, yet the loss must still be recorded, with rank D and
        // no time for the one-time reward.
        Assert.Equal((100, (int)DungeonRank.D, 0L), (record?.BestScore, record?.bestRank, record?.rewardOneTimeStamp));
    }

    [Fact]
    public void TheAnalyticsNameADungeonTheTableLacks()
    {
        Assert.Equal(("DUNGEON_99", ServiceLocator.Get<DungeonsDatabase>()[Warrens].Name),
            (DungeonEndAPIHandler.AnalyticsName(99), DungeonEndAPIHandler.AnalyticsName(Warrens)));
        // The table goes last because the names above are read from it; without it the name is
        // empty instead of an error.
        ServiceLocator.Unset<DungeonsDatabase>();
        Assert.Equal("", DungeonEndAPIHandler.AnalyticsName(Warrens));
    }

    [Fact]
    public void AnUnfinishedBeginnerDungeonIsFeaturedAndHidesTheUnfeatured()
    {
        var dungeons = ServiceLocator.Get<DungeonsDatabase>();
        (dungeons[Warrens].IsBeginner, dungeons[2].IsFeature) = (true, false);
        Assert.Same(dungeons[Warrens], DungeonHelper.GetActiveDungeonData());
        Assert.Equal([Warrens], Shown());

        // Five wins finish the beginner dungeon, after which it is neither featured nor shown and
        // dungeon 2 appears despite being unfeatured.
        for (var level = 1; level <= 5; level++)
            master.GetDungeonHistoryData(Warrens).RecordResult(level, isWin: true, 900, (int)DungeonRank.A);

        Assert.NotSame(dungeons[Warrens], DungeonHelper.GetActiveDungeonData());
        Assert.Equal([2], Shown());

        static IEnumerable<int> Shown() => PopupDungeon.Choose(DungeonHelper.ListDungeons()).Select(status => status.DungeonId);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    public void FindingTheFeaturedDungeonAllocatesNothing(int playerLevel)
    {
        master.playerData.level.Value = playerLevel;
        // This first call stays outside the measurement, so anything set up once on first use is
        // not counted.
        var featured = DungeonHelper.GetActiveDungeonData();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = DungeonHelper.GetActiveDungeonData();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(featured, again);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void EachScorerReplacesItsOwnShareOfTheScore()
    {
        // The second row has no id and belongs to the rule above it, so both scorers run together.
        TestContent.Parse<ScoringRulesDatabase>(
            "Id,Trigger,Behaviour,Param\n1,OnDamageDeal,CaculateDamageScore,0.5\n,OnTowerOrEnemyDie,CaculateDestroyedScore,10");
        var keeper = Create<ScoringManager>();
        keeper.Init(Warrens, 1);

        keeper.Trigger(ScoringTrigger.OnDamageDeal, 100);
        keeper.Trigger(ScoringTrigger.OnTowerOrEnemyDie, 40);
        keeper.Trigger(ScoringTrigger.OnDamageDeal, 301);

        // Damage gives 50 at first and destruction 400. The later damage of 301 gives 150.5 in
        // place of the 50, so the sum is 550.5, shown as 550; adding it on top would have given
        // 600.5.
        Assert.Equal(550, keeper.DisplayerScore.Value);
    }

    // Whole seconds count, and a battle whose clock stands below nothing scores below nothing.
    [Theory]
    [InlineData(37.8f, 370)]
    [InlineData(-1, -10)]
    public void TheTimeLeftScoresItsWholeSeconds(float secondsLeft, float score)
    {
        TestContent.Parse<ScoringRulesDatabase>("Id,Trigger,Behaviour,Param\n1,OnFinishDungeon,CaculateRemainTimeScore,10");
        var keeper = Create<ScoringManager>();
        keeper.Init(Warrens, 1);
        Contexts.sharedInstance.gameState.ReplaceBattleTime(secondsLeft);

        // The score comes from the battle clock and not from the -1 passed here: 37.8 seconds
        // count as 37, times 10.
        keeper.Trigger(ScoringTrigger.OnFinishDungeon, -1);

        Assert.Equal(score, keeper.TotalScore.Value);
    }

    /// <summary>
    /// The name given is that of a real class that is no scorer, so the lookup must refuse it and
    /// not just fail on unknown names.
    /// </summary>
    [Fact]
    public void OnlyScorersAreMadeByName() =>
        Assert.Throws<ArgumentException>(() => Create<ScoringManager>().GetCaculateComponentScore(nameof(DungeonEntryRule), "1"));
}

/// <summary>What the client keeps of a dungeon's squads, against what the server keeps.</summary>
public sealed class DungeonSquadTests : UITest
{
    private const long Day = 24 * 3600;
    private const int Warrens = 1;

    private readonly PlayerGameDataMaster master;

    public DungeonSquadTests() => master = SamplePlayer.Load();

    // The server keeps a squad chosen after the dungeon restarted in the new window's history, so the client does too,
    // rather than in the old one, whose levels would still show as won until the list is next opened.
    [Fact]
    public void ASquadSavedAfterARestartStartsTheNewWindowsHistory()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Ok();
        // The history dates from an earlier window and holds a win, so the saved squad must land
        // in a fresh one.
        master.DungeonHistoryDatas[Warrens] = new DungeonHistoryData(Warrens, new SquadData(), Now - (8 * Day));
        master.DungeonHistoryDatas[Warrens].RecordResult(1, isWin: true, 900, (int)DungeonRank.A);
        var squad = new SquadData();
        squad.SetSquadData([new PartyProto { Hero = { 101, 0, 0, 0, 0 } }], 0, 0);

        ServiceLocatorLazy.Instance.Resolve<DungeonFormationAPIHandler>().SendRaw(Warrens, squad);
        server.Settle();

        var history = master.GetDungeonHistoryData(Warrens);
        // No level won shows that the history is new, and hero 101 in the first slot shows that
        // the squad went into it.
        Assert.Equal((0, 101), (history.MaxLeveCompleted(), history.SquadData.GetSquadList()[0]));
    }
}
