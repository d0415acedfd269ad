namespace Vexhollow.Devevez;

public static class MatchService
{
    private const int ShortestRun = 3;

    private static GameContext Game => Contexts.sharedInstance.game;

    /// <remarks>A loop rather than a query: auto-play and match finding ask this for every step along every run.</remarks>
    public static GameEntity? GetValidTileAtPos(Vector2Int cell)
    {
        foreach (var tile in Game.GetEntitiesWithTileBoardPos(cell))
        {
            if (!tile.IsLeaving())
                return tile;
        }

        return null;
    }

    public static bool IsMatch(GameEntity originEntity, GameEntity otherEntity) =>
        originEntity.tileElement.Value == otherEntity.tileElement.Value;

    /// <summary>Adds the indices of the tiles in the runs through a tile.</summary>
    public static void GetMatch3FromATile(GameEntity? tileEntity, HashSet<int> result) =>
        AddRunsThrough(tileEntity, result, static tile => tile.tileIndex.value);

    public static void GetMatch3FromATile(GameEntity? tileEntity, HashSet<GameEntity> result) =>
        AddRunsThrough(tileEntity, result, static tile => tile);

    /// <summary>The first exchange with a neighbour that would make a match. The board is left as it was.</summary>
    public static Swap? GetPossibleSwapAtTile(GameEntity? originTile)
    {
        if (originTile == null)
            return null;

        var cell = originTile.tileBoardPos.Value;
        foreach (var direction in Tiles.Directions)
        {
            if (GetValidTileAtPos(cell + direction) is not { } other)
                continue;

            Tiles.ExchangeCells(originTile, other);
            var matches = HasRunThrough(originTile) || HasRunThrough(other);
            Tiles.ExchangeCells(originTile, other);
            if (matches)
                return new Swap(cell, cell + direction);
        }

        return null;
    }

    /// <summary>
    /// Whether exchanging two neighbouring tiles would make a run through either of them, read off the board as it stands:
    /// auto-play weighs every exchange on the board, few of which make anything, and moving two tiles files them anew.
    /// </summary>
    public static bool WouldMatchExchanged(GameEntity first, GameEntity second)
    {
        var (firstCell, secondCell) = (first.tileBoardPos.Value, second.tileBoardPos.Value);
        return HasRunThrough(first, new(secondCell, firstCell, second)) || HasRunThrough(second, new(firstCell, secondCell, first));
    }

    // Auto-play asks these for every tile and every exchange that it weighs, so they count and add in place instead of
    // building lists.
    private static bool HasRunThrough(GameEntity tile) => HasRunThrough(tile, new(tile.tileBoardPos.Value, default, null));

    private static bool HasRunThrough(GameEntity tile, Standing standing) =>
        tile.IsEnabled && (IsRun(tile, Vector2Int.Up, standing) || IsRun(tile, Vector2Int.Right, standing));

    /// <summary>Adds each run through a tile, upright then across, from the tile itself outwards.</summary>
    private static void AddRunsThrough<T>(GameEntity? tile, HashSet<T> result, Func<GameEntity, T> key)
    {
        if (tile is not { IsEnabled: true })
            return;

        foreach (var axis in (ReadOnlySpan<Vector2Int>)[Vector2Int.Up, Vector2Int.Right])
        {
            if (!IsRun(tile, axis))
                continue;

            result.Add(key(tile));
            AddWalk(tile, axis, result, key);
            AddWalk(tile, -axis, result, key);
        }
    }

    private static bool IsRun(GameEntity tile, Vector2Int axis) =>
        IsRun(tile, axis, new(tile.tileBoardPos.Value, default, null));

    private static bool IsRun(GameEntity tile, Vector2Int axis, Standing standing) =>
        1 + Walk(tile, axis, standing) + Walk(tile, -axis, standing) >= ShortestRun;

    /// <summary>How many tiles in a row from the tile, in one direction, match it.</summary>
    private static int Walk(GameEntity tile, Vector2Int step, Standing standing)
    {
        var count = 0;
        for (var cell = standing.Cell + step; standing.At(cell) is { } next && IsMatch(tile, next); cell += step)
            count++;
        return count;
    }

    /// <summary>Where a tile is taken to stand, and the tile taken to stand in the cell that it left, if any.</summary>
    private readonly record struct Standing(Vector2Int Cell, Vector2Int Left, GameEntity? Other)
    {
        public GameEntity? At(Vector2Int cell) => Other is not null && cell == Left ? Other : GetValidTileAtPos(cell);
    }

    private static void AddWalk<T>(GameEntity tile, Vector2Int step, HashSet<T> result, Func<GameEntity, T> key)
    {
        for (var cell = tile.tileBoardPos.Value + step; GetValidTileAtPos(cell) is { } next && IsMatch(tile, next); cell += step)
            result.Add(key(next));
    }
}
