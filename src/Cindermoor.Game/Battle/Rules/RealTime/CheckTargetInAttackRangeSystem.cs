/*
 * Refreshes the in-range flag of each unit that has a target and is not in the middle of an
 * attack. Out of range, a locked enemy agent is unlocked so that it can move again; in range, a
 * unit that is not forming drops its path. FollowTargetInAgrroRangeSystem skips units with the
 * flag, so a halted unit is not sent off again.
 */
namespace Vexhollow.Devevez;

/// <summary>Notes whether each unit can reach its target, and stops it walking once it can.</summary>
public sealed class CheckTargetInAttackRangeSystem(Contexts contexts) : IExecuteSystem
{
    private const float DefaultRadius = 0.5f;

    private readonly Group<GameEntity> units =
        contexts.game.GetGroup(
            GameMatcher.AllOf(GameMatcher.Target, GameMatcher.AttackRange).NoneOf(GameMatcher.InAttackProgress));

    public static void UnlockEnemy(GameEntity entity)
    {
        if (entity.isEnemy && entity.hasGameAgent && entity.gameAgent.IsLocked())
            entity.gameAgent.UnlockAgent();
    }

    public GameEntity? HeroFindTarget(GameEntity hero) =>
        hero.getTarget.value.GetTarget(hero, contexts.game.GetGroup(GameMatcher.Enemy).GetEntities(), hero.aggroRange.value);

    public void Execute()
    {
        foreach (var unit in units)
        {
            unit.isTargetInAttackRange = CanReach(unit, unit.target.value);
            if (!unit.isTargetInAttackRange)
                UnlockEnemy(unit);
            else if (!unit.isForming && unit.hasAgentPath)
                Halt(unit);
        }
    }

    /// <summary>
    /// Distance ignores height and is measured to the target's edge: range 2 against a target
    /// without a radius reaches 2.5. The checks on the target come first, as its position is read
    /// last.
    /// </summary>
    private static bool CanReach(GameEntity unit, GameEntity target) =>
        EntityHelper.CheckEntityActive(target) && target.hasHp && target.hasPosition
        && MathHelper.SmallerDistanceWithoutYAxis(
            unit.position.value, target.position.value, unit.attackRange.value + target.RadiusOr(DefaultRadius));

    private static void Halt(GameEntity unit)
    {
        unit.RemoveAgentPath();
        // Only heroes are set to idle here; other units keep their current animation.
        if (unit.hasHero)
            unit.ReplaceAnimation("Idle", 1, 0);
    }
}
