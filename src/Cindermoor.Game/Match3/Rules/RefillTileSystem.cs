namespace Vexhollow.Devevez;

/// <summary>Drops new tiles into the empty cells: the board's fixed ones first, then random ones.</summary>
public sealed class RefillTileSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly EntityServices entityServices = ServiceLocator.Get<EntityServices>();

    /// <summary>The board's static data, read from the board entity on first use.</summary>
    private BoardStaticData? _boardData;

    public string GetValidTileId(string preTileID, Vector2Int tilePos)
    {
        var data = _boardData ??= contexts.board.boardEntity!.boardData.Value;
        return data.FixedFallDownTiles?.GetValueOrDefault(tilePos.X) is { Count: > 0 } fixedTiles
            ? fixedTiles.Pop()
            : data.GetRandomElement(id => id != preTileID);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileHoleNeedToRefill);

    protected override bool Filter(GameEntity entity) => entity.hasTileHoleNeedToRefill;

    protected override void Execute(List<GameEntity> entities)
    {
        // Columns in the order of their first hole, each filled from the bottom up.
        var columns = new List<ColumnRows>();
        foreach (var hole in entities)
        {
            var cell = hole.tileHoleNeedToRefill.Position;
            ColumnRows.Of(columns, cell.X).Add(cell.Y, once: false);
        }

        var id = "";
        foreach (var column in columns)
        {
            var lift = column.Count * Vector2Int.Up;
            for (var i = 0; i < column.Count; i++)
            {
                var cell = new Vector2Int(column.Column, column[i]);
                id = GetValidTileId(id, cell);
                contexts.game.DropToCell(entityServices.CreateTileEntity(id, cell, cell + lift));
            }
        }
    }
}
