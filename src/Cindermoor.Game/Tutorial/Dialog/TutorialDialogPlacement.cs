namespace Vexhollow.TutorialSystem;

/// <summary>How much it matters that the trainer's bubble leaves a thing in sight; the first matters most.</summary>
public enum InSight
{
    /// <summary>The control that the lesson points at, which the player must see to tap.</summary>
    Pointed,

    /// <summary>What the trainer's words are about.</summary>
    Subject,

    /// <summary>The title of the screen or popup in view.</summary>
    Title,
}

/// <summary>A part of the screen that the trainer's bubble keeps clear of, in the screen's units with y down.</summary>
public readonly record struct KeptInSight(Rect Rect, InSight Weight);

/// <summary>
/// Where the trainer's bubble stands on the screen: across the middle at the edge that the lesson asks for, unless it
/// would cover something that must stay in sight; then at the other edge; then just below or above one of those things;
/// then, narrower, in the left or the right half of the screen at one of those heights. Where no place leaves everything
/// in sight, titles may be covered first, then what the words are about, but never the control that the lesson points at
/// while anywhere else is free.
/// </summary>
public static class TutorialDialogPlacement
{
    /// <param name="screen">The screen, in its units with y down.</param>
    /// <param name="width">The width of the bubble across the middle.</param>
    /// <param name="heightAt">The height of the bubble at a width, as its words wrap.</param>
    /// <param name="now">Where the bubble stands now: it stays there while that still leaves as much in sight.</param>
    /// <returns>The bubble's rectangle; the edge asked for when nowhere keeps even the pointed control in sight.</returns>
    public static Rect Place(Rect screen, float width, Func<float, float> heightAt, bool atTop, float gap,
        IReadOnlyList<KeptInSight> keepClear, Rect? now = null)
    {
        var heights = new Dictionary<float, float>();
        for (var weight = InSight.Title; weight >= InSight.Pointed; weight--)
        {
            var kept = keepClear.Where(thing => thing.Weight <= weight).Select(thing => thing.Rect).ToList();
            if (now is { } standing && Fits(standing, kept))
                return standing;
            foreach (var place in Places(kept))
            {
                if (Fits(place, kept))
                    return place;
            }
        }

        return Across(width, Height(width), Edge(Height(width), atTop));

        IEnumerable<Rect> Places(List<Rect> kept)
        {
            var wide = Height(width);
            foreach (var y in Heights(wide, kept))
                yield return Across(width, wide, y);

            // Half the screen, with a gap at each edge and between the halves.
            var half = (screen.Width - (3 * gap)) / 2;
            if (half >= width)
                yield break;
            var narrow = Height(half);
            foreach (var y in Heights(narrow, kept))
            {
                yield return new Rect(screen.X + gap, y, half, narrow);
                yield return new Rect(screen.XMax - gap - half, y, half, narrow);
            }
        }

        IEnumerable<float> Heights(float height, List<Rect> kept)
        {
            yield return Edge(height, atTop);
            yield return Edge(height, !atTop);
            foreach (var thing in kept)
            {
                yield return thing.YMax + gap;
                yield return thing.Y - height - gap;
            }
        }

        float Height(float across) => heights.TryGetValue(across, out var known) ? known : heights[across] = heightAt(across);

        float Edge(float height, bool top) => top ? screen.Y + gap : screen.YMax - height - gap;

        Rect Across(float across, float height, float y) => new(screen.X + ((screen.Width - across) / 2), y, across, height);

        bool Fits(Rect place, List<Rect> kept) =>
            place.X >= screen.X && place.XMax <= screen.XMax && place.Y >= screen.Y && place.YMax <= screen.YMax
            && !kept.Exists(place.Overlaps);
    }
}
