namespace Vexhollow.Devevez;

/// <summary>Shows a list's scroll bar only while the list moves.</summary>
public sealed class AutoHideScrollBar : Component
{
    private const float EPSILON = 0.001f;
    private const float LingerSeconds = 0.1f;

    internal Scrollbar? scrollBar;
    internal ScrollView? scrollRect;

    private float lastMovedAt = float.NegativeInfinity;

    protected override void OnUpdate()
    {
        if (scrollBar == null || scrollRect == null || scrollRect.Vertical == scrollRect.Horizontal)
            return;

        if (Math.Abs(scrollRect.Vertical ? scrollRect.Velocity.Y : scrollRect.Velocity.X) >= EPSILON)
            lastMovedAt = Time.Now;

        var shownBar = Time.Now - lastMovedAt < LingerSeconds ? scrollBar : null;
        if (scrollRect.Vertical)
            scrollRect.VerticalScrollbar = shownBar;
        else
            scrollRect.HorizontalScrollbar = shownBar;
        scrollBar.Object.SetActive(shownBar != null);
    }
}
