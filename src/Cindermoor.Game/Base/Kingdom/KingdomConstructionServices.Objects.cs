/*
 * Loads the kingdom's templates by path, hands out pooled copies of them, finds the buildings that
 * stand in the scene, and describes the templates themselves as nodes. The static loaders go
 * through Instance to LoadAsyncGameObjectFromResource, which keeps each loaded template in
 * cacheLoadedPrefabs and spawns a copy for the callback. Buildings take another way:
 * GetKingdomBuildingObj finds the one object in the scene and remembers it in listKingdomSlotObjs,
 * and no copy is made.
 */
namespace Vexhollow.Devevez;

// The kingdom's templates and scene objects, each looked up once.
public sealed partial class KingdomConstructionServices
{
    /// <summary>
    /// The loaders ask by these constants and the Template attributes below register by them, so a
    /// changed path stays the same on both sides.
    /// </summary>
    public const string TIMER_PROGRESS_PATH = "Prefabs/KingdomBuildingPrefab/TimerProgress";
    public const string LOCK_STATUS_PATH = "Prefabs/KingdomBuildingPrefab/KDSlotLockStatus3D";
    public const string CONSTRUCTION_WORKER_PATH = "Prefabs/KingdomBuildingPrefab/ConstructionWorker";
    public const string CONSTRUCTING_EFFECT_PATH = "Prefabs/KingdomBuildingPrefab/KDConstructingEffect";
    public const string COMPLETE_EFFECT_PATH = "Prefabs/KingdomBuildingPrefab/KDCompleteEffect";
    /// <summary>
    /// The completion effect is registered under this bundle, while LoadAsyncGameObjectFromResource
    /// asks Bundle, so whoever loads the effect has to name this one.
    /// </summary>
    public const string COMPLETE_EFFECT_BUNDLE = "qv_bundle";

    private const string Bundle = "kingdom_building";
    /// <summary>
    /// Must agree with the node names that KingdomSlots.Build gives, Env_Map_All and
    /// KingdomBuildingRoot.
    /// </summary>
    private const string BuildingRoot = "BaseMap/Env_Map_All/KingdomBuildingRoot/";

    private readonly Dictionary<string, SceneObject> cacheLoadedPrefabs = [];
    private readonly Dictionary<string, SceneObject> listKingdomSlotObjs = [];

    public static void LoadTimerProgressObj(Action<SceneObject> done) =>
        Instance.LoadAsyncGameObjectFromResource(TIMER_PROGRESS_PATH, done);

    public static void LoadLockStatusObj(Action<SceneObject> done) =>
        Instance.LoadAsyncGameObjectFromResource(LOCK_STATUS_PATH, done);

    public static void LoadConstructionWorkerObj(Action<SceneObject> done) =>
        Instance.LoadAsyncGameObjectFromResource(CONSTRUCTION_WORKER_PATH, done);

    public static void LoadConstructingEffectObj(Action<SceneObject> done) =>
        Instance.LoadAsyncGameObjectFromResource(CONSTRUCTING_EFFECT_PATH, done);

    /// <summary>
    /// Calls back before it returns, and with the scene's own building, which is not a pooled copy
    /// to be recycled. For an unknown name the callback is not run and the error is logged.
    /// </summary>
    public static void LoadKingdomBuildingObj(string name, Action<SceneObject> done)
    {
        if (Instance.GetKingdomBuildingObj(name) is { } building)
            done(building);
    }

    /// <summary>Answers with a pooled copy of the template; without a callback it only loads it.</summary>
    public void LoadAsyncGameObjectFromResource(string path, Action<SceneObject>? done)
    {
        // An entry that OrNull turns into null is loaded afresh, and Deliver then writes over it.
        if (cacheLoadedPrefabs.GetValueOrDefault(path).OrNull() is { } cached)
            Deliver(cached);
        else
            ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(Bundle, path, false, Deliver);

        void Deliver(SceneObject? template)
        {
            // A load that brings no template ends here without calling back, so callers must not
            // wait on the callback for anything that has to happen.
            if (template != null)
            {
                cacheLoadedPrefabs[path] = template;
                done?.Invoke(ObjectPool.Spawn(template, Vector3.Zero)!);
            }
        }
    }

    /// <summary>
    /// Takes the name of a node right under the root, such as Env_Empty_Map_North. The result is
    /// remembered, so the scene is searched once for each building found; a miss is not remembered
    /// and is searched again.
    /// </summary>
    public SceneObject? GetKingdomBuildingObj(string name)
    {
        // A building stays hidden until it is built, so it is looked for under its root, which is always shown.
        if ((listKingdomSlotObjs.GetValueOrDefault(name).OrNull() ?? Scenes.Find(BuildingRoot.TrimEnd('/'))?.Transform.Find(name)?.Object)
            is { } building)
            return listKingdomSlotObjs[name] = building;

        Log.Error($"Don't find {name} in Scene");
        return null;
    }

    /// <summary>
    /// Reaches the buildings that have been looked up before. The others still have the inactive
    /// state in which KingdomSlots made them, unless something else showed them.
    /// </summary>
    public void DisableAllLoadedKingdomBuilding()
    {
        foreach (var building in listKingdomSlotObjs.Values)
            building.OrNull()?.SetActive(false);
    }

    /// <summary>Stands on the canvas behind the interface, over the slot that it follows.</summary>
    [Template(TIMER_PROGRESS_PATH, Bundle)]
    private static Node TimerProgress() => Kit.Rect("TimerProgress", Node.Of<ConstructionTimerListener>(timer =>
            Kit.Bar(Tone.Confirm, 0, Kit.Number().Into(out timer.txtTimer)).Size(160, 32).Into(out timer.timeProgress))
            .At(Anchor.Center))
        .Size(176, 40).With(new FollowGameObject { offset = new Vector3(0, 5, 0), IsInstantFollow = true });

    /// <summary>The slot stands it three times its size, so the sign inside is drawn at a third of the others' scale.</summary>
    [Template(LOCK_STATUS_PATH, Bundle)]
    private static Node LockStatus() => new("KDSlotLockStatus3D",
        Sign("Sign", new Vector2(360, 128), Kit.Column(Kit.Icon(Icons.Lock, 56), Kit.Outlined(Kit.Title("", 30).Named("Condition"))).Gap(0))
            .Scale(0.04f / 3));

    [Template(CONSTRUCTION_WORKER_PATH, Bundle)]
    private static Node Worker() => Figures.Build(FigureKind.Bear, ElementType.Light).Named("ConstructionWorker");

    [Template(CONSTRUCTING_EFFECT_PATH, Bundle)]
    private static Node Dust() => Fx.Smoke(Props.Sand.Color, 4).Looping(6).Named("KDConstructingEffect");

    [Template(COMPLETE_EFFECT_PATH, COMPLETE_EFFECT_BUNDLE)]
    private static Node Complete() => new Node("KDCompleteEffect",
        Fx.Burst(Palette.Light, 2, 24), Fx.Sparkle(Color.White, 1.6f, 12), Fx.Ring(Palette.Light, 4, onGround: true));

    /// <summary>
    /// A world canvas that takes no input. The scale turns canvas units into world units: 360 by
    /// 128 at 0.04 is 14.4 by 5.12. The lock sign sets a third of that scale and regains the same
    /// size when ShowLock scales it by 3.
    /// </summary>
    private static Node Sign(string name, Vector2 size, Node content) =>
        Kit.Rect(name, content.At(Anchor.Center)).Size(size.X, size.Y).Scale(0.04f)
            .With(new Canvas { RenderMode = RenderMode.World, ReceivesInput = false });
}
