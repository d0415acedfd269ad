namespace Cindermoor.Engine;

/// <summary>A record of the assets, templates and scenes that were asked for and not found.</summary>
public static class MissingAssets
{
    private static readonly List<string> Names = [];

    static MissingAssets() => FrameLoop.OnReset(Clear);

    public static IReadOnlyList<string> All
    {
        get
        {
            lock (Names)
                return [.. Names];
        }
    }

    public static void Report(string description)
    {
        lock (Names)
        {
            if (Names.Contains(description))
                return;
            Names.Add(description);
        }

        Log.Engine(LogLevel.Warning, $"Missing asset: {description}");
    }

    public static void Clear()
    {
        lock (Names)
            Names.Clear();
    }
}
