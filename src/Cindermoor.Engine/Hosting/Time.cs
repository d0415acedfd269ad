namespace Cindermoor.Engine;

/// <summary>The engine's clock. It moves only when a host steps a frame.</summary>
public static class Time
{
    /// <summary>A long frame counts as no more than this in scaled time, so that a stall does not skip the action.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private static readonly Lock ClockLock = new();
    private static DateTime utcNow = DateTime.UtcNow;
    private static float frameDelta;
    private static double fixedNow;

    public static float Scale { get; set; } = 1f;
    public static float FixedDeltaTime { get; set; } = 0.02f;
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;
    public static float UnscaledDeltaTime { get; private set; }
    public static float Now => (float)PreciseNow;
    public static float UnscaledNow => (float)PreciseUnscaledNow;
    public static double PreciseNow { get; private set; }
    public static double PreciseUnscaledNow { get; private set; }
    public static int FrameCount { get; private set; }

    /// <summary>The calendar time, advancing with unscaled time. Hosts set it; any thread may read it.</summary>
    public static DateTime UtcNow
    {
        get
        {
            lock (ClockLock)
                return utcNow;
        }
        set
        {
            lock (ClockLock)
                utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
        }
    }

    internal static bool InFixedStep { get; private set; }

    internal static void Advance(double seconds)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)seconds;
        PreciseUnscaledNow += seconds;
        UtcNow += TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
        var scaled = Math.Min(seconds, MaximumDeltaTime) * Scale;
        frameDelta = (float)scaled;
        PreciseNow += scaled;
    }

    internal static bool NextFixedStep()
    {
        InFixedStep = fixedNow + FixedDeltaTime <= PreciseNow;
        if (InFixedStep)
            fixedNow += FixedDeltaTime;
        return InFixedStep;
    }

    internal static void Reset()
    {
        (Scale, FixedDeltaTime, FrameCount, InFixedStep) = (1f, 0.02f, 0, false);
        frameDelta = UnscaledDeltaTime = 0f;
        PreciseNow = PreciseUnscaledNow = fixedNow = 0;
    }
}
