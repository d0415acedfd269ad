/*
 * Models the ground, road and plants of a battle from an environment's theme. Build lays the
 * stretches end to end along X, and each is sculpted around its own middle from a seed taken from
 * its index. Stretch strews props in bands along Z, the trees on the far side, and Pave lays the
 * road between them. The theme supplies the paints and props, so the layout rules are the same for
 * each environment.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// ThemeOf gives the forest's theme to a value it has no case for.
/// </summary>
public enum BattleEnvironment
{
    Forest,
    Marsh,
    Cinder,
}

/// <summary>The road that a battle follows, in stretches of one wave each, so that only those in view are drawn.</summary>
internal static class BattleScenery
{
    private const float Length = 14;
    private const int Stretches = 8;

    internal static Node Build(BattleEnvironment environment)
    {
        // Indices run from -1 to 6, so one stretch lies behind the start. Their seeds are 10, 20
        // and so on up to 80; Stretch uses seed to seed + 7, so the step of 10 keeps neighbours
        // from sharing one.
        var theme = ThemeOf(environment);
        var stretches = Enumerable.Range(-1, Stretches)
            .Select(index => Stretch(theme, seed: 10 * index + 20).ToNode($"Stretch{index + 1}")
                .Position(BattleFormations.StartX + index * Length, 0));
        return new Node(environment.ToString(), stretches);
    }

    private static Theme ThemeOf(BattleEnvironment environment) => environment switch
    {
        BattleEnvironment.Marsh => new(0x4f8f78, 0x447f6e, 0xa9a582, 0x999574, Props.Oak, Props.DeadTree, Props.Toadstool, Pond),
        BattleEnvironment.Cinder =>
            new(0x54446a, 0x4a3b5f, 0x9c8593, 0x8c7686, Crag, Props.DeadTree, Props.Crystal(Palette.Fire), Lava),
        _ => new(Props.Grass, 0x66b44d, Props.Sand, 0xd3b37a, Props.Pine, Props.Bush, Props.Flower, Meadow),
    };

    private static Sculpt Stretch(Theme theme, int seed)
    {
        // The ground reaches far beyond the road both ways, for windows taller than they are wide, which show more of it.
        var sculpt = new Sculpt().Place(Props.Ground(theme.Ground, Length, 70), 0, 5);
        Pave(sculpt, theme, Rng.Stream(seed));
        return sculpt
            .Strew(Large(theme.Tree, 1.25f), 7, Band(10.2f, 1.2f), seed)
            .Strew(Large(theme.Tree, 1.05f), 6, Band(8, 1.2f), seed + 1)
            .Strew(theme.Shrub, 3, Band(6.4f, 0.8f), seed + 2)
            .Strew(Large(Props.Rock, 0.7f), 2, Band(6, 0.6f), seed + 3)
            .Strew(Large(Props.Rock, 0.7f), 3, Band(-6.9f, 0.8f), seed + 4)
            .Strew(Large(theme.Sprinkle, 0.8f), 4, Band(-6.9f, 1), seed + 5)
            .Strew(Large(theme.Sprinkle, 0.8f), 3, Band(5.6f, 0.8f), seed + 6)
            .Strew(theme.Verge, 2, Band(-6.9f, 0.3f), seed + 7);
    }

    private static void Pave(Sculpt sculpt, Theme theme, Random random)
    {
        const int slabs = 5;
        // The shade lies under the trees and is longer than the stretch, so it overlaps the next
        // one. Shade, road and wear lie at rising heights, each showing over the one before.
        sculpt.Disc(theme.Shade, 0, 0.004f, 10.5f, Length * 1.4f, 7);
        for (var i = 0; i < slabs; i++)
        {
            // Spreads the slabs evenly about the middle: -5.6, -2.8, 0, 2.8 and 5.6 for a length
            // of 14.
            var x = Length * ((i + 0.5f) / slabs - 0.5f);
            sculpt.Disc(theme.Road, x, 0.01f, random.NextSingle() * 0.5f - 0.25f, 6.5f, 10.8f + random.NextSingle() * 0.6f);
        }

        // This seed is drawn after the slabs' numbers, so a change to the slab count or to their
        // draws also moves the wear.
        sculpt.Strew(spot => spot.Disc(theme.Wear, 0, 0.016f, 0, 0.9f, 0.6f), 9, Band(-4.2f, 8.4f), random.Next());
    }

    /// <summary>
    /// Takes the near edge, not the middle: Band(10.2, 1.2) covers Z from 10.2 to 11.4 over the
    /// stretch's whole length.
    /// </summary>
    private static Rect Band(float z, float depth) => new(-Length / 2, z, Length, depth);

    /// <summary>
    /// Wraps a prop so that Strew can scatter it at another size; a scale below 1 shrinks it.
    /// </summary>
    private static Action<Sculpt> Large(Action<Sculpt> prop, float scale) => sculpt => sculpt.Place(prop, 0, 0, 0, scale);

    private static void Meadow(Sculpt sculpt) => sculpt.Ring(3, 0.6f, (meadow, x, z) => meadow.Place(Props.Tuft, x, z));

    private static void Pond(Sculpt sculpt) => sculpt
        .Disc(0x36706a, 0, 0.02f, 0, 2.3f, 1.9f).Disc(0x5fb8c9, 0, 0.03f, 0, 2, 1.6f)
        .Disc(0x5cc056, 0.3f, 0.04f, 0, 0.5f, 0.5f);

    private static void Lava(Sculpt sculpt) => sculpt
        .Disc(Palette.Ink, 0, 0.02f, 0, 2.2f, 1.8f).Disc(Palette.Fire, 0, 0.03f, 0, 1.9f, 1.5f)
        .Disc(0xffb03c, 0, 0.04f, 0, 1, 0.7f);

    private static void Crag(Sculpt sculpt) =>
        sculpt
            .Box(0x6b5c85, 0, 1.1f, 0, 1.2f, 2.4f, 1.2f, roll: 6, line: 0.09f)
            .Box(0x7d6d99, 0.8f, 0.55f, 0.4f, 0.9f, 1.3f, 0.9f, roll: -10, yaw: 30, line: 0.09f)
            .Box(0x5d4f76, -0.7f, 0.7f, -0.3f, 0.9f, 1.6f, 0.9f, roll: 14, yaw: 55, line: 0.09f);

    private sealed record Theme(
        Paint Ground, Paint Shade, Paint Road, Paint Wear,
        Action<Sculpt> Tree, Action<Sculpt> Shrub, Action<Sculpt> Sprinkle, Action<Sculpt> Verge);
}
