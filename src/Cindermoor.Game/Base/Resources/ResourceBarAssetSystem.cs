/*
 * Reacts to a building being given a bar asset: loads that prefab, parents it to the building's
 * view and hands it to the view's ResourceListener, which then feeds it fill ratios.
 */
namespace Vexhollow.Devevez;

/// <summary>Hangs each producing building's bar on its view, waiting for the view when it has none yet.</summary>
public sealed class ResourceBarAssetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string Folder = "Prefabs/TopBars/";

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ResourceBarAsset);

    protected override bool Filter(GameEntity entity) => entity.hasResourceBarAsset;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasView)
            {
                // Writing the same value back triggers the collector again, so the entity returns
                // in a later run instead of being lost.
                entity.ReplaceResourceBarAsset(entity.resourceBarAsset.value);
                continue;
            }

            var view = entity.view.value;
            ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(
                "qv_bundle", Folder + entity.resourceBarAsset.value, true, template =>
                {
                    // The view may be destroyed before the load completes, and the bar would have
                    // no parent.
                    if (template is null || view.IsDestroyed)
                        return;

                    var bar = ServiceLocator.Get<IResourcesManager>().InitGameObject(template);
                    bar.Transform.SetParent(view.Transform);
                    // Reset after parenting, so that these values are relative to the view.
                    bar.Transform.LocalPosition = Vector3.Zero;
                    bar.Transform.LocalScale = Vector3.One;
                    if (bar.GetComponent<IResourceBarElement>() is { } element)
                        view.GetComponent<ResourceListener>()?.SetResourceBar(element);
                });
        }
    }
}
