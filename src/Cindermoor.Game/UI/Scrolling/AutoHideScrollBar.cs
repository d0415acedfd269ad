namespace Vexhollow.Devevez;

/// <summary>Shows a list's scroll bar only while the list moves, and hides it a moment after the list stops.</summary>
public sealed class AutoHideScrollBar : Component
{
    private const float EPSILON = 0.001f;
    private const float HideDelay = 0.1f;

    internal Scrollbar? scrollBar;
    internal ScrollView? scrollRect;

    private Routine? scrollBarCoroutine;
    private IRoutineRunner? routineRunner;
    private float previousVelocity;

    private IRoutineRunner RoutineRunner => routineRunner ??= ServiceLocator.Get<IRoutineRunner>();

    protected override void OnUpdate()
    {
        if (scrollBar == null || scrollRect == null || scrollRect.Vertical == scrollRect.Horizontal)
            return;

        var velocity = scrollRect.Vertical ? scrollRect.Velocity.Y : scrollRect.Velocity.X;
        if (Math.Abs(velocity - previousVelocity) <= EPSILON)
            return;

        ShowHideScrollBar(Math.Abs(velocity) >= EPSILON);
        previousVelocity = velocity;
    }

    private void ShowHideScrollBar(bool show)
    {
        if (scrollBarCoroutine != null)
            RoutineRunner.StopCoroutine(scrollBarCoroutine);
        scrollBarCoroutine = RoutineRunner.StartCoroutine(ShowOrHide(show));
    }

    private IEnumerator ShowOrHide(bool show)
    {
        if (!show)
            yield return Wait.Seconds(HideDelay);
        ShowScrollBar(show);
    }

    /// <summary>A hidden bar is taken off the list too, so that it does not follow it.</summary>
    private void ShowScrollBar(bool show)
    {
        if (!scrollBar.Exists() || !scrollRect.Exists())
            return;

        if (scrollRect.Vertical)
            scrollRect.VerticalScrollbar = show ? scrollBar : null;
        else
            scrollRect.HorizontalScrollbar = show ? scrollBar : null;
        scrollBar.Object.SetActive(show);
    }
}
