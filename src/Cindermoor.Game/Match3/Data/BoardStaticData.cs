namespace Vexhollow.Devevez;

/// <summary>
/// One playable board. A layout entry names an element, is empty for a random one, or is "-" followed by the elements to avoid.
/// </summary>
public sealed class BoardStaticData(
    string id, string[] boardLayout, int numOfCol, int numOfRow, int maxRow, int maxCol, string[]? fixedFallDownTiles,
    string[]? elementTypes)
{
    /// <summary>With few elements a grid can run into a dead end by bad luck alone.</summary>
    private const int GridAttempts = 1000;

    public readonly string Id = id;

    /// <summary>Row by row, the top row first.</summary>
    public readonly string[] BoardLayout = boardLayout;

    /// <summary>The starting tiles by column and row, from the bottom left.</summary>
    public string[,] Grids = new string[0, 0];

    public readonly int NumOfCol = numOfCol;
    public readonly int NumOfRow = numOfRow;
    public readonly int MaxRow = maxRow;
    public readonly int MaxCol = maxCol;

    public readonly string[] ElementTypes =
        elementTypes is { Length: > 0 } ? elementTypes : [.. TileDatabase.Elements.Select(element => element.ToString())];

    public readonly string[]? RawFixedFallDownTiles = fixedFallDownTiles;

    /// <summary>By column, the tiles that fall in before any random one.</summary>
    public Dictionary<int, Stack<string>>? FixedFallDownTiles;

    private Random? _random;

    /// <summary>Made on first use and kept for the board's life: every later generation draws on from it.</summary>
    public Random Random => _random ??= Rng.Stream(Rng.Range(0, int.MaxValue));

    /// <summary>Row by row, from the bottom left.</summary>
    public IEnumerable<Vector2Int> Cells =>
        from row in Enumerable.Range(0, NumOfRow) from column in Enumerable.Range(0, NumOfCol) select new Vector2Int(column, row);

    public void GenerateNewGrids()
    {
        if (MaxCol < 1 || MaxRow < 1)
            return;

        if (BoardLayout.Length < MaxCol * MaxRow)
            throw new InvalidOperationException($"The layout of board {Id} has fewer than {MaxCol * MaxRow} entries.");

        Grids = Enumerable.Range(0, GridAttempts).Select(_ => TryDrawGrid()).FirstOrDefault(grid => grid != null)
            ?? throw NothingToDraw();
        if (RawFixedFallDownTiles is { } entries)
            FixedFallDownTiles = Enumerable.Range(0, MaxCol).ToDictionary(column => column, column => StackOf(entries, column));
    }

    public string GetRandomElement() => ElementTypes[Random.Next(ElementTypes.Length)];

    public string GetRandomElement(Predicate<string> allowed) => TryDraw(allowed) ?? throw NothingToDraw();

    /// <summary>Whether the two cells below, or the two to the left, already hold this tile.</summary>
    public static bool CompletesRun(string[,] grid, Vector2Int cell, string tileId)
    {
        var (x, y) = cell;
        return (y >= 2 && grid[x, y - 1] == tileId && grid[x, y - 2] == tileId)
            || (x >= 2 && grid[x - 1, y] == tileId && grid[x - 2, y] == tileId);
    }

    private static bool IsRandom(string entry) => entry is "" or ['-', ..];

    private string[,]? TryDrawGrid()
    {
        var grid = new string[MaxCol, MaxRow];
        foreach (var cell in Cells)
        {
            var entry = BoardLayout[(MaxRow - 1 - cell.Y) * MaxCol + cell.X] ?? "";
            var tile = IsRandom(entry) ? TryDraw(drawn => !entry.Contains(drawn) && !CompletesRun(grid, cell, drawn)) : entry;
            if (tile == null)
                return null;

            grid[cell.X, cell.Y] = tile;
        }

        return grid;
    }

    private Stack<string> StackOf(string[] entries, int column) => new(entries
        .Where((entry, index) => index % MaxCol == column && !string.IsNullOrEmpty(entry))
        .Select(entry => IsRandom(entry) ? GetRandomElement(drawn => !entry.Contains(drawn)) : entry));

    private string? TryDraw(Predicate<string> allowed) =>
        Array.FindAll(ElementTypes, allowed) is { Length: > 0 } choices ? choices[Random.Next(choices.Length)] : null;

    private InvalidOperationException NothingToDraw() => new($"Board {Id} has no element that a random tile may take.");
}
