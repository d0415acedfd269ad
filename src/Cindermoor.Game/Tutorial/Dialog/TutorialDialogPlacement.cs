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
/// then to the left or the right; then, narrower, in the left or the right half of the screen at one of those heights;
/// then in the room beside one of those things, from it to the edge of the screen, as narrow as that room is, but never
/// narrower than <see cref="Narrowest"/>. Where every place covers something, it takes the one that covers least, weighing the pointed control far above what
/// the words are about, and that far above a title.
/// </summary>
public static class TutorialDialogPlacement
{
    /// <summary>The narrowest bubble that still holds its words and its trainer, the one above the other.</summary>
    public const float Narrowest = 180;

    private static readonly float[] Weights = [1000, 10, 1];

    /// <param name="screen">The screen, in its units with y down.</param>
    /// <param name="width">The width of the bubble across the middle.</param>
    /// <param name="heightAt">The height of the bubble at a width, as its words wrap.</param>
    /// <param name="now">Where the bubble stands now: it stays there while no other place covers less and it fits.</param>
    public static Rect Place(Rect screen, float width, Func<float, float> heightAt, bool atTop, float gap,
        IReadOnlyList<KeptInSight> keepClear, Rect? now = null)
    {
        var heights = new Dictionary<float, float>();
        var (best, least) = (Across(width, Height(width), Edge(Height(width), atTop)), float.PositiveInfinity);
        foreach (var place in Places())
        {
            var covered = Covered(place);
            if (covered < least)
                (best, least) = (place, covered);
            if (least == 0)
                break;
        }

        // The words may have changed, or room been taken from them, since the bubble stood there: it stays at the height
        // that they take now, and only while that still fits on the screen.
        var standing = now is { } at ? new Rect(at.X, at.Y, at.Width, Height(at.Width)) : (Rect?)null;
        return standing is { } kept && OnScreen(kept) && Covered(kept) <= least ? kept : best;

        IEnumerable<Rect> Places()
        {
            var wide = Height(width);
            foreach (var y in Heights(wide))
            {
                yield return Across(width, wide, y);
                yield return new Rect(screen.X + gap, y, width, wide);
                yield return new Rect(screen.XMax - gap - width, y, width, wide);
            }

            // Half the screen, with a gap at each edge and between the halves.
            var half = (screen.Width - (3 * gap)) / 2;
            if (half >= width)
                yield break;
            var narrow = Height(half);
            foreach (var y in Heights(narrow))
            {
                yield return new Rect(screen.X + gap, y, half, narrow);
                yield return new Rect(screen.XMax - gap - half, y, half, narrow);
            }

            // Beside a popup that fills the middle there is room only at the sides of the screen, and beside a picture
            // in a popup only between it and the popup's edges: the bubble takes all of that room, taller for it.
            foreach (var thing in keepClear)
            {
                foreach (var (x, room) in new[]
                         {
                             (screen.X + gap, thing.Rect.X - gap - (screen.X + gap)),
                             (thing.Rect.XMax + gap, screen.XMax - gap - (thing.Rect.XMax + gap)),
                         })
                {
                    if (room < Narrowest || room >= half)
                        continue;
                    var tall = Height(room);
                    foreach (var y in Heights(tall))
                        yield return new Rect(x, y, room, tall);
                }
            }
        }

        IEnumerable<float> Heights(float height)
        {
            yield return Edge(height, atTop);
            yield return Edge(height, !atTop);
            foreach (var thing in keepClear)
            {
                yield return thing.Rect.YMax + gap;
                yield return thing.Rect.Y - height - gap;
            }
        }

        float Height(float across) => heights.TryGetValue(across, out var known) ? known : heights[across] = heightAt(across);

        float Edge(float height, bool top) => top ? screen.Y + gap : screen.YMax - height - gap;

        Rect Across(float across, float height, float y) => new(screen.X + ((screen.Width - across) / 2), y, across, height);

        // Within a unit, as a control stretched over the canvas comes out of the screen's pixels.
        bool FillsScreen(Rect thing) => thing.X <= screen.X + 1 && thing.XMax >= screen.XMax - 1 && thing.Y <= screen.Y + 1
            && thing.YMax >= screen.YMax - 1;

        bool OnScreen(Rect place) =>
            place.X >= screen.X && place.XMax <= screen.XMax && place.Y >= screen.Y && place.YMax <= screen.YMax;

        // Off the screen counts as covering everything. A thing that fills the screen, such as a tap anywhere to go on, is
        // covered by every place alike and would only favour the smallest bubble: it counts for nothing.
        float Covered(Rect place) => !OnScreen(place) ? float.PositiveInfinity : keepClear.Where(thing => !FillsScreen(thing.Rect)).Sum(thing =>
            Weights[(int)thing.Weight] * Math.Max(0, Math.Min(place.XMax, thing.Rect.XMax) - Math.Max(place.X, thing.Rect.X))
            * Math.Max(0, Math.Min(place.YMax, thing.Rect.YMax) - Math.Max(place.Y, thing.Rect.Y)));
    }
}
