/*
 * Turns short lists of particle nodes into effect templates. Looks maps a name to a function from
 * a tint to nodes, Build gathers those nodes under one root that recycles itself, and Recipes
 * crosses the looks with the elements through InEveryElement, which SkillProjectiles uses too. The
 * private helpers adjust a node from Fx and return it, so they can be nested inside a look. Bolt
 * and BoltHit stand apart from the table and have a fixed colour.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The effects that ability rows name. Each comes in every element's colour, as "Fx_Slash_Fire", so that a row can leave the
/// element to its owner. They are spawned at a unit's feet and go back to the pool by themselves.
/// </summary>
public static class SkillEffects
{
    private const string Bundle = "effect_common";
    /// <summary>
    /// Counts for the whole effect, so a part that should be seen to its end must fade sooner, as
    /// the 0.75 seconds of Lasting do.
    /// </summary>
    private const float Seconds = 1.4f;
    /// <summary>
    /// Height above the feet in world units. Streak starts one unit higher still, at 2.
    /// </summary>
    private const float Chest = 1;

    /// <summary>Across the ground that a thrown bomb hits.</summary>
    private const float BombSpan = 9;

    private static readonly Color Ice = Color.Hex(0xbfeaff);
    private static readonly Color Soil = Color.Hex(0xb08a5a);

    /// <summary>
    /// The keys become part of the asset path, so renaming one breaks the rows that name it. The
    /// functions make new nodes on each call. Some parts keep their own colour whatever the
    /// element: Frost has icy particles around a tinted ring, and Flames uses palette colours
    /// throughout.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Color, Node[]>> Looks { get; } = new Dictionary<string, Func<Color, Node[]>>
    {
        ["Cast"] = tint => [Fx.Ring(tint, 2.6f, onGround: true), Fx.Rise(tint, FxSprites.Dot, 1.2f, 14)],
        ["Hit"] = tint => [High(Fx.Impact(tint, 0.8f))],
        ["Slash"] = tint => [Streak(tint, 40), Streak(tint, -40), High(Fx.Impact(tint, 1.2f))],
        ["Blast"] = tint => [High(Fx.Explosion(tint, 1.5f)), Fx.Ring(tint, 5, onGround: true)],
        ["Quake"] = tint => [Fx.Ring(tint, 4, onGround: true), Fx.Burst(Soil, 1.6f, 18), Fx.Smoke(Soil.Lighten(0.4f), 1.1f)],
        ["Frost"] = tint => [High(Fx.Burst(Ice, 1.5f, 22)), High(Fx.Sparkle(Ice, 2, 12)), Fx.Ring(tint, 4.5f, onGround: true)],
        ["WideBlast"] = tint => [High(Fx.Explosion(tint, 2.6f)), Lasting(Fx.Ring(tint, BombSpan, onGround: true))],
        ["WideFrost"] = tint =>
            [High(Fx.Burst(Ice, 2.8f, 34)), High(Fx.Sparkle(Ice, 4, 20)), Lasting(Fx.Ring(tint, BombSpan, onGround: true))],
        ["Flames"] = tint => [Fx.Rise(Palette.Fire, FxSprites.Puff, 1.7f, 14), Fx.Rise(Palette.Light, FxSprites.Dot, 1.3f, 12)],
        ["Pillar"] = tint => [Column(tint), Fx.Ring(tint, 3, onGround: true), High(Fx.Sparkle(tint, 1.8f, 10))],
        ["Heal"] = tint => [Fx.Rise(Palette.TextGood, FxSprites.Plus, 1.5f), Fx.Ring(tint, 2.4f, onGround: true)],
        ["Bless"] = tint => [Fx.Rise(Palette.TextGold, FxSprites.Star, 1.5f), High(Fx.Glow(tint, 2.6f, 0.6f))],
        ["Bubbles"] = tint => [Fx.Rise(tint.Lighten(0.3f), FxSprites.Ring, 1.5f, 14)],
        ["Ward"] = tint => [High(Lasting(Fx.Ring(tint.Lighten(0.4f), 2.8f))), High(Fx.Sparkle(tint, 1.6f))],
        ["Roar"] = tint => [High(Fx.Ring(tint, 3)), High(Lasting(Fx.Ring(tint, 5.5f))), High(Fx.Sparks(tint, 1.8f, 16))],
        ["Curse"] = tint => [Drizzle(Palette.Dark), Fx.Ring(tint, 2.4f, onGround: true)],
        ["Daze"] = tint => [Fx.Sparkle(Palette.TextGold, 1.6f, 9).Position(0, 2)],
        ["Thorns"] = tint => [Fx.Rise(tint, FxSprites.Shard, 2, 16)],
        ["Vanish"] = tint => [High(Fx.Smoke(tint.Lighten(0.45f), 1.3f, 10))],
        ["Summon"] = tint =>
            [Lasting(Fx.Ring(tint, 5, onGround: true)), Fx.Smoke(Color.White, 1.3f), Fx.Rise(tint, FxSprites.Star, 2)],
    };

    /// <summary>
    /// A look that is not in the table throws KeyNotFoundException here.
    /// </summary>
    public static Node Build(string look, Color tint) =>
        new Node(look, Looks[look](tint)).With<AutoRecycleGameObject>(recycler => recycler.time = Seconds);

    /// <summary>
    /// Leaves out None, so "Slash" gives Fx_Slash_Fire but no Fx_Slash_None. The query is lazy and
    /// runs again each time it is enumerated.
    /// </summary>
    internal static IEnumerable<AssetRecipe> InEveryElement(string look, Func<Color, Node> build) =>
        from element in Enum.GetValues<ElementType>()
        where element != ElementType.None
        select AssetRecipe.Template($"Effects/Skills/Fx_{look}_{element}", Bundle, () => build(Palette.Of(element)));

    [TemplateTable]
    internal static IEnumerable<AssetRecipe> Recipes() =>
        Looks.Keys.SelectMany(look => InEveryElement(look, tint => Build(look, tint)));

    /// <summary>
    /// LightningBolt looks for a LineRenderer on its own object and does nothing without one, so
    /// both must be on this node. The bolt goes after 0.4 seconds, well before the effects made by
    /// Build.
    /// </summary>
    [Template("Effects/LightningBolt")]
    internal static Node Bolt() =>
        Fx.Line(Ice).With<LightningBolt>().With<AutoRecycleGameObject>(recycler => recycler.time = 0.4f);

    [Template("Effects/T_Lightning_Explosion")]
    internal static Node BoltHit() => Build("Hit", Ice);

    private static Node High(Node effect) => effect.Position(0, Chest);

    /// <summary>
    /// Changes only the particle lifetime, so it can go inside or outside High.
    /// </summary>
    private static Node Lasting(Node effect) => effect.Configure<ParticleSystem>(ring => ring.StartLifetime = 0.75f);

    /// <summary>One stroke of a blade: a row of sparks that shoot across the victim.</summary>
    private static Node Streak(Color tint, float degrees) =>
        Fx.Sparks(tint, 2.2f, 7).Position(MathF.Sign(degrees) * 0.9f, Chest + 1).Rotation(0, 0, 180 - degrees)
            .Configure<ParticleSystem>(sparks =>
            {
                (sparks.Shape, sparks.ConeAngle, sparks.Drag, sparks.Stretch) = (EmitterShape.Cone, 2, 1, 0.35f);
                (sparks.StartColor, sparks.StartLifetime, sparks.StartSpeed) = (tint, 0.55f, (2.5f, 6));
            });

    /// <summary>
    /// Speeds from 1 to 7 spread the glows along the height, where a single speed would lift them
    /// as one clump. The small radius keeps them near the axis.
    /// </summary>
    private static Node Column(Color tint) => Fx.Rise(tint, FxSprites.Glow, 1, 30).Configure<ParticleSystem>(light =>
        (light.StartSize, light.StartSpeed, light.Radius, light.Stretch) = ((0.7f, 1.2f), (1, 7), (0, 0.3f), 0.15f));

    /// <summary>
    /// Turns a rising effect upside down and starts it at 2.4, above the head, so that the shards
    /// fall onto the unit.
    /// </summary>
    private static Node Drizzle(Color tint) => Fx.Rise(tint, FxSprites.Shard, 1.4f, 14).Position(0, 2.4f).Rotation(180, 0, 0);
}
