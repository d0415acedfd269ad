namespace Cindermoor.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything; its world space is the screen's pixels.</summary>
    Overlay,

    /// <summary>Filling the view of its camera. Without a camera it is an overlay.</summary>
    Camera,
    World,
}

/// <summary>Draws the graphics below it in sibling order. A nested canvas takes mode and camera from its root.</summary>
public sealed class Canvas : UIComponent, IDrawable
{
    private static readonly List<Canvas> Active = [];
    private static int listings;
    private NearestCanvas outer;

    public RenderMode RenderMode { get => IsRoot ? field : Root.RenderMode; set; }

    public Camera? WorldCamera { get => IsRoot ? field.OrNull() : Root.WorldCamera; set; }

    /// <summary>How far in front of its camera a camera canvas stands.</summary>
    public float PlaneDistance { get; set; } = 10;

    public int SortingLayer { get => SortsItself ? field : Outer!.SortingLayer; set; }

    public int SortingOrder { get => SortsItself ? field : Outer!.SortingOrder; set; }

    /// <summary>Takes a nested canvas out of its parent's order and masks, to be sorted like a root.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Whether its graphics catch the pointer.</summary>
    public bool ReceivesInput { get; set; } = true;

    public bool IsRoot => Outer == null;

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>Screen pixels for each unit of a canvas that fills the screen.</summary>
    public float ScaleFactor { get => IsRoot ? field : Root.ScaleFactor; private set; } = 1;

    /// <summary>The camera through which the canvas is seen and touched; none for an overlay.</summary>
    public Camera? Camera => RenderMode switch
    {
        RenderMode.Overlay => null,
        RenderMode.Camera => WorldCamera,
        _ => WorldCamera ?? Camera.Main,
    };

    internal static IReadOnlyList<Canvas> All => Active;

    /// <summary>Differs from an earlier reading whenever the canvas found above some object may be another.</summary>
    internal static int TreeVersion => Transform.ParentingVersion + listings;

    internal bool SortsItself => OverrideSorting || IsRoot;

    internal bool IsShown => IsActiveAndEnabled && (Outer?.IsShown ?? true);

    private Canvas? Outer => Object == null ? null : outer.Above(Object.Transform.Parent);

    bool IDrawable.TryGetOrder(Camera? camera, out DrawOrder order)
    {
        order = default;
        var seen = RenderMode == RenderMode.World ? camera?.Shows(Object.Layer) == true : camera == Camera;
        if (!seen || !SortsItself || !IsShown)
            return false;

        var distance = camera == null
            ? 0
            : Vector3.Dot(Root.Transform.Position - camera.Transform.Position, camera.Transform.Forward);
        order = new DrawOrder(SortingLayer, SortingOrder, RenderMode == RenderMode.World ? distance : Root.PlaneDistance);
        return true;
    }

    void IDrawable.Draw(DrawList list, Camera? camera)
    {
        // Meshes in front of the plane hide it, which is how figures stand on a screen.
        list.DepthTest = RenderMode == RenderMode.Camera && camera != null;
        CanvasWalker.Draw(this, list, camera);
    }

    internal override void NotifyAttachmentChanged() => listings++;

    internal override void ForgetLinks() => outer = default;

    internal static void FitAll()
    {
        for (var i = 0; i < Active.Count; i++)
            Active[i].Fit();
    }

    protected override void OnEnable()
    {
        Active.Add(this);
        Stage.Add(this);
        Fit();
        LayoutSystem.MarkDirty(RectTransform);
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        Stage.Remove(this);
    }

    private void Fit()
    {
        if (!IsRoot || RenderMode == RenderMode.World)
            return;

        var camera = Camera;
        var pixels = camera?.PixelRect.Size ?? new Vector2(Display.Width, Display.Height);
        if (pixels.X <= 0 || pixels.Y <= 0)
            return;

        ScaleFactor = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.FactorFor(pixels) : 1;
        RectTransform.SetAnchor(Anchor.Center);
        RectTransform.SizeDelta = pixels / ScaleFactor;
        if (camera == null)
            Place(new Vector3(pixels / 2, 0), Quaternion.Identity, ScaleFactor);
        else
            Place(camera.Transform.Position + camera.Transform.Forward * PlaneDistance, camera.Transform.Rotation,
                camera.ViewSizeAt(PlaneDistance).Y / RectTransform.Size.Y);
    }

    private void Place(Vector3 position, Quaternion rotation, float scale)
    {
        Transform.SetPositionAndRotation(position, rotation);
        Transform.LocalScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
    }
}
