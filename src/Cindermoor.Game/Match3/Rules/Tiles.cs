namespace Vexhollow.Devevez;

/// <summary>Small questions and orders that the board's systems share.</summary>
public static class Tiles
{
    /// <summary>Above, right, below, left: the order in which neighbours are always visited. Never written to.</summary>
    /// <remarks>
    /// A plain array, since the move chooser walks it for every tile of every candidate board: a loop over an array needs
    /// neither an enumerator nor code that the run time compiles for this type when a battle starts.
    /// </remarks>
    public static readonly Vector2Int[] Directions =
        [Vector2Int.Up, Vector2Int.Right, Vector2Int.Down, Vector2Int.Left];

    public static bool AreNeighbours(Vector2Int a, Vector2Int b) => (a - b).SqrMagnitude == 1;

    public static bool IsLeaving(this GameEntity tile) => tile.hasTileDestroying || tile.hasTileDestroyed;

    public static void ExchangeCells(GameEntity first, GameEntity second)
    {
        var cell = first.tileBoardPos.Value;
        first.ReplaceTileBoardPos(second.tileBoardPos.Value);
        second.ReplaceTileBoardPos(cell);
    }

    /// <summary>The first tile of a cell, even one that is leaving.</summary>
    public static GameEntity? TileAt(this GameContext game, Vector2Int cell) =>
        game.GetEntitiesWithTileBoardPos(cell).FirstOrDefault();

    public static GameEntity? TileUnder(this GameContext game, Vector2 screenPoint) =>
        game.TileAt(Vector2Int.RoundToInt(game.camera.Camera.ScreenToWorldPoint(screenPoint).XY));

    /// <summary>Tiles leave the board together, once this count is back at zero.</summary>
    public static void CountDestroyAnimations(this GameContext game, int change) =>
        game.ReplaceTileDestroyAnimationCount(game.tileDestroyAnimationCount.value + change);

    /// <summary>Orders a tile's view to travel to the tile's cell.</summary>
    public static void MoveToCell(
        this GameContext game, GameEntity tile, float time, Ease ease, float delay = 0, bool elastic = false,
        bool detectMatch = true, Action? onStart = null, Action? onComplete = null) =>
        game.CreateEntity().AddTileAnimateMovement(
            tile.tileIndex.value, tile.tileBoardPos.Value, time, ease, onStart, onComplete, delay, elastic, detectMatch);

    public static void DropToCell(this GameContext game, GameEntity tile)
    {
        var config = AnimationConfig.Current;
        game.MoveToCell(tile, config.FallDuration, config.FallTween, config.FallDelay, elastic: true);
    }
}
