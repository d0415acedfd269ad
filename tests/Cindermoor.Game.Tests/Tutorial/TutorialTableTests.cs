/*
 * Feeds small hand-written tables to the tutorial's CSV readers and checks what comes out, down to
 * empty cells, unknown names and bad rows. The table tests join a header from
 * TutorialTests.HeaderOf to their own rows, so a cell's place in the row gives it its meaning, and
 * pass the text to TestContent.Parse. Results are then looked up by row id, or through the lookup
 * that the parse has registered in ServiceLocator. The second class reads one table twice and
 * compares the two lookups.
 */
namespace Cindermoor.Game.Tests;

public sealed class TutorialTableTests : GameTest
{
    /// <summary>
    /// The part after the colon picks the class: Gold,300 gives a currency check because its second
    /// half is a number, while Gold,abc under the same requirement name falls back to the string
    /// check. Assert.Single also shows that the comma does not split the cell into two
    /// requirements.
    /// </summary>
    [Theory]
    [InlineData("PlayerLevel:5", typeof(TutorialCheckAmountRequire))]
    [InlineData("JoinClan:True", typeof(TutorialCheckBoolRequire))]
    [InlineData("HasCurrencyAmount:Gold,300", typeof(TutorialCheckCurrencyRequire))]
    [InlineData("HasCurrencyAmount:Gold,abc", typeof(TutorialCheckStringRequire))]
    public void ARequirementsValueDecidesItsClass(string cell, Type expected) =>
        Assert.IsType(expected, Assert.Single(TutorialTaskData.InitTutorialRequire(RequireType.Unlock, cell)!));

    [Fact]
    public void RowsWithoutAnIdContinueTheEnvironmentAbove()
    {
        var table = TestContent.Parse<CMTutorialEnvironmentDatabase>(TutorialTests.HeaderOf("TutorialEnvironment") + """
            7,Base:Main,,0.5,0,,,,,,,,,,
            ,,,,,1,Battle,highlight,RingGlowM,,,,1,TopLeft,Top:!!HINT:1
            ,,,,,2,Shop,Block,,,,,,,
            """);

        Assert.Equal((0.5f, true, null), (table[7].timeDelay, table[7].resetAfterDone, table[7].CustomScriptName));
        Assert.Equal([TutorialObjectState.Highlight, TutorialObjectState.Block], table[7].ObjectDatas.Select(o => o.StartState));
        // Top:!!HINT:1 splits at its colons into position, text and flag, with 1 read as true; the
        // second object's empty cell gives null, not an empty board.
        Assert.Equal([new(PositionEnum.Top, "!!HINT", true), null], table[7].ObjectDatas.Select(o => o.SignBoardData));
    }

    // An enumeration cell is read by member name, whatever its case; a number or a list of names is no name and reads as 0.
    [Theory]
    [InlineData("highlight", TutorialObjectState.Highlight)]
    [InlineData("3", TutorialObjectState.None)]
    [InlineData("99", TutorialObjectState.None)]
    [InlineData("\"Hide,Show\"", TutorialObjectState.None)]
    [InlineData("Glow", TutorialObjectState.None)]
    [InlineData("Aside", TutorialObjectState.None)]
    public void AnEnumerationCellIsReadByItsMembersName(string cell, TutorialObjectState expected)
    {
        // The object row has no id, so row 7 must come first to own it. The quoted case keeps
        // Hide,Show in one cell, so the cells after it do not shift.
        var table = TestContent.Parse<CMTutorialEnvironmentDatabase>(
            TutorialTests.HeaderOf("TutorialEnvironment") + $"7,Base:Main,,,,,,,,,,,,,\n,,,,,1,Battle,{cell},,,,,,,");

        Assert.Equal(expected, table[7].ObjectDatas[0].StartState);
    }

    // Only "1" forces; a row without an id is the next sub-action of the action above; an end condition of None drops the
    // value beside it; a row without a message has no trainer.
    [Fact]
    public void ActionRowsReadAsTheSubActionsOfTheActionAboveThem()
    {
        var table = TestContent.Parse<CMTutorialActionDatabase>(TutorialTests.HeaderOf("Tutorial") + """
            7,Open,1,first,TapToButton,Play,true,,None,ignored,Script:a:b,!!HELLO,Top,zadi,"Talk:1,Wave:2",RingGlowM,
            ,,2,,Wait,,1,0.5,ShowScreen,Base:Main,,,,,,,
            ,,3,,NoSuchAction,,0,,,,,,,,,,TopLeft
            8,Next,1,,Wait,,,,,,,,,,,,
            """);

        var steps = table[7].subActions;
        Assert.Equal([1, 2, 3], steps.Select(step => step.stepID));
        Assert.Equal([false, true, false], steps.Select(step => step.isForce));
        Assert.Equal([TutorialActionType.TapToButton, TutorialActionType.Wait, TutorialActionType.None], steps.Select(step => step.ActionType));
        Assert.Equal(["", "Base:Main", ""], steps.Select(step => step.RequireValue));
        Assert.Equal([0, 0.5f, 0], steps.Select(step => step.delayTime));
        Assert.Equal([TutorialEffectAnchor.MiddleCenter, TutorialEffectAnchor.MiddleCenter, TutorialEffectAnchor.TopLeft],
            steps.Select(step => step.guidePointerEffectAnnchor));
        // The script name keeps its colons, while the quoted animation cell is split into pairs,
        // so Talk:1,Wave:2 gives Wave the value 2.
        Assert.Equal(("Script:a:b", PositionEnum.Top, 2), (steps[0].CustomScriptName, steps[0].TrainerData!.TrainerPosition, steps[0].TrainerData!.trainerSequenceAnim["Wave"]));
        Assert.Null(steps[1].TrainerData);
        Assert.Single(table[8].subActions);
    }

    [Fact]
    public void AStepOrTaskLeftEmptyTakesItsDefaults()
    {
        var steps = TestContent.Parse<CMTutorialStepDatabase>(TutorialTests.HeaderOf("TutorialTrigger") + "11,NoSuchStep,1,,0,\n12,WinFirstBattle,1,4,,\n13,OpenCompetitiveEvents,1,,,");
        var tasks = TestContent.Parse<CMTutorialTaskDatabase>(TutorialTests.HeaderOf("TutorialTask") + """
            1,One,1,,"11,12,13",,,,,
            2,Two,2,,,,,hero,,
            3,Three,3,,12,,"12,-1",,,FinishFTUE:true
            """);

        Assert.Equal((TutorialStepName.FirstTimeOnGame, -1, true), (steps[11].name, steps[11].tutorialActionID, steps[11].IsRunOneTime));
        Assert.Equal((4, false), (steps[12].tutorialActionID, steps[12].IsRunOneTime));
        Assert.Equal(TutorialStepName.FirstTimeOnGame, steps[13].name);
        // Task 1 lists 11,12,13 and leaves its seventh cell empty, so only the last, 13, is
        // required. Task 3 fills that cell, and its 12,-1 is taken as written; task 2 has neither
        // and gets null.
        Assert.Equal([13], tasks[1].RequiredStepID!);
        Assert.Null(tasks[2].RequiredStepID);
        Assert.Equal([12, -1], tasks[3].RequiredStepID!);
        Assert.Equal([2], ServiceLocator.Get<TutorialTaskDatabase>().listTaskLockFeature.Keys);
    }

    // A bad row ends the reading there: the rows above it stay, and the table is ready all the same.
    [Theory]
    [InlineData("1,A,,,,,,,,,,,,,\n,,,,,1,Play,Hide,,,,,,,Top:!!HINT\n2,B,,,,,,,,,,,,,", new[] { 1 })]
    [InlineData(",,,,,1,Play,Hide,,,,,,,\n2,B,,,,,,,,,,,,,", new int[0])]
    [InlineData("1,A,,,,,,,,,,,,,\n1,B,,,,,,,,,,,,,\n2,C,,,,,,,,,,,,,", new[] { 1 })]
    public void ABadEnvironmentRowEndsTheTableThere(string rows, int[] kept)
    {
        // The first case fails on a signboard of two parts where a good one has three, so
        // environment 1 stays and 2 is not reached. The second has an object row with no
        // environment above it, and the third repeats id 1.
        var table = TestContent.Parse<CMTutorialEnvironmentDatabase>(TutorialTests.HeaderOf("TutorialEnvironment") + rows);

        Assert.Equal(kept, table.Keys);
        Assert.True(table.IsDataReady.Value);
    }
}

public sealed class TutorialTableRereadTests : GameTest
{
    /// <summary>
    /// The last switch arm below is a catch-all, so a name added here needs its own arm or it would
    /// be read as an environment table.
    /// </summary>
    public static TheoryData<string> Rereads => ["Tutorial", "TutorialTrigger", "TutorialTask", "TutorialEnvironment"];

    // A second reading hands the game a new lookup; whoever kept the first one keeps its rows.
    [Theory]
    [MemberData(nameof(Rereads))]
    public void ReadingATableAgainRegistersAFreshLookup(string table)
    {
        var (first, second) = table switch
        {
            "Tutorial" => Twice<CMTutorialActionDatabase, TutorialActionDatabase>(table, "1,A,1,,Wait,,,,,,,,,,,,", "2,B,1,,Wait,,,,,,,,,,,,"),
            "TutorialTrigger" => Twice<CMTutorialStepDatabase, TutorialStepDatabase>(table, "1,,1,,,", "2,,1,,,"),
            "TutorialTask" => Twice<CMTutorialTaskDatabase, TutorialTaskDatabase>(table, "1,A,1,,,,,,,", "2,B,1,,,,,,,"),
            _ => Twice<CMTutorialEnvironmentDatabase, TutorialEnvironmentDatabase>(table, "1,A,,,,,,,,,,,,,", "2,B,,,,,,,,,,,,,"),
        };

        Assert.Equal([1], first);
        Assert.Equal([2], second);
    }

    /// <summary>
    /// Nothing ties TReader to TLookup at compile time, so the caller must pair them correctly.
    /// </summary>
    private static (int[] Kept, int[] Registered) Twice<TReader, TLookup>(string table, string firstRow, string secondRow)
        where TReader : class, ICSVData, new()
        where TLookup : class, System.Collections.IDictionary
    {
        var header = TutorialTests.HeaderOf(table);
        TestContent.Parse<TReader>(header + firstRow);
        var kept = ServiceLocator.Get<TLookup>();
        // The kept lookup must be fetched before this second reading. Its keys are copied out only
        // afterwards, so a reader that cleared and refilled the old lookup would show 2 in both
        // results.
        ServiceLocator.Get<TReader>().InnerDeserializeFromCSV(header + secondRow);
        return ([.. kept.Keys.Cast<int>()], [.. ServiceLocator.Get<TLookup>().Keys.Cast<int>()]);
    }
}
