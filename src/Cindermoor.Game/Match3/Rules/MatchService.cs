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
        result.UnionWith(RunsThrough(tileEntity).Select(tile => tile.tileIndex.value));

    public static void GetMatch3FromATile(GameEntity? tileEntity, HashSet<GameEntity> result) =>
        result.UnionWith(RunsThrough(tileEntity));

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
            var matches = RunsThrough(originTile).Any() || RunsThrough(other).Any();
            Tiles.ExchangeCells(originTile, other);
            if (matches)
                return new Swap(cell, cell + direction);
        }

        return null;
    }

    private static IEnumerable<GameEntity> RunsThrough(GameEntity? tile) =>
        tile is { IsEnabled: true } ? Run(tile, Vector2Int.Up).Concat(Run(tile, Vector2Int.Right)) : [];

    private static List<GameEntity> Run(GameEntity tile, Vector2Int axis)
    {
        List<GameEntity> run = [tile, .. Walk(tile, axis), .. Walk(tile, -axis)];
        return run.Count >= ShortestRun ? run : [];
    }

    private static IEnumerable<GameEntity> Walk(GameEntity tile, Vector2Int step)
    {
        for (var cell = tile.tileBoardPos.Value + step; GetValidTileAtPos(cell) is { } next && IsMatch(tile, next); cell += step)
            yield return next;
    }
}
