namespace Vexhollow.Devevez;

public static class ServerClock
{
    /// <summary>The server time, once a second. Unlike a timer, a subscription ends by itself when the game reloads.</summary>
    public static Observable<long> Ticks { get; } = Observable.Create<long>(observer =>
    {
        void Tick() => observer.OnNext(TimerManager.CurrentStamp);
        TimerManager.EveryOneSecond += Tick;
        return Disposable.Create(() => TimerManager.EveryOneSecond -= Tick);
    });
}
