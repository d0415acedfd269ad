namespace Cindermoor.Game.Tests;

public sealed class BattleUnderWayTests : GameTest
{
    [Fact]
    public void AStartAfterABattleThatEndedLogsNothing()
    {
        BattleUnderWay.Begin("Forest 1", [new Cost("5:energy", ':')]);
        BattleUnderWay.End();

        BattleUnderWay.TellIfAbandoned();

        Assert.Empty(Logged);
        Assert.False(SaveData.HasKey(SaveKeys.BATTLE_UNDER_WAY));
    }

    // The notice keeps a level with its number and an amount with its currency on one line, where Vietnamese broke
    // "(Cấp" from "1)" and "4" from "Lương thực".
    [Fact]
    public void TheNoticeKeepsALevelAndAnAmountWhole()
    {
        var notice = BattleUnderWay.Notice(new BattleUnderWay.Abandoned("Goblin Warrens (Level 1)", ["4:Food"]));

        Assert.Contains("Goblin Warrens (Level\u00A01)", notice.content, StringComparison.Ordinal);
        Assert.Contains("4\u00A0", notice.content, StringComparison.Ordinal);
    }
}
