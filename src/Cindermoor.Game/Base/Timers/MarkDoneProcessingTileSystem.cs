namespace Vexhollow.Devevez;

/// <summary>A cell stops being busy once the building that was put up on it stands there with its view.</summary>
public sealed class MarkDoneProcessingTileSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private DynamicGridBaseMap? baseMapGrid;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.View, GameMatcher.BuildingIndex));

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The grid goes with its scene, so a destroyed one is looked up again.
        if (!baseMapGrid.Exists())
            baseMapGrid = ServiceLocator.Get<DynamicGridBaseMap>();
        foreach (var building in entities)
            baseMapGrid.MarkTileDone(building.buildingIndex.value);
    }
}
