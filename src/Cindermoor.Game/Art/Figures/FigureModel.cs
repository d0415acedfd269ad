/*
 * Describes a figure as a set of limbs and offers the building blocks from which the hero and
 * monster designs are put together. The methods add shapes to the limbs in the figure's own space
 * and return the model, so a design is one chain of calls. Face features go through OnFace, which
 * lays flat patches on the curved head. A limb turns its shapes into a mesh when Mesh is first
 * read, so a design must be complete by then.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Each kind needs a case in Figures.DesignOf. Names matter, because Figures.KindIn finds them in
/// asset paths, and so does order: a path that mentions both Bear and King gives Bear.
/// </summary>
public enum FigureKind
{
    Knight, Piggy, Bear, Ninja, Pirate, Alchemist, Healer, Wrestler, Mage, Ranger,
    Goblin, Orc, Skeleton, Shaman, Slime, Shroom, Golem, Warlord,
    Cub, Imp, King,
}

public enum FightingStyle
{
    Swing,
    Punch,
    Cast,
    Shoot,
}

/// <summary>
/// The limbs of one kind of figure. All are modelled in the figure's own space: feet at the origin, facing +z,
/// its right hand towards +x, about two units tall.
/// </summary>
public sealed class FigureModel
{
    /// <summary>
    /// The right hand's place. Arms puts the fist here, the weapon turns about it and Hold measures
    /// from it, so they stay together; the left hand uses the negative x.
    /// </summary>
    public const float HandX = 0.52f;
    public const float HandY = 0.56f;
    public const float HandZ = 0.2f;

    /// <summary>
    /// The head's ellipsoid. Skull draws it and OnFace computes on it, so changing it moves the
    /// face features along with the surface.
    /// </summary>
    private static readonly Vector3 HeadCentre = new(0, 1.25f, 0);
    private static readonly Vector3 HeadSize = new(1.08f, 0.96f, 1);

    public FightingStyle Style { get; set; }
    public float Size { get; set; } = 1;

    /// <summary>The top of the head or hat, before scaling.</summary>
    public float Height { get; set; } = 2;

    /// <summary>Where the middle of the face is, before scaling.</summary>
    public float FaceHeight { get; set; } = 1.25f;

    /// <summary>
    /// Pivots are given in figure space, not relative to the parent limb; Figures works out the
    /// difference. The names are those that the clips animate.
    /// </summary>
    public Limb Body { get; } = new("Body", new(0, 0.25f, 0));
    public Limb Head { get; } = new("Head", new(0, 0.88f, 0));
    public Limb Eyes { get; } = new("Eyes", new(0, 1.2f, 0));
    public Limb RightArm { get; } = new("RightArm", new(0.34f, 0.76f, 0));
    public Limb LeftArm { get; } = new("LeftArm", new(-0.34f, 0.76f, 0));
    public Limb Weapon { get; } = new("Weapon", new(HandX, HandY, HandZ));
    public Limb RightFoot { get; } = new("RightFoot", new(0.19f, 0.34f, 0));
    public Limb LeftFoot { get; } = new("LeftFoot", new(-0.19f, 0.34f, 0));

    public FigureModel Torso(Paint cloth, float girth = 1, Paint? belt = null)
    {
        Body.Shape.Egg(cloth, 0, 0.54f, 0, 0.76f * girth, 0.8f, 0.66f * girth);
        if (belt is { } strap)
        {
            // Three hundredths wider than the torso, so that the strap shows around it.
            Body.Shape.Egg(strap, 0, 0.42f, 0, 0.79f * girth, 0.2f, 0.69f * girth, line: 0)
                .Box(Paint.Gold, 0, 0.42f, 0.34f * girth, 0.15f, 0.13f, 0.05f, line: 0.03f);
        }

        return this;
    }

    public FigureModel Arms(Paint sleeve, Paint hand, float fist = 0.24f)
    {
        // The side mirrors both the x position and the roll, so one set of numbers serves both
        // arms.
        foreach (var (arm, side) in new[] { (RightArm, 1), (LeftArm, -1) })
        {
            arm.Shape.Egg(sleeve, 0.42f * side, 0.68f, 0.06f, fist, 0.38f, fist, roll: 35 * side, pitch: -30)
                .Ball(hand, HandX * side, HandY, HandZ, fist);
        }

        return this;
    }

    /// <summary>
    /// The size also moves the feet apart: at 1.5 they are at 0.285 instead of 0.19. The pivots
    /// stay where they are.
    /// </summary>
    public FigureModel Feet(Paint boot, float size = 1)
    {
        RightFoot.Shape.Egg(boot, 0.19f * size, 0.11f, 0.06f, 0.3f * size, 0.24f * size, 0.42f * size);
        LeftFoot.Shape.Egg(boot, -0.19f * size, 0.11f, 0.06f, 0.3f * size, 0.24f * size, 0.42f * size);
        return this;
    }

    public FigureModel Skull(Paint skin)
    {
        Head.Shape.Egg(skin, 0, HeadCentre.Y, 0, HeadSize.X, HeadSize.Y, HeadSize.Z);
        return this;
    }

    public FigureModel Cape(Paint cloth)
    {
        Body.Shape.Egg(cloth, 0, 0.52f, -0.3f, 0.86f, 0.86f, 0.26f, pitch: 18);
        return this;
    }

    public FigureModel BothEyes(Paint? iris = null, float lift = 0) => Eye(-1, iris, lift).Eye(1, iris, lift);

    /// <summary>
    /// The side is -1 or 1 and picks the left or right half of the face.
    /// </summary>
    public FigureModel Eye(int side, Paint? iris = null, float lift = 0)
    {
        OnFace(Eyes.Shape, iris ?? Paint.Ink, 0.2f * side, 1.2f, 0.135f, 0.2f, 0, lift + 0.005f);
        // The glint's shift of 0.02 is not mirrored, so both eyes catch the light from the same
        // side, at 0.22 and -0.18. Its greater lift keeps it in front of the iris.
        OnFace(Eyes.Shape, Paint.White, 0.2f * side + 0.02f, 1.245f, 0.055f, 0.065f, 0, lift + 0.025f);
        return this;
    }

    /// <summary>A positive slant frowns.</summary>
    public FigureModel Brows(Paint paint, float slant, float lift = 0) =>
        Marks(paint, 0.21f, 1.345f, 0.25f, 0.07f, slant, lift + 0.02f);

    public FigureModel Cheeks() => Marks(Paint.Blush, 0.33f, 1.08f, 0.15f, 0.09f);

    /// <summary>
    /// The skin patch covers the top of the ink patch and leaves a crescent: the ink starts at
    /// 0.975 and the skin at 1.017. Pass the paint given to Skull, or the cover shows.
    /// </summary>
    public FigureModel Smile(Paint skin) =>
        Mark(Paint.Ink, 0, 1.03f, 0.17f, 0.11f).Mark(skin, 0, 1.062f, 0.2f, 0.09f, lift: 0.012f);

    /// <summary>A flat patch of colour on the face.</summary>
    public FigureModel Mark(Paint paint, float x, float y, float w, float h, float roll = 0, float lift = 0)
    {
        OnFace(Head.Shape, paint, x, y, w, h, roll, lift);
        return this;
    }

    /// <summary>The same patch on both sides of the face.</summary>
    public FigureModel Marks(Paint paint, float x, float y, float w, float h, float roll = 0, float lift = 0) =>
        Mark(paint, x, y, w, h, roll, lift).Mark(paint, -x, y, w, h, -roll, lift);

    /// <summary>Models a thing in the right hand, with the grip as its origin.</summary>
    public FigureModel Hold(Action<Sculpt> thing)
    {
        Weapon.Shape.Place(thing, new Vector3(HandX + 0.04f, HandY, HandZ + 0.04f));
        return this;
    }

    public FigureModel HoldLeft(Action<Sculpt> thing)
    {
        // There is no separate limb for a left-hand weapon, so the thing becomes part of the arm
        // and cannot turn on its own.
        LeftArm.Shape.Place(thing, new Vector3(-HandX - 0.04f, HandY, HandZ + 0.04f));
        return this;
    }

    /// <summary>
    /// Takes x and y as seen from the front and finds the depth and the tilt that make the patch
    /// lie on the head.
    /// </summary>
    private static void OnFace(Sculpt sculpt, Paint paint, float x, float y, float w, float h, float roll, float lift)
    {
        var radii = HeadSize / 2;
        var unit = new Vector3(x / radii.X, (y - HeadCentre.Y) / radii.Y, 0);
        // Solves the unit sphere for z. A point beyond the head's outline gets 0, where the root
        // would otherwise be NaN.
        unit.Z = MathF.Sqrt(Math.Max(0, 1 - unit.LengthSquared()));
        // Dividing by the radii once more gives the direction of an ellipsoid's normal, which
        // differs from that of the point itself.
        var normal = Vector3.Normalize(unit / radii);
        // Sinks the patch by 0.008, so at lift 0 about 0.012 of its half thickness of 0.02 stands
        // out. More lift puts one patch in front of another.
        var at = HeadCentre + unit * radii + normal * (lift - 0.008f);
        // Turns the patch from +z towards the normal. An eye at x 0.2 and y 1.2 gets a yaw of
        // about 20 degrees and a pitch of about 6.
        var (pitch, yaw) = (-MathF.Asin(normal.Y) * Maths.Rad2Deg, MathF.Atan2(normal.X, normal.Z) * Maths.Rad2Deg);
        sculpt.Egg(paint, at.X, at.Y, at.Z, w, h, 0.04f, roll, pitch, yaw, line: 0);
    }
}

/// <summary>One rigid part of a figure: a single mesh that turns about its pivot.</summary>
public sealed class Limb(string name, Vector3 pivot)
{
    public string Name { get; } = name;
    public Vector3 Pivot { get; } = pivot;
    public Sculpt Shape { get; } = new(pivot) { IsSmooth = true, DropsHidden = true };
    /// <summary>
    /// Null for a limb without shapes. Otherwise it is built on the first read and kept, so shapes
    /// added afterwards do not appear.
    /// </summary>
    public Mesh? Mesh => Shape.IsEmpty ? null : field ??= Shape.Build(Name);
}
