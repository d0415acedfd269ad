/*
 * Closes the gaps that destroyed tiles leave in a column. Execute gathers the cells of tiles
 * marked TileDestroyed into sorted rows per column, and Collapse walks each column upwards, moving
 * standing tiles into its lowest empty row. Each row still empty at the end becomes a
 * TileHoleNeedToRefill entity, which RefillTileSystem turns into a new tile.
 */
namespace Vexhollow.Devevez;

/// <summary>Lets tiles fall into the cells of destroyed ones, and marks the cells that stay empty.</summary>
public sealed class CollapseTileSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroyed);

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        var columns = new List<ColumnRows>();
        foreach (var tile in entities)
        {
            var cell = tile.tileBoardPos.Value;
            if (IsHole(cell))
                ColumnRows.Of(columns, cell.X).Add(cell.Y, once: true);
        }

        foreach (var column in columns)
            Collapse(column);
    }

    // A new booster may already hold the cell of a destroyed tile.
    private bool IsHole(Vector2Int cell)
    {
        foreach (var tile in game.GetEntitiesWithTileBoardPos(cell))
        {
            if (!tile.hasTileDestroyed)
                return false;
        }

        return true;
    }

    private void Collapse(ColumnRows emptyRows)
    {
        var column = emptyRows.Column;
        // With rows 1 and 2 empty and MaxRow 5, the tile in row 3 falls to 1 and leaves 2 and 3
        // empty; the one in row 4 falls to 2, so 3 and 4 remain as holes.
        for (var row = emptyRows[0]; row < contexts.board.boardEntity!.boardData.Value.MaxRow; row++)
        {
            // Copied to a list, since moving a tile changes which tiles the lookup by cell
            // returns.
            var falling = game.GetEntitiesWithTileBoardPos(new Vector2Int(column, row)).Where(tile => !tile.IsLeaving()).ToList();
            if (falling.Count == 0)
                continue;

            foreach (var tile in falling)
            {
                tile.ReplaceTileBoardPos(new Vector2Int(column, emptyRows[0]));
                game.DropToCell(tile);
            }

            emptyRows.RemoveLowest();
            emptyRows.Add(row, once: true);
        }

        for (var i = 0; i < emptyRows.Count; i++)
            game.CreateEntity().AddTileHoleNeedToRefill(new Vector2Int(column, emptyRows[i]), true);
    }
}
