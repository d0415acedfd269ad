namespace Cindermoor.Engine.UI;

/// <summary>What becomes of text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    Overflow,
    Ellipsis,
    Truncate,
}

/// <summary>
/// Shows rich text. A text that starts with "!!" is a key, and is shown as <see cref="Localizer"/> translates it.
/// </summary>
public partial class Label : Graphic, ILayoutElement
{
    public const string KeyPrefix = "!!";

    private static int language;

    private readonly List<StyledCharacter> characters = [];
    private readonly TextLayout layout = new();
    private int parsedLanguage = -1;
    private bool isArranged;
    private float? naturalWidth;
    private (float Width, float Height)? wrapped;

    static Label() => FrameLoop.OnReset(() => Localizer = null);

    public Label() => RaycastTarget = false;

    /// <summary>Translates keys.</summary>
    public static Func<string, string>? Localizer
    {
        get;
        set
        {
            field = value;
            RefreshTranslations();
        }
    }

    /// <summary>The translation of a key, or the key itself while nothing translates.</summary>
    public static string Translate(string key) => Localizer?.Invoke(key) ?? key;

    /// <summary>Finds the sprites that texts name in sprite tags.</summary>
    public static Func<string, Sprite?>? InlineSprites { get; set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => SetText(ref field, value ?? ""); } = "";

    /// <summary>The text after translation, still with its tags.</summary>
    public string ShownText =>
        IsRichText && Text.StartsWith(KeyPrefix, StringComparison.Ordinal) ? Localizer?.Invoke(Text) ?? Text : Text;

    /// <summary>When off, neither tags nor keys are read; for what players type.</summary>
    public bool IsRichText { get; set => SetText(ref field, value); } = true;

    public Font Font { get; set => SetText(ref field, value); } = Font.Medium;

    /// <summary>The size of the letters; with <see cref="AutoSize"/>, the largest that they take.</summary>
    public float FontSize { get; set => SetText(ref field, value); } = 24;

    public FontStyle FontStyle { get; set => SetText(ref field, value); }

    /// <summary>Shrinks the letters, down to <see cref="MinFontSize"/>, until the text fits.</summary>
    public bool AutoSize { get; set => SetText(ref field, value); }

    public float MinFontSize { get; set => SetText(ref field, value); } = 16;

    public Anchor Alignment { get; set => SetText(ref field, value); } = Anchor.Center;

    public bool Wrap { get; set => SetText(ref field, value); } = true;

    /// <summary>Longer wrapping text asks layouts for only this width, and for any room that is to spare.</summary>
    public float ComfortableWidth { get; set => SetText(ref field, value); } = float.PositiveInfinity;

    public TextOverflow Overflow { get; set => SetText(ref field, value); }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set => SetText(ref field, value); } = 1;

    public float LetterSpacing { get; set => SetText(ref field, value); }

    /// <summary>The thickness of the outline as a share of the font size.</summary>
    public float OutlineWidth { get; set => SetText(ref field, value); }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Shows only the first characters without moving any, as a typewriter effect needs.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>How many characters the text has, not counting tags.</summary>
    public int CharacterCount => Parsed().Count;

    public int LineCount => Arranged().Lines.Count;

    /// <summary>How many characters of the text, tags left out, the rectangle shows after any cut.</summary>
    public int ShownCharacterCount => Arranged().Lines.Sum(line => line.End - line.Start);

    /// <summary>The size that the letters have after automatic sizing.</summary>
    public float ShownFontSize => Arranged().FontSize;

    public float PreferredWidth
    {
        get
        {
            Parsed();
            return naturalWidth ??= MeasureAt(float.PositiveInfinity).X;
        }
    }

    /// <summary>The height that the text needs at the rectangle's present width.</summary>
    public float PreferredHeight => HeightAt(RectTransform.Size.X);

    /// <summary>Makes every label translate its key again, after a change of language.</summary>
    public static void RefreshTranslations()
    {
        language++;
        foreach (var canvas in Canvas.All)
            LayoutSystem.MarkDirty(canvas.RectTransform);
    }

    public float HeightAt(float width)
    {
        Parsed();
        if (wrapped?.Width != width)
            wrapped = (width, MeasureAt(WrapWidth(width)).Y);
        return wrapped.Value.Height;
    }

    public LayoutSize Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
            return Wrap && PreferredWidth > ComfortableWidth ? new(0, ComfortableWidth, 1) : new(0, PreferredWidth, 0);

        var canShrink = AutoSize || Overflow != TextOverflow.Overflow;
        return new LayoutSize(canShrink ? Math.Min(PreferredHeight, MinFontSize) : PreferredHeight, PreferredHeight, 0);
    }

    /// <summary>The id of the link under a screen point, if any. The label must be a raycast target to hear of clicks.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = RectTransform.ScreenToLocal(screenPoint);
        foreach (var line in Arranged().Lines)
        {
            var pen = PenStart(line);
            if (point.Y > pen.Y + line.Baseline - line.Top || point.Y < pen.Y + line.Baseline - line.Bottom || point.X < pen.X)
                continue;
            for (var i = line.Start; i < line.End; i++)
            {
                pen.X += layout.Advance(characters[i]);
                if (point.X < pen.X)
                    return characters[i].Link;
            }
        }

        return null;
    }

    /// <summary>
    /// Where each line of the text stands, in the rectangle's own space: as wide as its letters and as tall as the line,
    /// so that a short text in a wide box, or two lines at the top of a tall one, show how little of the box they take.
    /// </summary>
    public IEnumerable<Rect> LineRects
    {
        get
        {
            foreach (var line in Arranged().Lines)
            {
                var pen = PenStart(line);
                yield return new Rect(pen.X, pen.Y + line.Baseline - line.Bottom, line.Width, line.Bottom - line.Top);
            }
        }
    }

    /// <summary>
    /// Where each shown character stands, in the rectangle's own space: as wide as its advance and as tall as its line,
    /// with the index of the character (tags left out) and of its line.
    /// </summary>
    public IEnumerable<(int Index, int Line, Rect Box)> CharacterBoxes
    {
        get
        {
            var lines = Arranged().Lines;
            for (var number = 0; number < lines.Count; number++)
            {
                var line = lines[number];
                var pen = PenStart(line);
                for (var i = line.Start; i < line.End; i++)
                {
                    var advance = layout.Advance(characters[i]);
                    yield return (i, number, new Rect(pen.X, pen.Y + line.Baseline - line.Bottom, advance, line.Bottom - line.Top));
                    pen.X += advance;
                }
            }
        }
    }

    /// <summary>The middle of the gap before a character, in the rectangle's own space.</summary>
    internal Vector2 CaretPosition(int index)
    {
        var lines = Arranged().Lines;
        var line = lines.Count > 0 ? lines.FindLast(other => other.Start <= index) : new TextLayout.Line(0, 0, 0, 0, FontSize);
        var pen = PenStart(line);
        for (var i = line.Start; i < Math.Min(index, characters.Count); i++)
        {
            pen = characters[i].IsLineBreak
                ? PenStart(line with { Width = 0, Top = line.Bottom })
                : pen with { X = pen.X + layout.Advance(characters[i]) };
        }

        return pen with { Y = pen.Y + line.Size * (Font.Ascent - Font.LineHeight / 2) };
    }

    protected override void OnResized() => isArranged = false;

    /// <summary>Called each time the text is laid out anew, before it is drawn from that layout.</summary>
    protected virtual void OnArranged() { }

    private void SetText<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            parsedLanguage = -1;
        SetLayoutValue(ref field, value);
    }

    private List<StyledCharacter> Parsed()
    {
        if (parsedLanguage == language)
            return characters;

        RichText.Parse(ShownText, IsRichText, FontStyle, FontSize, characters);
        layout.Use(characters, Font, LineSpacing, LetterSpacing);
        (parsedLanguage, isArranged, naturalWidth, wrapped) = (language, false, null, null);
        return characters;
    }

    private float WrapWidth(float width) => Wrap && width > 0 ? width : float.PositiveInfinity;

    private Vector2 MeasureAt(float wrapWidth)
    {
        isArranged = false;
        layout.Arrange(FontSize, wrapWidth);
        return layout.Size;
    }

    private TextLayout Arranged()
    {
        Parsed();
        if (isArranged)
            return layout;

        // A rectangle without width or height sets no limit that way.
        var size = RectTransform.Size;
        var box = new Vector2(size.X > 0 ? size.X : float.PositiveInfinity, size.Y > 0 ? size.Y : float.PositiveInfinity);
        layout.Arrange(FontSize, WrapWidth(box.X));
        while (AutoSize && layout.FontSize > MinFontSize && (!layout.Fits(box) || layout.SplitsWord))
            layout.Arrange(Math.Max(MathF.Floor(layout.FontSize * 0.96f), MinFontSize), WrapWidth(box.X));
        if (Wrap && Alignment.Along(Axis.Horizontal) is > 0 and < 1 && layout.Fits(box))
            layout.Balance();
        if (Overflow != TextOverflow.Overflow)
            layout.Cut(box, Overflow == TextOverflow.Ellipsis);

        (isArranged, hasQuads) = (true, false);
        OnArranged();
        return layout;
    }

    /// <summary>The left end of a line's baseline.</summary>
    private Vector2 PenStart(in TextLayout.Line line)
    {
        var rect = RectTransform.Rect;
        var height = layout.Lines.Count > 0 ? layout.Size.Y : FontSize * Font.LineHeight;
        return new Vector2(
            rect.XMin + (rect.Width - line.Width) * Alignment.Along(Axis.Horizontal),
            rect.YMax - (rect.Height - height) * Alignment.Along(Axis.Vertical) - line.Baseline);
    }
}
