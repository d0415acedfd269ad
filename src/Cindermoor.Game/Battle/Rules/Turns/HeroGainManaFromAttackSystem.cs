namespace Vexhollow.Devevez;

/// <summary>Turns the gems of an attack into mana: the hero glows, and a spark for each gem flies to its skill button.</summary>
public sealed class HeroGainManaFromAttackSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float GlowSeconds = 0.4f;
    private const float FlightSeconds = 1;
    private const float FlightSpeed = 5;
    private const float SparkInterval = 0.05f;

    private int manaPointPerGem = -1;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AttackToMana);

    protected override bool Filter(GameEntity entity) => entity.hasAttackToMana;

    protected override void Execute(List<GameEntity> entities)
    {
        if (manaPointPerGem < 0)
            manaPointPerGem = MiscParams.TryGetInt(MiscParams.HERO_MANA_POINT_PER_GEM, 10);

        foreach (var hero in entities)
        {
            var gems = hero.attackToMana.value;
            if (hero.hasView && hero.hasButtonSkill)
            {
                SendSparks(hero, gems);
                hero.RemoveAttackToMana();
                continue;
            }

            // With no view or button the flight would read a missing component and throw: the mana arrives at once.
            hero.RemoveAttackToMana();
            for (var gem = 0; gem < gems; gem++)
                GainOneGem(hero);
        }
    }

    // The button lies on an overlay, and the effect takes its target in the world of the board's interface camera.
    private static Vector3 PositionOfButton(GameEntity hero)
    {
        var onScreen = hero.buttonSkill.value.RectTransform.ScreenRect.Center.ToVector3();
        return ServiceLocator.Find<Match3UICamRef>()?.Camera.ScreenToWorldPoint(onScreen with { Z = 1 }) ?? onScreen;
    }

    private void SendSparks(GameEntity hero, int gems)
    {
        var vfxService = ServiceLocator.Get<IVFXService>();
        var onScreen = ServiceLocator.Get<ThreeDCamRef>().Camera.WorldToScreenPoint(hero.view.value.Transform.Position);
        var spark = new GemFlight(hero.element.value, onScreen, PositionOfButton(hero));
        var sparks = new GemFlight[gems];
        for (var i = 0; i < gems; i++)
            sparks[i] = spark;
        var arrivals = 0;
        vfxService.HeroGlowVFX(hero, Fly, GlowSeconds);

        void Fly() => vfxService.TileAbsorbVFX(sparks, null, Arrive, null, FlightSeconds, FlightSpeed, SparkInterval);

        void Arrive()
        {
            if (arrivals++ == 0)
                ServiceLocator.Find<IGameAudioManager>()?.PlaySFX("sfx_drvk_battle_mana_point_fill");
            GainOneGem(hero);
        }
    }

    private void GainOneGem(GameEntity hero)
    {
        // A hero removed from the battle during the flight is released, and writing its mana would throw.
        if (hero.IsEnabled)
            hero.GenerateMana(manaPointPerGem);
    }
}
