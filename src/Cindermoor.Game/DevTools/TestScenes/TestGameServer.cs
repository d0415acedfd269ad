namespace Vexhollow.Devevez;

/// <summary>
/// Logs in to the development game server when it starts, with the client's own signing key, as a new player on an
/// Android device, and logs the success. The network manager it makes stays for the rest of the run.
/// </summary>
public sealed class TestGameServer : Component
{
    public const string SuccessLine = "On Login Success";

    /// <summary>The base address of the server to log in to; a scene may name another.</summary>
    public string server = GameDebugTool.DevServer;

    private IDisposable? readiness;

    public void OnLoginSuccess(BasePlatformAPIHandler handler, Vexhollow.Platform.Network.Proto.BaseResponseProto response) =>
        Log.Info(SuccessLine);

    protected override void OnStart()
    {
        ServiceLocatorLazy.Instance.RegisterSingleton<IGameNetworkManager, GameNetworkManager>();
        var network = ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>();
        readiness = network.IsReadyToServe.Where(ready => ready).Subscribe(_ => LogIn());
        network.Init(server, ServiceLocator.Find<ServicesConfig>()?.SigningKey ?? "");
    }

    protected override void OnDestroy() => readiness?.Dispose();

    private void LogIn() => ServiceLocatorLazy.Instance.Resolve<LoginApiHandler>()
        .SendRaw("0.13", "Android", "Android", "EN", "")
        .OnRequestSuccessListener(OnLoginSuccess);
}
