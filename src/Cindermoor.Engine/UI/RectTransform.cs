namespace Cindermoor.Engine.UI;

/// <summary>A rectangle anchored in its parent's. X runs right and y up; anchors and pivot are fractions.</summary>
public sealed partial class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;
    private NearestCanvas canvas;

    /// <summary>In its own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The actual size; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value == sizeDelta && value == GivenSize)
                return;
            GivenSize = value;
            Change(ref sizeDelta, value);
            MarkIfLaidOut();
        }
    }

    /// <summary>The bottom left corner, measured from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, measured from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    /// <summary>The nearest canvas at or above this rectangle.</summary>
    public Canvas? Canvas => canvas.Above(this);

    internal override void ForgetLinks() => canvas = default;

    /// <summary>The box of screen pixels that the rectangle covers.</summary>
    public Rect ScreenRect => ScreenBox(Canvas?.Camera, Rect);

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    /// <summary>The rectangle of an object, which must have been made with one.</summary>
    public static RectTransform Of(SceneObject target) => target.Transform as RectTransform
        ?? throw new InvalidOperationException($"{target.Path} is not a UI object: make it with a RectTransform.");

    public void SetSize(Axis axis, float size) => Size = Size.With(axis, size);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Puts both anchors and the pivot at one place.</summary>
    public void SetAnchor(Anchor anchor) => AnchorMin = AnchorMax = Pivot = anchor.ToPoint();

    /// <summary>Covers the parent but for a margin.</summary>
    public void Stretch(Padding margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
    }

    /// <summary>Bottom left, top left, top right and bottom right.</summary>
    public Vector3[] GetWorldCorners() =>
        [Corner(Rect.XMin, Rect.YMin), Corner(Rect.XMin, Rect.YMax), Corner(Rect.XMax, Rect.YMax), Corner(Rect.XMax, Rect.YMin)];

    /// <summary>The point of the rectangle's plane that lies under a screen pixel.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => ScreenToLocal(screenPoint, Canvas?.Camera);

    public Vector3 ScreenToWorld(Vector2 screenPoint) => TransformPoint(new Vector3(ScreenToLocal(screenPoint), 0));

    public Vector2 LocalToScreen(Vector2 localPoint) => LocalToScreen(localPoint, Canvas?.Camera);

    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    public override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        if (source is not RectTransform other)
            return;
        (anchorMin, anchorMax, pivot) = (other.anchorMin, other.anchorMax, other.pivot);
        (anchoredPosition, sizeDelta, GivenSize) = (other.anchoredPosition, other.sizeDelta, other.GivenSize);
        (KeepsWidth, KeepsHeight, HugsContent) = (other.KeepsWidth, other.KeepsHeight, other.HugsContent);
        Refresh();
    }

    /// <summary>The point of the rectangle's plane that lies under a screen pixel, as the given camera sees it.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint, Camera? camera)
    {
        var point = new Vector3(screenPoint, 0);
        if (camera != null)
        {
            var ray = camera.ScreenPointToRay(screenPoint);
            var normal = Forward;
            var distance = Vector3.Dot(Position - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
            point = ray.GetPoint(distance);
        }

        var local = InverseTransformPoint(point);
        return new Vector2(local.X, local.Y);
    }

    internal Vector2 LocalToScreen(Vector2 localPoint, Camera? camera)
    {
        var world = Corner(localPoint.X, localPoint.Y);
        var screen = camera?.WorldToScreenPoint(world) ?? world;
        return new Vector2(screen.X, screen.Y);
    }

    internal Rect ScreenBox(Camera? camera, Rect local)
    {
        var (a, b) = (LocalToScreen(local.Min, camera), LocalToScreen(local.Max, camera));
        var (c, d) = (LocalToScreen(new(local.XMin, local.YMax), camera), LocalToScreen(new(local.XMax, local.YMin), camera));
        return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private Vector3 Corner(float x, float y) => TransformPoint(new Vector3(x, y, 0));

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Refresh();
    }

    private void Refresh()
    {
        base.LocalPosition = new Vector3(AnchorPoint + anchoredPosition, base.LocalPosition.Z);
        var size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        AnnounceResize();
        for (var i = 0; i < ChildCount; i++)
            (GetChild(i) as RectTransform)?.Refresh();
    }
}

/// <summary>Reaches the rectangle of any UI object or component.</summary>
public static class RectTransformExtensions
{
    extension(SceneObject target)
    {
        public RectTransform RectTransform => RectTransform.Of(target);
    }

    extension(Component component)
    {
        public RectTransform RectTransform => RectTransform.Of(component.Object);
    }
}
