namespace Vexhollow.Devevez;

/// <summary>Hears a side objective take its first hit; the objective calls no defenders yet.</summary>
public sealed class SubObjectiveGenDefendEnemySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.FirstAttack);

    protected override bool Filter(GameEntity entity) => entity.hasSubObjective;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}
