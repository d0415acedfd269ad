/*
 * Builds the defences from the shared recipes for towers, walls, bushes, rocks and crystals,
 * adding the parts that set each one apart. Like those, each method returns a delegate that draws
 * only when a Sculpt runs it. A scale given to Place affects just the recipe placed, so shapes
 * added after it are in full-size units and must be fitted to the scaled result.
 */
using static Vexhollow.Devevez.Paint;

namespace Vexhollow.Devevez;

// The towers, walls, traps and obstacles that a player puts on the base, each about one cell wide.
public static partial class Props
{
    /// <summary>
    /// The scale brings the shaft's top from 3.2 down to 2.24; the rod and crossbar stand outside
    /// that scale.
    /// </summary>
    public static Action<Sculpt> Sniper(Paint roof) => s => s
        .Place(Tower(roof, 3.2f), 0, 0, scale: 0.7f)
        .Rod(Wood, 0, 3.3f, 0.3f, 0.08f, 1.2f, pitch: 70).Box(Iron, 0, 3.25f, 0.3f, 0.7f, 0.08f, 0.08f, line: 0.03f);

    public static Action<Sculpt> FlameTower(Paint roof) => s => s
        .Rod(DarkStone, 0, 0.5f, 0, 1.6f, 1).Rod(Stone, 0, 1.25f, 0, 1.3f, 0.5f)
        .Cone(Iron, 0, 1.75f, 0, 1.1f, 0.5f, roll: 180).Egg(roof, 0, 2.05f, 0, 0.5f, 0.6f, 0.5f, line: 0.04f)
        .Egg(0xffd27a, 0, 2.1f, 0, 0.26f, 0.34f, 0.26f, line: 0);

    /// <summary>
    /// The crystal needs the Vector3 overload of Place, since the one taking x and z puts things on
    /// the ground.
    /// </summary>
    public static Action<Sculpt> FrostTower(Paint roof) => s => s
        .Place(Tower(roof, 2.2f), 0, 0, scale: 0.75f)
        .Place(Crystal(roof), new Vector3(0, 2.7f, 0), scale: 0.6f);

    public static Action<Sculpt> SpikeWall(Paint tip) => s =>
    {
        s.Place(Wall(1.8f, 1.1f), 0, 0);
        // A pitch of 90 points the spikes to the front. They span z 0.22 to 0.62, so their bases
        // are buried in the wall, whose face is at 0.35.
        for (var i = -1; i <= 1; i++)
            s.Cone(tip, i * 0.55f, 0.6f, 0.42f, 0.18f, 0.4f, pitch: 90, line: 0.03f);
    };

    public static Action<Sculpt> SpikeTrap(Paint tip) => s =>
    {
        s.Box(Iron, 0, 0.08f, 0, 1.5f, 0.16f, 1.5f);
        for (var x = -1; x <= 1; x++)
        {
            // Makes a grid of three by three. The spikes start at 0.14, just inside the plate,
            // whose top is at 0.16.
            for (var z = -1; z <= 1; z++)
                s.Cone(tip, x * 0.42f, 0.3f, z * 0.42f, 0.16f, 0.32f, line: 0.02f);
        }
    };

    /// <summary>
    /// The bones lean inwards over the ball, because a positive roll tips the one at +x towards -x.
    /// </summary>
    public static Action<Sculpt> CurseTrap(Paint glow) => s => s
        .Disc(Night, 0, 0.02f, 0, 1.6f, 1.6f).Rod(DarkStone, 0, 0.2f, 0, 1.1f, 0.4f)
        .Ball(glow, 0, 0.7f, 0, 0.5f).Pair((p, side) => p.Rod(Bone, 0.45f * side, 0.5f, 0, 0.1f, 0.6f, roll: 20 * side));

    public static Action<Sculpt> Hideout(Paint leaves) => s => s
        .Place(Bush, 0, 0, scale: 1.2f).Place(Bush, 0.5f, 0.4f, 60).Place(Bush, -0.5f, -0.3f, 120, 0.9f)
        .Ball(leaves, 0, 0.9f, 0, 0.4f);

    public static Action<Sculpt> SilenceSpire(Paint roof) => s => s
        .Rod(DarkStone, 0, 0.2f, 0, 1.5f, 0.4f).Cone(Stone, 0, 1.8f, 0, 1.1f, 2.8f)
        .Ball(roof, 0, 3.4f, 0, 0.45f).Pair((p, side) => p.Ball(Gold, 0.4f * side, 1.4f, 0.3f, 0.14f, line: 0));

    /// <summary>
    /// Both bones have the same roll and meet at x 0, so they read as one bone 0.8 long.
    /// </summary>
    public static Action<Sculpt> Graveyard(Paint glow) => s => s
        .Disc(0x6f8f55, 0, 0.02f, 0, 1.8f, 1.8f)
        .Box(DarkStone, -0.4f, 0.4f, -0.2f, 0.45f, 0.8f, 0.15f).Box(DarkStone, 0.45f, 0.3f, 0.2f, 0.4f, 0.6f, 0.15f)
        .Rod(DarkStone, -0.4f, 0.8f, -0.2f, 0.45f, 0.15f, pitch: 90).Ball(glow, 0, 0.25f, 0.45f, 0.22f)
        .Pair((p, side) => p.Rod(Bone, 0.2f * side, 0.12f, 0.5f, 0.08f, 0.4f, roll: 90));

    public static Action<Sculpt> Storehouse(Paint roof) => s => s
        .Box(Stone, 0, 0.8f, 0, 2.4f, 1.6f, 2).Cone(roof, 0, 2.2f, 0, 2.8f, 1.2f)
        .Place(Barrel, 1.3f, 0.8f).Box(Wood, 0, 0.5f, 1.02f, 0.7f, 1, 0.06f, line: 0.04f);

    public static Action<Sculpt> Boulder(Paint moss) => s => s.Place(Rock, 0, 0, scale: 1.8f).Disc(moss, 0.2f, 0.6f, 0.1f, 0.6f, 0.5f);

    /// <summary>
    /// The glowing disc is higher and 0.5 smaller each way, which leaves a dark rim of 0.25.
    /// </summary>
    public static Action<Sculpt> LavaPool(Paint glow) => s => s
        .Disc(0x4a2a2a, 0, 0.02f, 0, 1.9f, 1.6f).Disc(glow, 0, 0.05f, 0, 1.4f, 1.1f)
        .Ball(0xffd27a, 0.3f, 0.1f, 0.2f, 0.2f, line: 0);

    public static Action<Sculpt> RuinedWall(Paint moss) => s => s
        .Place(Wall(1.8f, 0.9f), 0, 0).Box(moss, 0.4f, 0.95f, 0, 0.6f, 0.1f, 0.72f, line: 0);

    private static readonly Paint Bone = 0xf4ecd8;
}
