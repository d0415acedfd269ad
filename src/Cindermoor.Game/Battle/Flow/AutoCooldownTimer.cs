/*
 * Reports the remaining seconds through a callback, on a timer whose period is picked by
 * GetCycleByTime. When the remaining time calls for another period, Tick disposes the timer and
 * starts a new one through CountDown. The field holds the latest timer, so Dispose on this object
 * stops the one now running.
 */
namespace Vexhollow.Devevez;

/// <summary>A countdown that ticks only as often as its display changes: daily at first, every second at the end.</summary>
public sealed class AutoCooldownTimer(int minDays, int minHours, int minMinutes) : IDisposable
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    private IDisposable? observableTimer;

    /// <summary>Does not stop a countdown that is running: dispose first.</summary>
    public IDisposable CountDown(long cooldownTime, Action<long>? onEveryCyle, int depth = 0)
    {
        var currentCycle = GetCycleByTime(cooldownTime);
        var remaining = cooldownTime;
        // The first tick comes without waiting a period, so even a countdown of zero reports once
        // before it stops.
        return observableTimer = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(currentCycle)).Subscribe(_ => Tick());

        void Tick()
        {
            onEveryCyle?.Invoke(remaining);
            if (remaining < 1)
            {
                Dispose();
            }
            else if (currentCycle == 1 || GetCycleByTime(remaining) == currentCycle)
            {
                remaining -= currentCycle;
            }
            else
            {
                Dispose();
                // The new timer also ticks at once, so the callback receives the same remaining
                // value twice here; nothing is subtracted before the switch.
                CountDown(remaining, onEveryCyle, depth + 1);
            }
        }
    }

    /// <summary>
    /// With all three limits at 1, two days give a day, 25 hours an hour, 90 minutes a minute, and
    /// 90 seconds one second.
    /// </summary>
    public int GetCycleByTime(long time)
    {
        var span = TimeSpan.FromSeconds(time);
        if (span.Days >= minDays)
            return span.Days > minDays ? Day : Hour;

        if (span.Hours >= minHours)
            return span.Hours > minHours ? Hour : Minute;

        return span.Minutes > minMinutes ? Minute : 1;
    }

    public void Dispose() => observableTimer?.Dispose();
}
