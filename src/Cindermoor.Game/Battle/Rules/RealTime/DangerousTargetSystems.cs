namespace Vexhollow.Devevez;

/// <summary>Has a hero that is hacking at something harmless take note of a nearby enemy that hits it.</summary>
public sealed class ChangeTargetOfHeroIfHaveDangerousEnemy(Contexts contexts) : ICleanupSystem
{
    private static readonly HashSet<int> otherSafeTowers = [39, 27];

    private readonly Group<GameEntity> heroes = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.TakenDamage, GameMatcher.Target)
            .NoneOf(GameMatcher.Destroyed, GameMatcher.DangerousTarget));

    public void Cleanup()
    {
        foreach (var hero in heroes)
        {
            if (IsHarmless(hero.target.value)
                && hero.takenDamage.values.Find(hit => Threatens(hit.attacker, hero))?.attacker is { } enemy)
                hero.ReplaceDangerousTarget(enemy);
        }
    }

    private static bool IsHarmless(GameEntity target) =>
        EntityHelper.CheckEntityActive(target)
        && (target.isWall || target.isDecorator || (target.hasTowerID && otherSafeTowers.Contains(target.towerID.value)));

    private static bool Threatens(GameEntity? attacker, GameEntity hero) =>
        EntityHelper.CheckEntityActive(attacker) && attacker.isEnemy
        && MathHelper.SmallerDistanceWithoutYAxis(hero.position.value, attacker.position.value, hero.aggroRange.value)
        && Reachable(hero, attacker);

    // The hero must be able to walk to within its reach of the attacker.
    private static bool Reachable(GameEntity hero, GameEntity attacker) =>
        PathFindingHelper.SearchingPath(PathFindingHelper.MainArea, hero.position.value, attacker.position.value, Vector3.Zero)
            is [.., var end]
        && MathHelper.SmallerDistanceWithoutYAxis(end, attacker.position.value, hero.attackRange.value + attacker.RadiusOr(0.5f));
}

/// <summary>Turns a hero on the enemy that it took note of, as soon as it is between two attacks.</summary>
public sealed class ChangeDangerousTargetToTarget(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.DangerousTarget).NoneOf(GameMatcher.InAttackProgress));

    protected override bool Filter(GameEntity entity) =>
        entity.hasDangerousTarget && EntityHelper.CheckTargetAvailable(entity.dangerousTarget.value);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
        {
            var enemy = hero.dangerousTarget.value;
            hero.ReplaceTarget(enemy);
            hero.Raise(TriggerName.OnFoundTarget, new EntityBehaviourResult(enemy));
            hero.RemoveDangerousTarget();
            hero.isTargetInAttackRange = false;
        }
    }
}

/// <summary>Attacks start from triggers, which leaves this step of the real-time battle with nothing to do.</summary>
public sealed class ExecuteAttackCommandSystem : IExecuteSystem
{
    public void Execute()
    {
    }
}
