namespace Cindermoor.Engine;

/// <summary>Runs a fresh engine without a window, on a virtual clock, as fast as it can.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private static readonly DateTime DefaultStart = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    private readonly DirectoryInfo? ownFolder;
    private readonly List<Exception> exceptions = [];
    private bool disposed;

    /// <summary>Without a data folder, the host makes a temporary one and deletes it when disposed.</summary>
    public HeadlessHost(string? dataFolder = null, int seed = 1, DateTime? utcNow = null)
    {
        FrameLoop.Reset();
        ownFolder = dataFolder == null ? Directory.CreateTempSubdirectory("cindermoor-") : null;
        Application.DataFolder = dataFolder ?? ownFolder!.FullName;
        Application.IsHeadless = Jobs.Deterministic = true;
        Application.SystemLanguage = "English";
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        Time.UtcNow = utcNow ?? DefaultStart;
        Rng.Seed(seed);
        Log.Written += Record;
    }

    /// <summary>Runs code between frames as if it were inside one, which matters if it awaits tasks.</summary>
    public void Run(Action action)
    {
        using (MainThread.Enter())
            action();
        ThrowIfFailed();
    }

    /// <summary>Runs frames. An exception that the engine caught in one is thrown once that frame is over.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Jump(FrameSeconds);
    }

    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-4));

    /// <summary>Runs a single frame of any length, as after a long pause.</summary>
    public void Jump(double seconds)
    {
        FrameLoop.Step(seconds);
        ThrowIfFailed();
    }

    public void RunUntil(Func<bool> condition, double limitSeconds = 30)
    {
        for (var end = Time.PreciseUnscaledNow + limitSeconds; !condition(); Step())
        {
            if (Time.PreciseUnscaledNow > end)
                throw new TimeoutException($"The condition was not met within {limitSeconds} seconds of game time.");
        }
    }

    /// <summary>Hands over the exceptions caught so far, for a test that expects them.</summary>
    public Exception[] TakeExceptions()
    {
        lock (exceptions)
        {
            var taken = exceptions.ToArray();
            exceptions.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        Application.Shutdown();
        Log.Written -= Record;
        if (ownFolder != null && Directory.Exists(ownFolder.FullName))
            ownFolder.Delete(recursive: true);
        ThrowIfFailed();
    }

    private void ThrowIfFailed()
    {
        if (exceptions.Count > 0)
            throw new AggregateException("The engine caught an exception.", TakeExceptions());
    }

    private void Record(LogEntry entry)
    {
        if (entry.Exception == null)
            return;

        lock (exceptions)
            exceptions.Add(entry.Exception);
    }
}
