/*
 * Reacts when an entity gets a GameODBAsset component and turns the named template into that
 * entity's view. Execute only asks the channel for the templates; Dress does the rest in the
 * callback, when the template has arrived. It adds the view first, because the later steps and the
 * replayed listeners work with it.
 */
namespace Vexhollow.Devevez;

/// <summary>Gives each new hero or enemy its model from the on-demand channel.</summary>
public sealed class GameODBAssetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GameODBAsset);

    protected override bool Filter(GameEntity entity) => entity.hasGameODBAsset;

    protected override void Execute(List<GameEntity> entities)
    {
        var channel = ServiceLocator.Get<OnDemandResourcesManager>();
        foreach (var entity in entities)
        {
            var model = entity.gameODBAsset;
            channel.LoadGameObject(model.bundleGroup, model.path, autoUnload: true, template => Dress(entity, template));
        }
    }

    private void Dress(GameEntity entity, SceneObject? template)
    {
        // The load can end without a template, or after the entity has gone or been marked
        // destroyed; then no view is made.
        if (template == null || !entity.IsEnabled || entity.hasDestroyed)
            return;

        var view = EngineObject.Instantiate(template);
        view.Transform.SetParent(ServiceLocator.Get<ObjectHolderRef>().Transform);
        entity.AddView(view);
        view.Transform.Position = entity.position.value;

        if (view.GetComponent<FirePointCollection>() is { } firePoints)
            entity.AddFirePoint(firePoints.firepoint);
        // A model may carry several of these, and each adds its own component to the entity.
        foreach (var data in view.GetComponents<IEntityData>())
            data.AddComponentForEntity(entity);

        // Replacing a value by itself runs its listeners again, now that there is a view.
        if (entity.hasParentTransform)
            entity.ReplaceParentTransform(entity.parentTransform.parent);
        ViewBindingServices.Link(view, entity, contexts.game);
        ViewBindingServices.LinkEvents(view.GetComponents<IEventListener>(), entity);
        // Comes after LinkEvents, so that the view's own listeners are already linked when the
        // element is set again.
        if (entity.hasElement)
            entity.ReplaceElement(entity.element.value);

        if (entity.hasHero && ServiceLocator.IsSet<BattleCameraController>())
            ServiceLocator.Get<BattleCameraController>().SetGroupMember(view.Transform, entity.hero.value);
    }
}
