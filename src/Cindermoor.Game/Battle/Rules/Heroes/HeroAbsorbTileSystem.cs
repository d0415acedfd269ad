namespace Vexhollow.Devevez;

/// <summary>Counts the tiles that have flown to each hero, for the board to turn into attacks.</summary>
public sealed class HeroAbsorbTileSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float GlowSeconds = 0.4f;

    private readonly GameContext gameContext = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileFlewToHero);

    protected override bool Filter(GameEntity entity) => entity.hasTileFlewToHero;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var (heroIndex, count) in entities.CountBy(tile => tile.tileFlewToHero.heroIndex))
        {
            if (heroIndex >= 0 && gameContext.GetEntityWithHero(heroIndex) is { } hero)
                Absorb(hero, count);
            else
                gameContext.CreateEntity().AddTileAbsorbed(count);
        }
    }

    private static void Absorb(GameEntity hero, int count)
    {
        hero.ReplaceTileAbsorbed(count);
        ServiceLocator.Get<IVFXService>().HeroGlowVFX(hero, null, GlowSeconds);
    }
}
