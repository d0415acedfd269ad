/*
 * Checks how the tip table is read from CSV, including rows that continue a tip and cells that
 * cannot be parsed, and what a tip built from only an id and a name holds.
 */
namespace Cindermoor.Game.Tests;

public sealed class GameTipsTableTests
{
    /// <summary>
    /// The first row has no tip above it to continue, so its trigger and message must not end up in
    /// tip 1. The priority x is no number and reads as 0.
    /// </summary>
    private const string Table = """
        ID,Name,Trigger,TriggerParam,ExitingTrigger,ExitingTriggerParam,Priority,Message
        ,,OnTapToMap,lost,,,,!!LOST
        1,taptomove,heroanimation,Idle,,,x,!!TAP
        ,,OnTimeCountDown,3,,,,!!TAP_2
        2,2,Trigger9,a,SpamBattleTap,2.5,7,!!BACK
        3,Nothing,OnTimeCountDown,,1,,4,
        """;

    [Fact]
    public void RowsWithoutAnIdContinueTheTipAboveAndOnlyNamesAreRead()
    {
        var table = new GameTipsDatabase();
        table.DeserializeFromCSV(Table);

        var tap = table.GetDataById(1)!;
        Assert.Equal(
            (TypeGameTips.TapToMove, 0, GameTipsTriggerType.HeroAnimation, ""),
            (tap.Name, tap.Priority, tap.ExitingTrigger, tap.ExitingTriggerParam));
        // Triggers, parameters and messages grow together, one entry a row, so index 1 holds
        // OnTimeCountDown, 3 and !!TAP_2 from the continuing row.
        Assert.Equal([GameTipsTriggerType.HeroAnimation, GameTipsTriggerType.OnTimeCountDown], tap.Trigger);
        Assert.Equal(["Idle", "3"], tap.TriggerParam);
        Assert.Equal(["!!TAP", "!!TAP_2"], tap.Messages);

        // A number is no name: the tip type and the triggers it spells read as their first members.
        var back = table.GetDataById(2)!;
        Assert.Equal(
            (TypeGameTips.None, GameTipsTriggerType.HeroAnimation, GameTipsTriggerType.SpamBattleTap, "2.5", 7),
            (back.Name, back.Trigger[0], back.ExitingTrigger, back.ExitingTriggerParam, back.Priority));
        Assert.Equal((TypeGameTips.None, GameTipsTriggerType.HeroAnimation), (table.GetDataById(3)!.Name, table.GetDataById(3)!.ExitingTrigger));
    }

    [Fact]
    public void ATipMadeFromItsIdAndNameStartsEmpty()
    {
        // The name is matched without regard to case.
        var tip = new GameTipsData(6, "ENTERBOSSAREA");

        Assert.Equal((6, TypeGameTips.EnterBossArea, 0, 0, 0), (tip.ID, tip.Name, tip.Trigger.Count, tip.TriggerParam.Count, tip.Messages.Count));
    }
}
