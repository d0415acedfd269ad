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
        // Counted in arrays, in the order the heroes first came, where counting by key would have the run time compile code
        // at the first match of a battle.
        var heroIndices = new int[entities.Count];
        var counts = new int[entities.Count];
        var heroes = 0;
        foreach (var tile in entities)
        {
            var heroIndex = tile.tileFlewToHero.heroIndex;
            var at = 0;
            while (at < heroes && heroIndices[at] != heroIndex)
                at++;
            if (at == heroes)
                heroIndices[heroes++] = heroIndex;
            counts[at]++;
        }

        for (var i = 0; i < heroes; i++)
        {
            if (heroIndices[i] >= 0 && gameContext.GetEntityWithHero(heroIndices[i]) is { } hero)
                Absorb(hero, counts[i]);
            else
                gameContext.CreateEntity().AddTileAbsorbed(counts[i]);
        }
    }

    private static void Absorb(GameEntity hero, int count)
    {
        hero.ReplaceTileAbsorbed(count);
        ServiceLocator.Get<IVFXService>().HeroGlowVFX(hero, null, GlowSeconds);
    }
}
