/*
 * Kills or clears units by adding the destroyed component and checks what the death systems leave
 * behind: how long the entity stays enabled, and what the kill counter and the dead-minion record
 * hold. The constructor runs both systems, so a test prepares view, hp, minion id and level first,
 * adds the component last and then steps.
 */
namespace Cindermoor.Game.Tests;

public sealed class DeathTests : BattleTest
{
    public DeathTests() => Run(new CountEnemyAndHeroKilledSystem(Contexts), new DestroyedSystem(Contexts));

    [Theory]
    [InlineData(true, DestroyType.Die, true, true)]
    [InlineData(true, DestroyType.Clear, false, false)]
    [InlineData(false, DestroyType.Die, true, false)]
    public void OnlyAHeroThatDiedStaysForGood(bool isHero, DestroyType type, bool lingers, bool stays)
    {
        var unit = isHero ? Hero() : Enemy();
        unit.ReplaceView(new Node("Model").Spawn());

        unit.AddDestroyed(type);

        // The checks fall 0.5 and 1.5 seconds after the death: a dead enemy passes the first and
        // is gone by the second.
        Step(0.5);
        Assert.Equal(lingers, unit.IsEnabled);
        Step(1);
        Assert.Equal(stays, unit.IsEnabled);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AUnitWithNoHpLeftCountsAsKilled(float hp, bool counted)
    {
        var foe = Enemy();
        foe.ReplaceHp(hp);

        foe.AddDestroyed(DestroyType.Die);
        Host.Step(2);

        Assert.Equal((counted, false), (Contexts.gameState.hasCountEnemyKilled, Contexts.gameState.hasCountHeroKilled));
    }

    [Fact]
    public void ADeadMinionIsRecordedOnceForItsSide()
    {
        var minion = Enemy();
        minion.ReplaceView(new Node("Model").Spawn());
        minion.AddMinion(12);
        minion.ReplaceLevel(3);

        minion.AddDestroyed(DestroyType.Die);
        Host.Step(3);

        Assert.Equal([new MinionData(12, 3)], Game.deadMinionCount.enemyFactionMinions);
    }
}
