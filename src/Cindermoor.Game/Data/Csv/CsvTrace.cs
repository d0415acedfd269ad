namespace Vexhollow.Devevez;

/// <summary>A place in a CSV text. Rows count as an editor shows them: the header is row 1.</summary>
public readonly record struct CsvPosition(int Row, string? Column)
{
    public override string ToString() => Column == null ? $"row {Row}" : $"row {Row}, column \"{Column}\"";
}

/// <summary>Where this thread is reading, so that any error of a parser can be traced to its cell.</summary>
public static class CsvTrace
{
    [ThreadStatic]
    private static CsvPosition position;

    [ThreadStatic]
    private static Action<string>? onDoubt;

    /// <summary>The cell that was read last.</summary>
    public static CsvPosition Position
    {
        get => position;
        internal set => position = value;
    }

    /// <summary>Hears of cells that the game tolerates though they are probably mistakes.</summary>
    public static Action<string>? OnDoubt
    {
        get => onDoubt;
        set => onDoubt = value;
    }

    public static void Doubt(string message) => onDoubt?.Invoke(message);
}
