using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>Where the tiles of the match-3 board are, for the actions that guide the player's fingers on it.</summary>
public static class BoardGuidance
{
    private static readonly char[] PositionSeparators = ['(', ')', ','];

    public static BoardEntity? Board => Contexts.sharedInstance.board.boardEntity;

    /// <summary>Cells written as "(column,row)" pairs; the parentheses may be left out.</summary>
    public static List<Vector2Int> ParseCells(string text)
    {
        var numbers = text.Split(PositionSeparators, StringSplitOptions.RemoveEmptyEntries)
            .Select(item => int.Parse(item, CultureInfo.InvariantCulture)).ToList();
        return [.. Enumerable.Range(0, numbers.Count / 2).Select(index => new Vector2Int(numbers[2 * index], numbers[(2 * index) + 1]))];
    }

    /// <summary>The screen pixels that the cells cover, with a little room around them.</summary>
    public static Rect ScreenBoxOf(IEnumerable<Vector2Int> cells) => cells
        .Select(cell => Rect.MinMax(ConvertMatch3TilePosToWorldPos(cell - new Vector2(0.5f)), ConvertMatch3TilePosToWorldPos(cell + new Vector2(0.5f))))
        .Aggregate((box, next) => box.Union(next))
        .Inflate(4);

    /// <summary>The screen pixels of one cell, edge to edge.</summary>
    public static Rect CellBoxOf(Vector2Int cell)
    {
        var (corner, opposite) = (ConvertMatch3TilePosToWorldPos(cell - new Vector2(0.5f)), ConvertMatch3TilePosToWorldPos(cell + new Vector2(0.5f)));
        return Rect.MinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    /// <summary>Keeps the board from looking for moves of its own, so that its hint cannot show another move than the lesson's.</summary>
    public static void HoldHints()
    {
        if (Board is not { } board)
        {
            return;
        }

        if (board.hasPossibleSwap)
        {
            board.RemovePossibleSwap();
        }

        board.isDisableTrackPossibleSwap = true;
    }

    /// <summary>Lets the board look for moves again, from the next time it settles.</summary>
    public static void ReleaseHints(BoardEntity? board)
    {
        if (board is not { IsEnabled: true })
        {
            return;
        }

        board.isDisableTrackPossibleSwap = false;
    }

    /// <summary>
    /// A place on the screen that is asked again each time it is read, as the window may have changed size; while the
    /// board's camera is away it keeps its last answer.
    /// </summary>
    public static Func<T> Tracked<T>(Func<T> where)
    {
        var last = where();
        return () => Contexts.sharedInstance.game.hasCamera ? last = where() : last;
    }

    /// <summary>Where a cell of the board stands on the screen, on which the tutorial draws over the board.</summary>
    public static Vector2 ConvertMatch3TilePosToWorldPos(Vector2 cell) =>
        Contexts.sharedInstance.game.camera.Camera.WorldToScreenPoint(new Vector3(cell, 0)).XY;

    public static GameEntity? TileAt(Vector2Int cell) => Contexts.sharedInstance.game
        .GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.TileBoardPos).NoneOf(GameMatcher.TileDestroying, GameMatcher.TileDestroyed))
        .AsEnumerable()
        .FirstOrDefault(tile => tile.tileBoardPos.Value == cell);
}
