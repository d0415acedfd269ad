/*
 * Names the board's effect templates and supplies the recipes that build them. Callers and recipes
 * get their paths from the same constants and methods, so a path changed here stays matched on
 * both sides. All gathers the three shared effects and, through OfElement, seven more for each
 * element. Pop stands apart: it returns a node directly and has no recipe here.
 */
namespace Vexhollow.Devevez;

/// <summary>The particle templates of the board, and of the heroes that its gems fly to.</summary>
internal static class BoardEffects
{
    public const string HeroBundle = "effect_common";
    public const string DiscoBallExplosion = "Prefabs/Match3/DiscoBall_Explosion";
    public const string BombExplosion = "Prefabs/Match3/Bomb_Fire_FX";
    public const string HeroGlow = "Effects/Common_Effect/AbsorbTileHeroGlow";
    /// <summary>
    /// Phases count from 1, so HeroCascade has templates for 1, 2 and 3 only.
    /// </summary>
    public const int CascadePhases = 3;

    public static string TileDestroy(ElementType element) => $"Prefabs/Match3/Fx_Tile_{element}";
    public static string TileAbsorb(ElementType element) => $"Prefabs/Match3/Particle_{element}";
    public static string BombSpawn(ElementType element) => $"Prefabs/Match3/Respawn_Bomb_{element}_Fx";
    public static string DiscoBallSpawn(ElementType element) => $"Prefabs/Match3/Respawn_Disobomb_{element}_Fx";
    public static string HeroCascade(ElementType element, int phase) => $"Effects/Common_Effect/Phase{phase}_{element}_fx";

    /// <summary>A matched gem shattering. It is over in a quarter of a second, which is all that its tile has left.</summary>
    public static Node Pop(ElementType element)
    {
        var color = Palette.Of(element);
        // The burst, ring and sparks are cut to 0.26 seconds by Brief, while the glow is given its
        // 0.25 directly.
        return Brief(Fx.Burst(color, 0.9f, 9)).Named("Pop").Children(
            Brief(Fx.Ring(color.Lighten(0.6f), 1)), Brief(Fx.Sparks(color, 0.7f, 6)), Fx.Glow(color, 1.5f, 0.25f));

        static Node Brief(Node effect) => effect.Configure<ParticleSystem>(system => system.StartLifetime = 0.26f);
    }

    /// <summary>
    /// The recipes hold functions, so the node trees are described here but built only when a
    /// recipe is run.
    /// </summary>
    [TemplateTable]
    internal static IEnumerable<AssetRecipe> All() =>
    [
        OnBoard(BombExplosion, () => Fx.Explosion(Color.Hex(0xff8a2a), 1.7f)),
        OnBoard(DiscoBallExplosion, () => Fx.Impact(Color.White, 2).Children(Fx.Burst(Color.White, 1.5f, 20))),
        AssetRecipe.Template(HeroGlow, HeroBundle, Halo),
        .. TileDatabase.Elements.SelectMany(OfElement),
    ];

    /// <summary>
    /// The colour is looked up once and shared by the element's templates, except the flying gem,
    /// which shows the gem's sprite instead.
    /// </summary>
    private static IEnumerable<AssetRecipe> OfElement(ElementType element)
    {
        var color = Palette.Of(element);
        yield return OnBoard(TileDestroy(element), () => Fx.Impact(color, 0.9f).Children(Fx.Burst(color)));
        yield return OnBoard(TileAbsorb(element), () => FlyingGem(element));
        yield return OnBoard(BombSpawn(element), () => Fx.Impact(color, 1.4f).Children(Fx.Sparkle(color, 1.3f)));
        yield return OnBoard(DiscoBallSpawn(element), () => Fx.Glow(color, 3.5f, 0.7f)
            .Children(Fx.Ring(Color.White, 3), Fx.Sparks(color, 1.5f, 16), Fx.Sparkle(color, 1.8f, 14)));
        // Each pass has its own phase variable, so a build that runs later still gets the right
        // number.
        foreach (var phase in Enumerable.Range(1, CascadePhases))
            yield return AssetRecipe.Template(HeroCascade(element, phase), HeroBundle, () => Aura(color, phase));
    }

    /// <summary>
    /// Puts the template in the board's bundle; the hero effects name HeroBundle themselves.
    /// </summary>
    private static AssetRecipe OnBoard(string path, Func<Node> build) => AssetRecipe.Template(path, BoardArt.Bundle, build);

    private static Node Halo()
    {
        // It glows on without end: a glow handed back is only shrunk to nothing, never switched off, and a one-shot would
        // have spent itself by its next use, showing nothing.
        var halo = Fx.Glow(Color.White, 3, 0.4f).Looping(6)
            .Children(Fx.Ring(Color.White, 2.2f).Looping(3), Fx.Sparks(Color.White).Looping(24));
        halo.With<HoldOffsetPosition>();
        return halo;
    }

    /// <summary>
    /// Grows with the phase: phase 1 passes 0.9 and 7 for the rising stars and 2 for the ring,
    /// phase 3 passes 1.3, 21 and 2.8.
    /// </summary>
    private static Node Aura(Color color, int phase) =>
        Fx.Rise(color, FxSprites.Star, 0.7f + 0.2f * phase).Looping(7 * phase)
            .Children(Fx.Ring(color, 1.6f + 0.4f * phase, onGround: true).Looping(phase + 1));

    /// <summary>
    /// Emits a single gem that lives half a second and shrinks from 64 to 32 on the way.
    /// </summary>
    private static Node FlyingGem(ElementType element)
    {
        // World space keeps the gem's flight independent of later moves of its node.
        var gem = new Node("Gem").With(new ParticleSystem
        {
            Sprite = Resources.Load<Sprite>($"Gem_{element}"), BurstCount = 1, Duration = 0, StartLifetime = 0.5f, StartSize = 64,
            Spin = (-300, 300), SimulationSpace = Space.World, SizeOverLifetime = Curve.Linear((0, 1), (1, 0.5f)),
        });
        // The attractor sits on the particle node itself, while the graphic goes on the parent
        // that is returned.
        gem.With<ParticleAttractorLinearCustomPosition>();
        return new Node($"Particle_{element}", new RectTransform(), gem).With<ParticleGraphic>();
    }
}
