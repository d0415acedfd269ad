namespace Vexhollow.Devevez;

// A link is followed at once in the base. Anywhere else it waits until the base has been loaded.
public sealed partial class ScreenManager
{
    private const string DefaultLocation = "default";
    private const float BaseLoadDelay = 0.1f;

    private static readonly Dictionary<string, string[]> deepLinkLocations = new()
    {
        [DefaultLocation] = ["Main-Env", "Building-Env-NewMap", "Building-UI"],
        ["shop"] = ["Main-Env", "Building-Env-NewMap", "Building-UI"],
    };

    private static readonly string[] notAllowLoadDeepLinkScenes = [SceneName.ASSETLOADER, "Battle-Match3-Env", "Main-GachaRoom"];

    private static readonly Dictionary<string, string[]> deepLinkLoading = new()
    {
        [DefaultLocation] = ["Main-Env", "Building-UI", "Base_Map", "Building-Env-NewMap", "Battle-UI", "Battle-Match3-Env"],
        ["base"] = ["Building-UI", "Base_Map", "Building-Env-NewMap"],
        ["building"] = ["Building-UI", "Base_Map", "Building-Env-NewMap"],
    };

    /// <summary>The one link that waits for a scene in which it can be followed.</summary>
    public IDeepLinkData? CurrentDeepLink
    {
        get;
        set
        {
            Log.Error($"Set current deeplink from {field?.Uri ?? "NULL"} to {value?.Uri ?? "NULL"}");
            field = value;
        }
    }

    public bool CheckDeepLinkLocation(string location, string sceneName) => Lists(deepLinkLocations, location, sceneName);

    public bool CanLoadDeepLinkScene(string sceneName) => !notAllowLoadDeepLinkScenes.Contains(sceneName);

    public bool IsLoadingDeepLinkSceneAlready(string location, string sceneName) => Lists(deepLinkLoading, location, sceneName);

    public void DeeplinkListener(IDeepLinkData l)
    {
        var scene = Scenes.Active.Name;
        if (CheckDeepLinkLocation(l.Location, scene))
        {
            DeepLinkHandle(l);
            return;
        }

        CurrentDeepLink = l;
        if (CanLoadDeepLinkScene(scene))
        {
            StartRoutine(LoadBaseSoon(l.Location));
        }
    }

    public void DeepLinkHandle(IDeepLinkData l)
    {
        if (!IsDeepLinkUnlocked(l))
        {
            return;
        }

        if (l.IsCloseAllPopup)
        {
            ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        }

        ServiceLocator.Get<ScreenCanvasGroupManager>().CloseAllScreenExceptBottom(() => DeepLinkRouter.Follow(l));
    }

    /// <summary>Tells the player why, when the link leads to a feature that is still locked.</summary>
    public bool IsDeepLinkUnlocked(IDeepLinkData l)
    {
        if (ServiceLocator.Find<TutorialRuleManager>() is not { } rules)
        {
            Log.Error("TutorialRuleManager NULL");
            return false;
        }

        if (DeepLinkRouter.FeatureOf(l) is not { } feature)
        {
            return false;
        }

        if (l.Location == "event" && l["eventId"] is { Length: > 0 } eventId && ServiceLocator.Find<EventController>()?.GetEvent(eventId) is null)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!EVENT_NOT_EXIST");
            return false;
        }

        var reason = rules.GetFeatureUnlockDetail(feature);
        if (reason.Length > 0)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage(reason);
        }

        return reason.Length == 0;
    }

    protected override void OnStart() => ServiceLocator.Find<IDeepLinkService>()?.Handler += DeeplinkListener;

    /// <summary>A level's own layout is the active scene while it loads, so the game's scene is asked too.</summary>
    private static bool IsInBattle(string scene) => scene is SceneName.BATTLE_ENV or SceneName.DUNGEON_ENV;

    private static bool Lists(Dictionary<string, string[]> table, string location, string sceneName) =>
        (table.GetValueOrDefault(location) ?? table[DefaultLocation]).Contains(sceneName);

    private void SceneChange(Scene oldScene, Scene newScene) => StartRoutine(FollowWaitingLink(newScene.Name));

    private IEnumerator FollowWaitingLink(string scene)
    {
        yield return null;
        yield return null;
        if (CurrentDeepLink is not { Location.Length: > 0 } link)
        {
            yield break;
        }

        if (CheckDeepLinkLocation(link.Location, scene))
        {
            DeepLinkHandle(link);
            CurrentDeepLink = null;
        }
        else if (scene != SceneName.ASSETLOADER)
        {
            yield return LoadBaseSoon(link.Location);
        }
    }

    private IEnumerator LoadBaseSoon(string location)
    {
        var scene = Scenes.Active.Name;
        if (IsLoadingDeepLinkSceneAlready(location, scene))
        {
            yield break;
        }

        // Loading the base from a dungeon battle, or from a battle whose level layout is the active scene, would end that fight
        // unfinished and load the base once for each of its scenes; the link waits for the base that follows it.
        yield return Wait.Seconds(BaseLoadDelay);
        if (!IsInBattle(scene) && !IsInBattle(SceneName.CurrentScene) && !scene.Contains("Dungeon_Map_"))
        {
            ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene(null);
        }
    }
}
