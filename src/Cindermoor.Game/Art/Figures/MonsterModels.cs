/*
 * Builds the monsters by filling in a FigureModel, mostly with the same chained calls for body,
 * face and gear that the heroes use, then sculpting extras onto its parts. Snarl, LongEars and
 * Wings add features that several monsters share, and they work on the model they are given. Slime
 * and Golem depart from the pattern by sculpting their own faces. Tint and DarkTint mark the areas
 * that carry the element, while hides, bone and glowing eyes keep fixed colours.
 */
using static Vexhollow.Devevez.Paint;

namespace Vexhollow.Devevez;

/// <summary>The looks of the monsters. Each wears its element where it shows from across the field.</summary>
internal static class MonsterModels
{
    /// <summary>
    /// Shared so that horns, tusks and bones match from one monster to the next. Paint is converted
    /// from a number at run time, so these are static readonly fields and not constants.
    /// </summary>
    private static readonly Paint Bone = 0xf2ecd9;
    private static readonly Paint Ember = 0xffe45c;

    public static void Goblin(FigureModel m)
    {
        Paint hide = 0x94c447;
        (m.Size, m.Height) = (0.85f, 1.9f);
        m.Torso(Tint, 0.9f, Leather).Arms(hide, hide).Feet(Leather).Hold(Gear.Club);
        // The chained calls return the model, which lets the finished face go straight to Snarl as
        // its argument.
        Snarl(m.Skull(hide).BothEyes());
        LongEars(m, hide);
        m.Head.Shape.Cone(hide, 0, 1.1f, 0.56f, 0.15f, 0.24f, pitch: 100, line: 0.04f)
            .Egg(Tint, 0, 1.56f, -0.05f, 0.96f, 0.46f, 0.92f).Ball(Tint, 0.2f, 1.72f, -0.42f, 0.22f);
    }

    public static void Orc(FigureModel m)
    {
        Paint hide = 0x5f9e62;
        m.Size = 1.15f;
        m.Torso(hide, 1.25f, Leather).Arms(hide, hide, 0.32f).Feet(Leather, 1.15f).Hold(Gear.Axe).Skull(hide).BothEyes()
            .Brows(Ink, 24);
        m.Body.Shape.Egg(Tint, 0, 0.3f, 0, 0.9f, 0.36f, 0.8f, line: 0.04f);
        // Armour on the left arm only, hence negative x; the spike's roll of 45 turns its point up
        // and away from the body.
        m.LeftArm.Shape.Egg(Tint, -0.52f, 0.82f, 0, 0.46f, 0.32f, 0.46f, roll: 25)
            .Cone(Bone, -0.7f, 0.98f, 0, 0.14f, 0.26f, roll: 45);
        m.Head.Shape.Egg(hide, 0, 0.95f, 0.2f, 0.8f, 0.34f, 0.66f, line: 0.05f).Egg(Tint, 0, 1.66f, -0.08f, 0.22f, 0.62f, 0.92f)
            .Pair((s, side) => s.Cone(Bone, 0.24f * side, 1.09f, 0.47f, 0.11f, 0.22f, roll: -12 * side, line: 0.04f)
                .Cone(hide, 0.6f * side, 1.32f, 0, 0.22f, 0.3f, roll: -70 * side));
    }

    public static void Skeleton(FigureModel m)
    {
        m.Size = 0.95f;
        m.Torso(Night, 0.78f, Leather).Cape(Tint).Arms(Bone, Bone, 0.18f).Feet(Bone, 0.85f).Hold(Gear.Sword)
            .HoldLeft(Gear.Shield);
        // The Ink marks are the sockets, and the Tint eyes are lifted by 0.015 to glow in front of
        // them.
        m.Skull(Bone).Marks(Ink, 0.21f, 1.2f, 0.29f, 0.3f, 20).BothEyes(Tint, 0.015f).Mark(Ink, 0, 1.04f, 0.08f, 0.1f);
        m.Body.Shape.Egg(Bone, 0, 0.58f, 0.02f, 0.62f, 0.08f, 0.54f, line: 0)
            .Egg(Bone, 0, 0.7f, 0.02f, 0.58f, 0.08f, 0.5f, line: 0);
        // The jaw's front is at z 0.26 + 0.15 = 0.41, and the Ink slits are centred exactly there,
        // so half their depth stands out as gaps between teeth. Move them with the jaw.
        m.Head.Shape.Box(Bone, 0, 0.88f, 0.26f, 0.42f, 0.18f, 0.3f).Box(Ink, 0, 0.87f, 0.41f, 0.02f, 0.13f, 0.02f, line: 0)
            .Pair((s, side) => s.Box(Ink, 0.11f * side, 0.87f, 0.41f, 0.02f, 0.13f, 0.02f, line: 0))
            .Egg(Iron, 0, 1.6f, -0.05f, 0.94f, 0.52f, 0.92f).Egg(Tint, 0, 1.52f, -0.04f, 1.04f, 0.15f, 1)
            .Cone(Iron, 0, 1.94f, -0.05f, 0.15f, 0.26f);
    }

    public static void Shaman(FigureModel m)
    {
        (m.Style, m.Height) = (FightingStyle.Cast, 2.15f);
        // These marks are Ink on an Ink skull, so they show only where they cross the Ember eyes.
        // Lifted by 0.04, they act as slanted lids.
        m.Torso(DarkTint).Arms(DarkTint, 0x9a92b8).Feet(Night).Hold(Gear.Staff).Skull(Ink).BothEyes(Ember)
            .Marks(Ink, 0.19f, 1.3f, 0.26f, 0.1f, 24, 0.04f);
        m.Body.Shape.Cone(DarkTint, 0, 0.56f, 0, 0.98f, 0.84f)
            .Ring(9, 0.36f, (s, x, z) => s.Ball(Bone, x, 0.76f, z, 0.12f, line: 0.04f));
        m.Head.Shape.Egg(Tint, 0, 1.35f, -0.12f, 1.26f, 1.14f, 1.12f).Cone(Tint, 0, 1.95f, -0.3f, 0.6f, 0.6f, pitch: -28)
            .Pair((s, side) => s.Cone(Bone, 0.56f * side, 1.84f, 0, 0.2f, 0.5f, roll: -35 * side));
    }

    /// <summary>
    /// A single blob: torso, limbs, skull and eyes are not called for, and the face is sculpted on
    /// the body. FaceHeight matters because the face is so low: a bust portrait centres on the
    /// greater of 0.5 + 0.1 = 0.6 and 1.35 - 0.88 = 0.47, so here the face decides and not the
    /// height.
    /// </summary>
    public static void Slime(FigureModel m)
    {
        (m.Style, m.Height, m.FaceHeight) = (FightingStyle.Punch, 1.35f, 0.5f);
        m.Body.Shape.Egg(Tint, 0, 0.5f, 0, 1.2f, 1, 1.08f).Egg(Tint, 0, 0.28f, 0, 1.34f, 0.58f, 1.14f)
            .Cone(Tint, 0, 1.08f, 0, 0.36f, 0.32f)
            .Egg(White, 0.28f, 0.82f, 0.3f, 0.2f, 0.11f, 0.1f, roll: -35, line: 0)
            .Egg(Ink, 0, 0.4f, 0.53f, 0.24f, 0.12f, 0.08f, line: 0)
            .Pair((s, side) => s.Egg(White, 0.21f * side, 0.6f, 0.46f, 0.25f, 0.28f, 0.14f, line: 0.04f)
                .Egg(Ink, 0.19f * side, 0.59f, 0.52f, 0.12f, 0.16f, 0.05f, line: 0)
                .Box(Ink, 0.21f * side, 0.75f, 0.48f, 0.28f, 0.06f, 0.08f, roll: 20 * side, line: 0));
    }

    public static void Shroom(FigureModel m)
    {
        (m.Style, m.Size, m.Height) = (FightingStyle.Punch, 0.85f, 2.1f);
        m.Torso(Cream, 1.1f).Arms(Cream, Cream).Feet(Wood);
        Snarl(m.Skull(Cream).BothEyes());
        // The spots follow the slope of the cap where they lie: against the cap's own pitch of
        // -16, the front one has 4 and the rear one -32. Retilting the cap means turning and
        // moving them too.
        m.Head.Shape.Egg(0xe0c9a0, 0, 1.56f, -0.1f, 1.56f, 0.2f, 1.5f, pitch: -16)
            .Egg(Tint, 0, 1.74f, -0.14f, 1.66f, 0.72f, 1.56f, pitch: -16)
            .Egg(White, 0, 2.09f, 0.22f, 0.4f, 0.16f, 0.36f, pitch: 4, line: 0)
            .Egg(White, 0, 1.92f, -0.6f, 0.36f, 0.14f, 0.32f, pitch: -32, line: 0)
            .Pair((s, side) => s.Egg(White, 0.53f * side, 2.01f, 0, 0.34f, 0.16f, 0.34f, roll: -22 * side, pitch: -10, line: 0));
    }

    public static void Golem(FigureModel m)
    {
        Paint rock = 0x9c97b4, moss = 0x6cb85a;
        (m.Style, m.Size, m.Height) = (FightingStyle.Punch, 1.2f, 1.9f);
        m.Torso(rock, 1.35f).Arms(Iron, rock, 0.46f).Feet(Iron, 1.3f);
        m.Body.Shape.Box(Tint, 0, 0.54f, 0.42f, 0.2f, 0.2f, 0.1f, roll: 45);
        // The head is a box with no Skull call, so the eyes are sculpted into the Eyes part
        // directly. They reach z 0.43, ahead of the head's front at 0.4 but under the Iron brow,
        // which reaches 0.48.
        m.Eyes.Shape.Pair((s, side) => s.Box(Ember, 0.2f * side, 1.2f, 0.41f, 0.17f, 0.12f, 0.04f, line: 0.04f));
        m.Head.Shape.Box(rock, 0, 1.22f, 0, 0.92f, 0.72f, 0.8f).Box(Iron, 0, 1.37f, 0.38f, 0.98f, 0.16f, 0.2f)
            .Box(Ink, 0, 1, 0.4f, 0.36f, 0.04f, 0.03f, line: 0).Egg(moss, 0.18f, 1.58f, 0.08f, 0.6f, 0.16f, 0.6f, line: 0.04f)
            .Cone(Tint, -0.24f, 1.76f, -0.05f, 0.28f, 0.5f, roll: 16).Cone(Tint, 0.02f, 1.7f, -0.2f, 0.22f, 0.36f, roll: -12);
        m.LeftArm.Shape.Cone(Tint, -0.66f, 0.95f, 0, 0.22f, 0.36f, roll: 35);
        m.RightArm.Shape.Cone(Tint, 0.66f, 0.95f, 0, 0.22f, 0.36f, roll: -35);
    }

    public static void Warlord(FigureModel m)
    {
        Paint hide = 0xc9483e;
        (m.Size, m.Height) = (1.6f, 2.15f);
        // The axe is enlarged about the grip: placed at zero offset, it grows by a quarter and
        // still sits in the hand.
        m.Torso(Night, 1.3f, Tint).Cape(Tint).Arms(hide, Night, 0.32f).Feet(Night, 1.2f)
            .Hold(s => s.Place(Gear.Axe, Vector3.Zero, scale: 1.25f));
        Snarl(m.Skull(hide).BothEyes(Ember));
        Wings(m, 1.25f);
        m.Head.Shape.Egg(Night, 0, 1.5f, -0.09f, 1.18f, 0.78f, 1.12f).Egg(Gold, 0, 1.5f, 0, 1.18f, 0.15f, 1.1f, line: 0.04f)
            .Box(Tint, 0, 1.6f, 0.5f, 0.19f, 0.19f, 0.1f, roll: 45).Cone(Night, 0, 0.76f, 0.34f, 0.3f, 0.3f, roll: 180)
            .Pair((s, side) => s.Egg(Bone, 0.64f * side, 1.68f, 0, 0.48f, 0.26f, 0.26f, roll: 25 * side)
                .Cone(Bone, 0.8f * side, 1.98f, 0, 0.22f, 0.48f, roll: 4 * side));
        m.LeftArm.Shape.Egg(Gold, -0.54f, 0.82f, 0, 0.46f, 0.3f, 0.46f, roll: 25);
        m.RightArm.Shape.Egg(Gold, 0.54f, 0.82f, -0.04f, 0.46f, 0.3f, 0.42f, roll: -25);
    }

    public static void Imp(FigureModel m)
    {
        m.Size = 0.62f;
        m.Torso(Tint, 0.85f).Arms(Tint, Tint).Feet(Night).Hold(Gear.Fork);
        Snarl(m.Skull(Tint).BothEyes());
        Wings(m, 1);
        LongEars(m, Tint);
        m.Head.Shape.Pair((s, side) => s.Cone(Bone, 0.28f * side, 1.78f, 0.08f, 0.2f, 0.36f, roll: -18 * side));
    }

    /// <summary>
    /// The fangs are lifted by 0.016 to lie over the Ink mouth. Call this on a model whose skull is
    /// of the usual shape, since the heights, near 1.0, are fixed.
    /// </summary>
    private static void Snarl(FigureModel m) =>
        m.Brows(Ink, 24).Mark(Ink, 0, 0.99f, 0.36f, 0.12f).Marks(White, 0.1f, 1.01f, 0.06f, 0.1f, lift: 0.016f);

    /// <summary>
    /// A roll of -72 on the positive side lays each cone almost flat, pointing outwards and
    /// slightly up. The inner end is near x 0.45, within the head, and the tip near 0.99.
    /// </summary>
    private static void LongEars(FigureModel m, Paint hide) =>
        m.Head.Shape.Pair((s, side) => s.Cone(hide, 0.72f * side, 1.34f, 0, 0.3f, 0.56f, roll: -72 * side));

    /// <summary>
    /// Span scales the sideways offset, width and height of the wings, but not how high or how far
    /// back they sit, nor their thickness. At 1.25 the upper wing's centre moves from 0.62 to 0.775
    /// and its width grows from 0.8 to 1, while it stays at y 1 behind the back.
    /// </summary>
    private static void Wings(FigureModel m, float span) => m.Body.Shape.Pair((s, side) => s
        .Egg(DarkTint, 0.62f * span * side, 1, -0.42f, 0.8f * span, 0.3f * span, 0.06f, roll: 35 * side)
        .Egg(DarkTint, 0.6f * span * side, 0.8f, -0.42f, 0.64f * span, 0.26f * span, 0.06f, roll: 5 * side));
}
