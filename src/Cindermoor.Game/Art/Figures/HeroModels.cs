/*
 * Builds the heroes and the king by filling in a FigureModel: Size, Height and Style where they
 * matter, then chained calls for torso, limbs, face and held gear, then extra shapes sculpted
 * straight onto the body, head or an arm. Coordinates are in model units before Size is applied,
 * with the face towards +z and the left arm at negative x. Pair's side factor flips offsets and
 * rolls, so one description serves both halves. Bear and Cub share their anatomy through BearCub.
 */
using static Vexhollow.Devevez.Paint;

namespace Vexhollow.Devevez;

/// <summary>The looks of the heroes and of the king.</summary>
internal static class HeroModels
{
    public static void Knight(FigureModel m)
    {
        // Height takes in the plume, because portraits are framed from it. A bust centres on at
        // least 2.2 - 0.88 = 1.32 and spans 1.9 units, so the view reaches about 2.27, just above
        // the plume's top near 2.25. A lower value would crop it.
        m.Height = 2.2f;
        m.Torso(Tint, belt: Leather).Cape(DarkTint).Arms(Steel, Iron).Feet(Iron).Hold(Gear.Sword).HoldLeft(Gear.Shield);
        m.Skull(Skin).BothEyes().Brows(Leather, 12).Cheeks().Smile(Skin);
        m.Head.Shape.Egg(Steel, 0, 1.47f, -0.09f, 1.2f, 0.86f, 1.14f).Egg(Blade, 0, 1.53f, 0.2f, 1.06f, 0.26f, 0.74f, pitch: -14)
            .Pair((s, side) => s.Egg(Steel, 0.48f * side, 1.16f, 0, 0.24f, 0.56f, 0.6f)
                .Ball(Gold, 0.58f * side, 1.42f, 0.04f, 0.15f))
            .Rod(Gold, 0, 1.91f, -0.05f, 0.18f, 0.12f).Egg(Tint, 0, 2.06f, -0.2f, 0.26f, 0.36f, 0.66f, pitch: -15)
            .Egg(Tint, 0, 1.86f, -0.56f, 0.22f, 0.5f, 0.3f, pitch: 25);
    }

    public static void Piggy(FigureModel m)
    {
        Paint pink = 0xffb0b8, snout = 0xf58a9c;
        m.Torso(Tint, 1.2f, Leather).Arms(pink, pink).Feet(0x8a4a56).Hold(Gear.Mallet).HoldLeft(Gear.TowerShield);
        m.Skull(pink).BothEyes().Marks(snout, 0.37f, 1.08f, 0.15f, 0.09f);
        m.Body.Shape.Ball(pink, 0, 0.42f, -0.44f, 0.14f);
        // The nostrils must stay ahead of the snout: they reach z 0.58 + 0.015 = 0.595, while the
        // snout's foremost point is 0.47 + 0.12 = 0.59. Pushing the snout forward alone would
        // swallow them.
        m.Head.Shape.Egg(snout, 0, 1.05f, 0.47f, 0.36f, 0.25f, 0.24f, line: 0.05f)
            .Egg(Steel, 0, 1.58f, -0.03f, 0.92f, 0.56f, 0.92f).Egg(Tint, 0, 1.51f, -0.02f, 1.04f, 0.17f, 1.02f)
            .Cone(Gold, 0, 1.95f, 0, 0.17f, 0.26f)
            .Pair((s, side) => s.Egg(Ink, 0.07f * side, 1.05f, 0.58f, 0.06f, 0.1f, 0.03f, line: 0)
                .Cone(pink, 0.56f * side, 1.62f, 0.06f, 0.32f, 0.38f, roll: -52 * side, pitch: 15)
                .Cone(White, 0.22f * side, 1, 0.41f, 0.07f, 0.15f, roll: -18 * side, line: 0.03f));
    }

    public static void Bear(FigureModel m)
    {
        m.Size = 1.1f;
        // BearCub leaves Size and Style alone, so each caller sets its own. Bear keeps the model's
        // default Style, and the calls below only add to the shared shape.
        BearCub(m, 0xa9703f);
        m.Brows(Leather, 16).Hold(Gear.Axe);
        m.Head.Shape.Egg(Tint, 0, 1.43f, 0, 1.06f, 0.26f, 1, pitch: -14, line: 0).Ball(Gold, 0, 1.54f, 0.46f, 0.14f, line: 0.04f);
        m.LeftArm.Shape.Egg(Steel, -0.5f, 0.82f, 0, 0.42f, 0.28f, 0.42f, roll: 25)
            .Cone(Gold, -0.66f, 0.96f, 0, 0.12f, 0.2f, roll: 45);
    }

    public static void Cub(FigureModel m)
    {
        (m.Size, m.Style) = (0.62f, FightingStyle.Punch);
        // The same measurements serve a figure little more than half the Bear's size (0.62 against
        // 1.1), since Size scales the finished model.
        BearCub(m, 0xd09a5c);
        m.Cheeks();
    }

    public static void Ninja(FigureModel m)
    {
        (m.Style, m.Size, m.Height) = (FightingStyle.Punch, 0.96f, 1.9f);
        m.Torso(Night, 0.92f, Tint).Arms(Night, Skin).Feet(Night).Hold(Gear.Dagger).HoldLeft(Gear.Dagger);
        // The skull's colour serves as the mask; the face is the Skin egg laid over its front
        // further down. Eyes and brows are lifted off the skull so that this egg does not bury
        // them.
        m.Skull(0x463a70).BothEyes(lift: 0.045f).Brows(Ink, 20, 0.025f);
        m.Body.Shape.Egg(Tint, 0, 0.84f, 0.02f, 0.86f, 0.24f, 0.8f).Egg(Tint, -0.25f, 0.7f, -0.5f, 0.2f, 0.6f, 0.08f, pitch: 50);
        m.Head.Shape.Egg(Skin, 0, 1.23f, 0.2f, 0.88f, 0.44f, 0.68f, line: 0.03f)
            .Egg(Tint, 0, 1.41f, 0, 1.08f, 0.26f, 1.02f, pitch: -12, line: 0)
            .Box(Steel, 0, 1.49f, 0.48f, 0.3f, 0.13f, 0.05f, line: 0.04f)
            .Egg(Tint, -0.52f, 1.62f, -0.34f, 0.5f, 0.15f, 0.08f, roll: -30)
            .Egg(Tint, -0.58f, 1.42f, -0.34f, 0.46f, 0.14f, 0.08f, roll: 15);
    }

    public static void Pirate(FigureModel m)
    {
        Paint ginger = 0xd9692a;
        (m.Style, m.Height) = (FightingStyle.Shoot, 2.1f);
        m.Torso(Tint, 1.05f, Leather).Arms(Tint, Tan).Feet(Night).Hold(Gear.HandCannon);
        // Eye(1) makes the eye on the positive side only, and the Ink mark at x -0.2 is the patch
        // on the other. Changing one side means changing both.
        m.Skull(Tan).Eye(1).Brows(ginger, 14).Mark(Ink, -0.2f, 1.2f, 0.26f, 0.25f, lift: 0.01f);
        // The hat's Gold egg is thinner front to back than the Night brim but wider and higher:
        // 0.75 against 0.71 at the ends, and 2.0 against 1.94 at the top. Only that excess shows,
        // as a trim. In the last Pair the two bones share x 0 and differ only in the sign of their
        // roll, so they cross instead of standing side by side.
        m.Head.Shape.Egg(ginger, 0, 0.92f, 0.2f, 0.86f, 0.42f, 0.62f)
            .Egg(White, 0, 0.97f, 0.49f, 0.22f, 0.08f, 0.06f, line: 0.03f)
            .Ball(0xe88a66, 0, 1.12f, 0.5f, 0.15f, line: 0.04f).Ball(Gold, 0.55f, 1.08f, 0.05f, 0.13f)
            .Egg(Tint, 0, 1.48f, -0.03f, 1.1f, 0.42f, 1.02f).Egg(Gold, 0, 1.75f, 0, 1.5f, 0.5f, 0.4f)
            .Egg(Night, 0, 1.71f, 0.02f, 1.42f, 0.46f, 0.74f)
            .Egg(Night, 0, 1.84f, 0.02f, 0.8f, 0.56f, 0.7f).Egg(White, 0, 1.82f, 0.38f, 0.2f, 0.18f, 0.08f, line: 0)
            .Pair((s, side) => s.Box(White, 0, 1.7f, 0.39f, 0.32f, 0.04f, 0.03f, roll: 22 * side, line: 0)
                .Ball(Ink, 0.04f * side, 1.82f, 0.41f, 0.05f, line: 0));
    }

    public static void Alchemist(FigureModel m)
    {
        Paint hair = 0xf0ecff;
        m.Style = FightingStyle.Cast;
        m.Torso(Tint, belt: Leather).Arms(Cream, Leather).Feet(Leather).Hold(Gear.Flask);
        // The White mark is the teeth. It needs its lift to lie over the Ink mouth, and its top
        // edge, 1.035 + 0.025 = 1.06, stays just under the mouth's 1.065.
        m.Skull(Skin).BothEyes().Cheeks().Mark(Ink, 0, 1, 0.2f, 0.13f).Mark(White, 0, 1.035f, 0.14f, 0.05f, lift: 0.012f);
        m.Body.Shape.Rod(0xc77b3f, 0, 0.62f, -0.42f, 0.46f, 0.6f).Rod(Gold, 0, 0.62f, -0.42f, 0.49f, 0.1f, line: 0);
        // The goggles' lenses are pitched -18, which is 72 - 90, so that the flat of each lens
        // faces along its rod. Keep that difference when tilting the goggles.
        m.Head.Shape.Egg(hair, 0, 1.45f, -0.14f, 1.1f, 0.8f, 1).Cone(hair, 0, 1.95f, -0.1f, 0.4f, 0.42f)
            .Egg(Tint, 0, 1.5f, -0.02f, 1.1f, 0.2f, 1.06f, line: 0.04f)
            .Pair((s, side) => s.Cone(hair, 0.38f * side, 1.84f, -0.1f, 0.36f, 0.42f, roll: -35 * side)
                .Cone(hair, 0.64f * side, 1.5f, -0.12f, 0.36f, 0.42f, roll: -72 * side)
                .Rod(Gold, 0.18f * side, 1.54f, 0.45f, 0.32f, 0.14f, pitch: 72, line: 0.05f)
                .Egg(0x9ff0ff, 0.18f * side, 1.56f, 0.52f, 0.22f, 0.22f, 0.08f, pitch: -18, line: 0));
    }

    public static void Healer(FigureModel m)
    {
        Paint hair = 0xffd966;
        (m.Style, m.Size) = (FightingStyle.Cast, 0.97f);
        m.Torso(Cream, 0.9f).Cape(Tint).Arms(Tint, Skin, 0.21f).Feet(Leather, 0.85f).Hold(Gear.WingedStaff);
        m.Skull(Skin).BothEyes().Cheeks().Smile(Skin);
        m.Body.Shape.Cone(Cream, 0, 0.56f, 0, 0.9f, 0.76f).Rod(Tint, 0, 0.2f, 0, 0.9f, 0.08f, line: 0.04f)
            .Ball(Tint, 0, 0.68f, 0.3f, 0.15f, line: 0.04f);
        // The White lining is narrower than the hood yet shows as a rim, because it sits further
        // forward: at z 0.02 the hood has tapered to a half-width of about 0.60, and the lining
        // still has 0.61.
        m.Head.Shape.Egg(Tint, 0, 1.38f, -0.17f, 1.28f, 1.12f, 1.06f)
            .Egg(White, 0, 1.39f, 0.02f, 1.22f, 1.04f, 0.56f, line: 0.04f)
            .Pair((s, side) => s.Egg(hair, 0.2f * side, 1.54f, 0.28f, 0.56f, 0.3f, 0.4f, roll: -24 * side, line: 0.04f)
                .Egg(hair, 0.46f * side, 0.98f, 0.2f, 0.22f, 0.5f, 0.22f, line: 0.05f))
            .Box(Gold, 0, 1.76f, 0.33f, 0.15f, 0.15f, 0.06f, roll: 45, pitch: -25, line: 0.04f);
    }

    public static void Wrestler(FigureModel m)
    {
        (m.Style, m.Size, m.Height) = (FightingStyle.Punch, 1.06f, 1.95f);
        m.Torso(Tan, 1.18f).Cape(Night).Arms(Tan, Tint, 0.35f).Feet(Tint, 1.1f);
        // Mask markings are stacked by lift. At the mouth the Tan opening is at 0.006, Ink at 0.02
        // and White at 0.032, each smaller than the one beneath, so a border of every layer stays
        // visible. Equal lifts would make them compete for the same surface.
        m.Skull(Tint).Marks(White, 0.23f, 1.24f, 0.36f, 0.29f, 28, 0.004f).BothEyes(lift: 0.016f).Brows(Ink, 22, 0.012f)
            .Mark(Tan, 0, 0.99f, 0.4f, 0.22f, lift: 0.006f).Mark(Ink, 0, 0.99f, 0.26f, 0.11f, lift: 0.02f)
            .Mark(White, 0, 1, 0.2f, 0.06f, lift: 0.032f);
        m.Body.Shape.Egg(DarkTint, 0, 0.34f, 0, 0.86f, 0.42f, 0.76f, line: 0.03f)
            .Egg(Night, 0, 0.44f, 0, 0.95f, 0.22f, 0.83f, line: 0)
            .Egg(Gold, 0, 0.45f, 0.39f, 0.36f, 0.28f, 0.1f, line: 0.04f);
        m.Head.Shape.Egg(White, 0, 1.56f, 0, 0.14f, 0.62f, 0.96f, line: 0.05f)
            .Pair((s, side) => s.Egg(White, 0.54f * side, 1.4f, -0.04f, 0.1f, 0.42f, 0.26f, roll: -22 * side, line: 0.05f));
    }

    public static void Mage(FigureModel m)
    {
        Paint beard = 0xf4f4ff;
        (m.Style, m.Height) = (FightingStyle.Cast, 2.4f);
        m.Torso(Tint, belt: Leather).Arms(Tint, Skin).Feet(Leather).Hold(Gear.Staff).Skull(Skin).BothEyes().Brows(beard, -8);
        // Brim, band, cone and bobble lie on one axis leaning back 16 degrees, matching their
        // pitch. From brim to bobble the step is 0.89 up and 0.26 back, and atan(0.26 / 0.89) is
        // about 16. To tilt the hat, move the centres along the new axis as well as changing the
        // pitch.
        m.Head.Shape.Egg(beard, 0, 0.86f, 0.32f, 0.6f, 0.52f, 0.36f).Egg(beard, 0, 1.24f, -0.16f, 1.12f, 0.8f, 0.86f)
            .Ball(Blush, 0, 1.1f, 0.5f, 0.15f, line: 0.04f)
            .Egg(Tint, 0, 1.58f, -0.06f, 1.5f, 0.14f, 1.44f, pitch: -16).Cone(Tint, 0, 2.03f, -0.19f, 0.92f, 0.92f, pitch: -16)
            .Rod(Gold, 0, 1.68f, -0.09f, 0.88f, 0.11f, pitch: -16, line: 0).Ball(Gold, 0, 2.47f, -0.32f, 0.15f);
    }

    public static void Ranger(FigureModel m)
    {
        m.Style = FightingStyle.Shoot;
        m.Torso(0x9a7048, 0.95f, Leather).Cape(Tint).Arms(Tint, Skin).Feet(Leather).Hold(Gear.Bow);
        m.Skull(Skin).BothEyes().Brows(Leather, 8).Smile(Skin);
        // The arrow's cone lies on the quiver's axis, turned 30 + 180 = 210 degrees so that it
        // points down into it. Its centre is about 0.41 along from the quiver's, and less half its
        // height, 0.11, that puts the point at the rim, 0.3 along.
        m.Body.Shape.Rod(Leather, -0.25f, 0.75f, -0.45f, 0.22f, 0.6f, roll: 30)
            .Cone(White, -0.46f, 1.1f, -0.45f, 0.2f, 0.22f, roll: 210);
        m.Head.Shape.Egg(Tint, 0, 1.38f, -0.14f, 1.24f, 1.1f, 1.1f).Cone(Tint, 0, 1.88f, -0.5f, 0.52f, 0.6f, pitch: -48)
            .Egg(0xb5562a, 0.08f, 1.54f, 0.28f, 0.72f, 0.26f, 0.4f, roll: -12, line: 0.04f)
            .Egg(White, -0.5f, 1.86f, -0.05f, 0.14f, 0.56f, 0.06f, roll: 30, line: 0.05f);
    }

    public static void King(FigureModel m)
    {
        Paint beard = 0xf4f4ff;
        (m.Size, m.Height) = (1.1f, 2.15f);
        m.Torso(Crimson, 1.25f, Leather).Cape(0x9a2450).Arms(Crimson, Skin).Feet(Leather).Hold(Gear.Sceptre);
        m.Skull(Skin).BothEyes().Brows(beard, -12).Cheeks();
        m.Body.Shape.Egg(White, 0, 0.82f, -0.02f, 1.06f, 0.28f, 0.92f);
        // The crown's six points rise from the Gold band: their bases are at 1.91 - 0.14 = 1.77,
        // just inside the band's top at 1.78, and their tips at 2.05 carry the balls centred at
        // 2.06. Ring supplies x and z, so only the heights are written here.
        m.Head.Shape.Egg(beard, 0, 0.86f, 0.3f, 0.66f, 0.46f, 0.44f).Egg(beard, 0, 1.26f, -0.17f, 1.18f, 0.8f, 0.86f)
            .Ball(Blush, 0, 1.12f, 0.5f, 0.17f, line: 0.04f)
            .Pair((s, side) => s.Egg(White, 0.16f * side, 1.01f, 0.49f, 0.32f, 0.14f, 0.14f, roll: -14 * side, line: 0.04f))
            .Egg(Crimson, 0, 1.8f, 0, 0.66f, 0.42f, 0.66f).Rod(Gold, 0, 1.68f, 0, 0.8f, 0.2f)
            .Ball(0x5fd8ff, 0, 1.68f, 0.4f, 0.13f, line: 0.04f)
            .Ring(6, 0.32f, (s, x, z) => s.Cone(Gold, x, 1.91f, z, 0.2f, 0.28f, line: 0.05f)
                .Ball(Gold, x, 2.06f, z, 0.09f, line: 0.05f));
    }

    /// <summary>
    /// Holds what Bear and Cub have in common, so a change here alters both. It adds no brows,
    /// cheeks or weapon; those belong to the callers.
    /// </summary>
    private static void BearCub(FigureModel m, Paint fur)
    {
        Paint pale = 0xf3d9a8;
        m.Torso(fur, 1.2f, Tint).Arms(fur, fur, 0.3f).Feet(fur, 1.15f).Skull(fur).BothEyes();
        m.Body.Shape.Egg(Tint, 0, 0.82f, 0.02f, 0.96f, 0.24f, 0.86f).Egg(pale, 0, 0.58f, 0.3f, 0.46f, 0.34f, 0.22f, line: 0)
            .Ball(fur, 0, 0.36f, -0.42f, 0.2f);
        // Nose and mouth are set by the muzzle's front at z 0.55 and the inner ears by the outer
        // ears' front at 0.1. The inner ears reach 0.08 + 0.04 = 0.12, so they show from the front
        // only.
        m.Head.Shape.Egg(pale, 0, 1.03f, 0.4f, 0.42f, 0.3f, 0.3f, line: 0.04f)
            .Egg(Ink, 0, 1.09f, 0.54f, 0.16f, 0.1f, 0.08f, line: 0)
            .Egg(Ink, 0, 0.98f, 0.53f, 0.12f, 0.03f, 0.04f, line: 0)
            .Pair((s, side) => s.Egg(fur, 0.39f * side, 1.7f, 0, 0.36f, 0.36f, 0.2f)
                .Egg(pale, 0.39f * side, 1.71f, 0.08f, 0.19f, 0.19f, 0.08f, line: 0));
    }
}
