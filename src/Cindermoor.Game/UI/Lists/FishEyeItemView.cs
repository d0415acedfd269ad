namespace Vexhollow.Devevez;

/// <summary>
/// Shrinks an item of a horizontal list the farther it is from the list's origin, and draws the nearer ones over the
/// farther ones.
/// </summary>
public sealed class FishEyeItemView : UIComponent
{
    internal float downScaleValue = 0.2f;

    private const float SmallestScale = 0.7f;

    private ScrollView? scrollView;
    private RectTransform? containerTransform;
    private RectTransform? elementTransform;
    private float cellWidth;
    private float dist;
    private Vector2 scaleValue;

    /// <summary>Where the item stood when it started.</summary>
    private Vector2 pos;

    protected override void OnStart()
    {
        scrollView = GetComponentInParent<ScrollView>();
        if (scrollView is null)
        {
            Log.Error("There is not scroll rect component");
            return;
        }

        containerTransform = scrollView.Content;
        elementTransform = RectTransform;
        cellWidth = elementTransform.Size.X;
        pos = elementTransform.AnchoredPosition;
        scrollView.ValueChanged.AddListener(OnScrolled);
    }

    protected override void OnDestroy() => scrollView?.ValueChanged.RemoveListener(OnScrolled);

    private void OnScrolled(Vector2 position)
    {
        if (containerTransform is null || elementTransform is null)
        {
            return;
        }

        dist = pos.X + containerTransform.AnchoredPosition.X;
        var scale = Math.Clamp(1 - Math.Abs(dist) * downScaleValue / cellWidth, SmallestScale, 1);
        scaleValue = new Vector2(scale, scale);
        Transform.LocalScale = new Vector3(scaleValue, 1);
        elementTransform.AnchoredPosition = new Vector2(pos.X + dist * (1 - scale) * -0.5f, pos.Y);

        // Under a layout the order of the children is their order in the row: reordering them would move the items.
        if (containerTransform.GetComponent<LayoutGroup>() is not { Enabled: true })
        {
            Transform.SetSiblingIndex(Maths.RoundToInt((scale - SmallestScale) * (containerTransform.ChildCount - 1) / (1 - SmallestScale)));
        }
    }
}
