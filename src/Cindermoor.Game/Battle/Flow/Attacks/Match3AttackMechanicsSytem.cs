/*
 * Walks the attacking units on each Execute, landing a hit when it is due and finishing the attack
 * once its animation is over. HitWithGems sums the unit's queued gems, and that sum decides the
 * combo effect, the attacker's mana and the target's mana.
 */
namespace Vexhollow.Devevez;

/// <summary>Lands the attacks of a match-3 battle with the power of the gems behind them.</summary>
public sealed class Match3AttackMechanicsSytem(Contexts contexts) : BaseAttackMechanicsSystem(contexts)
{
    private readonly float enemyMPPerHit = MiscParams.GetFloat("EnemyMPPerHit", 0);

    public override void Execute()
    {
        foreach (var unit in attackingEntity2.GetEntities())
        {
            if (IsHitDue(unit))
                HitWithGems(unit);

            // Checked after the hit, so a unit whose hit and animation end fall in the same pass
            // still lands its blow.
            if (!IsAnimationOver(unit))
                continue;

            Finish(unit);
            if (unit.isPartyFaction)
                unit.ReplaceReady(true);
        }
    }

    private void HitWithGems(GameEntity unit)
    {
        var gems = unit.hasGemsAttackedQueue ? unit.gemsAttackedQueue.value.Sum() : 0;
        Hit(unit, new NumberBehaviourResult(unit.GetGemsAttackedQueue()), () => Match3BattleCombo.ShowEffect(unit, gems));
        if (unit.hasGemsAttackedQueue)
            unit.ReplaceAttackToMana((unit.hasAttackToMana ? unit.attackToMana.value : 0) + gems);

        // The cast drops the fraction: 5 gems at 0.5 each give 2 mana.
        if (unit is { isPartyFaction: true, hasTarget: true, target.value.hasManaPoint: true })
            unit.target.value.GenerateMana((int)(enemyMPPerHit * gems));
    }
}
