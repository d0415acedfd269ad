namespace Vexhollow.Devevez;

/// <summary>Keeps the enabled screens in their drawing order, and announces which one is on top.</summary>
public sealed partial class ScreenManager : Component
{
    public const string SCREEN_ID_THRONE = "Main:Throne";
    public const string SCREEN_ID_BASE_MAIN = "Base:Main";
    public const string SCREEN_ID_BASE_BUILD = "Base:Build";

    private readonly List<Screen> activeScreens = [];

    public Screen? CurrentActiveScreen { get => field.OrNull(); private set; }

    /// <summary>Silent when the last screen goes.</summary>
    public Signal<Screen> OnCurrentScreenChange { get; } = new();

    /// <summary>Among screens of the same render order, the one shown last is on top.</summary>
    public void ShowScreen(Screen screen)
    {
        activeScreens.Remove(screen);
        activeScreens.Insert(activeScreens.FindLastIndex(other => other.RenderOrder <= screen.RenderOrder) + 1, screen);

        // A local only: kept in a field, the last screen hidden would stay in memory after its scene has gone.
        var previous = CurrentActiveScreen;
        if (previous != activeScreens[^1])
            MakeCurrent(activeScreens[^1]);
        if (previous.OrNull() is { } covered && covered != CurrentActiveScreen)
            covered.OnOverlap();

        screen.Object.SetActive(true);
    }

    /// <summary>Announces the top screen again, as after it has taken another id.</summary>
    // Without it a screen that takes its mode's id after coming up stays known under its old id, and its lessons and queued actions never start.
    public void AnnounceAgain(Screen screen)
    {
        if (screen == CurrentActiveScreen)
            OnCurrentScreenChange.Dispatch(screen);
    }

    /// <param name="disable">Also deactivates the screen's object.</param>
    public void HideScreen(Screen screen, bool disable)
    {
        screen.OnHide();
        var wasTop = activeScreens.LastOrDefault() == screen;
        activeScreens.Remove(screen);
        if (wasTop)
        {
            if (screen != CurrentActiveScreen)
                Log.Info("<color=yellow>Last screen but not active screen ???</color>");
            MakeCurrent(activeScreens.LastOrDefault());
        }

        if (disable)
            screen.Object.SetActive(false);
    }

    protected override void OnCreate()
    {
        Scenes.ActiveSceneChanged += SceneChange;
        ServiceLocator.SetWithoutAutoUnLoad(this);
        KeepAcrossScenes(Object);
    }

    protected override void OnDestroy()
    {
        Scenes.ActiveSceneChanged -= SceneChange;
        ServiceLocator.Find<IDeepLinkService>()?.Handler -= DeeplinkListener;
        OnCurrentScreenChange.RemoveAllListeners();
        ServiceLocator.Withdraw(this);
    }

    private void MakeCurrent(Screen? screen)
    {
        CurrentActiveScreen = screen;
        if (screen == null)
            return;

        screen.OnShow();

        // A show hook that put another screen on top has announced it; announcing this one after it would tell listeners a covered screen is on top.
        if (screen == CurrentActiveScreen)
            OnCurrentScreenChange.Dispatch(screen);
    }
}
