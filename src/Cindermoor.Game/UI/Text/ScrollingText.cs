/*
 * Scrolls a line of text endlessly when it is wider than its window, using two labels that move as
 * one. Reload first resets through Refresh, then starts a looping tween that drives Shift. A new
 * text or width takes effect only at the next Reload.
 */
namespace Vexhollow.Devevez;

/// <summary>Runs a line that is wider than its window past it, with a copy following on.</summary>
public sealed class ScrollingText : Component
{
    internal Label text = null!;
    internal Label cloneText = null!;
    internal float viewSize;

    /// <summary>Units for each fixed step.</summary>
    internal float speed = 2;
    internal float space = 64;

    private Tween? scrollSequence;

    public void Reload()
    {
        Refresh();
        // A line that fits stays as Refresh left it: still, at the left edge, with the copy
        // hidden.
        if (text.PreferredWidth <= viewSize)
        {
            return;
        }

        var actualSize = text.PreferredWidth + space;
        cloneText.Text = text.Text;
        cloneText.Object.SetActive(true);
        Shift(0, actualSize);
        // Text 200 wide with a space of 64 travels 264 units, at speed 2 in 132 fixed steps. At
        // the end the copy stands where the text began, so the restart does not show.
        scrollSequence = Tween.Value(0, actualSize, actualSize * Time.FixedDeltaTime / speed, passed => Shift(passed, actualSize))
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
    }

    public void Refresh()
    {
        scrollSequence?.Kill();
        cloneText.Object.SetActive(false);
        Shift(0, 0);
    }

    internal static Node Create(float width) => Node.Of<ScrollingText>(view =>
    {
        view.viewSize = width;
        return Kit.Rect("Marquee", Line("Text").Into(out view.text), Line("Copy").Inactive().Into(out view.cloneText))
            .Size(width, 32).Clipped();
    });

    private static Node Line(string name) => Kit.Body().Named(name).Wrap(false).At(Anchor.Left);

    private void Shift(float passed, float copyAt)
    {
        text.RectTransform.AnchoredPosition = new Vector2(-passed, 0);
        cloneText.RectTransform.AnchoredPosition = new Vector2(copyAt - passed, 0);
    }
}
