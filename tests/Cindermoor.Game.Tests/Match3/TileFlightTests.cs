/*
 * Checks what happens to destroyed tiles on their way to the heroes: which of them fly, and which
 * tips tell of a hero that is dead or missing. The constructor builds just the cameras, canvases
 * and tip prefab that this needs and puts FlightLog in the place of the effect service. The test
 * then creates heroes and flight requests, runs TileDestroyedVFXSystem once, and reads the log and
 * the tips on the canvas.
 */
namespace Cindermoor.Game.Tests;

public sealed class TileFlightTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();
    private readonly FlightLog flights = new();
    private readonly RectTransform screen;
    private int heroes;

    /// <summary>
    /// The bundles are opened first because the preload draws on them, and the closing step gives
    /// the tip prefab time to load. The log gets the canvas here, since field initialisers run
    /// before it exists.
    /// </summary>
    public TileFlightTests()
    {
        TestBundles.Open();
        var boardCamera = new Node("BoardCamera").With(new Camera { Orthographic = true }).Spawn();
        contexts.game.SetCamera(boardCamera.GetComponent<Camera>()!);
        new Node("Stage").With(new Camera()).With<ThreeDCamRef>().Spawn();
        new Node("Flights").With(new Camera { Orthographic = true }).With<Match3UICamRef>().Spawn();
        screen = Kit.Canvas("Battle", 20, Kit.Tint("Cover", Color.Clear).Into(out Graphic cover)).With<BattleUICanvas>().Spawn().RectTransform;
        var board = new Match3Canvas { blockInput = cover, blockMatch3Input = cover };
        new SceneObject("Board").AddComponent(board);
        ServiceLocator.Set<IVFXService>(flights);
        flights.Screen = screen;

        ObjectPool.PreloadBundleObject(GameTextDisplay.BATTLE_MISC_BUNDLE,
            GameTextDisplay.BATTLE_MISC_PREFIX + GameTextDisplay.HERO_MISSING_TIP);
        Step(1);
    }

    [Fact]
    public void TheHeroesAreToldOfOnceAnElementAfterTheFlightMissingFirst()
    {
        var fire = Hero(ElementType.Fire, alive: true);
        Hero(ElementType.Water, alive: false);
        var system = new TileDestroyedVFXSystem(contexts);

        // Fire has a living hero, Water a dead one and Earth none. Water and Earth come twice but
        // give one tip each, and the Earth tip comes first although a Water tile leads the list.
        ElementType[] tiles = [ElementType.Water, ElementType.Earth, ElementType.Fire, ElementType.Earth, ElementType.Water];
        foreach (var (x, element) in tiles.Index())
            contexts.game.CreateEntity().AddTileDestroyedFlyToHero(new Vector2Int(x, 0), element);
        system.Execute();

        Assert.Equal([ElementType.Fire], flights.Elements);
        Assert.Equal(0, flights.TipsBeforeFlight);
        Assert.Equal(["Missing", "Dead"], Tips());
        // Hero set this to true, so the system must have cleared it. The log never reports the
        // flight as finished, so nothing sets it back.
        Assert.False(fire.ready.value);
    }

    private GameEntity Hero(ElementType element, bool alive)
    {
        var hero = contexts.game.CreateEntity();
        hero.AddHero(heroes++);
        hero.AddElement(element);
        hero.AddPosition(Vector3.Zero);
        // Starts as ready, so that a later false can only come from the system.
        hero.ReplaceReady(true);
        // A dead hero stays in the context with its element, which is what tells it apart from a
        // missing one.
        if (!alive)
            hero.AddDestroyed(DestroyType.Die);
        return hero;
    }

    /// <summary>
    /// Tips are read in the order of the hierarchy. A text that is neither of the two known ones
    /// throws on lookup.
    /// </summary>
    private List<string> Tips() =>
        [.. screen.GetComponentsInChildren<FloatingTextAnimation>().Select(tip => TipKinds[tip.TextAsset.Text])];

    private static Dictionary<string, string> TipKinds => new()
    {
        [UIText.Get("!!HERO_MISSING")] = "Missing",
        [UIText.Get("!!HERO_DEAD")] = "Dead",
    };

    private sealed class FlightLog : IVFXService
    {
        public RectTransform Screen { get; set; } = null!;

        public List<ElementType> Elements { get; } = [];

        /// <summary>
        /// Stays at -1 until a flight is asked for, so zero proves both that one was and that no
        /// tip was showing at that moment.
        /// </summary>
        public int TipsBeforeFlight { get; private set; } = -1;

        /// <summary>
        /// Notes the request and calls none of the callbacks, so a tip that waited for one of them
        /// would never appear.
        /// </summary>
        public void TileAbsorbVFX(
            GemFlight[] flights, Action? onComplete, Action? onParticleReachTarget, Action? onTimeOut, float duration,
            float speed, float interval)
        {
            Elements.AddRange(flights.Select(flight => flight.Element));
            TipsBeforeFlight = Screen.GetComponentsInChildren<FloatingTextAnimation>().Count();
        }

        public void BombSpawnVFX(ElementType element, Vector2 position) { }

        public void DiscoBallSpawnVFX(ElementType element, Vector2 position) { }

        public void BombExplosionVFX(GameEntity bombEntity) { }

        public void DiscoBallExplosionVFX(GameEntity discoBallEntity) { }

        public void TileDestroyVFX(GameEntity tileEntity, Action? onComplete) { }

        public void HeroGlowVFX(GameEntity? heroEntity, Action? onComplete, float duration) { }

        public SceneObject? HeroCascadeVFX(GameEntity heroEntity, int phase) => null;
    }
}
