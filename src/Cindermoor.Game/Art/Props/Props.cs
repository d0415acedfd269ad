using static Vexhollow.Devevez.Paint;

namespace Vexhollow.Devevez;

/// <summary>
/// Scenery, modelled standing on the origin with its front towards +z. Place any number of props in one
/// <see cref="Sculpt"/> to draw them as a single mesh.
/// </summary>
public static partial class Props
{
    public static readonly Paint Grass = 0x72c055;
    public static readonly Paint Sand = 0xdfc189;

    private static readonly Material ShadowInk = new(Shading.Unlit) { Color = Ink.Color.WithAlpha(0.24f) };

    /// <summary>A round, see-through shadow on the ground.</summary>
    public static Node Shadow(float width) => new(
        "Shadow",
        new Node("Disc").Position(0, 0.04f).Scale(width, 1, width)
            .With(new MeshRenderer { Mesh = Primitives.Disc, SharedMaterial = ShadowInk, SortingOrder = -1 }));

    /// <summary>One prop by itself; the tint colours its masked parts.</summary>
    public static Node Build(string name, Action<Sculpt> prop, Color? tint = null) =>
        new Sculpt().Place(prop, 0, 0).ToNode(name, tint);

    public static void Pine(Sculpt s) => s
        .Rod(0x7a5236, 0, 0.4f, 0, 0.4f, 0.8f)
        .Cone(0x2f8f4e, 0, 1.4f, 0, 2, 1.5f).Cone(0x3aa65a, 0, 2.2f, 0, 1.5f, 1.3f).Cone(0x4cbd68, 0, 2.9f, 0, 1, 1);

    public static void Oak(Sculpt s) => s
        .Cone(0x7a5236, 0, 0.9f, 0, 0.65f, 1.8f).Egg(0x48ad4c, 0, 2.15f, 0, 1.8f, 1.6f, 1.8f)
        .Ball(0x3c9c48, -0.7f, 1.65f, 0.2f, 1.15f).Ball(0x5cc056, 0.7f, 1.7f, 0.25f, 1.1f).Ball(0x3c9c48, 0, 1.7f, -0.7f, 1.1f)
        .Ball(Crimson, 0.15f, 2.1f, 0.88f, 0.18f, line: 0.04f).Ball(Crimson, -0.75f, 1.75f, 0.75f, 0.18f, line: 0.04f);

    public static void DeadTree(Sculpt s) => s
        .Cone(0x5a4658, 0, 1.2f, 0, 0.55f, 2.4f).Cone(0x5a4658, 0.42f, 1.5f, 0, 0.22f, 1.1f, roll: -48)
        .Cone(0x5a4658, -0.38f, 1.15f, 0, 0.2f, 0.95f, roll: 52);

    public static void Bush(Sculpt s) => s
        .Egg(0x3aa65a, 0, 0.3f, 0, 0.9f, 0.75f, 0.8f).Ball(0x4cbd68, 0.42f, 0.2f, 0.12f, 0.55f)
        .Ball(0x2f8f4e, -0.42f, 0.18f, 0.1f, 0.5f);

    public static void Rock(Sculpt s) => s
        .Egg(DarkStone, 0, 0.2f, 0, 0.95f, 0.7f, 0.8f, roll: 12).Egg(0x8f89a8, 0.5f, 0.1f, 0.2f, 0.45f, 0.36f, 0.42f);

    public static void Tuft(Sculpt s) => s
        .Cone(0x4fa548, 0, 0.15f, 0, 0.1f, 0.3f, line: 0)
        .Pair((p, side) => p.Cone(0x4fa548, 0.1f * side, 0.11f, 0, 0.09f, 0.24f, roll: -25 * side, line: 0));

    public static void Flower(Sculpt s) => s
        .Rod(0x3c9c48, 0, 0.1f, 0, 0.03f, 0.2f, line: 0).Ball(Gold, 0, 0.24f, 0, 0.09f, line: 0)
        .Ring(5, 0.085f, (p, x, z) => p.Egg(White, x, 0.22f, z, 0.11f, 0.05f, 0.11f, line: 0));

    public static void Toadstool(Sculpt s) => s
        .Rod(Cream, 0, 0.13f, 0, 0.14f, 0.26f, line: 0.05f).Egg(Crimson, 0, 0.3f, 0, 0.44f, 0.24f, 0.44f, line: 0.05f)
        .Ring(3, 0.11f, (p, x, z) => p.Egg(White, x, 0.39f, z, 0.09f, 0.05f, 0.09f, line: 0));

    public static Action<Sculpt> Crystal(Paint paint) => s => s
        .Egg(Iron, 0, 0.05f, 0, 1, 0.3f, 0.85f).Rod(paint, 0, 0.5f, 0, 0.38f, 0.8f).Cone(paint, 0, 1.08f, 0, 0.38f, 0.36f)
        .Pair((p, side) => p.Cone(paint, 0.33f * side, 0.4f, 0.08f, 0.28f, 0.68f, roll: -24 * side))
        .Box(White, 0.07f, 0.62f, 0.18f, 0.05f, 0.36f, 0.02f, line: 0);

    /// <summary>A flat patch of ground. Where patches overlap, the higher layer shows; layers 0 to 3 lie under shadows.</summary>
    public static Action<Sculpt> Patch(Paint paint, float width, float depth, int layer = 1) =>
        s => s.Disc(paint, 0, layer * 0.01f, 0, width, depth);

    /// <summary>A slab whose top is the ground plane.</summary>
    public static Action<Sculpt> Ground(Paint paint, float width, float depth) =>
        s => s.Box(paint, 0, -0.5f, 0, width, 1, depth, line: 0);

    /// <summary>Strews copies of a prop over an area of x and z, in varied sizes; the same seed gives the same places.</summary>
    public static Sculpt Strew(this Sculpt sculpt, Action<Sculpt> prop, int count, Rect area, int seed = 1)
    {
        var random = Rng.Stream(seed);
        for (var i = 0; i < count; i++)
        {
            // One in each strip of the area, so that they never clump.
            var x = area.X + area.Width * (i + random.NextSingle()) / count;
            sculpt.Place(
                prop, x, area.Y + area.Height * random.NextSingle(), random.Next(360), 0.8f + 0.4f * random.NextSingle());
        }

        return sculpt;
    }
}
