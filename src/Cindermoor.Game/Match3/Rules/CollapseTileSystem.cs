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
        // A new booster may already hold the cell of a destroyed tile.
        var holes = entities
            .Select(tile => tile.tileBoardPos.Value)
            .Where(cell => game.GetEntitiesWithTileBoardPos(cell).All(tile => tile.hasTileDestroyed));
        foreach (var column in holes.ToLookup(cell => cell.X, cell => cell.Y))
            Collapse(column.Key, [.. column]);
    }

    private void Collapse(int column, SortedSet<int> emptyRows)
    {
        for (var row = emptyRows.Min; row < contexts.board.boardEntity!.boardData.Value.MaxRow; row++)
        {
            if (MatchService.GetValidTileAtPos(new Vector2Int(column, row)) is not { } tile)
                continue;

            tile.ReplaceTileBoardPos(new Vector2Int(column, emptyRows.Min));
            game.DropToCell(tile);
            emptyRows.Remove(emptyRows.Min);
            emptyRows.Add(row);
        }

        foreach (var row in emptyRows)
            game.CreateEntity().AddTileHoleNeedToRefill(new Vector2Int(column, row), true);
    }
}
