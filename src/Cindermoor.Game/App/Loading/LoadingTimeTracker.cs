namespace Vexhollow.Devevez;

public enum LoadTime
{
    Login,
    LoadUserData,
    ReadUserData,
    LoadBlueprint,
    ReadBlueprint,
    LoadLocalization,
    ReadLocalization,
    InitS3Bundle,
    LoadBundle,
    LoadConfig,
    LoadScene,
    Total,
}

/// <summary>Measures the steps of the start-up in real seconds, less the time for which the game was paused.</summary>
public static class LoadingTimeTracker
{
    public static readonly List<float> StartPauseTime = [];
    public static readonly List<float> EndPauseTime = [];

    private static readonly Dictionary<LoadTime, float> _startTracker = [];
    private static readonly Dictionary<LoadTime, float> _timeTracker = [];

    public static bool sentAnalytics { get; set; }

    public static void StartTrack(LoadTime action) => MainThread.Send(() =>
    {
        if (_startTracker.ContainsKey(action))
        {
            Log.Error($"[ERROR] Already tracking {action}");
        }

        _startTracker[action] = Time.UnscaledNow;
    });

    /// <summary>A step that ends twice keeps its first duration.</summary>
    public static void EndTrack(LoadTime action) => MainThread.Send(() =>
    {
        if (_startTracker.TryGetValue(action, out var start))
        {
            _timeTracker.TryAdd(action, Time.UnscaledNow - start - PausedSince(start));
        }
    });

    /// <summary>The whole milliseconds of each finished step, under its name in lower case.</summary>
    public static Dictionary<string, object> GenReport() =>
        _timeTracker.ToDictionary(step => step.Key.ToString().ToLowerInvariant(), step => (object)(int)(step.Value * 1000));

    public static void Clear()
    {
        _startTracker.Clear();
        _timeTracker.Clear();
        StartPauseTime.Clear();
        EndPauseTime.Clear();
        sentAnalytics = false;
    }

    // Only the paused time after the step began is taken off: every earlier pause too would make a later step short or negative.
    private static float PausedSince(float start) =>
        StartPauseTime.Zip(EndPauseTime, (paused, resumed) => Math.Max(resumed - Math.Max(paused, start), 0)).Sum();
}
