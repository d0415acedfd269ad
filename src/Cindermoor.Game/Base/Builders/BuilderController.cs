namespace Vexhollow.Devevez;

/// <summary>The builders of the base by name. The first of a name stays; a second is ignored.</summary>
public sealed class BuilderController : IBuilderController
{
    private readonly Dictionary<string, IBuilderFactory> factories = [];

    public IBuilderFactory GetBuilder(string name) =>
        factories.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"No builder is named {name}.");

    public void AddFactory(IBuilderFactory factory) => factories.TryAdd(factory.Name, factory);

    /// <summary>
    /// Registers the builders that lay towers and their bars on a map; nothing in the base's own start does, since only
    /// a map with its buildings laid as units needs them.
    /// </summary>
    public static void ProvideBaseBuilders()
    {
        // With no registry and no builder named Tower, laying the first defence's towers would throw on the lookup.
        if (!ServiceLocator.IsSet<IBuilderController>())
            ServiceLocator.Set<IBuilderController>(new BuilderController());
        var resources = ServiceLocator.Get<IResourcesManager>();
        _ = new TowerBuilder(resources);
        _ = new HPBarBuilder(resources);
    }
}

/// <summary>Builds a tower from its recipe, through the factory of entities, which loads its model from its bundle.</summary>
public sealed class TowerBuilder(IResourcesManager resources) : BaseBuilderFactory(resources)
{
    public override string Name => "Tower";

    /// <summary>The tower stands as soon as its model has loaded; until then the cell holds nothing.</summary>
    public override SceneObject Build(IEntityData data)
    {
        var holder = new SceneObject("TowerPending");
        ServiceLocator.Get<EntityServices>().CreateTower(data, () => EngineObject.Destroy(holder));
        return holder;
    }
}
