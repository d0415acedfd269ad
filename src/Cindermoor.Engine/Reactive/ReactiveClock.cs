using R3;

namespace Cindermoor.Engine;

/// <summary>Makes the timers and frame counts of observables follow the engine's clock, on the main thread.</summary>
public static class ReactiveClock
{
    private static readonly LoopTimeProvider ScaledClock = new(static () => Time.PreciseNow);
    private static readonly LoopTimeProvider UnscaledClock = new(static () => Time.PreciseUnscaledNow);
    private static readonly LoopFrameProvider FrameClock = new();

    /// <summary>The default for timers.</summary>
    public static TimeProvider Scaled => ScaledClock;

    /// <summary>Ignores <see cref="Time.Scale"/>; a repeating timer catches up the periods that a long frame missed.</summary>
    public static TimeProvider Unscaled => UnscaledClock;

    public static FrameProvider Frames => FrameClock;

    internal static void Install()
    {
        ObservableSystem.DefaultTimeProvider = Scaled;
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    internal static void Tick()
    {
        UnscaledClock.Tick();
        ScaledClock.Tick();
        FrameClock.Tick();
    }

    internal static void Reset()
    {
        UnscaledClock.Clear();
        ScaledClock.Clear();
        FrameClock.Clear();
    }
}
