using System.Numerics;
using Cindermoor.Engine;
using Cindermoor.Engine.UI;
using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>Plays the match-3 board with the pointer.</summary>
public static class BoardSteps
{
    /// <summary>Whether the board is at rest, knows a move, and would take it from the pointer now.</summary>
    public static bool CanMove(this GameDriver game) =>
        Contexts.sharedInstance is
        {
            input2D.isDisableInput: false, game.hasCamera: true,
            board.boardEntity: { hasPossibleSwap: true, hasSwapTile: false, possibleSwap.Value: var move },
        }
        && EventSystem.Enabled && !EventSystem.IsOverUI(PointOf(move.firstTile));

    /// <summary>Why the board would or would not take a move now, for a run that has found none.</summary>
    public static string DescribeBoard(this GameDriver game)
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.board.boardEntity is not { } board)
            return "No board.";

        Swap? move = board.hasPossibleSwap ? board.possibleSwap.Value : null;
        return $"Board: input {(contexts.input2D.isDisableInput ? "off" : "on")}, camera {(contexts.game.hasCamera ? "set" : "none")}, "
            + $"{(board is { hasReady: true, ready.value: true } ? "ready" : "not ready")}, "
            + $"{(move is null ? "no move known" : $"a move at {move.Value.firstTile}")}{DescribeSwap(board)}"
            + (move is not null && EventSystem.IsOverUI(PointOf(move.Value.firstTile)) ? ", covered." : ".")
            + $" Tiles: {contexts.game.GetGroup(GameMatcher.Tile).Count}, {Count(GameMatcher.TileAnimating)} moving, "
            + $"{Count(GameMatcher.TileDestroying)} leaving; auto-play {(contexts.gameState.isAutoSkill ? "on" : "off")}.";

        int Count(Matcher<GameEntity> matcher) =>
            contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, matcher)).Count;
    }

    private static string DescribeSwap(BoardEntity board)
    {
        if (!board.hasSwapTile)
            return "";

        var (swap, game) = (board.swapTile.Swap, Contexts.sharedInstance.game);
        return $", a swap{(board.swapTile.isSwapBack ? " back" : "")} under way from {swap.firstTile} ({Tile(swap.firstTile)}) "
            + $"to {swap.secondTile} ({Tile(swap.secondTile)})";

        string Tile(Vector2Int cell) => game.TileAt(cell) switch
        {
            null => "empty",
            { } tile => $"{tile.tile.Id}{(tile.IsLeaving() ? ", leaving" : "")}{(tile.isTileAnimating ? ", moving" : "")}",
        };
    }

    /// <summary>Waits for a legal move and makes it: a drag, or a tap if only a booster is left to play.</summary>
    public static void MakeMove(this GameDriver game, float seconds = GameDriver.DefaultPatience)
    {
        game.WaitUntil(game.CanMove, seconds, "the board to take a move");
        var move = Contexts.sharedInstance.board.boardEntity!.possibleSwap.Value;
        if (move.firstTile == move.secondTile)
            game.Tap(PointOf(move.firstTile));
        else
            game.Drag(PointOf(move.firstTile), PointOf(move.secondTile), seconds: 0.1f);
    }

    private static Vector2 PointOf(Vector2Int cell) =>
        Contexts.sharedInstance.game.camera.Camera.WorldToScreenPoint(new Vector3(cell, 0)).XY;
}
