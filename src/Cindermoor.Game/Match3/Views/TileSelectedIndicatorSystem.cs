/*
 * Loads the marker's template on initialization, places an instance under the board's root, and
 * passes changes of the TileSelected component on to it. Until the marker exists, changes are
 * dropped; it reads the current selection for itself when created.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps the selection marker on the selected cell.</summary>
public sealed class TileSelectedIndicatorSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private TileSelectedListener? selector;

    public void Initialize() => ServiceLocator.Find<AssetBundlesResourcesManager>()
        ?.LoadGameObject(BoardArt.Bundle, TileSelectedListener.Path, false, Show);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileSelected.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The present state decides, so a selection added and removed before this runs counts
            // as removed.
            if (entity.hasTileSelected)
                selector?.OnTileSelected(entity, entity.tileSelected.position);
            else
                selector?.OnTileSelectedRemoved(entity);
        }
    }

    private void Show(SceneObject? template)
    {
        // Without a living board root no marker is made, and selector stays null.
        if (template != null && contexts.board is { hasBoardRoot: true, boardRoot.objectHolder: var holder } && holder.Exists())
            selector = EngineObject.Instantiate(template, holder).GetComponent<TileSelectedListener>();
    }
}
