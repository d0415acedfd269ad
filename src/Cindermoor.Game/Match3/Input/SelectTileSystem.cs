/*
 * Reacts when the tapped position is set or removed and keeps the selected cell in step with it. A
 * removed position clears the selection; a tap on a tile goes to Select, which may put a SwapTile
 * request on the board for SwapTileSystem.
 */
namespace Vexhollow.Devevez;

/// <summary>Selects the tapped tile, or swaps it with the selected one if they are neighbours.</summary>
public sealed class SelectTileSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SelectTile.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasSelectTile)
                Deselect();
            else if (game.TileUnder(entity.selectTile.position) is { } tile)
                Select(tile.tileBoardPos.Value);
        }
    }

    private void Select(Vector2Int cell)
    {
        // A second tap keeps the tile selected, which TapToBoosterSystem needs in order to fire it
        // when the finger lifts.
        if (game is { hasTileSelected: true } && game.tileSelected.position == cell)
            return;

        if (game is not { hasTileSelected: true, tileSelected.position: var selected } || !Tiles.AreNeighbours(selected, cell))
        {
            game.ReplaceTileSelected(cell);
            return;
        }

        // The board holds one swap at a time, so a request made during another is dropped. The
        // selection is cleared either way.
        if (game.TileAt(selected) != null && contexts.board.boardEntity is { hasSwapTile: false } board)
            board.AddSwapTile(false, new Swap(selected, cell));
        Deselect();
    }

    private void Deselect()
    {
        if (game.hasTileSelected)
            game.RemoveTileSelected();
    }
}
