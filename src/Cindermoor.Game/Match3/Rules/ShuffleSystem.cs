/*
 * Rearranges the existing tiles when the board is flagged OutOfMove. Shuffle tries a limited
 * number of deals that avoid runs, then one that allows them. TryDeal writes only the tiles'
 * cells, and Execute orders the visible movement once the final deal stands. Those movements keep
 * the default detectMatch of MoveToCell.
 */
namespace Vexhollow.Devevez;

/// <summary>Deals the tiles out anew, without matches if it can. A deal still without a move is dealt again once it settles.</summary>
public sealed class ShuffleSystem(Contexts contexts) : ReactiveSystem<BoardEntity>(contexts.board)
{
    private const int ConstrainedAttempts = 10;

    private const float Seconds = 0.5f;

    private readonly Group<GameEntity> groupTileEntities = contexts.game.GetGroup(GameMatcher.Tile);

    protected override Collector<BoardEntity> GetTrigger(Context<BoardEntity> context) =>
        context.CreateCollector(BoardMatcher.OutOfMove);

    protected override bool Filter(BoardEntity entity) => entity.hasBoard;

    protected override void Execute(List<BoardEntity> entities)
    {
        var tiles = groupTileEntities.ToList();
        Shuffle(entities[0].boardData.Value, tiles);

        foreach (var tile in tiles)
            contexts.game.MoveToCell(tile, Seconds, Ease.Linear, delay: Seconds);
    }

    private static void Shuffle(BoardStaticData boardData, List<GameEntity> tiles)
    {
        // A failed attempt leaves some tiles already moved, which does no harm because the next
        // deal starts again from the full list.
        for (var countShuffle = 1; countShuffle <= ConstrainedAttempts; countShuffle++)
        {
            Log.Info($"Shuffle count = {countShuffle}");
            if (TryDeal(boardData, tiles, allowRuns: false))
                return;
        }

        FreeShuffle(boardData, tiles);
    }

    private static void FreeShuffle(BoardStaticData boardData, List<GameEntity> tiles)
    {
        Log.Info("Free shuffle");
        TryDeal(boardData, tiles, allowRuns: true);
    }

    private static bool TryDeal(BoardStaticData boardData, List<GameEntity> tiles, bool allowRuns)
    {
        var remaining = tiles.ToList();
        // Holds only the ids dealt in this attempt, so runs are judged by the new layout and not
        // by the old cells.
        var grid = new string[boardData.MaxCol, boardData.MaxRow];
        foreach (var cell in boardData.Cells.Take(tiles.Count))
        {
            var candidates = remaining.FindAll(tile => allowRuns || !BoardStaticData.CompletesRun(grid, cell, tile.tile.Id));
            // Happens when each tile left would complete a run, for example when the last ones
            // share one id. With allowRuns it cannot happen, as no more cells are dealt than there
            // are tiles.
            if (candidates.Count == 0)
                return false;

            var chosen = Rng.Pick(candidates);
            remaining.Remove(chosen);
            grid[cell.X, cell.Y] = chosen.tile.Id;
            chosen.ReplaceTileBoardPos(cell);
        }

        return true;
    }
}
