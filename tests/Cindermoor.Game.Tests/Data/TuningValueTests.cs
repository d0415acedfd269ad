/*
 * Checks the typed getters of MiscParams and the container table beneath such key and text pairs.
 * The Tuning helper parses a small table and returns the registered instance, which the static
 * getters read too. Several values are parsed on first use and then kept, so the order of reads
 * within a test matters. The nested Tips table gives the container rules a plain example.
 */
namespace Cindermoor.Game.Tests;

public sealed class TuningValueTests : GameTest
{
    /// <summary>
    /// Empty text counts as false without a log line, and names match in any case. Other text, even
    /// "1", also gives false but is logged.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("TRUE", true, false)]
    [InlineData("false", false, false)]
    [InlineData("1", false, true)]
    public void ABooleanValueIsTrueOrFalseByNameAndLogsAnythingElse(string value, bool expected, bool logs)
    {
        var tuning = Tuning($"On,{value}");

        Assert.Equal((expected, false), (tuning.GetValueBool("On"), tuning.GetValueBool("Gone")));
        Assert.Equal(logs, Logged.Any(line => line.StartsWith("Failed to get key On: System.FormatException")));
    }

    [Fact]
    public void AStaticGetterLogsTheErrorItselfAndFallsBack()
    {
        Tuning("Rate,2.5");

        // The value 2.5 is no whole number, so GetInt falls back to 0. A missing key gives -1 from
        // GetFloat when the caller passes no fallback.
        Assert.Equal((0, -1f, 2.5f), (MiscParams.GetInt("Rate"), MiscParams.GetFloat("Gone"), MiscParams.GetFloat("Rate", 0.8f)));
        Assert.Equal(2, Logged.Count(line => line.StartsWith("System.FormatException")));
    }

    /// <summary>
    /// Two numbers are not filled up with a zero; the whole offset becomes the zero vector.
    /// </summary>
    [Theory]
    [InlineData("\"1.5,2\"", 0, 0, 0)]
    [InlineData("\"1.5,2,-3\"", 1.5f, 2, -3)]
    public void TheFirstAreaOffsetNeedsExactlyThreeNumbers(string value, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), Tuning($"BattleEnterFirstAreaOffset,{value}").GetBattleEnterFirstAreaOffset());
    }

    [Fact]
    public void TheTokenListDropsEmptyPieces()
    {
        Assert.Equal(["gold", "gem"], Tuning("CurrenciesTokenKey,\",gold,,gem,\"").GetTokenArray());
    }

    [Fact]
    public void AFailedFirstReadKeepsWhatItParsedForLaterReads()
    {
        // Each value breaks partway. The ids stop at x, so 6 is lost. The waypoints stop at "4:5",
        // which has no third number, and leave the last two slots at zero. The resources skip Gem,
        // which has no amount, then stop at Food:x before Mana.
        var tuning = Tuning(
            "ListHeroIdsHaveDifferenceModelBaseOnElement,\"4,,5,x,6\"",
            "BattleAutoModeWaypoints,\"1:2:3,4:5,7:8:9\"",
            "ResourceToFinishMainFTUE,\"Gold:5,Gem,Food:x,Mana:2\"");

        Assert.Throws<FormatException>(tuning.GetSetHeroIdHaveDifferenceModelBaseOnElement);
        // The second read returns the kept partial result without throwing, so a caller that
        // swallows the first exception works with incomplete values.
        Assert.Equal([4, 5], tuning.GetSetHeroIdHaveDifferenceModelBaseOnElement());
        Assert.Throws<IndexOutOfRangeException>(tuning.GetWaypointAutoMode);
        Assert.Equal([new(1, 2, 3), Vector3.Zero, Vector3.Zero], tuning.GetWaypointAutoMode());
        Assert.Throws<FormatException>(() => tuning.ResourceToFinishFtue);
        Assert.Equal(new() { ["Gold"] = 5 }, tuning.ResourceToFinishFtue);
    }

    [Fact]
    public void ARepeatedParamKeepsItsFirstValueAndLogsTheSecond()
    {
        var tuning = Tuning("Cap,1", "Cap,2", "cap,3");

        Assert.Equal(("1", "3"), (tuning["Cap"], tuning["cap"]));
        Assert.Single(Logged, line => line.Contains("ArgumentException"));
    }

    [Fact]
    public void AContainerTableKeepsTheRowsBeforeABadRecordAndReportsReady()
    {
        // The repeated key a ends the reading, so a keeps its first value and c is not reached,
        // yet the table reports ready.
        var table = TestContent.Parse<Tips>("Key,Text\na,1\nb,2\na,3\nc,4");

        Assert.True(table.IsDataReady.Value);
        Assert.Equal(["a", "b"], table.Keys);
        Assert.Single(Logged, line => line.StartsWith($"{nameof(Tips)}: ") && line.Contains("same key"));
        Assert.Throws<KeyNotFoundException>(() => table["c"]);
        Assert.False(table.TryGetValue("c", out _));
        // Removing a pair compares the value too. The stored value of a is 1, not 9, so nothing is
        // removed.
        Assert.False(((ICollection<KeyValuePair<string, string>>)table).Remove(new("a", "9")));
        Assert.True(table.ContainsKey("a"));
    }

    [Fact]
    public void TheFirstDungeonIsKeptOnlyOnceItNamesADungeon()
    {
        var tuning = Tuning("FTUEDungeon,-1:0");

        // An id of -1 names no dungeon, so the result is not kept and the next read parses the
        // text again.
        Assert.Equal((-1, 0), (tuning.FtueDungeon.id, tuning.FtueDungeon.level));
        tuning["FTUEDungeon"] = "3:2";
        Assert.Equal((3, 2), (tuning.FtueDungeon.id, tuning.FtueDungeon.level));
        // The dungeon 3:2 has been kept by now, so this later change is not seen.
        tuning["FTUEDungeon"] = "4:1";
        Assert.Equal((3, 2), (tuning.FtueDungeon.id, tuning.FtueDungeon.level));
    }

    [Fact]
    public void ATableThatGoesTakesOnlyItsOwnRegistration()
    {
        var registered = Tuning("Cap,1");
        // This second instance is disposed at once, and its disposal must leave the registration
        // of the first in place.
        using (new MiscParams())
        {
        }

        Assert.Same(registered, MiscParams.Instance);
        registered.Dispose();
        Assert.False(ServiceLocator.IsSet<MiscParams>());
    }

    /// <summary>
    /// Takes rows in the form Param,Value and returns the instance registered by the parse. Values
    /// that contain commas must come already quoted.
    /// </summary>
    private static MiscParams Tuning(params string[] rows)
    {
        TestContent.Parse<MiscParamsDatabase>("Param,Value\n" + string.Join('\n', rows));
        return MiscParams.Instance;
    }

    private sealed class Tips : ContainerDatabase<string>
    {
        /// <summary>
        /// The dictionary must be in place before Add is called for the first row.
        /// </summary>
        public Tips() => InternalDatabase = new Dictionary<string, string>();

        public override void DeserializeFromCSV(string csvContent)
        {
            foreach (var row in Csv.Rows(csvContent))
            {
                // Add throws on a repeated key and nothing here catches it, so the exception ends
                // the loop and leaves the earlier rows stored.
                Add(row["Key"], row["Text"]);
            }
        }
    }
}
