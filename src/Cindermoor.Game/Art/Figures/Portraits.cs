namespace Vexhollow.Devevez;

public enum Framing
{
    /// <summary>Head and shoulders.</summary>
    Bust,
    Full,
}

/// <summary>
/// Pictures of models on a clear ground, drawn when first asked for. They stay blank when nothing is drawn. A portrait is
/// kept for as long as something shows or holds it, and drawn again when asked for after that: the graphics card cannot
/// make a drawn picture again by itself, so one that was kept for the whole run would hold its pixels there all along.
/// Each can draw itself again, so that the graphics card lets go of one that a hidden room holds, as of other pictures
/// left unseen.
/// </summary>
public static class Portraits
{
    private const int Pixels = 200;

    /// <summary>Pictures are drawn larger than they are shown, which smooths their edges.</summary>
    private const int Oversampling = 2;

    // The game shows these pictures up to 220 units wide: on a screen up to a quarter larger than the layouts, some 280
    // pixels, which the drawing's half-size copy of Pixels across fills as sharply as the drawing itself: software drawing
    // shows a picture from that copy up to 1.4 times its size. A larger screen keeps the whole drawing.
    private const float LargestScaleForHalf = 1.25f;

    private static readonly Dictionary<(FigureKind, ElementType, Framing), WeakReference<Sprite>> Made = [];

    static Portraits() => FrameLoop.OnReset(Made.Clear);

    public static string NameOf(FigureKind kind, ElementType element) => $"UI_HERO_AVATAR_{kind}_{element}".ToUpperInvariant();

    public static Sprite Of(FigureKind kind, ElementType element, Framing framing = Framing.Bust)
    {
        if (!Made.TryGetValue((kind, element, framing), out var made) || !made.TryGetTarget(out var sprite))
        {
            var model = Figures.ModelOf(kind);
            var (centre, span) = framing == Framing.Bust
                ? (Math.Max(model.FaceHeight + 0.1f, model.Height - 0.88f), 1.9f)
                : (model.Height / 2, Math.Max(2.2f, model.Height + 0.35f));
            sprite = Picture(NameOf(kind, element), () => Posed(kind, element), centre * model.Size, span * model.Size);
            Made[(kind, element, framing)] = new WeakReference<Sprite>(sprite);
        }

        return sprite;
    }

    /// <summary>A new picture of any model that faces +z, showing <paramref name="span"/> units round a height.</summary>
    public static Sprite Picture(string name, Func<Node> model, float centre, float span, float pitch = 6, float yaw = 18)
    {
        var size = Pixels * Oversampling;
        var scale = Math.Min((float)Display.Width / Display.DefaultWidth, (float)Display.Height / Display.DefaultHeight);
        var texture = new RenderTexture(size, size, name)
        {
            HasMipmaps = true, KeptAtHalfSize = scale <= LargestScaleForHalf,
            Redraw = target => Take(target, model, centre, span, pitch, yaw),
        };
        if (Stage.IsDrawing)
            Take(texture, model, centre, span, pitch, yaw);

        return new Sprite(
            texture, new Rect(0, 0, size, size), new Vector2(0.5f), Sprite.DefaultPixelsPerUnit * Oversampling) { Name = name };
    }

    private static void Take(RenderTexture texture, Func<Node> model, float centre, float span, float pitch, float yaw)
    {
        var camera = new Camera
        {
            Enabled = false, Orthographic = true, OrthographicSize = span / 2, TargetTexture = texture,
            BackgroundColor = Color.Clear,
        };
        var view = Quaternion.Euler(pitch, 0, 0);
        var studio = new Node(
            "Studio",
            model().Rotation(0, 180 - yaw, 0),
            new Node("Camera").With(camera).Rotation(view).Position(Vector3.UnitY * centre - view * Vector3.Forward * 20))
                .Spawn();
        camera.Render(studio);
        EngineObject.DestroyImmediate(studio);
    }

    private static Node Posed(FigureKind kind, ElementType element) => Figures.Build(kind, element).Configure<Figure>(figure =>
    {
        figure.shadow.Object.SetActive(false);
        figure.weapon.LocalEulerAngles = new Vector3(0, 0, -12);
    });
}
