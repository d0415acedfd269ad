/*
 * Opens and closes a normal attack through flags on the attacker. StartAttackBehaviour rolls
 * isWillDealCriticalDamage, HitFormula reads it when hits are made, and FinishAttackBehaviour
 * clears it, so one roll covers the hits in between. DealCriticalAttackBehaviour stands apart: it
 * ignores the roll and strikes directly.
 */
namespace Vexhollow.Devevez;

/// <summary>Opens a normal attack: rolls whether it is critical and says so to the owner and its side.</summary>
public sealed class StartAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity))
            return;

        // Without a critical rate there is no roll and no start trigger, but the chain still goes
        // on with the data it was given.
        if (entity.hasCriticalRate)
            Roll(entity);

        FinishWith(data);
    }

    private static void Roll(GameEntity attacker)
    {
        // The rate is a percentage: at 25, a draw of 24.9 is critical and one of 25 is not.
        attacker.isWillDealCriticalDamage = Rng.Range(0f, 100f) < attacker.criticalRate.value;
        if (!attacker.isWillDealCriticalDamage)
        {
            attacker.Raise(TriggerName.OnStartNormalAttack);
            return;
        }

        attacker.Raise(TriggerName.OnStartCriticalAttack);
        if (!attacker.isPartyFaction && !attacker.isEnemyFaction)
            return;

        // The allies' trigger carries the attacker, so that their abilities can tell who struck.
        foreach (var ally in Sides.Allies(attacker))
            ally.Raise(TriggerName.OnPartyStartCriticalAttack, new EntityBehaviourResult(attacker));
    }
}

/// <summary>Closes a normal attack. An opponent draws its next countdown here, and its turn does not end without this.</summary>
public sealed class FinishAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity))
            return;

        entity.isInAttackProgress = false;
        entity.isWillDealCriticalDamage = false;
        entity.PopGemsAttackedQueue();
        // Only a unit with a turn countdown draws a new one, from the pool kept under its base
        // turn count.
        if (entity.hasEnemyTurnRemain)
            EndTurnOf(entity);

        entity.RemoveIfExisting(GameComponentsLookup.PreprocessTakenDamage);
        Log.Error($"PopGem {entity.element.value}");
        Finished();
    }

    private static void EndTurnOf(GameEntity enemy)
    {
        enemy.ReplaceEnemyTurnRemain(ServiceLocator.Get<EnemyTurnResetPoolDatabase>()[enemy.baseTurnRemain.value].DrawnValue());
        enemy.isEnemyAttackedInTurn = true;
        Log.Error("EnemyFinishAttack");
    }
}

/// <summary>Makes the unit that was found strike its own target critically.</summary>
public sealed class DealCriticalAttackBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (target is { hasTarget: true, hasAttack: true })
        {
            // Skips HitFormula, so no row parameter or charge counts: 50 attack at factor 2 deals
            // 100. The hit is credited to the found unit, not to the owner of this action.
            var damage = target.attack.value * target.CriticalFactor();
            target.target.value.TakeHit(new TakenDamageData(damage, AttackType.Critical, target, null, SkillType.Normal, false));
        }

        Finished();
    }
}
