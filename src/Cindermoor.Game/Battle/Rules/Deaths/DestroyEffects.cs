/*
 * Builds the three bursts that mark a building's fall, a sub-objective's fall and a tier upgrade,
 * and holds the bundle and paths that name them. DestroyTowerListener takes its default paths from
 * the same constants that the Template attributes use, so a changed path reaches both sides.
 */
namespace Vexhollow.Devevez;

/// <summary>The effects that mark the end of a building.</summary>
internal static class DestroyEffects
{
    public const string Bundle = "effect_common";
    public const string Tower = "Effects/Common_Effect/DestroyTowerEffect";
    public const string SubObjective = "Effects/Common_Effect/DestroySubobjectiveEffect";
    public const string TierUp = "Effects/Common_Effect/TierUpTowerEffect";

    private static readonly Color Dust = Color.Hex("#c9b79a");
    private static readonly Color Gold = Color.Hex("#ffc93c");

    [Template(Tower, Bundle)]
    internal static Node Collapse() => Passing("DestroyTowerEffect", Fx.Explosion(Dust, 2));

    [Template(SubObjective, Bundle)]
    internal static Node Plunder() =>
        Passing("DestroySubobjectiveEffect", Fx.Explosion(Dust, 3), Fx.Sparks(Gold, 3));

    [Template(TierUp, Bundle)]
    internal static Node Upgrade() => Passing("TierUpTowerEffect", Fx.Ring(Gold, 3), Fx.Sparkle(Gold, 2));

    /// <summary>
    /// Ends each effect through a recycler set to 2 seconds, so whoever spawns one need not keep or
    /// stop it.
    /// </summary>
    private static Node Passing(string name, params Node[] parts) =>
        new Node(name, parts).With<RecycleMeWithTime>(recycler => recycler.time = 2);
}
