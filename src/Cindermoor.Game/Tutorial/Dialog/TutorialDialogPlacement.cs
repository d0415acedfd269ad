namespace Vexhollow.TutorialSystem;

/// <summary>How much it matters that the trainer's bubble leaves a thing in sight; the first matters most.</summary>
public enum InSight
{
    /// <summary>The control that the lesson points at, which the player must see to tap.</summary>
    Pointed,

    /// <summary>
    /// A line that what the words are about shows, such as a card's name or the level that opens it: the player reads it,
    /// where the rest of the thing, its picture or its frame, is only looked at.
    /// </summary>
    Line,

    /// <summary>What the trainer's words are about.</summary>
    Subject,

    /// <summary>The title of the screen or popup in view.</summary>
    Title,

    /// <summary>
    /// What the player plays on, as the battle's board: the control that the lesson points at on it is kept in sight as
    /// such, and the rest of it is only looked at while the words are read, and is the last place to keep clear but one.
    /// </summary>
    Ground,

    /// <summary>
    /// What is read beside what the words are about, as the party's bonuses under a preparation's cards, words and all: a
    /// place that leaves it in sight is taken where one covers nothing else, and it is the last place to keep clear.
    /// </summary>
    Aside,
}

/// <summary>A part of the screen that the trainer's bubble keeps clear of, in the screen's units with y down.</summary>
public readonly record struct KeptInSight(Rect Rect, InSight Weight);

/// <summary>Where the trainer's bubble stands, and whether it shows its words alone, without the trainer beside them.</summary>
public readonly record struct BubblePlace(Rect Rect, bool WordsAlone);

/// <summary>
/// Where the trainer's bubble stands on the screen: across the middle at the edge that the lesson asks for, unless it
/// would cover something that must stay in sight; then at the other edge; then just below or above one of those things;
/// then to the left or the right; then, narrower, in the left or the right half of the screen at one of those heights;
/// then in the room beside one of those things, from it to the edge of the screen, as narrow as that room is, but never
/// narrower than <see cref="Narrowest"/>; then in the room between two of them, such as a popup's corner beside its
/// title. Where none of those places is clear, the words alone, without the trainer, take the same places, as narrow as
/// <see cref="NarrowestAlone"/>, so that they fit the smaller rooms above or beside a panel. Where every place covers
/// something, it takes the one that covers least, weighing the pointed control far above the lines of what the words are
/// about, those far above the rest of it, that far above a title, that far above the ground that the player plays on, and
/// that far above what is read beside the words' subject, and of places that cover as much the first, with the trainer. The lines only weigh a place: they are many, and the places are found beside the things that hold them.
/// </summary>
public static class TutorialDialogPlacement
{
    /// <summary>The narrowest bubble that still holds its words and its trainer, the one above the other.</summary>
    public const float Narrowest = 180;

    /// <summary>The narrowest bubble of words alone, a few of them to a line.</summary>
    public const float NarrowestAlone = 240;

    // A room between two things is taken in whole steps of this, so that rooms of nearly one width wrap the words alike
    // and their heights are worked out once.
    private const float RoomStep = 8;

    private static readonly float[] Weights = [1000, 100, 10, 1, 0.1f, 0.001f];

    // How far what the words are about may come under words that have shown, as a figure breathes or a card settles on its
    // spot, before they give way: a few units along the bubble's width.
    private const float Hair = 4;

    /// <param name="screen">The screen, in its units with y down.</param>
    /// <param name="width">The width of the bubble across the middle.</param>
    /// <param name="heightAt">The height of the bubble at a width, as its words wrap.</param>
    /// <param name="now">Where the bubble stands now: it stays there while no other place covers less and it fits.</param>
    /// <param name="aloneAt">The height of the words alone at a width; none where there is no trainer to leave out.</param>
    /// <param name="coveredAsShown">
    /// How much the words covered where they stand as the player first saw them, if they have shown: they stay there while
    /// they cover no more than a hair beyond that, though another place would cover less.
    /// </param>
    public static BubblePlace Place(Rect screen, float width, Func<float, float> heightAt, bool atTop, float gap,
        IReadOnlyList<KeptInSight> keepClear, BubblePlace? now = null, Func<float, float>? aloneAt = null, float? coveredAsShown = null)
    {
        var withTrainer = new Form(heightAt, Narrowest, WordsAlone: false);
        var alone = aloneAt is null ? null : new Form(aloneAt, NarrowestAlone, WordsAlone: true);
        var shown = keepClear.Where(thing => !FillsScreen(screen, thing.Rect)).ToList();
        var things = keepClear.Where(thing => thing.Weight != InSight.Line).ToList();
        var (best, least) = (new BubblePlace(Across(width, withTrainer.Height(width), Edge(withTrainer.Height(width), atTop)), false),
            float.PositiveInfinity);
        foreach (var form in alone is null ? [withTrainer] : new[] { withTrainer, alone })
        {
            foreach (var place in Places(form))
            {
                var covered = Covered(place);
                if (covered < least)
                    (best, least) = (new BubblePlace(place, form.WordsAlone), covered);
                if (least == 0)
                    break;
            }

            if (least == 0)
                break;
        }

        // The words may have changed, or room been taken from them, since the bubble stood there: it stays at the height
        // that they take now, and only while that still fits on the screen.
        if (now is not { } at || (at.WordsAlone && alone is null))
            return best;
        var standing = at.Rect with { Height = (at.WordsAlone ? alone! : withTrainer).Height(at.Rect.Width) };
        var allowed = coveredAsShown is { } before ? before + (standing.Width * Hair * Weights[(int)InSight.Subject]) : 0;
        return OnScreen(standing) && Covered(standing) <= Math.Max(least, allowed) ? at with { Rect = standing } : best;

        IEnumerable<Rect> Places(Form form)
        {
            var wide = form.Height(width);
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
            var narrow = form.Height(half);
            foreach (var y in Heights(narrow))
            {
                yield return new Rect(screen.X + gap, y, half, narrow);
                yield return new Rect(screen.XMax - gap - half, y, half, narrow);
            }

            // Beside a popup that fills the middle there is room only at the sides of the screen, and beside a picture
            // in a popup only between it and the popup's edges: the bubble takes all of that room, taller for it.
            foreach (var thing in things)
            {
                foreach (var (x, room) in new[]
                         {
                             (screen.X + gap, thing.Rect.X - gap - (screen.X + gap)),
                             (thing.Rect.XMax + gap, screen.XMax - gap - (thing.Rect.XMax + gap)),
                         })
                {
                    if (room < form.Narrowest || room >= half)
                        continue;
                    var tall = form.Height(room);
                    foreach (var y in Heights(tall))
                        yield return new Rect(x, y, room, tall);
                }
            }

            // Between two things, or a thing and the edge of the screen: above a panel beside its title, or in the corner
            // of a popup that fills the screen, between its heading and its close.
            var between = things.Where(thing => !FillsScreen(screen, thing.Rect)).ToList();
            var lefts = between.Select(thing => thing.Rect.XMax + gap).Prepend(screen.X + gap).Where(x => x >= screen.X + gap).Distinct();
            var rights = between.Select(thing => thing.Rect.X - gap).Append(screen.XMax - gap).Where(x => x <= screen.XMax - gap)
                .Distinct().ToList();
            foreach (var left in lefts)
            {
                foreach (var right in rights)
                {
                    var room = MathF.Floor((right - left) / RoomStep) * RoomStep;
                    if (room < form.Narrowest || room > width)
                        continue;
                    var tall = form.Height(room);
                    foreach (var y in Heights(tall))
                        yield return new Rect(left, y, room, tall);
                }
            }
        }

        IEnumerable<float> Heights(float height)
        {
            yield return Edge(height, atTop);
            yield return Edge(height, !atTop);
            foreach (var thing in things)
            {
                yield return thing.Rect.YMax + gap;
                yield return thing.Rect.Y - height - gap;
            }
        }

        float Edge(float height, bool top) => top ? screen.Y + gap : screen.YMax - height - gap;

        Rect Across(float across, float height, float y) => new(screen.X + ((screen.Width - across) / 2), y, across, height);

        bool OnScreen(Rect place) =>
            place.X >= screen.X && place.XMax <= screen.XMax && place.Y >= screen.Y && place.YMax <= screen.YMax;

        float Covered(Rect place) => Covers(screen, shown, place);
    }

    /// <summary>
    /// How much a bubble at that place covers, each thing weighed by how much it matters that it stays in sight. A thing
    /// that fills the screen, such as a tap anywhere to go on, is covered by every place alike and would only favour the
    /// smallest bubble: it counts for nothing. Off the screen counts as covering everything.
    /// </summary>
    public static float Covers(Rect screen, IEnumerable<KeptInSight> keepClear, Rect place)
    {
        if (place.X < screen.X || place.XMax > screen.XMax || place.Y < screen.Y || place.YMax > screen.YMax)
            return float.PositiveInfinity;

        var covered = 0f;
        foreach (var thing in keepClear)
        {
            if (FillsScreen(screen, thing.Rect))
                continue;
            covered += Weights[(int)thing.Weight]
                * Math.Max(0, Math.Min(place.XMax, thing.Rect.XMax) - Math.Max(place.X, thing.Rect.X))
                * Math.Max(0, Math.Min(place.YMax, thing.Rect.YMax) - Math.Max(place.Y, thing.Rect.Y));
        }

        return covered;
    }

    // Within a unit, as a control stretched over the canvas comes out of the screen's pixels.
    private static bool FillsScreen(Rect screen, Rect thing) => thing.X <= screen.X + 1 && thing.XMax >= screen.XMax - 1
        && thing.Y <= screen.Y + 1 && thing.YMax >= screen.YMax - 1;

    /// <summary>One look of the bubble: its height at a width, worked out once for each width, and how narrow it may be.</summary>
    private sealed record Form(Func<float, float> HeightAt, float Narrowest, bool WordsAlone)
    {
        private readonly Dictionary<float, float> heights = [];

        public float Height(float across) => heights.TryGetValue(across, out var known) ? known : heights[across] = HeightAt(across);
    }
}
