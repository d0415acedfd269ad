namespace Vexhollow.Devevez;

/// <summary>Watches movement orders of tiles that have a view; scales nothing yet.</summary>
public sealed class TileAnimateScaleSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileAnimateMovement);

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.hasTileView;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}
