namespace Cindermoor.Engine.UI;

/// <summary>Breaks styled characters into lines. Distances run right and down from the top left of the text.</summary>
internal sealed class TextLayout
{
    private const float Tolerance = 0.01f;
    private const float BalanceStep = 8;

    private IReadOnlyList<StyledCharacter> characters = [];
    private Font font = Font.Medium;
    private float lineSpacing;
    private float letterSpacing;

    public readonly record struct Line(int Start, int End, float Width, float Top, float Size, bool HasEllipsis = false)
    {
        public float Baseline => Top + Size * Font.Ascent;

        public float Bottom => Top + Size * Font.LineHeight;
    }

    public List<Line> Lines { get; } = [];

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public void Use(IReadOnlyList<StyledCharacter> text, Font typeface, float lineFactor, float letterGap) =>
        (characters, font, lineSpacing, letterSpacing) = (text, typeface, lineFactor, letterGap);

    public float Advance(in StyledCharacter character) => character.Advance(font) * FontSize + letterSpacing;

    public bool Fits(Vector2 box) => Size.X <= box.X + Tolerance && (Size.Y <= box.Y + Tolerance || FitsTightly(box.Y));

    public void Arrange(float fontSize, float wrapWidth)
    {
        FontSize = fontSize;
        SplitsWord = false;
        Lines.Clear();
        var top = 0f;
        for (var start = 0; start < characters.Count;)
        {
            var next = FindBreak(start, wrapWidth);
            var line = MakeLine(start, next, top);
            Lines.Add(line);
            top += line.Size * Font.LineHeight * lineSpacing;
            start = next;
        }

        Measure();
    }

    /// <summary>Evens out wrapped lines, so that no word is left alone on the last one. Their number stays.</summary>
    public void Balance()
    {
        var count = Lines.Count;
        if (count < 2 || SplitsWord)
            return;

        var (tooNarrow, enough) = (Size.X / 2, Size.X);
        while (enough - tooNarrow > BalanceStep)
        {
            var width = (tooNarrow + enough) / 2;
            Arrange(FontSize, width);
            (tooNarrow, enough) = Lines.Count > count || SplitsWord ? (width, enough) : (tooNarrow, width);
        }

        Arrange(FontSize, enough);
    }

    /// <summary>Drops what lies outside the box; the first line always stays.</summary>
    public void Cut(Vector2 box, bool ellipsis)
    {
        var kept = Lines.Count;
        while (kept > 1 && Lines[kept - 1].Bottom > box.Y + Tolerance)
            kept--;
        var dropped = kept < Lines.Count;
        Lines.RemoveRange(kept, Lines.Count - kept);
        for (var i = 0; i < kept; i++)
        {
            if (Lines[i].Width > box.X + Tolerance || (dropped && ellipsis && i == kept - 1))
                Lines[i] = Shorten(Lines[i], box.X, ellipsis);
        }

        Measure();
    }

    public StyledCharacter EllipsisOf(in Line line) =>
        characters[Math.Max(line.End - 1, line.Start)] with { CodePoint = '…', Sprite = null };

    // A single line needs room for its letters only, not for the gap around them.
    private bool FitsTightly(float height) => Lines.Count == 1 && Lines[0].Size <= height + Tolerance;

    private int FindBreak(int start, float wrapWidth)
    {
        var width = 0f;
        var afterGap = -1;
        for (var i = start; i < characters.Count; i++)
        {
            var character = characters[i];
            if (character.IsLineBreak)
                return i + 1;

            width += Advance(character);
            if (!character.IsSpace && width > wrapWidth + Tolerance && i > start)
            {
                SplitsWord |= afterGap < 0;
                return afterGap < 0 ? i : afterGap;
            }

            if (character.IsSpace || (character.CodePoint == '-' && i > start && JoinsWords(characters[i - 1])))
                afterGap = i + 1;
        }

        return characters.Count;
    }

    // A hyphen after a word may end a line; after a gap it is a minus, and after a number it binds the number to its
    // word, as in "3-star", which reads badly split.
    private static bool JoinsWords(in StyledCharacter before) => !before.IsSpace && before.CodePoint is not (>= '0' and <= '9');

    private Line MakeLine(int start, int end, float top)
    {
        var scale = characters[start].Scale;
        while (end > start && (characters[end - 1].IsSpace || characters[end - 1].IsLineBreak))
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Advance(characters[i]);
            scale = Math.Max(scale, characters[i].Scale);
        }

        return new Line(start, end, width, top, scale * FontSize);
    }

    private Line Shorten(Line line, float maxWidth, bool ellipsis)
    {
        var mark = ellipsis ? Advance(EllipsisOf(line)) : 0;
        var (end, width) = (line.End, line.Width);
        while (end > line.Start && (width + mark > maxWidth + Tolerance || characters[end - 1].IsSpace))
            width -= Advance(characters[--end]);
        return line with { End = end, Width = width + mark, HasEllipsis = ellipsis };
    }

    private void Measure()
    {
        var width = 0f;
        foreach (var line in Lines)
            width = Math.Max(width, line.Width);
        Size = new Vector2(width, Lines.Count > 0 ? Lines[^1].Bottom : 0);
    }
}
