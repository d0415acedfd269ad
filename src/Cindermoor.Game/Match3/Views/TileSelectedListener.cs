/*
 * Shows, moves and hides the selection marker when TileSelectedIndicatorSystem calls it. It looks
 * up the tiles at the selected cell in the shared game context, so a position is enough to tell
 * whether a booster stands there.
 */
namespace Vexhollow.Devevez;

/// <summary>The marker round the selected tile. Boosters get none: they fire as soon as the finger lifts.</summary>
public sealed class TileSelectedListener : Component, ITileSelectedListener, ITileSelectedRemovedListener
{
    internal const string Path = "Prefabs/Match3/Tile_Selector";

    private static GameContext GameContext => Contexts.sharedInstance.game;

    public void OnTileSelected(GameEntity entity, Vector2Int position)
    {
        if (GameContext.GetEntitiesWithTileBoardPos(position).Any(tile => tile.hasTileBooster))
            return;

        Object.SetActive(true);
        Transform.Position = new Vector3(position, -1);
    }

    public void OnTileSelectedRemoved(GameEntity entity) => Object.SetActive(false);

    [Template(Path, BoardArt.Bundle)]
    internal static Node Layout(TileSelectedListener view) =>
        new Node("Tile_Selector", BoardArt.Picture("Frame", "Match3_Selector", BoardArt.SelectorOrder))
            .Autoplay(TimelineWrap.Loop, new AnimationTrack("Frame").Pulse(0, 0.8f, 0.92f));

    protected override void OnCreate()
    {
        // A selection made before the marker was loaded raises no further event, so it is picked
        // up here; with none, the marker must start hidden.
        if (GameContext.hasTileSelected)
            OnTileSelected(GameContext.tileSelectedEntity!, GameContext.tileSelected.position);
        else
            Object.SetActive(false);
    }
}
