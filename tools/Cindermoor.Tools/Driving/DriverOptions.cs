namespace Cindermoor.Tools;

/// <summary>How a <see cref="GameDriver"/> runs the game.</summary>
public sealed record DriverOptions
{
    /// <summary>Null for a temporary folder.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;
    public DateTime Clock { get; init; } = DateTime.UtcNow;
    public Vector2Int Size { get; init; } = new(Display.DefaultWidth, Display.DefaultHeight);
    public bool Window { get; init; }

    /// <summary>Turns the developer tools on, as the program's --dev does.</summary>
    public bool Dev { get; init; }

    /// <summary>Begins a new player at the first lesson; otherwise the local server begins one past the tutorial.</summary>
    public bool NewPlayer { get; init; }

    /// <summary>What the file names of screenshots are relative to.</summary>
    public string ShotFolder { get; init; } = "";

    /// <summary>False lets the run go on after an exception, missing asset or raw text key, and fail at its end.</summary>
    public bool StopsAtFault { get; init; } = true;
}
