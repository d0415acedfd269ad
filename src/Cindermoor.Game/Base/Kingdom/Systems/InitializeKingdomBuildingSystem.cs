/*
 * Turns building data into entities and entities into visible map objects, in two stages.
 * Initialize disables the buildings already loaded, then has KingdomConstructionServices construct
 * one for each data entry; without data it stops after the disabling. The reactive part picks up
 * entities with a level and a building name, and attaches the loaded object as their view.
 */
namespace Vexhollow.Devevez;

/// <summary>Puts up the kingdom's buildings of the side shown: an entity for each, shown by its object on the map once that is found.</summary>
public sealed class InitializeKingdomBuildingSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        KingdomConstructionServices.Instance.DisableAllLoadedKingdomBuilding();
        if (ServiceLocator.Find<IKingdomBuildingDataMaster>()?.KingdomBuildingsData is not { } buildings)
            return;

        foreach (var building in buildings)
            KingdomConstructionServices.Instance.ConstructKingdomBuilding(building);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Level, GameMatcher.KingdomBuildingName));

    /// <summary>
    /// A changed level triggers the collector again; the view check keeps a building already shown
    /// from being loaded and linked twice.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasKingdomBuildingName && !entity.hasView;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            KingdomConstructionServices.LoadKingdomBuildingObj(entity.kingdomBuildingName.Value, building =>
            {
                entity.AddView(building);
                GameEntityService.LinkEntityAndManagement(building, entity, Contexts.sharedInstance.game);
                EntityServices.LinkEvents(building.GetComponents<IEventListener>(), entity);
                building.SetActive(true);
                if (!entity.hasGenerateResource)
                    return;

                // The object may still carry a trigger with another owner. It is destroyed at
                // once, so that the new one is not added beside it.
                if (building.GetComponent<CollectResourceTrigger>() is { } old)
                    EngineObject.DestroyImmediate(old);
                building.AddComponent(new CollectResourceTrigger { Owner = entity });
            });
        }
    }
}
