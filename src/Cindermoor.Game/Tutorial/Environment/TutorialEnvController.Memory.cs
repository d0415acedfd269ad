namespace Vexhollow.TutorialSystem;

// What each screen keeps of its lessons, and the objects that the tutorial has shown for good.
public sealed partial class TutorialEnvController
{
    private readonly Dictionary<string, int> cacheLocationVersions = [];
    private readonly List<string> markLoadedLocations = [];
    private List<string>? globalEnableElements;

    /// <summary>The objects that the tutorial has shown, which stay shown, also after a restart.</summary>
    public List<string> GlobalEnableElements =>
        globalEnableElements ??= ServiceLocator.Get<ISaveData>().Get(SaveKeys.GLOBAL_ENABLE_ELEMENT, new List<string>());

    public string GetLocation(int TutEnvId) => Environments.GetLocation(TutEnvId);

    public void SaveLatestVerOfLocation(string location, int TutEnvId, bool isMarkLoaded)
    {
        if (isMarkLoaded)
        {
            MarkLoadedLocation(location);
        }

        cacheLocationVersions[location] = TutEnvId;
    }

    public void RemoveCacheLocation(string location) => cacheLocationVersions.Remove(location);

    public void MarkLoadedLocation(string location)
    {
        if (!markLoadedLocations.Contains(location))
        {
            markLoadedLocations.Add(location);
        }
    }

    public void UnMarkLoadedLocation(string location) => markLoadedLocations.Remove(location);

    /// <summary>The screen's remembered environment, once: -1 when it has none or shows it already.</summary>
    public int GetLatestVerOfLocation(string location)
    {
        if (!cacheLocationVersions.TryGetValue(location, out var id) || markLoadedLocations.Contains(location))
        {
            return -1;
        }

        MarkLoadedLocation(location);
        return id;
    }

    /// <summary>Puts back what a screen keeps of its lessons: what they hid and blocked.</summary>
    public void LoadLatestLocationEnv(string location)
    {
        if (GetLatestVerOfLocation(location) is not (> 0 and var id) || Environments.GetDataById(id) is not { } environment)
        {
            return;
        }

        foreach (var (data, target) in Found(environment))
        {
            if (data.StartState == TutorialObjectState.Block)
            {
                SetBlockObject(target, data);
            }
            else if (data.StartState == TutorialObjectState.Hide)
            {
                target.SetActive(data.isGlobalElement && GlobalEnableElements.Contains(data.ObjectPath));
            }
        }
    }

    /// <summary>Undoes what the screens of the current area keep, and forgets every screen's, as the tutorial ends.</summary>
    public void ClearAllEnvCacheData()
    {
        var area = AreaOf(ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen?.ScreenId ?? "");
        foreach (var (location, id) in cacheLocationVersions.ToList())
        {
            if (AreaOf(location) == area)
            {
                ResetEnvironment(id, true);
            }
        }

        cacheLocationVersions.Clear();
        markLoadedLocations.Clear();
    }

    public void SaveGlobalEnableElements(string objectPath)
    {
        if (GlobalEnableElements.Contains(objectPath))
        {
            return;
        }

        GlobalEnableElements.Add(objectPath);
        ServiceLocator.Get<ISaveData>().Save(GlobalEnableElements, SaveKeys.GLOBAL_ENABLE_ELEMENT);

        // A room's button that a lesson has shown for good opens one more room to the camera.
        if (objectPath.Contains("RoomMenu", StringComparison.Ordinal) && ServiceLocator.Find<CameraData>() is { } camera)
        {
            camera.RoomStateAmount++;
        }
    }

    private static string AreaOf(string screenId) => screenId.Split(':')[0];

    /// <summary>The remembered environment of a screen without marking it shown.</summary>
    private int GetLatestVersion(string location) => cacheLocationVersions.GetValueOrDefault(location, -1);
}
