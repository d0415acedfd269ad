namespace Vexhollow.TutorialSystem;

/// <summary>
/// Where the trainer's bubble stands on the screen: at the edge that the lesson asks for, unless it would cover something
/// that must stay in sight (the control that the lesson points at, the title of the screen in view); then at the other
/// edge; then just below or above one of those things.
/// </summary>
public static class TutorialDialogPlacement
{
    /// <summary>
    /// The top of the bubble, in the screen's units with y down; where it stands now while that is still clear, and the
    /// edge asked for when nowhere is.
    /// </summary>
    public static float Top(Rect screen, Vector2 bubble, bool atTop, float gap, IReadOnlyList<Rect> keepClear, float? now = null)
    {
        var (top, bottom) = (screen.Y + gap, screen.YMax - bubble.Y - gap);
        var asked = atTop ? top : bottom;
        if (now is { } standing && Fits(standing))
            return standing;
        if (Fits(asked))
            return asked;
        if (Fits(atTop ? bottom : top))
            return atTop ? bottom : top;
        foreach (var thing in keepClear)
        {
            if (Fits(thing.YMax + gap))
                return thing.YMax + gap;
            if (Fits(thing.Y - bubble.Y - gap))
                return thing.Y - bubble.Y - gap;
        }

        return asked;

        bool Fits(float y)
        {
            if (y < screen.Y || y + bubble.Y > screen.YMax)
                return false;
            var place = new Rect(screen.X + ((screen.Width - bubble.X) / 2), y, bubble.X, bubble.Y);
            foreach (var thing in keepClear)
            {
                if (place.Overlaps(thing))
                    return false;
            }

            return true;
        }
    }
}
