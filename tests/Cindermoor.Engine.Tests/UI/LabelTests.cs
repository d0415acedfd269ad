/*
 * Checks rich text from its markup to its place on the screen. Some tests call RichText directly
 * to strip, parse or escape markup, some pass the parsed characters through a TextLayout, and the
 * rest show a Label and read its size, lines or links. A TextLayout needs Use before Arrange, and
 * Cut works on lines already arranged. Parse fills a list that the caller owns and may use again.
 */
namespace Cindermoor.Engine.Tests;

public sealed class LabelTests : UITest
{
    /// <summary>
    /// A known tag with a bad value, such as &lt;color=nope&gt;, stays as text just like an unknown
    /// one. A closing tag with nothing open vanishes, and so does a sprite. Within noparse tags are
    /// plain text, and one that is never closed runs to the end.
    /// </summary>
    [Theory]
    [InlineData("<b><size=+5>Hi</size></b><br><color='#5be726'>you</color>", "Hi\nyou")]
    [InlineData("1 < 2 <unknown> <color=nope> <> <size=>", "1 < 2 <unknown> <color=nope> <> <size=>")]
    [InlineData("</color>3<sprite=\"Sheet\" name=\"star\">", "3")]
    [InlineData("<noparse><b></noparse><i>x<noparse><i>", "<b>x<i>")]
    public void TagsAreReadAndAnythingElseStays(string markup, string shown) => Assert.Equal(shown, RichText.Strip(markup));

    /// <summary>
    /// Short hex doubles its digits, so #f008 reads as FF000088, and six digits get full alpha. Red
    /// is a shade of the engine's own, not FF0000. Five digits or letters beyond f make no tag, and
    /// nothing is painted.
    /// </summary>
    [Theory]
    [InlineData("<color=#f008>a", "FF000088")]
    [InlineData("<color=\"#5be726\">a", "5BE726FF")]
    [InlineData("<color=Red>a", "FF6A55FF")]
    [InlineData("<color=#12345>a", null)]
    [InlineData("<color=#gggggg>a", null)]
    public void AColourTagPaintsWhatFollows(string markup, string? colour)
    {
        List<StyledCharacter> characters = [];
        RichText.Parse(markup, true, FontStyle.Normal, 1, characters);
        // The last character is the "a" in every case, even where a refused tag leaves its own
        // letters in the list before it.
        Assert.Equal(colour, characters[^1].Color?.ToHexWithAlpha());
    }

    [Fact]
    public void ALabelGoingBackToATextItHadShownAllocatesNothing()
    {
        var label = new Label { Text = "<b>Welcome</b> home", FontSize = 24 };
        Show(Box("Text", 300, 40).With(label));
        string[] headlines = ["Pick the element that wins", "<b>Welcome</b> home"];
        // The first pass shows both texts once, so that the measured pass below goes back to texts
        // already seen.
        foreach (var headline in headlines)
        {
            label.Text = headline;
            Host.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var headline in headlines)
        {
            label.Text = headline;
            Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WhatATextLeavesOpenDoesNotReachTheNextOne()
    {
        List<StyledCharacter> characters = [];
        RichText.Parse("<b><color=red><size=200%><link=x>a", true, FontStyle.Normal, 10, characters);
        // The same list is passed again with the first text's tags still open. Parse must replace
        // what the list holds and start from the style it is given, which leaves a single plain
        // italic "b".
        RichText.Parse("b", true, FontStyle.Italic, 10, characters);

        Assert.Equal(new StyledCharacter('b', FontStyle.Italic, 1, null, null), Assert.Single(characters));
    }

    /// <summary>
    /// The first text tries to close the escape early. In the second, taking out the inner tag
    /// would join the rest into a working &lt;b&gt;.
    /// </summary>
    [Theory]
    [InlineData("</noparse><size=900>big")]
    [InlineData("<<noparse>b>")]
    public void EscapedTextCannotBreakOut(string typed) => Assert.Equal(typed, RichText.Strip(RichText.Escape(typed)));

    [Fact]
    public void TextShrinksToFitAndIsCutAtItsSmallestSize()
    {
        var label = new Label { Text = "A fairly long title", FontSize = 40, AutoSize = true, Overflow = TextOverflow.Ellipsis };
        Show(Box("Text", 200, 30).With(label));
        // At 40 the title does not fit the 200 x 30 box, so a size in between must be found.
        Assert.InRange(label.ShownFontSize, 20, 28);

        label.Text = string.Join(' ', Enumerable.Repeat("word", 50));
        // Fifty words do not fit at any allowed size: shrinking stops at 16, and one line is left.
        Assert.Equal((16, 1), (label.ShownFontSize, label.LineCount));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void OverflowingTextIsCutToItsBoxAndEndsInAnEllipsis(bool wrap, int lines)
    {
        List<StyledCharacter> characters = [];
        RichText.Parse(string.Join(' ', Enumerable.Repeat("word", 30)), true, FontStyle.Normal, 20, characters);
        var layout = new TextLayout();
        layout.Use(characters, Font.Medium, 1, 0);
        layout.Arrange(20, wrap ? 200 : float.PositiveInfinity);

        // Without wrapping there is one long line to shorten. With wrapping, the height of 50
        // leaves room for two lines at size 20 and the rest are dropped.
        layout.Cut(new Vector2(200, 50), ellipsis: true);

        Assert.Equal(lines, layout.Lines.Count);
        Assert.Equal([.. Enumerable.Repeat(false, lines - 1), true], layout.Lines.Select(line => line.HasEllipsis));
        // The lower bound catches a cut that throws away far more than the ellipsis needs.
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 120, 200));
    }

    // A word joined to a number by a hyphen stays whole; a hyphen between two words is still a place to break.
    [Theory]
    [InlineData("Trade these shards of a 3-star hero", "a 3-st", "Trade these shards of a|3-star hero")]
    [InlineData("Trade these shards of a well-worn hero", "a well-wo", "Trade these shards of a well-|worn hero")]
    public void AHyphenAfterANumberIsNoPlaceToBreakALine(string text, string widthOf, string lines)
    {
        // The width is measured to just past the hyphen, at "a 3-st", so "a 3-" would fit on the
        // first line but the whole word would not. Where the line ends then shows whether the
        // hyphen counts as a break.
        var wrapWidth = Arranged("Trade these shards of " + widthOf, float.PositiveInfinity).Lines[0].Width;

        var layout = Arranged(text, wrapWidth);

        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => Shown(text, line))));
    }

    [Fact]
    public void KeysFollowTheLanguageUnlessTheTextIsLiteral()
    {
        Show(Box("Text").With(new Label { Text = "!!HELLO" }).Configure<RectTransform>(rect => rect.HugsContent = true)
            .Into(out Label label));
        var before = label.RectTransform.Size.X;
        // The label is already on show when the language changes, so the next step has to look the
        // key up again and widen the hugging box.
        Label.Localizer = _ => "Good morning to you";
        Host.Step();
        Assert.True(label.RectTransform.Size.X > 2 * before);

        label.IsRichText = false;
        // As literal text the key is shown as it was written, although the localizer is still set.
        Assert.Equal("!!HELLO", label.ShownText);
    }

    [Fact]
    public void ALinkIsFoundUnderItsOwnLettersOnly()
    {
        var label = new Label { Text = "plain\n<link=\"terms\">Terms</link>" };
        Show(Box("Text", 300, 100).With(label));

        // The box spans 490 to 790 by 310 to 410. Height 345 meets the lower line and 375 the
        // upper one, while x = 740 is on the link's line but beyond its letters.
        Assert.Equal("terms", label.LinkAt(new Vector2(640, 345)));
        Assert.Null(label.LinkAt(new Vector2(640, 375)));
        Assert.Null(label.LinkAt(new Vector2(740, 345)));
    }

    // Two lines at the top left of a tall, wide box: each as wide as its letters, the one under the other, where the
    // box's rectangle would say that the whole of it is text.
    [Theory]
    [InlineData(Anchor.TopLeft, 0f)]
    [InlineData(Anchor.Center, 0.5f)]
    public void EachLineStandsWhereItsLettersAre(Anchor alignment, float along)
    {
        var label = new Label { Text = "A long first line\nshort", FontSize = 20, Alignment = alignment };
        Show(Box("Text", 400, 200).With(label));
        var box = label.RectTransform.Rect;

        var lines = label.LineRects.ToList();

        Assert.Equal(2, lines.Count);
        var (first, second) = (lines[0], lines[1]);
        Assert.True(first.Width > second.Width && first.Width < box.Width / 2, $"{first} and {second} in {box}");
        // The free width is shared by the alignment: none of it lies left of the line at 0, half
        // of it at 0.5.
        Assert.All(lines, line => Assert.Equal(box.X + ((box.Width - line.Width) * along), line.X, 0.01f));
        Assert.Equal(first.Y, second.YMax, 0.01f);
        var height = first.YMax - second.Y;
        // The two lines move down as one block, by the same share of the free height.
        Assert.Equal(box.YMax - ((box.Height - height) * along), first.YMax, 0.01f);
    }

    private static TextLayout Arranged(string text, float wrapWidth)
    {
        List<StyledCharacter> characters = [];
        RichText.Parse(text, true, FontStyle.Normal, 20, characters);
        var layout = new TextLayout();
        layout.Use(characters, Font.Medium, 1, 0);
        layout.Arrange(20, wrapWidth);
        return layout;
    }

    /// <summary>
    /// Positions in the line are used as positions in the text, which holds just for text without
    /// tags, where each character is shown.
    /// </summary>
    private static string Shown(string text, TextLayout.Line line) => text[line.Start..line.End];
}
