namespace Cindermoor.Engine.UI;

/// <summary>What happens when content is moved past its end.</summary>
public enum MovementType
{
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>Moves its content, a child of the viewport, by dragging, flinging and the wheel.</summary>
public class ScrollView : UIComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float SpringRate = 14;
    private const float RestSpeed = 4;

    private Vector2 dragOrigin;
    private Vector2 contentOrigin;
    private Vector2 previousPosition;
    private Vector2 previousRange;
    private Vector2 wheelTravel;

    public RectTransform Content { get; set; } = null!;

    /// <summary>The window onto the content; by default the view's own rectangle.</summary>
    public RectTransform Viewport { get => field ?? RectTransform; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that flung content still has after a second.</summary>
    public float DecelerationRate { get; set; } = 0.08f;

    /// <summary>Units moved by one notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 96;

    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public Scrollbar? HorizontalScrollbar { get; set; }

    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Raised with the normalised position in each frame in which the content moved.</summary>
    public Signal<Vector2> ValueChanged { get; } = new();

    /// <summary>From zero at the left and bottom of the content to one at its right and top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (hidden, range) = (Hidden, Range);
            return new Vector2(range.X > 0 ? hidden.X / range.X : 0, range.Y > 0 ? hidden.Y / range.Y : 1);
        }
        set
        {
            LayoutSystem.Flush();
            StopMovement();
            Content.AnchoredPosition += (Hidden - value * Range) * Axes;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 ContentScale => new(Content.LocalScale.X, Content.LocalScale.Y);

    internal Vector2 Range => Vector2.Max(Content.Size * ContentScale - Viewport.Size, Vector2.Zero);

    /// <summary>How much content lies left of and below the viewport. Short content counts as padded around its pivot.</summary>
    internal Vector2 Hidden
    {
        get
        {
            var size = Vector2.Max(Content.Size * ContentScale, Viewport.Size);
            var corner = new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y) - size * Content.Pivot;
            return -Viewport.Size * Viewport.Pivot - corner;
        }
    }

    /// <summary>The move that would bring the content back within its ends.</summary>
    private Vector2 Correction => MovementType == MovementType.Unrestricted
        ? Vector2.Zero
        : (Hidden - Vector2.Clamp(Hidden, Vector2.Zero, Range)) * Axes;

    public void StopMovement() => Velocity = wheelTravel = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!Content.Exists() || HandOver(pointer))
            return;
        StopMovement();
        IsDragging = true;
        dragOrigin = Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        contentOrigin = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        Content.AnchoredPosition = contentOrigin + (Viewport.ScreenToLocal(pointer.Position) - dragOrigin) * Axes;
        var correction = Correction;
        var room = Vector2.Max(Viewport.Size, Vector2.One);
        var stretch = MovementType == MovementType.Elastic
            ? correction * room / (Vector2.Abs(correction) + 2 * room)
            : Vector2.Zero;
        Content.AnchoredPosition += correction - stretch;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        wheelTravel += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * Axes * pointer.ScrollDelta * ScrollSensitivity;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (!Content.Exists() || seconds <= 0)
            return;

        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - previousPosition) / seconds, Math.Min(seconds * 15, 1));
        else
            Coast(seconds);

        ShowOn(HorizontalScrollbar, Axis.Horizontal);
        ShowOn(VerticalScrollbar, Axis.Vertical);
        if (Content.AnchoredPosition == previousPosition && Range == previousRange)
            return;
        FramePace.Lively();
        (previousPosition, previousRange) = (Content.AnchoredPosition, Range);
        ValueChanged.Dispatch(NormalizedPosition);
    }

    private void Coast(float seconds)
    {
        var approach = 1 - MathF.Exp(-SpringRate * seconds);
        if (wheelTravel != Vector2.Zero)
        {
            var step = wheelTravel.Length() < 1 ? wheelTravel : wheelTravel * approach;
            wheelTravel -= step;
            Content.AnchoredPosition += step;
            Content.AnchoredPosition += Correction;
        }

        Velocity = Inertia && Velocity.Length() > RestSpeed ? Velocity * MathF.Pow(DecelerationRate, seconds) : Vector2.Zero;
        Content.AnchoredPosition += Velocity * Axes * seconds;

        if (Correction.Length() < 0.01f)
            return;

        // Content that is about to grow must not be pulled back first.
        LayoutSystem.Flush();
        var correction = Correction;
        var snap = MovementType == MovementType.Clamped || correction.Length() < 0.5f;
        Velocity *= snap ? 0 : (1 - approach) * (1 - approach);
        Content.AnchoredPosition += snap ? correction : correction * approach;
    }

    /// <summary>Gives a drag across this view's direction to an enclosing view that scrolls that way.</summary>
    private bool HandOver(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        var axis = travel.X > travel.Y ? Axis.Horizontal : Axis.Vertical;
        if (Axes.Along(axis) > 0 || Transform.Parent?.GetComponentInParent<ScrollView>() is not { Enabled: true } outer
            || outer.Axes.Along(axis) == 0)
            return false;

        pointer.Dragged = outer.Object;
        outer.OnBeginDrag(pointer);
        return true;
    }

    private void ShowOn(Scrollbar? bar, Axis axis)
    {
        if (bar == null)
            return;
        var window = Math.Max(Viewport.Size.Along(axis), 1);
        bar.View = this;
        bar.Show(NormalizedPosition.Along(axis), window / (window + Range.Along(axis)));
    }
}
