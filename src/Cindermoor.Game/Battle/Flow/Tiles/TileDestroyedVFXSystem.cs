namespace Vexhollow.Devevez;

/// <summary>Sends each destroyed tile flying to the living heroes of its element.</summary>
public sealed class TileDestroyedVFXSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const int NoHero = -1;
    private const float FlightSeconds = 0.4f;
    private const float FlightSpeed = 6;
    private const float ChestHeight = 0.6f;

    private ILookup<ElementType, GameEntity>? heroesByElement;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroyedFlyToHero);

    protected override bool Filter(GameEntity entity) => entity.hasTileDestroyedFlyToHero;

    protected override void Execute(List<GameEntity> entities)
    {
        ServiceLocator.Get<Match3Canvas>().SetBlockMatch3Input(true, 0, BlockReason.TileDestroyed);
        AutoSkillSystem.CanMatch = false;
        heroesByElement ??= contexts.game.GetGroup(GameMatcher.Hero).ToLookup(hero => hero.element.value);

        var flights = new List<(ElementType Element, Vector3 Start, GameEntity Hero)>();
        var missing = new OrderedDictionary<ElementType, Vector3>();
        var dead = new OrderedDictionary<ElementType, Vector3>();
        foreach (var tile in entities.Select(entity => entity.tileDestroyedFlyToHero))
        {
            var start = contexts.game.camera.Camera.WorldToScreenPoint(new Vector3(tile.position.X, tile.position.Y, 0));
            if (!heroesByElement.Contains(tile.element))
            {
                Arrive(NoHero);
                missing.TryAdd(tile.element, start);
                continue;
            }

            var receivers = heroesByElement[tile.element].Where(EntityHelper.CheckEntityActive).ToList();
            flights.AddRange(receivers.Select(hero => (tile.element, start, hero)));
            if (receivers.Count == 0)
                dead.TryAdd(tile.element, start);
        }

        if (flights.Count > 0)
            Launch(flights);

        // Told once an element, after the flights have been asked for.
        foreach (var start in missing.Values)
            ShowText("!!HERO_MISSING", start);
        foreach (var start in dead.Values)
            ShowText("!!HERO_DEAD", start);
    }

    /// <summary>Where the hero appears on the screen, as a point of the camera that draws the flights.</summary>
    private static Vector3 LandingPoint(GameEntity hero)
    {
        var onScreen = ServiceLocator.Get<ThreeDCamRef>().Camera.WorldToScreenPoint(hero.position.value);
        return ServiceLocator.Get<Match3UICamRef>().Camera.ScreenToWorldPoint(onScreen) + new Vector3(0, ChestHeight, 0);
    }

    private static void ShowText(string key, Vector3 screenPoint)
    {
        var canvas = ServiceLocator.Get<BattleUICanvas>().RectTransform;
        var position = canvas.ScreenToLocal(screenPoint.XY).ToVector3();
        GameTextDisplay.ShowHeroMissingText(position, canvas, UIText.Get(key));
    }

    private void Launch(List<(ElementType Element, Vector3 Start, GameEntity Hero)> flights)
    {
        flights.ForEach(flight => flight.Hero.ReplaceReady(false));
        ServiceLocator.Get<IVFXService>().TileAbsorbVFX(
            [.. flights.Select(flight => flight.Element)],
            [.. flights.Select(flight => flight.Start)],
            [.. flights.Select(flight => LandingPoint(flight.Hero))],
            null, null, ArriveAll, FlightSeconds, FlightSpeed, 0);

        // A hero's entity is gone when the battle has been left in the meantime.
        void ArriveAll()
        {
            foreach (var flight in flights.Where(flight => flight.Hero.hasHero))
                Arrive(flight.Hero.hero.value);
        }
    }

    private void Arrive(int heroIndex) => contexts.game.CreateEntity().AddTileFlewToHero(heroIndex);
}
