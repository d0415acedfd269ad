/*
 * Turns each destroyed tile into flights, one for every active hero of the tile's element. Execute
 * collects the flights of all tiles first and hands them to Launch as one batch, whose landing
 * creates a TileFlewToHero entity for each flight. A tile whose element has no hero creates such
 * an entity at once, with NoHero. Heroes are grouped by element at the first match and the groups
 * are kept, so the heroes must exist by then.
 */
namespace Vexhollow.Devevez;

/// <summary>Sends each destroyed tile flying to the living heroes of its element.</summary>
public sealed class TileDestroyedVFXSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const int NoHero = -1;
    private const float FlightSeconds = 0.4f;
    private const float FlightSpeed = 6;
    private const float ChestHeight = 0.6f;
    /// <summary>
    /// Relies on None having the highest value of the elements, so that every element, None
    /// included, has its own slot.
    /// </summary>
    private const int ElementCount = (int)ElementType.None + 1;

    // Indexed by element. Plain arrays and loops, where lookups, ordered dictionaries and lists of tuples would have the
    // run time compile their code for these types at the first match of a battle.
    private List<GameEntity>?[]? heroesByElement;
    /// <summary>
    /// Counts all heroes, even one whose element has no slot, which makes it an upper limit for the
    /// flights of one tile.
    /// </summary>
    private int heroCount;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroyedFlyToHero);

    protected override bool Filter(GameEntity entity) => entity.hasTileDestroyedFlyToHero;

    protected override void Execute(List<GameEntity> entities)
    {
        // Input and auto skills are stopped before any flight starts. This class sets both and
        // lifts neither.
        ServiceLocator.Get<Match3Canvas>().SetBlockMatch3Input(true, 0, BlockReason.TileDestroyed);
        AutoSkillSystem.CanMatch = false;
        // Runs once. A hero that dies stays in its group and is passed over by the active check
        // below.
        if (heroesByElement is null)
        {
            var heroes = contexts.game.GetGroup(GameMatcher.Hero).GetEntities();
            (heroesByElement, heroCount) = (GroupByElement(heroes), heroes.Length);
        }

        // Sized for the worst case, in which each tile flies to each hero: 3 tiles and 5 heroes
        // reserve 15 slots. flown counts those in use.
        var flights = new Flight[entities.Count * heroCount];
        var flown = 0;
        var missing = new FirstPoints();
        var dead = new FirstPoints();
        foreach (var entity in entities)
        {
            var tile = entity.tileDestroyedFlyToHero;
            // Flights start from a screen point, because the board and the heroes are seen by
            // different cameras.
            var start = contexts.game.camera.Camera.WorldToScreenPoint(new Vector3(tile.position.X, tile.position.Y, 0));
            if (HeroesOf(tile.element) is not { } heroes)
            {
                // There is nothing to fly to, so the arrival is reported now and does not wait for
                // a landing.
                Arrive(NoHero);
                missing.Add(tile.element, start);
                continue;
            }

            // Remembers the count before this tile, to tell afterwards whether any hero took it.
            var received = flown;
            foreach (var hero in heroes)
            {
                if (EntityHelper.CheckEntityActive(hero))
                    flights[flown++] = new Flight(tile.element, start, hero);
            }

            // The element has heroes, but none of them is active.
            if (flown == received)
                dead.Add(tile.element, start);
        }

        if (flown > 0)
        {
            // Launch goes through the whole array, so the unused slots, whose Hero is null, must
            // be cut off.
            var launched = new Flight[flown];
            Array.Copy(flights, launched, flown);
            Launch(launched);
        }

        // Told once an element, after the flights have been asked for.
        missing.ForEach(start => ShowText("!!HERO_MISSING", start));
        dead.ForEach(start => ShowText("!!HERO_DEAD", start));
    }

    private static List<GameEntity>?[] GroupByElement(GameEntity[] heroes)
    {
        var byElement = new List<GameEntity>?[ElementCount];
        foreach (var hero in heroes)
        {
            // Skips a hero whose element lies outside the array, and creates a list only for
            // elements that occur.
            if (IsElement(hero.element.value))
                (byElement[(int)hero.element.value] ??= []).Add(hero);
        }

        return byElement;
    }

    /// <summary>
    /// The cast to uint checks both ends at once: -1 becomes 4294967295 and fails the comparison.
    /// </summary>
    private static bool IsElement(ElementType element) => (uint)element < ElementCount;

    /// <summary>
    /// Null means that no hero has this element or that the value is out of range. Valid only after
    /// Execute has built the groups.
    /// </summary>
    private List<GameEntity>? HeroesOf(ElementType element) => IsElement(element) ? heroesByElement![(int)element] : null;

    /// <summary>Where the hero appears on the screen, as a point of the camera that draws the flights.</summary>
    private static Vector3 LandingPoint(GameEntity hero)
    {
        // Projects the hero to the screen with the 3D camera and back into the world of the
        // match-3 camera. The raise to chest height is added there, in that camera's units.
        var onScreen = ServiceLocator.Get<ThreeDCamRef>().Camera.WorldToScreenPoint(hero.position.value);
        return ServiceLocator.Get<Match3UICamRef>().Camera.ScreenToWorldPoint(onScreen) + new Vector3(0, ChestHeight, 0);
    }

    /// <summary>
    /// The text is placed in the battle canvas, so the screen point is converted to that canvas's
    /// local coordinates.
    /// </summary>
    private static void ShowText(string key, Vector3 screenPoint)
    {
        var canvas = ServiceLocator.Get<BattleUICanvas>().RectTransform;
        var position = canvas.ScreenToLocal(screenPoint.XY).ToVector3();
        GameTextDisplay.ShowHeroMissingText(position, canvas, UIText.Get(key));
    }

    private void Launch(Flight[] flights)
    {
        // EndPlayerTurnSystem ends the turn only when every living hero is ready, so these heroes
        // hold it open from here on.
        foreach (var flight in flights)
            flight.Hero.ReplaceReady(false);
        var gems = new GemFlight[flights.Length];
        for (var i = 0; i < flights.Length; i++)
            gems[i] = new GemFlight(flights[i].Element, flights[i].Start, LandingPoint(flights[i].Hero));
        // One callback serves the whole batch, so all arrivals are created together.
        ServiceLocator.Get<IVFXService>().TileAbsorbVFX(gems, null, null, ArriveAll, FlightSeconds, FlightSpeed, 0);

        // A hero's entity is gone when the battle has been left in the meantime.
        void ArriveAll()
        {
            foreach (var flight in flights)
            {
                // Checked at landing, not at launch, because the entity can lose its hero during
                // the flight.
                if (flight.Hero.hasHero)
                    Arrive(flight.Hero.hero.value);
            }
        }
    }

    /// <summary>
    /// Reports the arrival as a new entity, so several gems landing on one hero remain separate
    /// events.
    /// </summary>
    private void Arrive(int heroIndex) => contexts.game.CreateEntity().AddTileFlewToHero(heroIndex);

    private readonly record struct Flight(ElementType Element, Vector3 Start, GameEntity Hero);

    /// <summary>The first point given for each element, in the order the elements first came.</summary>
    private sealed class FirstPoints
    {
        /// <summary>
        /// One slot more than there are elements, which leaves room for a value outside the range,
        /// since such tiles are reported as missing too.
        /// </summary>
        private readonly ElementType[] order = new ElementType[ElementCount + 1];
        private readonly Vector3[] points = new Vector3[ElementCount + 1];
        private int count;

        public void Add(ElementType element, Vector3 point)
        {
            // Only the first tile of an element counts. Tiles of elements A, B, A leave two
            // points, so the player reads each message once for an element.
            for (var i = 0; i < count; i++)
            {
                if (order[i] == element)
                    return;
            }

            // Further values outside the range are dropped rather than written past the end.
            if (count == order.Length)
                return;
            (order[count], points[count]) = (element, point);
            count++;
        }

        public void ForEach(Action<Vector3> action)
        {
            for (var i = 0; i < count; i++)
                action(points[i]);
        }
    }
}
