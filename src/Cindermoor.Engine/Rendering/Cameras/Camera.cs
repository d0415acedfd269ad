namespace Cindermoor.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>Draws the layers in its mask into part of the screen or into a texture, looking along its object's z axis.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Active = [];

    /// <summary>
    /// A view that moves no point between its near and far planes by this much of a pixel is drawn as the last one drawn
    /// was. A camera that keeps itself over a spot of the ground by a ray comes back each frame by the width of a rounding,
    /// a hundredth of a pixel at its near plane and far less on the ground, and the still screen that it shows would
    /// otherwise be drawn anew every frame.
    /// </summary>
    internal const float UnseenPixels = 0.05f;

    private Matrix4x4? viewOverride;
    private Matrix4x4 passView;
    private Matrix4x4 passViewProjection;
    private Rect passRect;
    private bool hasPassed;

    /// <summary>The enabled cameras, lowest depth first.</summary>
    public static IReadOnlyList<Camera> All => Active;

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Active.Find(static camera => camera.Object.Tag == MainTag);

    /// <summary>Cameras of greater depth draw over the others.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            if (Active.Remove(this))
                Enlist();
        }
    }

    /// <summary>The part of the screen that it fills, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public int CullingMask { get; set; } = ~0;
    public ClearMode ClearMode { get; set; }
    public Color BackgroundColor { get; set; } = new(0.11f, 0.09f, 0.2f, 1);
    public RenderTexture? TargetTexture { get; set; }
    public bool Orthographic { get; set; }

    /// <summary>Whether it renders in high dynamic range, which the glows that shine past white ask for.</summary>
    public bool AllowHDR { get; set; }

    /// <summary>Half the height of an orthographic view, in units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000;

    /// <summary>View space looks along negative z. Once set, it stops following the transform until it is reset.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => viewOverride
            ?? Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation))
            * Matrix4x4.CreateScale(1, 1, -1);
        set => viewOverride = value;
    }

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var projection = Orthographic
                ? Matrix4x4.CreateOrthographic(OrthographicSize * 2 * Aspect, OrthographicSize * 2, NearClip, FarClip)
                : Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(FieldOfView), Aspect, NearClip, FarClip);

            // The framework's depth runs from 0 to 1, the graphics card's from -1 to 1.
            return projection * (Matrix4x4.Identity with { M33 = 2, M43 = -1 });
        }
    }

    public void ResetWorldToCameraMatrix() => viewOverride = null;

    public bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Draws the scene as it is now, or one tree of it, into the target texture. It works while disabled.</summary>
    public void Render(SceneObject? only = null)
    {
        if (Stage.IsDrawing)
            Stage.Record(this, only);
    }

    internal DrawPass BeginPass()
    {
        var (view, rect) = (WorldToCameraMatrix, PixelRect);
        var viewProjection = view * ProjectionMatrix;
        // The shift is measured on the first pass too, so that no later frame is the first to run the measure.
        var shift = PixelShift(passViewProjection, viewProjection, rect.Size);
        if (!hasPassed || rect != passRect || shift >= UnseenPixels)
            (passView, passViewProjection, passRect, hasPassed) = (view, viewProjection, rect, true);
        return new DrawPass(TargetTexture, rect, passViewProjection, ClearMode, BackgroundColor);
    }

    /// <summary>
    /// The farthest, in pixels of a picture of this size, that a corner of the first view's depth range lands from where it
    /// did when it is seen through the second; infinite where the second sees one of them from behind.
    /// </summary>
    internal static float PixelShift(in Matrix4x4 from, in Matrix4x4 to, Vector2 size)
    {
        if (from == to)
            return 0;
        if (!Matrix4x4.Invert(from, out var back))
            return float.PositiveInfinity;

        var change = back * to;
        var most = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var seen = new Vector4((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1, 1);
            var now = Vector4.Transform(seen, change);
            if (now.W <= 0)
                return float.PositiveInfinity;
            var shift = (new Vector2(now.X, now.Y) / now.W - new Vector2(seen.X, seen.Y)) * size / 2;
            most = MathF.Max(most, shift.Length());
        }

        return most;
    }

    internal float DistanceAlongView(Vector3 point) => -Vector3.Transform(point, passView).Z;

    /// <summary>
    /// How many pixels of the pass that is being recorded one unit of a space placed by this matrix takes at its origin,
    /// along the longest of its axes.
    /// </summary>
    internal float PixelsPerUnit(in Matrix4x4 world)
    {
        var unit = MathF.Sqrt(Math.Max(world.X.AsVector3().LengthSquared(), Math.Max(world.Y.AsVector3().LengthSquared(), world.Z.AsVector3().LengthSquared())));
        var distance = Math.Max(DistanceAlongView(world.Translation), NearClip);
        return unit * PixelRect.Height / ViewSizeAt(distance).Y;
    }

    /// <summary>False when the box lies wholly beyond one side of the pass that is being recorded.</summary>
    internal bool Sees(Bounds bounds)
    {
        var columns = Matrix4x4.Transpose(passViewProjection);
        foreach (var side in (ReadOnlySpan<Vector4>)[columns.X, -columns.X, columns.Y, -columns.Y])
        {
            var plane = columns.W + side;
            var reach = Vector3.Dot(Vector3.Abs(plane.AsVector3()), bounds.Size / 2);
            if (Vector4.Dot(plane, new Vector4(bounds.Center, 1)) + reach < 0)
                return false;
        }

        return true;
    }

    protected override void OnEnable() => Enlist();

    protected override void OnDisable() => Active.Remove(this);

    private void Enlist() => Active.Insert(Active.FindLastIndex(other => other.Depth <= Depth) + 1, this);
}
