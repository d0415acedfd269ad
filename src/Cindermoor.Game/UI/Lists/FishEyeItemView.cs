namespace Vexhollow.Devevez;

/// <summary>
/// Shrinks an item of a horizontal list the farther it is from the middle of the list's window, where a paged list puts
/// its current item, and draws the nearer ones over the farther ones.
/// </summary>
public sealed class FishEyeItemView : UIComponent
{
    internal float downScaleValue = 0.2f;

    private const float SmallestScale = 0.7f;

    private ScrollView? scrollView;

    // Where the item stands unshrunk, and where it was last put: a layout that places it anew is seen by the difference.
    private Vector2 pos;
    private Vector2? placed;

    /// <summary>How far the item's unshrunk middle is from the middle of the window, in the window's units.</summary>
    public float Distance { get; private set; }

    protected override void OnStart()
    {
        scrollView = GetComponentInParent<ScrollView>();
        if (scrollView is null)
        {
            Log.Error("There is not scroll rect component");
            return;
        }

        scrollView.ValueChanged.AddListener(OnScrolled);
        Apply();
    }

    protected override void OnDestroy() => scrollView?.ValueChanged.RemoveListener(OnScrolled);

    protected override void OnDisable()
    {
        if (placed == null)
        {
            return;
        }

        Transform.LocalScale = Vector3.One;
        RectTransform.AnchoredPosition = pos;
        placed = null;
    }

    protected override void OnLateUpdate()
    {
        if (placed is { } last && last != RectTransform.AnchoredPosition)
        {
            Apply();
        }
    }

    private void OnScrolled(Vector2 position) => Apply();

    private void Apply()
    {
        if (scrollView is null || !scrollView.Content.Exists())
        {
            return;
        }

        if (placed != RectTransform.AnchoredPosition)
        {
            pos = RectTransform.AnchoredPosition;
        }

        var cellWidth = Math.Max(RectTransform.Size.X, 1);

        // Measured from the list's origin, the page that a paged list centres would shrink and the one left of it stand whole.
        Distance = MiddleInWindow() - scrollView.Viewport.Rect.Center.X;
        var scale = Math.Clamp(1 - Math.Abs(Distance) * downScaleValue / cellWidth, SmallestScale, 1);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        RectTransform.AnchoredPosition = pos with { X = pos.X - Distance * (1 - scale) / 2 };
        placed = RectTransform.AnchoredPosition;

        // In a row that a layout places, the order of the children is the order of the row.
        if (Transform.Parent is { } container && container.GetComponent<LayoutGroup>() is not { Enabled: true })
        {
            Transform.SetSiblingIndex(Maths.RoundToInt((scale - SmallestScale) * (container.ChildCount - 1) / (1 - SmallestScale)));
        }
    }

    /// <summary>The middle of the item as it would stand unshrunk, in the window's space.</summary>
    private float MiddleInWindow()
    {
        var unshrunk = RectTransform.LocalPosition + new Vector3(pos - RectTransform.AnchoredPosition, 0);
        var world = Transform.Parent!.TransformPoint(unshrunk + new Vector3(RectTransform.Rect.Center, 0));
        return scrollView!.Viewport.InverseTransformPoint(world).X;
    }
}
