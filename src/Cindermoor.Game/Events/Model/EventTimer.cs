namespace Vexhollow.Devevez;

/// <summary>
/// A one-shot timer of an event. It runs on the unscaled clock of the main loop, as the server clock does, so its
/// action is on the main thread even when it was armed on the login thread.
/// </summary>
public sealed class EventTimer : IDisposable
{
    private IDisposable? pending;

    public bool IsArmed => pending is not null;

    /// <summary>
    /// Cancels what was armed before. The action waits a frame beyond the time, because timers fire before the server
    /// clock has counted the seconds of the frame, and the action reads that clock.
    /// </summary>
    public void Arm(TimeSpan wait, Action action)
    {
        Cancel();
        IDisposable? armed = null;
        armed = pending = Observable.Timer(wait < TimeSpan.Zero ? TimeSpan.Zero : wait, ReactiveClock.Unscaled)
            .SelectMany(_ => Observable.TimerFrame(1, ReactiveClock.Frames))
            .Subscribe(_ =>
            {
                if (pending == armed)
                    pending = null;
                action();
            });
    }

    public void Cancel()
    {
        pending?.Dispose();
        pending = null;
    }

    public void Dispose() => Cancel();
}
