namespace Vexhollow.Devevez;

/// <summary>The server's clock as the client knows it. Every timed rule reads this, never the device's time.</summary>
public sealed class TimerManager : IDisposable
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    private const long Unknown = -1;

    private static readonly Lock StampLock = new();
    private static long s_currentStamp = Unknown;
    private static double lastTickTime;

    private readonly IDisposable dpOneSecond;

    public TimerManager()
    {
        Forget();
        dpOneSecond = Observable.EveryUpdate(ReactiveClock.Frames).Subscribe(_ => Tick());
    }

    /// <summary>Raised on the main thread, even while the time is unknown; only once for seconds that were caught up.</summary>
    public static event Action? EveryOneSecond;

    /// <summary>Seconds since <see cref="Epoch"/>, or -1 until the server has told its time.</summary>
    public static long CurrentStamp
    {
        get => Interlocked.Read(ref s_currentStamp);
        set
        {
            using var scope = StampLock.EnterScope();
            s_currentStamp = value;
            lastTickTime = Time.PreciseUnscaledNow;
        }
    }

    /// <summary>A second before <see cref="Epoch"/> until the server has told its time, as the unknown stamp says.</summary>
    // The empty date in its place would make an event's clock, read with a negative offset from it before login, throw.
    public static DateTime CurrentTime => Epoch.AddSeconds(CurrentStamp);

    // No finaliser: collected after its successor has started, it would wipe the stamp and listeners that they share.
    public void Dispose()
    {
        Forget();
        dpOneSecond.Dispose();
    }

    private static void Forget()
    {
        EveryOneSecond = null;
        CurrentStamp = Unknown;
    }

    private static void Tick()
    {
        lock (StampLock)
        {
            // Every whole second since the last tick is counted, where a second added for each tick would fall behind the server.
            var seconds = (long)(Time.PreciseUnscaledNow - lastTickTime);
            if (seconds < 1)
            {
                return;
            }

            lastTickTime += seconds;
            if (s_currentStamp >= 0)
            {
                s_currentStamp += seconds;
            }
        }

        EveryOneSecond?.Invoke();
    }
}

/// <summary>Tells countdowns to recompute, because the application has come back from the background.</summary>
public sealed class UpdateTimeAfterAppFocusSignal : Signal;
