/*
 * Brings up the outside services in steps and passes the player's id on to them. Start-up reads
 * the device details and asks the push platform whether its dependencies are available. If they
 * are, a reactive flag triggers the analytics, the user reporting and the messaging on the main
 * thread; if not, a simpler analytics service is registered instead. Each later change of the
 * player's id is reported too, which updates the id fields that the push topics are built from.
 */
namespace Vexhollow.Devevez;

/// <summary>Starts the outside services, chooses the analytics service and tells it who is playing.</summary>
public sealed partial class SDKInitManager : SceneService<SDKInitManager>
{
    public const string AnalyticsIdPrefix = "fa_";
    public const string AnalyticsRealIdPrefix = "qv_";

    /// <summary>Anything shorter is the placeholder that stands for the player before login.</summary>
    private const int ShortestUserId = 4;

    private readonly ReactiveProperty<bool> initFirebase = new();
    private string deviceName = "";
    private string version = "";
    private string platform = "";
    private string userID = "";
    private string originUserId = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        initFirebase.ObserveOnMainThread().Subscribe(InitFireBaseAndFCM).AddTo(this);
    }

    protected override void OnStart()
    {
        // These details are read before the dependency check, whose fallback hands them to the
        // analytics service.
        deviceName = Device.Name;
        version = Application.Version;
        platform = Environment.OSVersion.Platform.ToString();
        KeepAcrossScenes(Object);

        FacebookService.Instance.Init();
        InitServicesAnalytics();
    }

    protected override void OnDestroy()
    {
        // The message handlers are static, so they would stay attached after the component is gone
        // unless removed here.
        CloseMessaging();
        base.OnDestroy();
    }

    private void InitServicesAnalytics()
    {
        Push.CheckDependencies(status => MainThread.Post(() =>
        {
            // The answer can arrive after the component has been destroyed, and must then start
            // nothing.
            if (!this.Exists())
            {
                return;
            }

            if (status == DependencyStatus.Available)
            {
                initFirebase.Value = true;
            }
            else
            {
                ServiceLocator.Set<IAnalyticServices>(new EngineAnalyticServices(userID, deviceName, platform, version));
            }
        }));
        Push.LogLevel = LogLevel.Error;
    }

    private void InitFireBaseAndFCM(bool value)
    {
        // A new subscription first delivers the property's starting value, false; only the true
        // set after the dependency check starts the services.
        if (!value)
        {
            return;
        }

        try
        {
            Push.LogLevel = LogLevel.Error;
            Push.DefaultApp();
            InitializeFireBase();
            InitFireBaseCM();
        }
        catch (Exception error)
        {
            Log.Error("Error: " + error);
        }
    }

    private void InitializeFireBase()
    {
        // Registered before a user is reported, because the reporting looks this service up to
        // pass on the id.
        ServiceLocator.Set<IAnalyticServices>(new MultipleAnalyticServices());
        UnSubscribeCurrentClanChannel();
        if (PlayerGameDataMaster.UserId.Value is { Length: >= ShortestUserId } knownId)
        {
            ReportUser(knownId);
        }

        ReportUser(PlayerGameDataMaster.UserId.Value);
        // The current value has just been reported, so the copy that a new subscription delivers
        // first is skipped.
        PlayerGameDataMaster.UserId.Skip(1).ObserveOnMainThread().Subscribe(ReportUser).AddTo(this);
    }

    private void ReportUser(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        try
        {
            // With a shortest length of 4, "12345" becomes "qv_12345", while "0" becomes "fa_"
            // followed by the device's id.
            userID = id.Length < ShortestUserId ? AnalyticsIdPrefix + Device.UniqueId : AnalyticsRealIdPrefix + id;
        }
        catch (UnusableFileException error)
        {
            // Without the device's id, "fa_" alone would report every such device as one and the same user.
            Log.Error(error.Message);
            return;
        }

        // Both id fields must be set before the subscribing below, which builds its topics from
        // them.
        originUserId = id;
        ServiceLocator.Find<IAnalyticServices>()?.SetUserID(userID);
        PlatformServices.Crashes.SetUserId(userID);
        OnLoadUserIdSuccess();
    }

    private void OnLoadUserIdSuccess() => SubscribeUser();
}
