namespace Vexhollow.Devevez;

public sealed class HouseAData : BuildingData;

public sealed class HouseBData : BuildingData;

public sealed class HouseCData : BuildingData;

public abstract class HouseBuilder(IResourcesManager resources, string letter) : BaseBuilderFactory(resources)
{
    public const string BASE_BUILDING_PREFIX = "BaseBuilding/NormalHouse";

    private SceneObject? template;

    public override string Name => "House" + letter;

    public override SceneObject Build(IEntityData data)
    {
        template ??= Resources.Load<SceneObject>(PathOf(letter))
            ?? throw new InvalidOperationException("Unable to load gameobject fron resources folder");
        var (house, building) = (resourcesManager.InitGameObject(template), (BuildingData)data);
        var entity = Contexts.sharedInstance.game.CreateEntity();
        house.Link(entity);
        EntityServices.LinkEvents(house.GetComponents<IEventListener>(), entity);
        entity.AddPosition(building.position);
        house.Transform.Position = building.position;
        if (building.parentTransform is { } parent)
        {
            entity.AddParentTransform(parent);
            house.Transform.SetParent(parent);
        }

        return house;
    }

    private static string PathOf(string letter) => $"{BASE_BUILDING_PREFIX}/Normal_House_{letter}";

    [TemplateTable]
    private static IEnumerable<AssetRecipe> Houses() =>
        new[] { (Letter: "A", Roof: Palette.Fire), (Letter: "B", Roof: Palette.Water), (Letter: "C", Roof: Palette.Light) }
            .Select(house => AssetRecipe.Template(
                PathOf(house.Letter), null, () => Props.Build("House", Props.House(house.Roof))));
}

public sealed class HouseABuilder(IResourcesManager resources) : HouseBuilder(resources, "A");

public sealed class HouseBBuilder(IResourcesManager resources) : HouseBuilder(resources, "B");

public sealed class HouseCBuilder(IResourcesManager resources) : HouseBuilder(resources, "C");
