/*
 * Registers six combo burst templates, a melee and a ranged one for each of phases 1 to 3. Recipes
 * are named through PathOf, which Match3BattleCombo also uses to spawn them, so both sides agree
 * on the path.
 */
namespace Vexhollow.Devevez;

/// <summary>The bursts that mark a combo. They grow with its phase, and take the attacker's colour when they are shown.</summary>
internal static class ComboEffects
{
    public const string Bundle = "effect_common";
    public const string Melee = "Melee";
    public const string Ranged = "Range";

    public static string PathOf(int phase, string kind) => $"Effects/Common_Effect/Phase{phase}_{kind}_fx";

    [TemplateTable]
    internal static IEnumerable<AssetRecipe> All() =>
        from phase in Enumerable.Range(1, 3)
        from kind in new[] { Melee, Ranged }
        select AssetRecipe.Template(PathOf(phase, kind), Bundle, () => Build(phase, kind));

    private static Node Build(int phase, string kind)
    {
        // Phases 1, 2 and 3 give sizes of 1.2, 1.6 and 2.0.
        var size = 0.8f + (0.4f * phase);
        Node[] parts =
        [
            Fx.Ring(Color.White, 1.8f * size),
            kind == Melee ? Fx.Burst(Color.White, size, 6 * phase) : Fx.Sparks(Color.White, size, 6 * phase),
        ];
        // The parts are built white; this element holds their particle systems so that SetElement
        // can tint them once spawned.
        var tint = new ParticleSystemColorFollowElement();
        tint.particleSystems.AddRange(parts.Select(part => part.Get<ParticleSystem>()));
        return new Node($"Phase{phase}_{kind}_fx", parts).With(tint);
    }
}
