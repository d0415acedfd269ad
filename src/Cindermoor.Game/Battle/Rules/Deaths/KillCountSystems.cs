namespace Vexhollow.Devevez;

/// <summary>Counts the fallen of each side. A unit that was removed with HP left has not been killed.</summary>
public sealed class CountEnemyAndHeroKilledSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameStateContext state = contexts.gameState;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Destroyed);

    // A unit dies at 0 HP and its killer is credited, so counting only those below 0 would miss some kills.
    protected override bool Filter(GameEntity entity) => entity.hasDestroyed && entity.hasHp && entity.hp.value <= 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            if (unit.isPartyFaction)
                state.ReplaceCountHeroKilled((state.hasCountHeroKilled ? state.countHeroKilled.value : 0) + 1);
            else
                state.ReplaceCountEnemyKilled((state.hasCountEnemyKilled ? state.countEnemyKilled.value : 0) + 1);
        }
    }
}

/// <summary>
/// Raises a side's party-kill triggers when a count changes. In the match-3 battle the damage pipeline does so.
/// </summary>
public abstract class KillCountTriggerSystem(Contexts contexts, Matcher<GameEntity> side)
    : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var unit in Sides.Living(side))
            unit.Raise(TriggerName.OnPartyKillEnemy);
    }
}

public sealed class CountEnemyKilledSystem(Contexts contexts) : KillCountTriggerSystem(contexts, GameMatcher.Hero)
{
    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.CountEnemyKilled);

    protected override bool Filter(GameStateEntity entity) => entity.hasCountEnemyKilled;
}

public sealed class CountHeroKilledSystem(Contexts contexts) : KillCountTriggerSystem(contexts, GameMatcher.EnemyFaction)
{
    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.CountHeroKilled);

    protected override bool Filter(GameStateEntity entity) => entity.hasCountHeroKilled;
}
