namespace Cindermoor.Game.Tests;

public sealed class UnitStatsTests : GameTest
{
    // A unit without an attack (a wall, a totem) still has its health and defence scaled, at full strength.
    [Fact]
    public void AStatPairIsScaledOnlyWhereTheUnitHasIt()
    {
        var unit = Contexts.sharedInstance.game.CreateEntity();
        unit.AddMaxHp(10);
        unit.AddHp(4);
        unit.AddBaseDefense(5);
        unit.AddDefense(1);

        Match3BattleGameController.MultiplierEntityStats(unit, 1.5f);

        Assert.Equal((15f, 15f, 7.5f, 7.5f), (unit.maxHp.value, unit.hp.value, unit.baseDefense.value, unit.defense.value));
        Assert.False(unit.hasBaseAttack || unit.hasAttack);
    }
}
