namespace Vexhollow.Devevez;

/// <summary>The moments of a basic attack that both battle modes share: the hit, and the end of the animation.</summary>
public abstract class BaseAttackMechanicsSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> partyGroup = contexts.game.Living(GameMatcher.PartyFaction);
    private readonly Group<GameEntity> enemyGroup = contexts.game.Living(GameMatcher.EnemyFaction);

    /// <summary>The units in the middle of an attack that nothing holds up.</summary>
    protected Group<GameEntity> attackingEntity2 { get; } = contexts.game.GetGroup(GameMatcher
        .AllOf(GameMatcher.InAttackProgress, GameMatcher.AttackTimer)
        .NoneOf(
            GameMatcher.SkillEntity, GameMatcher.UncontrolledMovement, GameMatcher.Tower, GameMatcher.StunAttack,
            GameMatcher.Camouflage, GameMatcher.Destroyed));

    public abstract void Execute();

    protected static bool IsHitDue(GameEntity unit) => unit.isInAttackProgress && (unit.isWillDealCriticalDamage
        ? unit.attackTimer.IsAbleToDealCriticalDamage()
        : unit.attackTimer.IsAbleToDealDamage());

    protected static bool IsAnimationOver(GameEntity unit) => unit.isWillDealCriticalDamage
        ? unit.attackTimer.IsFinishCriticalAttackAnimation()
        : unit.attackTimer.IsFinishAttackAnimation();

    protected static void Finish(GameEntity unit)
    {
        unit.Raise(TriggerName.OnFinishedAttack);
        unit.attackMechanics.attackFinished.Execute(unit);
        unit.attackTimer.isAbleAnimComplete = false;
    }

    /// <param name="afterTriggers">What the mode shows of the hit once its own triggers are out, before the party hears.</param>
    protected void Hit(GameEntity unit, object? power, Action? afterTriggers = null)
    {
        unit.Raise(TriggerName.OnAbleToActiveAttack, power);
        if (unit is { hasAnimation: true, animation.animationName: "Attack" })
            unit.Raise(TriggerName.OnAbleToActiveAttack1, power);
        if (unit is { hasAnimation: true, animation.animationName: "Attack2" })
            unit.Raise(TriggerName.OnAbleToActiveAttack2, power);
        if (unit.isWillDealCriticalDamage)
            unit.Raise(TriggerName.OnAbleToActiveCriticalAttack, power);

        afterTriggers?.Invoke();
        if (unit.hasHero || unit.isHeroEnemy)
        {
            // Told to the heroes alone, a summoned cub, whose shot waits on its side's volley, would never strike.
            foreach (var ally in unit.isPartyFaction ? partyGroup : enemyGroup)
                ally.Raise(TriggerName.OnPartyActiveAttack, new EntityBehaviourResult(unit));
        }

        unit.attackMechanics.attackActive.Execute(unit);
        unit.attackTimer.isAbleToTakeDamage = false;
    }
}
