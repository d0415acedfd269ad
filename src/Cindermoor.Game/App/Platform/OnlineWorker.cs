namespace Vexhollow.Devevez;

/// <summary>Tells the server now and then that the player is still there.</summary>
public sealed class OnlineWorker : Component
{
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(5);

    private IDisposable? onlineWorker;

    public void StartWorker()
    {
        StopWorker();
        onlineWorker = Observable.Interval(Interval).Subscribe(_ => MarkOnline());
    }

    public void StopWorker()
    {
        onlineWorker?.Dispose();
        onlineWorker = null;
    }

    protected override void OnStart() => StartWorker();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            StopWorker();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            StartWorker();
        }
    }

    protected override void OnDestroy() => StopWorker();

    // Before the login the ping has no token: the server refuses it, and its error dialog would cover the start-up screen.
    private static void MarkOnline()
    {
        if (ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>().TokenData.ContainsKey(GameNetworkManager.RAW_TOKEN_KEY))
        {
            ServiceLocatorLazy.Instance.Resolve<OnlineAPIHandler>().SendRaw();
        }
    }
}
