/*
 * Builds the animated treasure chest and the loose coin and gem. The chest is two meshes, since
 * its lid must turn on its own: the lid's node is a child of the box's node and so follows each
 * squash and shake. Its clips find these nodes by the names "Box" and "Lid", so a rename has to be
 * made in both places. Coin and Gem are plain recipes to place in a Sculpt.
 */
using static Vexhollow.Devevez.Paint;

namespace Vexhollow.Devevez;

public static partial class Props
{
    /// <summary>
    /// A chest 1.4 units wide, with the clips "Idle", "Shake" and "Open". Its "Lid" opens by a negative x angle.
    /// </summary>
    public static Node Chest(Paint wood, Paint trim)
    {
        // The top back edge of the box, which is 0.62 high and 0.9 deep.
        var hinge = new Vector3(0, 0.62f, -0.45f);
        var box = new Sculpt()
            .Box(wood, 0, 0.31f, 0, 1.3f, 0.62f, 0.9f).Box(trim, 0, 0.06f, 0, 1.38f, 0.12f, 0.98f, line: 0.04f)
            .Box(trim, 0, 0.58f, 0, 1.38f, 0.1f, 0.98f, line: 0.04f).Box(Night, 0, 0.62f, 0, 1.18f, 0.04f, 0.78f, line: 0)
            .Egg(Gold, 0, 0.62f, 0, 1.05f, 0.3f, 0.66f, line: 0)
            .Ring(7, 0.3f, (s, x, z) =>
                s.Rod(Gold, 1.2f * x, 0.76f, 0.7f * z, 0.22f, 0.04f, roll: -80 * x, pitch: 15 + 60 * z, line: 0.025f))
            .Pair((s, side) => s.Box(trim, 0.45f * side, 0.31f, 0, 0.16f, 0.6f, 0.96f, line: 0.03f));
        // Taking the hinge as pivot lets the lid be modelled in the chest's coordinates while its
        // mesh turns about the hinge. The node is then moved by the same hinge, which puts the lid
        // back in place; changing one without the other would shift it.
        var lid = new Sculpt(hinge)
            .Box(wood, 0, 0.74f, 0, 1.3f, 0.2f, 0.9f).Box(wood, 0, 0.92f, 0, 1.3f, 0.3f, 0.46f)
            .Pair((s, end) => s.Rod(wood, 0, 0.85f, 0.23f * end, 0.44f, 1.3f, roll: 90)
                .Box(trim, 0.45f * end, 0.94f, 0, 0.16f, 0.32f, 0.46f, line: 0.03f)
                .Box(trim, 0.45f * end, 0.75f, 0, 0.16f, 0.2f, 0.96f, line: 0.03f)
                .Pair((p, side) => p.Rod(trim, 0.45f * side, 0.85f, 0.23f * end, 0.5f, 0.16f, roll: 90, line: 0.03f)))
            .Box(trim, 0, 0.62f, 0.51f, 0.3f, 0.34f, 0.08f, line: 0.05f).Egg(Ink, 0, 0.61f, 0.55f, 0.08f, 0.15f, 0.03f, line: 0);
        var clips = new ClipPlayer();
        clips.AddClips(ChestClips());
        return new Node("Chest", box.ToNode("Box").Children(lid.ToNode("Lid").Position(hinge))).With(clips);
    }

    /// <summary>A coin of size 1 that stands on its edge, centred on the origin.</summary>
    public static void Coin(Sculpt s) => s
        .Rod(Gold, 0, 0, 0, 1, 0.14f, pitch: 90).Rod(0xf0a020, 0, 0, 0, 0.74f, 0.16f, pitch: 90, line: 0)
        .Box(0xffe58a, 0, 0, 0, 0.34f, 0.34f, 0.19f, roll: 45, line: 0);

    /// <summary>A cut gem of size 1, centred on the origin.</summary>
    public static Action<Sculpt> Gem(Paint paint) => s => s
        .Cone(paint, 0, 0.3f, 0, 0.85f, 0.4f).Cone(paint, 0, -0.2f, 0, 0.85f, 0.6f, roll: 180);

    /// <summary>
    /// "Shake" has its last key at 0.42 of 1.2 seconds, so the chest rests between shakes. In
    /// "Open" the lid waits until 0.2, when the box is at its flattest, and then swings to -110
    /// degrees as the box springs up.
    /// </summary>
    private static AnimationClip[] ChestClips() =>
    [
        new AnimationClip("Idle", 1.4f, WrapMode.Loop).Scale("Box", (0, 1), (0.7f, 1.03f, 0.96f, 1.03f), (1.4f, 1)),
        new AnimationClip("Shake", 1.2f, WrapMode.Loop)
            .Rotate("Box", (0, 0), (0.08f, 0, 0, 7), (0.2f, 0, 0, -7), (0.32f, 0, 0, 5), (0.42f, 0))
            .Rotate("Lid", (0, 0), (0.15f, -14, 0, 0), (0.42f, 0, Ease.OutBounce)),
        new AnimationClip("Open", 0, WrapMode.ClampForever)
            .Scale("Box", (0, 1), (0.2f, 1.15f, 0.8f, 1.15f), (0.32f, 0.92f, 1.14f, 0.92f), (0.6f, 1, Ease.OutBack))
            .Rotate("Lid", (0.2f, 0), (0.55f, -110, 0, 0, Ease.OutBack)),
    ];
}
