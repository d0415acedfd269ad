/*
 * Checks that Match3AttackMechanicsSytem lands the hits of two attackers in one run although the
 * first hit stunned the second attacker. Blow wraps a callback as an attack command, so the test
 * can log each hit and set the stun from inside the run.
 */
namespace Cindermoor.Game.Tests;

public sealed class Match3AttackTests : GameTest
{
    // The units whose hits fall in one frame all land them, even one that an earlier hit of that frame stuns.
    [Fact]
    public void EveryHitDueInAFrameLandsEvenOnceAnEarlierOneStunsItsUnit()
    {
        var game = Contexts.sharedInstance.game;
        game.ReplaceDamageMultiplier([1f]);
        var landed = new List<GameEntity>();
        var first = Attacker();
        var second = Attacker();
        // Replaces the idle command, so the stun falls after the run has begun but before the
        // second unit's turn.
        first.attackMechanics.attackActive = new Blow(unit =>
        {
            landed.Add(unit);
            second.isStunAttack = true;
        });
        second.attackMechanics.attackActive = new Blow(landed.Add);

        new Match3AttackMechanicsSytem(Contexts.sharedInstance).Execute();

        Assert.Equal([first, second], landed);
        // The cleared flag shows that the stunned unit's hit was spent, not left pending.
        Assert.False(second.attackTimer.isAbleToTakeDamage);

        GameEntity Attacker()
        {
            var unit = game.CreateEntity();
            var idle = new DoNothingCommand();
            unit.AddAttackMechanics(idle, idle, idle, idle);
            unit.AddAttackTimer(1, 1, 2, 1, 5, 5, 1, true, true);
            unit.AddAttackRange(1);
            unit.isInAttackProgress = true;
            return unit;
        }
    }

    private sealed class Blow(Action<GameEntity> hit) : IEntityActionCommand
    {
        public void Execute(GameEntity owner) => hit(owner);
    }
}
