namespace Vexhollow.Devevez;

/// <summary>Shrinks an item of a horizontal list the farther it is from the list's origin.</summary>
public sealed class FishEyeItemView : UIComponent
{
    internal float downScaleValue = 0.2f;

    private const float SmallestScale = 0.7f;

    private ScrollView? scrollView;
    private Vector2 pos;
    private float cellWidth;

    protected override void OnStart()
    {
        scrollView = GetComponentInParent<ScrollView>();
        if (scrollView is null)
        {
            Log.Error("There is not scroll rect component");
            return;
        }

        (pos, cellWidth) = (RectTransform.AnchoredPosition, RectTransform.Size.X);
        scrollView.ValueChanged.AddListener(OnScrolled);
    }

    protected override void OnDestroy() => scrollView?.ValueChanged.RemoveListener(OnScrolled);

    private void OnScrolled(Vector2 position)
    {
        var container = scrollView!.Content;
        var dist = pos.X + container.AnchoredPosition.X;
        var scale = Math.Clamp(1 - Math.Abs(dist) * downScaleValue / cellWidth, SmallestScale, 1);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        RectTransform.AnchoredPosition = pos with { X = pos.X - dist * (1 - scale) / 2 };

        // Larger items are drawn over smaller ones.
        Transform.SetSiblingIndex(Maths.RoundToInt((scale - SmallestScale) * (container.ChildCount - 1) / (1 - SmallestScale)));
    }
}
