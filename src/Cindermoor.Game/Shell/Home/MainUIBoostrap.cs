namespace Vexhollow.Devevez;

/// <summary>Owns the signals and services that exist exactly while the main interface is loaded.</summary>
public sealed partial class MainUIBoostrap : SceneService<MainUIBoostrap>
{
    private const string FirstLoadKey = "FirstTimeLoading";

    private readonly List<Action> unregistrations = [];

    /// <summary>The part of the set-up that needs the game's data.</summary>
    public void InitServices()
    {
        // Input that cannot be switched back on is reported; the rest of the set-up still runs.
        try
        {
            ServiceLocator.Find<EventSystemRef>()?.EnableES();
            EventSystem.Enabled = true;
        }
        catch (Exception error)
        {
            PlatformServices.Crashes.Report(error);
        }

        SignalCommandHelper.BindSignalCommand(ServiceLocator.Get<OpenChestSignal>(), new OpenChestSlotCommand()).AddTo(this);

        SignalCommandHelper.BindSignalCommand(ServiceLocator.Get<ChangeAvatarSignal>(), new ChangeAvatarCommand()).AddTo(this);
        ReportFirstLoad();
        Register<InboxController>();

        var collect = new CollectKingdomBuildingUpgradedCommand().AddTo(this);
        SignalCommandHelper.BindSignalCommand(ServiceLocator.Get<KingdomBuildingConstructCompleteSignal>(), collect).AddTo(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterShell();
        RegisterChests();
        RegisterHeroes();
        RegisterRunes();
        RegisterSummoning();
        RegisterInbox();
        ServiceLocator.Find<CalendarsController>()?.Refresh();
    }

    protected override void OnDestroy()
    {
        unregistrations.ForEach(unregister => unregister());
        base.OnDestroy();
    }

    private static void ReportFirstLoad()
    {
        var saveData = ServiceLocator.Get<ISaveData>();
        if (saveData.HasKey(FirstLoadKey))
            return;

        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent("first_loading_time", new Dictionary<string, object>
        {
            ["scene_name"] = SceneName.CurrentScene,
            ["time_in_scene"] = (float)Time.UnscaledNow,
        });
        saveData.Save(1, FirstLoadKey);
    }

    /// <summary>A type that is registered already is refused by the locator, which keeps the earlier instance.</summary>
    private void Register<T>() where T : class, new()
    {
        // What the interface made goes with it, such as the runner's object in the scene that outlives the others.
        var made = new T();
        ServiceLocator.Set(made);
        unregistrations.Add(() =>
        {
            ServiceLocator.Unset<T>();
            (made as IDisposable)?.Dispose();
        });
    }
}
