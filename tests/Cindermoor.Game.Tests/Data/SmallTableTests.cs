/*
 * Checks how the mid-sized content tables and the objects built from them read their cells:
 * leagues, filters, segments, summon banners, dungeons, avatars, clan donations and chat channels.
 * A test typically parses a short CSV text with TestContent.Parse, then asks the table or a class
 * that looks it up through ServiceLocator. Since that lookup is shared, the parse has to come
 * before the object under test is asked. Banner tests need no table and set their times relative
 * to Now, the test clock in seconds.
 */
namespace Cindermoor.Game.Tests;

public sealed class SmallTableTests : GameTest
{
    [Fact]
    public void TrophiesGiveALeagueAndTheProgressThroughIt()
    {
        var leagues = TestContent.Parse<LeaguesDatabase>(
            "Id,LeagueDown,LeagueUp,Rewards,BuildingId,HeroId,GachaId\n1,0,100,,,,1\n2,100,250,,,\"12,15\",1\n3,250,500,,,,1");

        // The upper bound is exclusive: 99 trophies give league 1 and 100 give league 2. At 500,
        // past the last range, the tier is 0.
        Assert.Equal([1, 2, 0], new[] { 99, 100, 500 }.Select(leagues.GetLeagueTierByTrophy));
        // An id below the first league gives 0, and an id above the last, such as 7, gives the
        // bounds of league 3.
        Assert.Equal([0, 250, 500], new[] { 0, 2, 7 }.Select(leagues.GetLeaguePointUp));
        Assert.Equal([0, 100, 250], new[] { 0, 2, 7 }.Select(leagues.GetLeaguePointDown));
        // Progress is the share of the league's own range, held between 0 and 1. For league 2, 175
        // gives (175 - 100) / (250 - 100) = 0.5, while 90 lies below its floor and gives 0. For
        // league 3, 600 lies above its top and gives 1.
        Assert.Equal((0.9f, 0, 0.5f, 1, 1),
            (leagues.GetProgressTrophy(1, 90), leagues.GetProgressTrophy(2, 90), leagues.GetProgressTrophy(2, 175),
                leagues.GetProgressTrophy(2, 250), leagues.GetProgressTrophy(3, 600)));
        // An empty HeroId cell leaves the list null, not empty, so readers of it must check for
        // null.
        Assert.Null(leagues[1].listHeroID);
    }

    /// <summary>
    /// Pieces after the third are ignored, even when they are empty or no number. With fewer than
    /// three the row is dropped, while the row before it stays.
    /// </summary>
    [Theory]
    [InlineData("255,128,0", true)]
    [InlineData("255,128,0,x", true)]
    [InlineData("255,128,0,", true)]
    [InlineData("255,128", false)]
    public void AFilterColourTakesItsFirstThreeNumbers(string cell, bool read)
    {
        var filters = TestContent.Parse<FilterStatDataBase>(
            $"Id,Element,Role,Icon,Color\n1,Fire,,a,\"0,0,255\"\n2,,Healer,b,\"{cell}\"");

        Assert.Equal(new Color(0, 0, 1, 1), filters[1].color);
        Assert.Equal(read, filters.ContainsKey(2));
        // Each channel is divided by 255 and alpha is set to 1.
        if (read)
            Assert.Equal(new Color(1, 128 / 255f, 0, 1), filters[2].color);
    }

    /// <summary>
    /// The second and third cases tell left-to-right joining from other orders. On a Monday, (mon
    /// OR mon) AND sun is false, though binding AND first would give true. Likewise (sun AND mon)
    /// OR mon is true, though joining from the right would give false. In the last case the
    /// conjunctions are empty and the unmet first condition leaves the segment unmet. Day names
    /// match in either case.
    /// </summary>
    [Theory]
    [InlineData("sun", "OR", "MON", "AND", "day", true)]
    [InlineData("mon", "OR", "mon", "AND", "sun", false)]
    [InlineData("sun", "AND", "mon", "OR", "mon", true)]
    [InlineData("sun", "", "mon", "", "mon", false)]
    public void SegmentConditionsJoinFromLeftToRight(string a, string first, string b, string second, string c, bool expected)
    {
        // The test clock stands on a Monday.
        TestContent.Parse<LocalSegmentationDatabase>($"""
            Id,ConditionAttribute,Operator,ConditionValue,Conjunction
            7,SpecificDay,,{a},{first}
            ,SpecificDay,,{b},{second}
            ,SpecificDay,,{c},
            """);

        // Rows without an Id continue segment 7. The manager is given no table, so it depends on
        // the parse above having registered one.
        Assert.Equal(expected, new LocalSegmentManager().CheckSegment(7));
    }

    [Fact]
    public void ASegmentOfAnUnknownKindOrIdIsNotMet()
    {
        TestContent.Parse<LocalSegmentationDatabase>("Id,ConditionAttribute,Operator,ConditionValue,Conjunction\n7,Typo,,,");

        // An unknown attribute and an unknown id both answer false instead of throwing.
        Assert.False(new LocalSegmentManager().CheckSegment(7) || new LocalSegmentManager().CheckSegment(99));
    }

    /// <summary>
    /// The text shows two units: 26 hours become 1d 2h, and 19,800 seconds become 5h 30m. Zero
    /// seconds left already counts as ended.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600, "End in 1d 2h")]
    [InlineData(5 * 3600 + 1800, "End in 5h 30m")]
    [InlineData(0, "Ended")]
    public void ABannerTellsItsTimeLeft(int seconds, string expected) =>
        Assert.Equal(expected, new CharacterGacha { EndTime = DateTime.UnixEpoch.AddSeconds(Now + seconds) }.GetTimeLeftString());

    [Fact]
    public void ABannersTimeLeftIsCountedAsOftenAsItsTextChanges()
    {
        CharacterGacha Banner(long left) => new() { EndTime = DateTime.UnixEpoch.AddSeconds(Now + left) };
        // The 200 one-second steps from each start cross a point where the text changes its form:
        // the end at 0, one hour at 3,600 and one day at 86,400.
        long[] stretches = [-2, 3_500, 86_300];
        foreach (var left in stretches.SelectMany(start => Enumerable.Range(0, 200).Select(step => start + step)))
        {
            var (now, next) = (Banner(left), Banner(left + 1));
            // This holds in both directions: TimeLeftShown must change when the text changes, and
            // must stay equal while the text does.
            Assert.Equal(now.GetTimeLeftString() == next.GetTimeLeftString(), now.TimeLeftShown() == next.TimeLeftShown());
        }

        var coming = new CharacterGacha { StartTime = DateTime.UnixEpoch.AddSeconds(Now + 60), EndTime = DateTime.UnixEpoch.AddSeconds(Now + 120) };
        // A banner that has yet to start must not share its value with one that has just ended, or
        // the change between them would go unnoticed.
        Assert.NotEqual(coming.TimeLeftShown(), Banner(0).TimeLeftShown());
    }

    [Fact]
    public void ABannerBuiltFromItsValuesReadsItsDateTexts()
    {
        // The first date has no time of day, so it is not read and StartTime stays
        // DateTime.MinValue, which counts as started. The second has the full form and is read.
        var banner = new CharacterGacha(
            4, "HEROES", "HERO", 1, 0, 0, [100], GachaBannerSize.FullSize, [1], [0], "Gem", CurrencyCategory.None, [300], "", [],
            "2030-01-02", "2030-01-02 03:04:05", "3|");

        Assert.Equal((4, DateTime.MinValue, new DateTime(2030, 1, 2, 3, 4, 5), true, false), (banner.Id, banner.StartTime, banner.EndTime, banner.HasStarted(), banner.HasEnded()));
        Assert.Equal((-1, ""), (new CharacterGacha().Id, new CharacterGacha().CodeName));
    }

    [Fact]
    public void FeaturedRewardsAreMatchedToPoolsByPosition()
    {
        // The bars separate pools and the commas separate items. "3,x,7" goes to pool 100 without
        // the x, "12" goes to pool 200, and "5" has no pool in its place and is left out.
        var feature = new CharacterGacha { GachaPoolId = [100, 200], featureString = "3,x,7|12|5" }.Feature;

        Assert.Equal(new() { [100] = [3, 7], [200] = [12] }, feature);
    }

    [Fact]
    public void ADungeonReadsItsLevelsPoolsAndBothFormsOfRequirement()
    {
        // The header comes from the content file, so the row follows its column order. Columns
        // missing from the dictionary get an empty cell.
        var header = File.ReadLines(Path.Combine(ContentFolder.Root, "tables", "Dungeon.csv")).First();
        var cells = new Dictionary<string, string>
        {
            ["Id"] = "2", ["Weight"] = "1", ["Level"] = "1", ["LevelDuration"] = "60", ["ScoringRule"] = "1",
            ["EntryRequirement"] = "{player_level:12,hero:[{element:[Fire,Water],amount:2}]}",
            ["LevelRequirement"] = """{"dungeon_rank":"B"}""",
            ["RewardPools"] = "a-P1:P2,b-P3",
            ["NavMeshModifier"] = "1.5:1:2",
        };
        // The requirement cells contain commas and quotes, so each cell is quoted and its inner
        // quotes are doubled.
        var row = header.Split(',').Select(column => $"\"{cells.GetValueOrDefault(column, "").Replace("\"", "\"\"")}\"");

        var dungeon = TestContent.Parse<DungeonsDatabase>($"{header}\n{string.Join(',', row)}")[2];

        var level = dungeon.GetDungeonLevelData(1)!;
        // EntryRequirement is written without quotes around its names, while LevelRequirement is
        // strict JSON. Both forms have to be read.
        Assert.Equal(["Fire", "Water"], dungeon.DungeonEntryRule!.dungeonEntryProto.Hero[0].Element);
        // The part before the dash is dropped, and the pools of both groups are joined in one list
        // in their written order.
        Assert.Equal(["P1", "P2", "P3"], level.PoolReward);
        Assert.Equal(new Vector3(1.5f, 1, 2), level.navMeshModifier);
        // CheckLock returns true when the level is locked. Rank B meets the requirement of B, and
        // rank C does not.
        Assert.False(level.DungeonLevelEntryRule.CheckLock((int)DungeonRank.B, out _));
        Assert.True(level.DungeonLevelEntryRule.CheckLock((int)DungeonRank.C, out var message));
        Assert.Contains("rank B", message);
        // Levels are counted from 1, so with a single level both 0 and 2 give null.
        Assert.Null(dungeon.GetDungeonLevelData(0) ?? dungeon.GetDungeonLevelData(2));
    }

    [Theory]
    [InlineData("Food:4,Gem:1", true)]
    [InlineData("Food:4,", false)]
    [InlineData("Food", false)]
    public void ALevelCostPieceWithoutAnAmountFailsTheDungeonTable(string cost, bool reads)
    {
        var header = File.ReadLines(Path.Combine(ContentFolder.Root, "tables", "Dungeon.csv")).First();
        var cells = new Dictionary<string, string>
        {
            ["Id"] = "2", ["Weight"] = "1", ["EntryRequirement"] = "{player_level:1}", ["Level"] = "1", ["LevelDuration"] = "60",
            ["ScoringRule"] = "1", ["EntryCost"] = cost,
            ["OnceTimeRewards"] = cost,
        };
        var csv = $"{header}\n{string.Join(',', header.Split(',').Select(column => $"\"{cells.GetValueOrDefault(column, "")}\""))}";

        // The trailing comma in "Food:4," leaves an empty piece, which fails just as "Food" does.
        // The exception comes out of Parse instead of being logged.
        var read = Record.Exception(() => TestContent.Parse<DungeonsDatabase>(csv));

        // A null exception means that the table was read. The exception's text becomes the message
        // when the assertion fails.
        Assert.True(reads == read is null, read?.ToString());
        if (reads)
        {
            var level = ServiceLocator.Get<DungeonsDatabase>()[2].GetDungeonLevelData(1)!;
            Assert.Equal([("Food", 4), ("Gem", 1)], level.EntryCost.Concat(level.OneTimeRewards).Take(2).Select(c => (c.Name, c.Value)));
        }
    }

    [Fact]
    public void ANewAvatarStaysNewUntilItIsSeen()
    {
        var data = new AvatarData(12, 0, "", "", "");

        // This Avatar is thrown away, so the new mark must survive outside the object. The next
        // one, built from the same data, finds it even though it is unlocked by default.
        new Avatar(data, unlockedByDefault: false).Unlock();
        var restored = new Avatar(data, unlockedByDefault: true);
        Assert.True(restored.New.Value);

        restored.MarkOld();
        // Unlocking again after MarkOld must not bring the mark back.
        restored.Unlock();
        Assert.False(new Avatar(data, unlockedByDefault: true).New.Value);
    }

    [Fact]
    public void ADonationRowWithoutAnExactRarityIsSkippedWithAnError()
    {
        // Rarity names must match in case, so "epic" is refused just as the empty cell is. Reading
        // goes on after both, and Rare is kept with a null Reward because its cell is empty.
        var table = TestContent.Parse<CMClanDonationDatabase>(
            "Rarity,RequestAmount,DonateAmount,Reward\nEpic,10,1,\"Gold:100,Gem:5\"\nepic,5,1,\n,3,1,\nRare,4,2,");

        Assert.Equal([RarityType.Epic, RarityType.Rare], table.Keys);
        Assert.Equal(new Dictionary<string, int> { ["Gold"] = 100, ["Gem"] = 5 }, table[RarityType.Epic].Reward);
        Assert.Null(table[RarityType.Rare].Reward);
        Assert.Equal(
            ["Can't parse rarity epic", "Can't parse rarity "],
            Logged.Where(line => line.StartsWith("Can't parse rarity", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The number of limits follows the events, not the cooldowns. Missing or unreadable cooldowns
    /// become 0/0 and surplus ones such as 9/9 are ignored, but an empty cell gives a null limit
    /// for each event.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", "3/60", "3/60 0/0 0/0")]
    [InlineData("a,b", "\"1/5,x,9/9\"", "1/5 0/0")]
    [InlineData("a,b", "", "none none")]
    public void AChannelHasOneSendLimitForEachEvent(string events, string cooldowns, string expected)
    {
        var table = TestContent.Parse<CMChatStaticDatabase>(
            $"Channel,Private,EventsName,HistoryMessage,LimitedNewMessage,MessageLength,SendCooldown\nc,true,\"{events}\",1,2,3,{cooldowns}");

        Assert.True(table.ContainsKey("c"), string.Join('\n', Logged));
        Assert.Equal(
            expected, string.Join(' ', table["c"].SendMessageLimit.Select(limit => limit is { } l ? $"{l.Count}/{l.Interval}" : "none")));
    }

    // A chat table read again, as after a reload of the blueprints, takes the place of the earlier one.
    [Fact]
    public void ANewChatTableTakesThePlaceOfTheEarlierOne()
    {
        // Constructing the table is enough to register it, so the second one replaces the first
        // without an error.
        _ = new ChatStaticDatabase();
        var second = new ChatStaticDatabase();

        Assert.Same(second, ServiceLocator.Get<ChatStaticDatabase>());
    }
}
