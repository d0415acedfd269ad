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

    /// <summary>Records the start on the calling thread, which may be a worker of the start-up.</summary>
    public static void StartTrack(LoadTime action)
    {
        try
        {
            var now = Time.UnscaledNow;
            lock (_startTracker)
            {
                if (_startTracker.ContainsKey(action))
                {
                    Log.Error($"[ERROR] Already tracking {action}");
                }

                _startTracker[action] = now;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>A step that ends twice keeps its first duration.</summary>
    public static void EndTrack(LoadTime action) => MainThread.Send(() =>
    {
        float start;
        lock (_startTracker)
        {
            if (!_startTracker.TryGetValue(action, out start) || _timeTracker.ContainsKey(action))
            {
                return;
            }
        }

        var now = Time.UnscaledNow;
        _timeTracker[action] = now - start - PausedSince(start, now);
    });

    /// <summary>The whole milliseconds of each finished step, under its name in lower case.</summary>
    public static Dictionary<string, object> GenReport() =>
        _timeTracker.ToDictionary(step => step.Key.ToString().ToLowerInvariant(), step => (object)(int)(step.Value * 1000));

    public static void Clear()
    {
        lock (_startTracker)
        {
            _startTracker.Clear();
        }

        _timeTracker.Clear();
        StartPauseTime.Clear();
        EndPauseTime.Clear();
        sentAnalytics = false;
    }

    private static float PausedSince(float start, float now)
    {
        var paused = 0f;
        for (var index = 0; index < EndPauseTime.Count && EndPauseTime[index] <= now; index++)
        {
            if (index >= StartPauseTime.Count)
            {
                Log.Error($"Error here: {index} {string.Join(",", StartPauseTime)} {string.Join(",", EndPauseTime)}");
                break;
            }

            // Only the paused time after the step began is taken off: every earlier pause too would make a later step short or negative.
            paused += Math.Max(EndPauseTime[index] - Math.Max(StartPauseTime[index], start), 0);
        }

        return paused;
    }
}
