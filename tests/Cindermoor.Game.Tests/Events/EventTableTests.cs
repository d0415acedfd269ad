/*
 * Feeds small CSV fixtures through the event table readers and checks the rows that end up in the
 * databases held by ServiceLocator. Tables or TestContent.Parse does the reading, after which a
 * test takes the database from ServiceLocator and compares its fields, and sometimes the lines in
 * Logged. Cells are placed by position under the headers declared in EventTest, so a change of
 * header shifts the fixtures. Two tests read the game's own TaskData.csv from the content folder
 * instead, and check that its links agree with its rule sets.
 */
namespace Cindermoor.Game.Tests;

public sealed class EventTableTests : EventTest
{
    [Fact]
    public void AChallengeRowReadsItsWindowAndTaskListAsTheyStand()
    {
        // The second line has no Id and adds nothing: one row comes out, and its T3 does not join
        // the tasks. The quoted list "T1,,T2," loses its empty items and gives T1 and T2.
        Tables(tasks: "", challenges: """
            C1,!!N,!!D,pvp,large,b,,5,true,Gem,"T1,,T2,",2026-01-05 10:00:00,2026-03-04,,,,
            ,!!N,!!D,PVP,Large,b,,5,true,Gem,T3,2026-01-05 10:00:00,,,,,
            """);

        var row = ServiceLocator.Get<ChallengeDatabase>().Values.Single();
        Assert.Equal(["T1", "T2"], row.Tasks);
        Assert.Equal((EventMode.PVP, EventBannerSize.Large, true, 5), (row.EventMode, row.BannerSize, row.Featured, row.Weight));
        // The end cell, 2026-03-04, has no time of day, so it is not accepted and the date stays
        // at DateTime.MinValue.
        Assert.Equal((At("2026-01-05 10:00:00"), DateTime.MinValue), (row.StartDate, row.EndDate));
        // An empty time cell reads as -1, which keeps "not given" apart from a written 0.
        Assert.Equal((-1L, -1L, -1L, -1L), (row.Duration, row.Recurring, row.PreDuration, row.PostDuration));
        Assert.Equal("b", row.BannerUrlFeatured);
    }

    // A mode or banner size is read by its member's name or number; one that names no member is the first.
    [Theory]
    [InlineData("1", "2", EventMode.PVP, EventBannerSize.Large)]
    [InlineData("dungeon", "medium", EventMode.DUNGEON, EventBannerSize.Medium)]
    [InlineData("7", "huge", EventMode.SOLO, EventBannerSize.Small)]
    [InlineData("\"SOLO,PVP\"", "\"Small, Large\"", EventMode.SOLO, EventBannerSize.Small)]
    public void AChallengesModeAndBannerSizeAreReadByNameOrNumber(string mode, string size, EventMode readMode, EventBannerSize readSize)
    {
        // The last case is quoted so that its commas stay inside one cell. A list of names is
        // refused as a whole: Enum.Parse would combine SOLO and PVP into 1, which is PVP, but the
        // expected value is SOLO.
        Tables(tasks: "", challenges: $"C1,!!N,!!D,{mode},{size},b,,5,true,Gem,T1,2026-01-05 10:00:00,2026-03-04,,,,");

        var row = ServiceLocator.Get<ChallengeDatabase>().Values.Single();
        Assert.Equal((readMode, readSize), (row.EventMode, row.BannerSize));
    }

    [Fact]
    public void AChallengeAddedWithADeltaTimeStoresNone()
    {
        var at = At("2026-01-05 10:00:00");
        // The call passes 90 as deltaTime to both databases, and both must hand back a row whose
        // DeltaTime is 0.
        ServiceLocator.Get<ChallengeDatabase>().AddData(
            "C1", "", "", EventMode.SOLO, EventBannerSize.Small, "", [], [], 1, false, at, at, 0, 0, deltaTime: 90, "", 0, 0);
        ServiceLocator.Get<ClanChallengeDatabase>().AddData(
            "CC", "", "", EventMode.SOLO, EventBannerSize.Small, "", [], [], 1, false, at, at, 0, 0, deltaTime: 90, "", 0, 0);

        Assert.Equal((0L, 0L), (ServiceLocator.Get<ChallengeDatabase>()["C1"].DeltaTime, ServiceLocator.Get<ClanChallengeDatabase>()["CC"].DeltaTime));
    }

    // A goal's button leads to where the goal counts: a player battle counts for no campaign goal, and no link leads to
    // the campaign, so a campaign goal shows its progress without a button.
    [Fact]
    public void AGoalOfOneModeLinksToThatModeOrToNothing()
    {
        var links = new Dictionary<string, string>
        {
            ["PVP"] = "vxq://dl.action/battle", ["DUNGEON"] = "vxq://dl.action/dungeon", ["CAMPAIGN"] = "",
        };
        // Rows without an Id continue the task above them, so this keeps the first row of a task,
        // the one that carries its Id and link.
        var tasks = Csv.Rows(File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", "TaskData.csv"))).Where(row => row.Has("Id")).ToList();

        var counted = 0;
        foreach (var row in tasks)
        {
            // The rule set is searched as plain text, so a mode is found only when it is written
            // without a space, as in "MODE":"PVP".
            foreach (var (mode, link) in links.Where(pair => row["RuleSet"].Contains($"\"MODE\":\"{pair.Key}\"", StringComparison.Ordinal)))
            {
                counted++;
                Assert.True(row["TaskDeepLink"] == link, $"{row["Id"]} counts {mode} battles and links to '{row["TaskDeepLink"]}'");
            }
        }

        // Without a minimum count, the test would pass on a table in which the text search matched
        // nothing.
        Assert.True(counted > 3, $"only {counted} goals name a mode");
    }

    /// <summary>
    /// A delta that is no number costs the quest its delta but not its place in the table: "abc" is
    /// logged as a FormatException and read as 0.
    /// </summary>
    [Fact]
    public void AQuestWithABadDeltaTimeIsKeptWithNoDelta()
    {
        // The rows are parsed directly because Tables would add a weekly quest, and the test needs
        // there to be none.
        TestContent.Parse<CMQuestDatabase>(QuestHeader + "\n" + """
            Q_DAILY_A,daily,abc,!!N,!!D,SOLO,Small,q,,0,False,,86400,T1,2026-01-01 00:00:00,2027-01-01 00:00:00
            Q_DAILY_B,Daily,3600,!!N,!!D,SOLO,Small,q,,0,False,,86400,T1,2026-01-01 00:00:00,2027-01-01 00:00:00
            Q_MONTHLY,Auto,0,!!N,!!D,SOLO,Small,q,,0,False,,86400,T1,2026-01-01 00:00:00,2027-01-01 00:00:00
            """);

        var quests = ServiceLocator.Get<QuestDatabase>();
        // Two rows are daily and the first one is taken. Quests have no duration column, so the
        // 86400 comes from the Recurring cell.
        Assert.Equal(("Q_DAILY_A", 0L, 86400L), (quests.DailyQuestData!.Id, quests.DailyQuestData.DeltaTime, quests.DailyQuestData.Duration));
        Assert.Equal(3600, quests["Q_DAILY_B"].DeltaTime);
        // A quest's featured banner is its BannerURL with _LONG added, while a challenge's keeps
        // the cell as it stands.
        Assert.Equal("q_LONG", quests.DailyQuestData.BannerUrlFeatured);
        // The monthly quest is found although its type is Auto, so the EventType cell is not what
        // selects it.
        Assert.Equal(QuestType.Auto, quests.MonthlyQuestData!.QuestType);
        Assert.Null(quests.WeeklyQuestData);
        Assert.Contains(Logged, line => line == "Q_DAILY_B deltaTime 3600");
        Assert.Single(Logged, line => line.StartsWith("System.FormatException", StringComparison.Ordinal));
    }

    /// <summary>
    /// The number 3 names a member and is accepted, while 7 lies outside the enumeration and falls
    /// back to Daily, as the empty cell does.
    /// </summary>
    [Theory]
    [InlineData("weekly", QuestType.Weekly)]
    [InlineData("3", QuestType.Auto)]
    [InlineData("7", QuestType.Daily)]
    [InlineData("", QuestType.Daily)]
    public void AQuestsTypeIsReadByNameOrNumberAndDailyWhenItNamesNone(string cell, QuestType read)
    {
        TestContent.Parse<CMQuestDatabase>(QuestHeader + "\n"
            + $"Q_X,{cell},0,!!N,!!D,SOLO,Small,q,,0,False,,86400,T1,2026-01-01 00:00:00,2027-01-01 00:00:00");

        Assert.Equal(read, ServiceLocator.Get<QuestDatabase>()["Q_X"].QuestType);
    }

    [Fact]
    public void AnAchievementTableMayHeadItsTaskListWithABackspace()
    {
        // The header starts its second column with a backspace character, and the list must still
        // be found. The EntryRule column is left out too, which gives an empty Entry rather than a
        // failure.
        TestContent.Parse<CMAchievementDatabase>(
            "Id,\bTaskList,EventName,EventDesc,EventMode,BannerSize,BannerURL,Weight,Featured,FeaturedReward\nA_BEGINNER_1,T1,,,,,,,,");

        var row = ServiceLocator.Get<AchievementDatabase>().Values.Single();
        Assert.Equal(["T1"], row.Tasks);
        Assert.Equal((true, ""), (row.IsBeginner, row.Group));
        Assert.Empty(row.Entry);
    }

    /// <summary>
    /// Only the task list is needed here: the table above also lacks EntryRule and is read, while
    /// this one yields no rows.
    /// </summary>
    [Fact]
    public void AnAchievementTableWithNoTaskListColumnFailsToRead()
    {
        TestContent.Parse<CMAchievementDatabase>(
            "Id,EventName,EventDesc,EventMode,BannerSize,BannerURL,Weight,Featured,FeaturedReward\nA_1,,,,,,,,");

        Assert.Empty(ServiceLocator.Get<AchievementDatabase>());
    }

    [Fact]
    public void ATaskGetsASegmentForEachOfItsRowsAndNoneForARowBeforeIt()
    {
        // The first line comes before any Id, so it is logged and dropped. T1 and the two lines
        // below it then become segments 0, 1 and 2 of one task.
        Tables(tasks: """
            ,,,,,,,,,1,,
            T1,!!T,Win battles:5|Win more|Bad:x,"Gold:100,Gem",2,vxq://dl.action/dungeon,,higher,true,5,,[]
            ,,,,,,,,nope,x,"{""XP_GREATER"": 10}",[{}]
            ,,,,,,,,False,20,,
            """);

        var task = ServiceLocator.Get<EventTaskDatabase>()["T1"];
        Assert.Equal(["Win battles", "Win more", "Bad"], task.Description);
        // "Win more" has no number and "Bad:x" has one that does not parse. Both score 0, and
        // their texts are kept.
        Assert.Equal([5, 0, 0], task.DescriptionScore);
        // Gem has no amount, so it is left out of the rewards.
        Assert.Equal([new Cost(100, "Gold")], task.Rewards);
        Assert.Equal((true, EventTaskScoreType.HIGHER), (task.IsBattle, task.ScoreType));
        // The unreadable x becomes 0 instead of being skipped, which keeps the scores, hidden
        // flags and entry rules lined up by segment.
        Assert.Equal([5, 0, 20], task.Score);
        Assert.Equal([true, false, false], task.Hidden);
        Assert.Equal([0, 1, 0], task.Entry.Select(rules => rules.Count));
        Assert.Contains(Logged, line => line == "CAN'T GET TASK ");
        Assert.Contains(Logged, line => line == "Can't parse description score x");
        Assert.Contains(Logged, line => line == "Can't parse task score \"x\" to int!!");
    }

    /// <summary>
    /// An empty cell is a normal score type and passes silently, whereas 7 and bogus give the same
    /// value with a warning.
    /// </summary>
    [Theory]
    [InlineData("higher", EventTaskScoreType.HIGHER, false)]
    [InlineData("1", EventTaskScoreType.HIGHER, false)]
    [InlineData("", EventTaskScoreType.NORMAL, false)]
    [InlineData("7", EventTaskScoreType.NORMAL, true)]
    [InlineData("bogus", EventTaskScoreType.NORMAL, true)]
    public void ATasksScoreTypeNamingNoMemberIsNormalAndWarned(string cell, EventTaskScoreType read, bool warned)
    {
        Tables(tasks: $"T1,!!T,Win:5,Gold:100,2,,,{cell},false,5,,[]");

        Assert.Equal(read, ServiceLocator.Get<EventTaskDatabase>()["T1"].ScoreType);
        Assert.Equal(warned, Logged.Any(line => line.Contains($"Failed to part string \"{cell}\"")));
    }

    [Fact]
    public void ARewardBandIsAPositionOrATopPercentAndARowWithNeitherIsDropped()
    {
        // The first band has both a position and a percent, and the position wins. The third has
        // neither, and the fourth has no index to be stored under, so both are dropped.
        Tables(tasks: "", rewards: """
            R1,1,1,10,Gem:5
            ,2,,10,"Gold:100,Gem"
            ,3,,,Gold:1
            ,,4,,Gold:1
            """);

        var bands = ServiceLocator.Get<CompetitiveEventRewardDatabase>()["R1"].Ranks;
        // Bands are keyed by the Index column and not by position.
        Assert.Equal([1, 2], bands.Keys);
        Assert.Equal((ValueType.Flat, 1, "1st", "Champion"), (bands[1].ValueType, bands[1].Value, bands[1].Description, bands[1].Title));
        Assert.Equal((ValueType.Percent, "Top 10%"), (bands[2].ValueType, bands[2].Title));
        Assert.Equal([new Cost(100, "Gold")], bands[2].Rewards);
        Assert.Contains(Logged, line => line == "ERROR HERE, SKIP...");
        Assert.Contains(Logged, line => line == "Can't parse index for reward in ");
    }

    [Fact]
    public void AReadingThatFailsKeepsTheRowsBeforeTheFault()
    {
        // The repeated C1 is the fault. The first C1 was stored before it and stays, and C2 is not
        // reached.
        Tables(tasks: "", challenges: """
            C1,,,,,,,1,,,T1,,,,,,
            C1,,,,,,,1,,,T1,,,,,,
            C2,,,,,,,1,,,T1,,,,,,
            """);

        Assert.Equal(["C1"], ServiceLocator.Get<ChallengeDatabase>().Keys);
    }

    // A task's way to play leads where the task counts: a player battle counts for no campaign or dungeon task, and the
    // campaign has no link of its own, so a campaign task shows no way to play.
    [Fact]
    public void NoTaskOfTheCampaignOrADungeonLinksToAPlayerBattle()
    {
        // Rows without an Id are searched as well here, but a row counts as wrong only if it holds
        // both the battle link and the rule set itself.
        var rows = Csv.Rows(File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", "TaskData.csv")));
        var wrong = rows.Where(row => row["TaskDeepLink"] == CMDeeplinkParam.BATTLE
                && (row["RuleSet"].Contains("\"CAMPAIGN\"", StringComparison.Ordinal) || row["RuleSet"].Contains("\"DUNGEON\"", StringComparison.Ordinal)))
            .Select(row => row["Id"]).ToList();

        Assert.Empty(wrong);
    }
}
