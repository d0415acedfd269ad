using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The templates of the trophy road's cells, its reward items and the markers of other players, each loaded once and
/// kept. The reward item and the milestone cells are loaded as soon as the service is made, so the road can bind its
/// cells in one step once <see cref="isPreLoadDone"/> turns true.
/// </summary>
public sealed class LeagueProgressServices
{
    public const string CURRNECY_REWARD_PREFAB_PATH = "Prefabs/UI/Room/Throne/LeagueProgressPrefab/LeagueCurrencyRewardItem";
    public const string TROPHY_MILESTONE_PREFAB_PATH = "Prefabs/UI/Room/Throne/LeagueProgressPrefab/TrophyMilestone{0}View";
    public const string USER_PROGRESS_INDICATOR_PATH = "Prefabs/UI/Room/Throne/LeagueProgressPrefab/UserProgressIndicator";

    private static LeagueProgressServices? _instance;

    private readonly Dictionary<string, SceneObject?> cacheLoadedPrefabs = [];
    private readonly List<string> listObjectPathNeedPreLoad;

    public LeagueProgressServices()
    {
        _instance = null;
        listObjectPathNeedPreLoad =
            [CURRNECY_REWARD_PREFAB_PATH, .. Enum.GetValues<TrophyMilestoneType>().Select(MilestonePath)];
        var waiting = listObjectPathNeedPreLoad.Count;
        foreach (var path in listObjectPathNeedPreLoad)
        {
            LoadAsyncPrefabFromResource(path, _ =>
            {
                if (--waiting == 0)
                    isPreLoadDone.Value = true;
            });
        }
    }

    /// <summary>The service that the service locator holds, kept at hand once found.</summary>
    public static LeagueProgressServices Instance =>
        _instance is { } kept && ServiceLocator.Find<LeagueProgressServices>() == kept
            ? kept
            : _instance = ServiceLocator.Get<LeagueProgressServices>();

    public ReactiveProperty<bool> isPreLoadDone { get; } = new(false);

    public IReadOnlyList<string> PreloadedPaths => listObjectPathNeedPreLoad;

    public static string MilestonePath(TrophyMilestoneType type) =>
        string.Format(CultureInfo.InvariantCulture, TROPHY_MILESTONE_PREFAB_PATH, type);

    /// <summary>The kept template of the type's cell, or null while it is not loaded or failed to load.</summary>
    public static TrophyMilestoneBaseView? GetTrophyMileStonePrefab(TrophyMilestoneType type) =>
        Instance.cacheLoadedPrefabs.GetValueOrDefault(MilestonePath(type)).OrNull()?.GetComponent<TrophyMilestoneBaseView>();

    public static void LoadProgressIndicatorPrefab(Action<SceneObject?>? onComplete) =>
        Instance.LoadAsyncPrefabFromResource(USER_PROGRESS_INDICATOR_PATH, onComplete);

    public static void LoadLeagueCurrencyRewardPrefab(Action<SceneObject?>? onComplete) =>
        Instance.LoadAsyncPrefabFromResource(CURRNECY_REWARD_PREFAB_PATH, onComplete);

    /// <summary>Hands over the path's template, from the cache while it lives, or else loaded afresh (null when missing).</summary>
    public void LoadAsyncPrefabFromResource(string path, Action<SceneObject?>? onComplete)
    {
        if (cacheLoadedPrefabs.TryGetValue(path, out var cached))
        {
            if (cached.OrNull() is { } alive)
            {
                onComplete?.Invoke(alive);
                return;
            }

            cacheLoadedPrefabs.Remove(path);
        }

        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, path, false, template =>
        {
            cacheLoadedPrefabs[path] = template;
            onComplete?.Invoke(template);
        });
    }
}
