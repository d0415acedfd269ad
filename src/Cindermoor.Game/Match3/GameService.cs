/*
 * Loads tile and booster prefabs from the board bundle, caches them by path and creates a pool for
 * each. The constructor starts all the preloads, and IsLoaded turns true once every listed path
 * has an entry in the cache. After that the "Directly" getters can answer at once, while the
 * callback getters also work earlier and load what is missing. The static methods go through
 * Instance, so the service has to be registered with the locator before they are used.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps the board's templates and sprites at hand for the length of a battle, so that views appear at once.</summary>
public sealed class GameService
{
    public const string MATCH3_TILE_PATH = "Prefabs/Match3/Tile_{0}";
    public const string MATCH3_BOOSTER_PATH = "Prefabs/Match3/Booster_{0}";

    private const int PoolSize = 7;

    /// <summary>
    /// An entry with a null value means that the load was answered without a prefab: IsLoaded
    /// counts it as done, while Cached reports nothing, so a later request loads again.
    /// </summary>
    private readonly Dictionary<string, SceneObject?> cacheLoadedPrefabs = [];

    private static GameService? _instance;

    /// <summary>
    /// Starts with the boosters; PreLoadGameObject appends one path for each element type before it
    /// requests them all.
    /// </summary>
    private readonly List<string> listObjectPathNeedPreLoad = [BoosterPath(BoosterDatabase.Bomb), BoosterPath(BoosterDatabase.DiscoBall)];

    private SpriteAtlas? match3Atlas;

    public GameService()
    {
        // Drops the service of an earlier battle, so that Instance asks the locator again instead
        // of serving the old cache.
        _instance = null;
        PreLoadGameObject();
    }

    public static GameService Instance => _instance ??= ServiceLocator.Get<GameService>();

    /// <summary>Every preload has been answered.</summary>
    public bool IsLoaded => listObjectPathNeedPreLoad.TrueForAll(cacheLoadedPrefabs.ContainsKey);

    private static AssetBundlesResourcesManager? Bundles => ServiceLocator.Find<AssetBundlesResourcesManager>();

    public static void GetTilePrefab(ElementType elementType, Action<SceneObject?>? onComplete) =>
        Instance.LoadAsyncGameObjectFromResource(TilePath(elementType), onComplete);

    public static void GetTileBoosterPrefab(string boosterType, Action<SceneObject?>? onComplete) =>
        Instance.LoadAsyncGameObjectFromResource(BoosterPath(boosterType), onComplete);

    /// <summary>
    /// Null until the prefab has arrived; wait for IsLoaded first.
    /// </summary>
    public static SceneObject? GetTilePrefabDirectly(ElementType elementType) => Instance.Cached(TilePath(elementType));

    public static SceneObject? GetTileBoosterPrefabDirectly(string boosterType) => Instance.Cached(BoosterPath(boosterType));

    public static Routine Delay(float time, Action? onComplete)
    {
        return ServiceLocator.Get<IRoutineRunner>().StartCoroutine(WaitAndCall());

        IEnumerator WaitAndCall()
        {
            yield return Wait.Seconds(time);
            onComplete?.Invoke();
        }
    }

    public void PreLoadGameObject()
    {
        listObjectPathNeedPreLoad.AddRange(Enum.GetValues<ElementType>().Select(TilePath));
        listObjectPathNeedPreLoad.ForEach(path => LoadAsyncGameObjectFromResource(path, null));
    }

    public void LoadAsyncGameObjectFromResource(string path, Action<SceneObject?>? onComplete)
    {
        // A cached prefab is handed over before this method returns, so callers must be ready for
        // onComplete to run inside their own call.
        if (Cached(path) is { } cached)
        {
            onComplete?.Invoke(cached);
            return;
        }

        Bundles?.LoadGameObject(BoardArt.Bundle, path, false, template =>
        {
            // Stored before the callback, which can therefore already read the prefab through the
            // direct getters.
            cacheLoadedPrefabs[path] = template;
            onComplete?.Invoke(template);
            ObjectPool.CreatePool(template, PoolSize);
        });
    }

    public void LoadAndSetTileSprite(SpriteRenderer spriteRenderer, string spriteName)
    {
        if (Bundles == null)
            return;

        // The atlas is loaded on first need and kept. Until it has arrived, each call sends its
        // own request and sets its sprite when that is answered.
        if (match3Atlas != null)
        {
            spriteRenderer.Sprite = match3Atlas.GetSprite(spriteName);
            return;
        }

        Bundles.LoadSpriteAtlas(SpriteAtlases.MATCH_3, atlas =>
        {
            match3Atlas = atlas;
            spriteRenderer.Sprite = atlas?.GetSprite(spriteName);
        });
    }

    internal static string TilePath(ElementType element) => MATCH3_TILE_PATH.Replace("{0}", element.ToString());

    private static string BoosterPath(string type) => MATCH3_BOOSTER_PATH.Replace("{0}", type);

    private SceneObject? Cached(string path) => cacheLoadedPrefabs.GetValueOrDefault(path).OrNull();
}
