/*
 * Builds the houses of the base in three variants that differ in name, model path and roof. Each
 * sealed builder passes its name and path to the shared base, whose constructor registers it under
 * that name. Build then instantiates the model, ties it to a new entity and sets both at the
 * position of the building data.
 */
namespace Vexhollow.Devevez;

public sealed class HouseAData : BuildingData;

public sealed class HouseBData : BuildingData;

public sealed class HouseCData : BuildingData;

public abstract class HouseBuilder(IResourcesManager resources, string name, string path) : BaseBuilderFactory(resources)
{
    public const string BASE_BUILDING_PREFIX = "BaseBuilding/NormalHouse";

    private SceneObject? template;

    public override string Name => name;

    public override SceneObject Build(IEntityData data)
    {
        // Kept after the first load, so later houses of this builder skip the resources; a miss
        // throws and leaves the field null, so the next call loads again.
        template ??= Resources.Load<SceneObject>(path)
            ?? throw new InvalidOperationException("Unable to load gameobject fron resources folder");
        var (house, building) = (resourcesManager.InitGameObject(template), (BuildingData)data);
        var context = Contexts.sharedInstance.game;
        var entity = context.CreateEntity();
        Link(house, entity, context);
        // Listeners go on before the position and parent are added, so they are already in place
        // when those components arrive.
        LinkEvents(house.GetComponents<IEventListener>(), entity);
        entity.AddPosition(building.position);
        house.Transform.Position = building.position;
        if (building.parentTransform is { } parent)
        {
            entity.AddParentTransform(parent);
            house.Transform.SetParent(parent);
        }

        return house;
    }

    internal const string HouseAPath = "BaseBuilding/NormalHouse/Normal_House_A";
    internal const string HouseBPath = "BaseBuilding/NormalHouse/Normal_House_B";
    internal const string HouseCPath = "BaseBuilding/NormalHouse/Normal_House_C";

    [TemplateTable]
    private static IEnumerable<AssetRecipe> Houses() =>
        new[] { (Path: HouseAPath, Roof: Palette.Fire), (Path: HouseBPath, Roof: Palette.Water), (Path: HouseCPath, Roof: Palette.Light) }
            .Select(house => AssetRecipe.Template(house.Path, null, () => Props.Build("House", Props.House(house.Roof))));
}

public sealed class HouseABuilder(IResourcesManager resources) : HouseBuilder(resources, "HouseA", HouseAPath);

public sealed class HouseBBuilder(IResourcesManager resources) : HouseBuilder(resources, "HouseB", HouseBPath);

public sealed class HouseCBuilder(IResourcesManager resources) : HouseBuilder(resources, "HouseC", HouseCPath);
