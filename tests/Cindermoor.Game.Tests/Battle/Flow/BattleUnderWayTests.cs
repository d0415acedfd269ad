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
}
