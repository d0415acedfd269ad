namespace Vexhollow.TutorialSystem;

/// <summary>
/// Scrolls the lists that hold a control until the control is whole in their view, so that a lesson shows the player all
/// of what it speaks of, and its hole in the dim falls over the whole control.
/// </summary>
public static class ScrollIntoView
{
    public static void Bring(SceneObject target)
    {
        if (target.Transform is not RectTransform control)
            return;

        for (var scroll = target.GetComponentInParent<ScrollView>(); scroll is not null;
             scroll = scroll.Transform.Parent?.Object.GetComponentInParent<ScrollView>())
        {
            Shift(scroll, control);
        }
    }

    private static void Shift(ScrollView scroll, RectTransform control)
    {
        if (scroll.Content.Transform.Parent is not RectTransform holder)
            return;

        var view = scroll.Viewport.ScreenRect;
        var bare = control.ScreenRect;
        if ((!scroll.Horizontal || (bare.X >= view.X && bare.XMax <= view.XMax)) && (!scroll.Vertical || (bare.Y >= view.Y && bare.YMax <= view.YMax)))
            return;

        // Brought in, it keeps the dim's margin clear of the edge too.
        var box = bare.Inflate(TutorialDimLayer.Margin * (control.Canvas?.ScaleFactor ?? 1));
        var shift = new Vector2(
            scroll.Horizontal ? Needed(box.X, box.XMax, view.X, view.XMax) : 0,
            scroll.Vertical ? Needed(box.Y, box.YMax, view.Y, view.YMax) : 0);

        scroll.StopMovement();
        scroll.Content.AnchoredPosition += holder.ScreenToLocal(box.Center + shift) - holder.ScreenToLocal(box.Center);
    }

    /// <summary>How far a span must move to lie in the window; one wider than the window keeps its start in view.</summary>
    private static float Needed(float low, float high, float min, float max) =>
        low < min ? min - low : high > max ? Math.Max(max - high, min - low) : 0;
}
