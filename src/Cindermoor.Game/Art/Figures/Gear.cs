/*
 * Sculpts the weapons, shields and tools that figures carry, with the origin at the grip, so that
 * a shape needs no offset of its own to sit in a hand. The hero and monster models hand these
 * methods to Hold or HoldLeft as delegates instead of calling them, and a model can wrap one to
 * change its scale. Parts are placed by centre and size and overlap slightly, so moving or
 * resizing one usually means adjusting its neighbours.
 */
using static Vexhollow.Devevez.Paint;

namespace Vexhollow.Devevez;

/// <summary>Things that figures hold, modelled round their grip.</summary>
public static class Gear
{
    /// <summary>
    /// The blade spans 0.17 to 0.93, which is 0.55 plus or minus 0.38. Its point is a 0.12 square
    /// centred on that upper end and rolled 45 degrees: the diagonal is 0.12 × 1.41 = 0.17, the
    /// blade's own width, so the edges meet without a step.
    /// </summary>
    public static void Sword(Sculpt s) => s
        .Box(Blade, 0, 0.55f, 0, 0.17f, 0.76f, 0.05f).Box(Blade, 0, 0.93f, 0, 0.12f, 0.12f, 0.05f, roll: 45)
        .Box(Steel, 0, 0.55f, 0, 0.04f, 0.7f, 0.06f, line: 0)
        .Egg(Gold, 0, 0.16f, 0, 0.44f, 0.11f, 0.13f).Ball(Gold, 0, -0.17f, 0, 0.11f);

    public static void Dagger(Sculpt s) => s.Egg(Blade, 0, 0.36f, 0, 0.14f, 0.58f, 0.05f).Rod(Tint, 0, 0.13f, 0, 0.22f, 0.05f);

    public static void Axe(Sculpt s) => s
        .Rod(Wood, 0, 0.35f, 0, 0.08f, 1.25f)
        .Pair((p, side) => p.Egg(Blade, 0.2f * side, 0.75f, 0, 0.3f, 0.52f, 0.07f))
        .Box(Tint, 0, 0.75f, 0, 0.18f, 0.24f, 0.14f);

    public static void Mallet(Sculpt s) => s
        .Rod(Wood, 0, 0.25f, 0, 0.08f, 0.9f).Rod(Iron, 0, 0.7f, 0, 0.34f, 0.52f, pitch: 90)
        .Rod(Gold, 0, 0.7f, 0, 0.37f, 0.12f, pitch: 90, line: 0.03f);

    public static void Club(Sculpt s) => s
        .Rod(Wood, 0, 0.15f, 0, 0.11f, 0.6f).Egg(Wood, 0, 0.62f, 0, 0.32f, 0.56f, 0.32f)
        .Cone(Cream, 0.2f, 0.7f, 0, 0.1f, 0.16f, roll: -80).Cone(Cream, 0, 0.6f, 0.2f, 0.1f, 0.16f, pitch: 85);

    public static void Shield(Sculpt s) => s
        .Rod(Steel, 0, 0.02f, 0.12f, 0.68f, 0.07f, pitch: 90).Rod(Tint, 0, 0.02f, 0.14f, 0.54f, 0.07f, pitch: 90, line: 0)
        .Egg(Gold, 0, 0.02f, 0.18f, 0.22f, 0.22f, 0.14f, line: 0.04f);

    public static void TowerShield(Sculpt s) => s
        .Box(Gold, 0, 0.02f, 0.14f, 0.62f, 0.8f, 0.07f).Box(Tint, 0, 0.02f, 0.16f, 0.5f, 0.68f, 0.07f, line: 0)
        .Box(Cream, 0, 0.02f, 0.19f, 0.24f, 0.24f, 0.05f, roll: 45, line: 0.04f);

    public static void Staff(Sculpt s) => s
        .Rod(Wood, 0.04f, 0.25f, 0, 0.07f, 1.45f).Egg(Gold, 0.04f, 0.93f, 0, 0.24f, 0.12f, 0.24f)
        .Ball(Tint, 0.04f, 1.11f, 0, 0.32f).Ball(White, 0.09f, 1.17f, 0.12f, 0.09f, line: 0);

    public static void WingedStaff(Sculpt s) => s
        .Rod(Gold, 0.06f, 0.22f, 0, 0.07f, 1.35f).Ball(Tint, 0.06f, 1, 0, 0.26f)
        .Pair((p, side) => p.Egg(White, 0.06f + 0.2f * side, 1.04f, 0, 0.28f, 0.13f, 0.06f, roll: 30 * side, line: 0.05f));

    /// <summary>
    /// Here side multiplies y, not x, so Pair yields an upper and a lower limb. Half the string's
    /// length, 1.26 / 2 = 0.63, reaches the Gold tips at 0.64, so change both together.
    /// </summary>
    public static void Bow(Sculpt s) => s
        .Pair((p, side) => p.Rod(Wood, 0, 0.2f * side, 0.06f, 0.07f, 0.42f, pitch: -12 * side)
            .Rod(Wood, 0, 0.52f * side, -0.08f, 0.06f, 0.32f, pitch: -42 * side).Ball(Gold, 0, 0.64f * side, -0.19f, 0.09f))
        .Rod(Cream, 0, 0, -0.19f, 0.02f, 1.26f, line: 0.02f);

    /// <summary>
    /// The Ink rod ends at 0.52 + 0.04 = 0.56, just past the Gold ring's 0.55, which is what makes
    /// it show as a dark bore.
    /// </summary>
    public static void HandCannon(Sculpt s) => s
        .Rod(Iron, 0, 0.14f, 0.18f, 0.3f, 0.62f, pitch: 90).Ball(Iron, 0, 0.14f, -0.13f, 0.32f)
        .Rod(Gold, 0, 0.14f, 0.5f, 0.39f, 0.1f, pitch: 90).Rod(Ink, 0, 0.14f, 0.52f, 0.25f, 0.08f, pitch: 90, line: 0);

    public static void Flask(Sculpt s) => s
        .Ball(Tint, 0.04f, 0.22f, 0.04f, 0.38f).Rod(0xd6f6ff, 0.04f, 0.46f, 0.04f, 0.14f, 0.18f)
        .Rod(Wood, 0.04f, 0.58f, 0.04f, 0.11f, 0.08f).Ball(White, 0.1f, 0.3f, 0.19f, 0.09f, line: 0);

    /// <summary>
    /// The prongs differ in length but share a base: 1.02 - 0.18 and 0.97 - 0.13 both give 0.84,
    /// just inside the crossbar's top at 0.85.
    /// </summary>
    public static void Fork(Sculpt s) => s
        .Rod(Night, 0.04f, 0.25f, 0, 0.06f, 1.2f).Box(Gold, 0.04f, 0.82f, 0, 0.36f, 0.06f, 0.06f)
        .Cone(Gold, 0.04f, 1.02f, 0, 0.1f, 0.36f)
        .Pair((p, side) => p.Cone(Gold, 0.04f + 0.15f * side, 0.97f, 0, 0.09f, 0.26f));

    public static void Sceptre(Sculpt s) => s
        .Rod(Gold, 0.04f, 0.2f, 0, 0.07f, 0.8f).Ball(Gold, 0.04f, 0.64f, 0, 0.22f).Ball(0x5fd8ff, 0.04f, 0.79f, 0, 0.14f);
}
