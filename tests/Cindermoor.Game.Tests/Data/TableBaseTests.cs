/*
 * Checks the CSV dialect and the rules that the table base classes share: row building, readiness,
 * missing ids and failed reads. The kinds of table differ in how they fail. Some log the error,
 * keep the rows read so far and report ready, while others throw TableLoadException and stay
 * unready. Many tests parse through TestContent.Parse; those that expect a throw or need a
 * DataPath create the table and call InnerDeserializeFromCSV themselves. The private Animals table
 * at the end shows how rows are built through marked constructors.
 */
namespace Cindermoor.Game.Tests;

public sealed class TableBaseTests : GameTest
{
    [Fact]
    public void TheDialectSkipsCommentsTrimsAndKeepsQuotedText()
    {
        // The comment, the empty line and the line of blanks give no row. Plain cells are trimmed,
        // but quoted text keeps its spaces and its line break, and a doubled quote becomes one.
        var row = Assert.Single(Csv.Rows("Name, Rate ,Note\n# comment\n\n  \n  Ava  ,1.5,\" a,\"\"b\"\"\nc \"\n"));

        // Column names match in any case, so "name" and "RATE" find Name and Rate.
        Assert.Equal(("Ava", 1.5f, " a,\"b\"\nc "), (row["name"], row.Float("RATE"), row["Note"]));
        Assert.Equal(1.5f, row.GetHeaderData<float>("Rate"));
        Assert.Throws<KeyNotFoundException>(() => row["Other"]);
        // A row with more cells than the header is an error. ToList walks the rows, so the failure
        // shows even if they are read lazily.
        Assert.Throws<FormatException>(() => Csv.Rows("A,B\n1,2,3").ToList());
    }

    [Fact]
    public void AnIntKeyedTableLogsABadCellAndKeepsTheRowsBeforeIt()
    {
        // Reading stops at "many", so the valid row for league 3 is lost as well. The table still
        // reports ready, and the log line is the sign of the failure.
        var table = TestContent.Parse<PopulationDatabase>("League,Population\n1,10\n2,many\n3,30");

        Assert.True(table.IsDataReady.Value);
        Assert.Equal([1], table.Keys);
        Assert.Contains(Logged, line => line.StartsWith($"{typeof(PopulationDatabase).FullName}: System.FormatException", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedKeyedTableStaysUnreadyAndFailsThoseWhoWaitForIt()
    {
        var table = new ElementWheelDatabase { DataPath = "ElementWheel" };

        Assert.Throws<TableLoadException>(
            () => table.InnerDeserializeFromCSV("AttackerElement,TargetElement,MultiplierAttack\nFire,Dark,x"));

        Assert.False(table.IsDataReady.Value);
        // The failure is kept and handed to whoever waits later, with the path and row. The first
        // data row is row 2, so the header is counted.
        Assert.Contains(
            "\"ElementWheel\", row 2", Assert.Throws<InvalidOperationException>(() => table.WaitUntilReady()).Message);
    }

    [Fact]
    public void ARoleThatNamesABuildingKindTwiceKeepsTheLaterPercent()
    {
        var table = new SpecializationDatabase { DataPath = "Specialization" };

        // Rows without a Specialization belong to the role above them. The second Wall row
        // replaces 40 with 5 and leaves Tower at 10.
        table.InnerDeserializeFromCSV(
            "Specialization,TargetType,MultiplierAttack\nSieger,Wall,40\n,Tower,10\n,Wall,5\nFighter,Wall,3");

        // A pair that the table does not list gives 0.
        Assert.Equal(
            (5f, 10f, 3f, 0f),
            (table.GetMultiplierAttack(CharacterRole.Sieger, BuildingType.Wall),
                table.GetMultiplierAttack(CharacterRole.Sieger, BuildingType.Tower),
                table.GetMultiplierAttack(CharacterRole.Fighter, BuildingType.Wall),
                table.GetMultiplierAttack(CharacterRole.Fighter, BuildingType.Tower)));
    }

    [Fact]
    public void TheReaderReadsTheListedTablesFirstAndTheListedOnesFromTheShippedCopy()
    {
        var tables = TableCatalog.RegisterAll();

        // Sorting by ordinal makes the comparison independent of the catalog's order. A table
        // whose IsNeeded flag changes must be added to or taken from this list.
        Assert.Equal(
            [
                "Achievements", "Building", "Challenges", "Character", "CharacterSkill", "Chest", "ClanChallenge",
                "ClanTournament", "CompetitiveEventReward", "CompetitiveEvents", "Currency", "GachaData", "IapPackage",
                "League", "MiscParam", "PlayerLevel", "Quests", "RefillableCurrency", "RuneData", "ShopDailyOfferCycle",
                "ShopPackage", "SplashScreen", "TaskData", "TutorialEnvironment", "TutorialTask", "TutorialTrigger",
            ],
            tables.Where(table => table.IsNeeded).Select(table => table.DataPath).Order(StringComparer.Ordinal));
        Assert.Equal(
            ["Awakening", "BoostEffect", "BuildingAbility", "DungeonHeroRule", "Minion", "PVPMap"],
            tables.Where(table => table.IsLoadFromLocal).Select(table => table.DataPath).Order(StringComparer.Ordinal));
        // Registering reads nothing, so the tables are still unready at this point.
        Assert.All(tables, table => Assert.False(table.IsDataReady.Value));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ID,Trophy,Type,Reward")]
    public void AnEmptyTextLeavesATableEmptyAndReady(string csv)
    {
        // Both kinds of table accept a text with no rows. The columns of the second case do not
        // match the population table, which does no harm without a row to read.
        var milestones = TestContent.Parse<TrophyMileStoneDatabase>(csv);
        var population = TestContent.Parse<PopulationDatabase>(csv);

        Assert.True(milestones.IsDataReady.Value && population.IsDataReady.Value);
        Assert.Empty(milestones);
        Assert.Empty(population);
    }

    [Fact]
    public void OnlyAnIntKeyedTableLogsTheIdThatItLacks()
    {
        const string Milestones = "ID,Trophy,Type,Reward\n1,30,Normal,Gold:1\n2,60,Vip,Gem:1";
        TestContent.Parse<TrophyMileStoneDatabase>(Milestones);
        // Reading the same text again must neither fail on the repeated ids nor double the rows,
        // as the keys at the end show.
        var milestones = TestContent.Parse<TrophyMileStoneDatabase>(Milestones);
        var population = TestContent.Parse<PopulationDatabase>("League,Population\n1,10");

        Assert.Null(milestones.GetDataById(42));
        // This has to stand before the population lookup below, which writes such a line itself.
        Assert.DoesNotContain(Logged, line => line.Contains("Can't get this id"));
        // The value type is int, so a missing id gives 0, which looks the same as a population of
        // 0. The log line tells them apart.
        Assert.Equal(0, population.GetDataById(42));
        Assert.Contains("Opp! Can't get this id: 42", Logged);
        Assert.Equal([1, 2], milestones.Keys);
    }

    [Fact]
    public void TheTrophyRoadTableStaysUnreadyAfterABadRow()
    {
        var table = new TrophyMileStoneDatabase { DataPath = "TrophyMilestone" };

        // Row 1 is already stored when "many" fails. It stays in the table, so the presence of
        // keys does not prove that the table is complete.
        Assert.Throws<TableLoadException>(
            () => table.InnerDeserializeFromCSV("ID,Trophy,Type,Reward\n1,30,Normal,Gold:1\n2,many,Vip,Gem:1"));

        Assert.False(table.IsDataReady.Value);
        Assert.Equal([1], table.Keys);
    }

    /// <summary>
    /// The value given to DataPath is ignored for this table.
    /// </summary>
    [Fact]
    public void TheBuildingTableKeepsItsOwnPath() =>
        Assert.Equal("Building", new BuildingStatDatabase { DataPath = "Other" }.DataPath);

    [Fact]
    public void RowsCanBeBuiltByAMarkedConstructor()
    {
        var table = TestContent.Parse<Animals>("ID,Element,Weight\n7,Water,2.5");

        Assert.Equal((ElementType.Water, 2.5f), (table[7].Element, table[7].Body.Weight));
    }

    [Fact]
    public void TuningValuesFallBackAndKeepTheFirstOfARepeatedKey()
    {
        // Keys are case-sensitive: the second Rate is refused and 2.5 stays, while "rate" is an
        // entry of its own with 7.
        TestContent.Parse<MiscParamsDatabase>(
            "Param,Value\nRate,2.5\nRate,9\nrate,7\nOn,TRUE\nOne,1\nResourceToFinishMainFTUE,\"Gold:5,x,Gem:2\"");

        Assert.Equal((2.5f, 7), (MiscParams.GetFloat("Rate"), MiscParams.GetInt("rate")));
        Assert.Equal(
            (0, 5, 0.8f), (MiscParams.GetInt("Gone"), MiscParams.TryGetInt("Gone", 5), MiscParams.GetFloat("Gone", 0.8f)));
        // The text "1" is not accepted as true.
        Assert.Equal((true, false), (MiscParams.GetBool("On"), MiscParams.GetBool("One")));
        Assert.Empty(MiscParams.GetArrayInt("Gone"));
        // The piece x has no amount and is skipped, and the pieces after it are still read.
        Assert.Equal(new() { ["Gold"] = 5, ["Gem"] = 2 }, MiscParams.Instance.ResourceToFinishFtue);
    }

    [Fact]
    public void TuningValuesFollowAReload()
    {
        TestContent.Parse<MiscParamsDatabase>("Param,Value\nChestFTUEIds,1");
        // This first read matters: a list cached outside the table would still give 1 after the
        // reload.
        Assert.Equal([1], MiscParams.Instance.ChestFTUEIds);

        ServiceLocator.ResetAll();
        TestContent.Parse<MiscParamsDatabase>("Param,Value\nChestFTUEIds,2");

        Assert.Equal([2], MiscParams.Instance.ChestFTUEIds);
    }

    [Fact]
    public void CostsRoundHalvesToEvenAndCompareWithinOneCurrency()
    {
        var gold = new Cost("5:Gold", ':');

        // The two kinds of factor round differently. A float factor rounds halves to even, so 12.5
        // gives 12 and 17.5 gives 18, while the double factor turns 9.95 into 9.
        Assert.Equal([12, 18, 9], new[] { gold * 2.5f, gold * 3.5f, gold * 1.99 }.Select(cost => cost.Value));
        Assert.True(gold >= new Cost(3, "Gold"));
        // Between different currencies both comparisons are false, so one being false does not
        // imply that the other is true.
        Assert.False(gold >= new Cost(5, "Gem") || gold <= new Cost(5, "Gem"));
        Assert.Equal([gold, new Cost(2, "Food")], StringUtils.ConvertStringToListResource("Gold:5,Gem:x,Food:2"));
    }

    private sealed class Animals : AutoCSVReaderDatabase<int, Animal>;

    /// <summary>
    /// The names match the parameters by position. The empty name gives Body no column of its own;
    /// it is built from the same row through its own marked constructor.
    /// </summary>
    [method: CSVConstructor("Element", "")]
    private sealed record Animal(ElementType Element, Body Body);

    [method: CSVConstructor("Weight")]
    private sealed record Body(float Weight) : ICSVModelData;
}
