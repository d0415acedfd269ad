/*
 * Models buildings and camp furniture as recipes that draw into a Sculpt. A method that takes a
 * paint or a size returns a delegate holding those values, and no shape is added until a Sculpt
 * runs it. Recipes nest through Place, so a castle is walls, towers and windows drawn into the
 * caller's mesh under the caller's transform. Torch alone returns a finished Node, because its
 * flame is a child node and cannot be merged into a mesh.
 */
using static Vexhollow.Devevez.Paint;

namespace Vexhollow.Devevez;

public static partial class Props
{
    /// <summary>
    /// The height is that of the stone shaft, not of the whole tower. Roof, pole and flag are
    /// offset from it and end 2.35 above, so a height of 4.6 reaches 6.95. The window keeps its
    /// share of the height, and its z of 0.72 lets it show just proud of the shaft's 0.75 radius.
    /// </summary>
    public static Action<Sculpt> Tower(Paint roof, float height = 2.6f) => s => s
        .Rod(DarkStone, 0, 0.15f, 0, 1.7f, 0.3f).Rod(Stone, 0, height / 2, 0, 1.5f, height)
        .Rod(DarkStone, 0, height, 0, 1.8f, 0.3f)
        .Cone(roof, 0, height + 0.95f, 0, 2.1f, 1.6f).Place(Window, new Vector3(0, height * 0.62f, 0.72f))
        .Rod(Wood, 0, height + 2, 0, 0.05f, 0.7f, line: 0.04f)
        .Box(Gold, 0.26f, height + 2.2f, 0, 0.46f, 0.26f, 0.03f, line: 0.04f);

    /// <summary>
    /// The second box, turned by 45 degrees, forms the gable: its upper corner reaches about 1.94,
    /// under the ridge rod at 2.02. It is slightly less deep than the walls, so their front faces
    /// do not coincide. The roll is multiplied by the side so that both roof slabs fall outwards.
    /// </summary>
    public static Action<Sculpt> House(Paint roof) => s => s
        .Box(0xf5e3c0, 0, 0.6f, 0, 1.8f, 1.2f, 1.6f).Box(0xf5e3c0, 0, 1.16f, 0, 1.1f, 1.1f, 1.58f, roll: 45, line: 0)
        .Pair((p, side) => p.Box(roof, 0.56f * side, 1.55f, 0, 1.45f, 0.2f, 2, roll: -40 * side)
            .Box(Wood, 0.85f * side, 0.6f, 0.78f, 0.13f, 1.2f, 0.1f, line: 0))
        .Rod(roof, 0, 2.02f, 0, 0.3f, 2.1f, pitch: 90)
        .Box(DarkStone, -0.5f, 1.95f, -0.3f, 0.3f, 0.7f, 0.3f).Box(Leather, -0.25f, 0.4f, 0.8f, 0.46f, 0.8f, 0.08f, line: 0.04f)
        .Box(0xffe58a, 0.42f, 0.66f, 0.8f, 0.34f, 0.34f, 0.06f, line: 0.05f)
        .Rod(0xffe58a, 0, 1.42f, 0.8f, 0.26f, 0.06f, pitch: 90, line: 0.05f);

    public static Action<Sculpt> Wall(float length, float height = 1.6f) => s =>
    {
        s.Box(Stone, 0, height / 2, 0, length, height, 0.7f);
        // Rounding down keeps the spacing at 0.7 or more, which leaves gaps between merlons 0.4
        // wide. A length of 3.8 gives 5 of them, and a wall shorter than 0.7 still gets one.
        var merlons = Math.Max(1, (int)(length / 0.7f));
        for (var i = 0; i < merlons; i++)
        {
            // Centres each merlon in its equal share of the length: for 3.8 and 5 merlons, x runs
            // -1.52, -0.76, 0, 0.76, 1.52.
            s.Box(DarkStone, length * ((i + 0.5f) / merlons - 0.5f), height + 0.15f, 0, 0.4f, 0.3f, 0.74f);
        }
    };

    /// <summary>About six units wide and seven tall.</summary>
    public static Action<Sculpt> Castle(Paint roof) => s => s
        .Box(Stone, 0, 1.6f, -0.9f, 3, 3.2f, 2).Place(Wall(3.1f, 3.2f), 0, -0.15f).Place(Tower(roof, 4.6f), 0, -1.1f)
        .Place(Wall(3.8f, 1.9f), 0, 1)
        .Rod(DarkStone, 0, 0.95f, 1.32f, 1.4f, 0.12f, pitch: 90).Box(DarkStone, 0, 0.48f, 1.32f, 1.4f, 0.96f, 0.12f, line: 0)
        .Rod(Leather, 0, 0.95f, 1.36f, 1.1f, 0.12f, pitch: 90, line: 0).Box(Leather, 0, 0.48f, 1.36f, 1.1f, 0.96f, 0.12f, line: 0)
        .Box(Ink, 0, 0.75f, 1.42f, 0.04f, 1.5f, 0.02f, line: 0)
        .Pair((p, side) => p.Place(Tower(roof), 2.3f * side, 0.9f).Place(Window, new Vector3(0.8f * side, 2.7f, 0.2f))
            .Box(roof, 1.1f * side, 1.25f, 1.37f, 0.36f, 0.8f, 0.04f, line: 0.04f)
            .Ball(Gold, 0.14f * side, 0.7f, 1.43f, 0.11f, line: 0));

    public static Action<Sculpt> Tent(Paint cloth) => s => s
        .Rod(Cream, 0, 0.45f, 0, 1.8f, 0.9f).Cone(cloth, 0, 1.4f, 0, 2.2f, 1.1f).Ball(Gold, 0, 2, 0, 0.2f)
        .Cone(Night, 0, 0.42f, 0.72f, 0.7f, 0.84f, line: 0);

    public static Action<Sculpt> Banner(Paint cloth) => s => s
        .Rod(Wood, 0, 1.1f, 0, 0.08f, 2.2f).Ball(Gold, 0, 2.25f, 0, 0.18f).Rod(Wood, 0, 2, 0.06f, 0.06f, 0.85f, roll: 90)
        .Box(cloth, 0, 1.55f, 0.08f, 0.66f, 0.9f, 0.04f).Box(Gold, 0, 1.58f, 0.11f, 0.24f, 0.24f, 0.02f, roll: 45, line: 0);

    /// <summary>
    /// Each shape turns about its own centre, so the board and both strips need the same roll to
    /// stay parallel.
    /// </summary>
    public static void Signboard(Sculpt s) => s
        .Rod(Leather, 0, 0.55f, 0, 0.14f, 1.1f).Box(0xc8955a, 0, 1.05f, 0.09f, 1.2f, 0.66f, 0.1f, roll: 3)
        .Box(Leather, 0, 1.16f, 0.14f, 0.8f, 0.06f, 0.02f, roll: 3, line: 0)
        .Box(Leather, 0.1f, 0.96f, 0.14f, 0.6f, 0.06f, 0.02f, roll: 3, line: 0);

    public static void Fence(Sculpt s) => s
        .Box(Wood, 0, 0.25f, 0, 1.6f, 0.1f, 0.06f).Box(Wood, 0, 0.52f, 0, 1.6f, 0.1f, 0.06f)
        .Pair((p, side) => p.Box(0xc8955a, 0.55f * side, 0.36f, 0, 0.16f, 0.72f, 0.14f));

    /// <summary>
    /// The side moves the hoops up and down here, not left and right: they sit at 0.18 and 0.58.
    /// </summary>
    public static void Barrel(Sculpt s) => s
        .Rod(Wood, 0, 0.38f, 0, 0.62f, 0.76f).Pair((p, side) => p.Rod(Iron, 0, 0.38f + 0.2f * side, 0, 0.66f, 0.07f, line: 0));

    /// <summary>A torch with its fire burning.</summary>
    public static Node Torch() => new Sculpt()
        .Rod(Leather, 0, 0.6f, 0, 0.12f, 1.2f).Cone(Iron, 0, 1.2f, 0, 0.42f, 0.34f, roll: 180)
        .Egg(0xff9a2e, 0, 1.42f, 0, 0.26f, 0.3f, 0.26f, line: 0)
        .ToNode("Torch")
        .Children(Fx.Flame(Color.Hex(0xff8a2a), 0.5f).Position(0, 1.45f));

    /// <summary>
    /// Centred on its own origin, so callers place it with a Vector3 on a wall face. The rod is as
    /// wide as the box and centred on its top edge, which rounds the top.
    /// </summary>
    private static void Window(Sculpt s) => s
        .Box(Night, 0, 0, 0, 0.28f, 0.36f, 0.1f, line: 0).Rod(Night, 0, 0.18f, 0, 0.28f, 0.1f, pitch: 90, line: 0);
}
