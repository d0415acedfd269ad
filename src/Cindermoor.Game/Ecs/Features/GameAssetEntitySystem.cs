namespace Vexhollow.Devevez;

/// <summary>Gives each entity that names a built-in template its view.</summary>
public sealed class GameAssetEntitySystem : ReactiveSystem<GameEntity>
{
    private readonly IResourcesManager _resourcesManager;
    private readonly GameContext _gameContext;

    public GameAssetEntitySystem(Contexts contexts, IResourcesManager resourcesManager)
        : base(contexts.game)
    {
        _resourcesManager = resourcesManager;
        _gameContext = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GameEntityAsset);

    // One that lost its asset or was destroyed since would throw on reading the path; one that has a view keeps it.
    protected override bool Filter(GameEntity entity) => entity.hasGameEntityAsset && !entity.hasView;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var path = entity.gameEntityAsset.value;
            Log.Info($"AssetValue: {path}");
            if (_resourcesManager.InitGameObject(path) is { } view)
                Bind(entity, view, _gameContext);
        }
    }

    /// <summary>Makes the view the entity's and lets its listeners follow the entity.</summary>
    public static void Bind(GameEntity entity, SceneObject view, GameContext game)
    {
        entity.AddView(view);
        if (view.GetComponent<FirePointCollection>() is { } points)
            entity.ReplaceFirePoint(points.firepoint);

        ViewBindingServices.Link(view, entity, game);
        ViewBindingServices.LinkEvents(view.GetComponentsInChildren<IEventListener>(), entity);

        // Announced again for the listeners that have only just registered.
        if (entity.hasElement)
            entity.ReplaceElement(entity.element.value);
    }
}
