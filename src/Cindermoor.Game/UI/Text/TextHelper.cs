using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>Fits one line of rich text into its box by an ellipsis where the box cuts it, keeping closing tags whole.</summary>
public static class TextHelper
{
    public const string Ellipsis = "... ";

    // A literal '<' as an escape writes it, and the one character that stands for it while a line is measured and cut.
    private static readonly string EscapedAngle = RichText.Escape("<");
    private const char Angle = '\uE000';

    private static readonly string[] richTextTags = ["</color>", "</b>", "</i>", "</size>", "</material>", "</a>"];

    private static readonly Regex[] RichTextMatchers =
        [.. richTextTags.Select(tag => new Regex(Regex.Escape(tag), RegexOptions.CultureInvariant))];

    /// <summary>
    /// Shows as much of a rich text as fits its box, with "... " where the box cuts it. The tags of the rest of the text
    /// stay after the ellipsis, so that they still close. A box that lets text overflow keeps what it shows. Returns at
    /// once; the cut is made once the box has laid the text out.
    /// </summary>
    public static void TruncateWithEllipsis(Label fontData, string text)
    {
        if (text == "" || fontData.Overflow == TextOverflow.Overflow)
            return;

        Truncate(fontData, text).Forget();
    }

    private static async Task Truncate(Label fontData, string text)
    {
        if (fontData is TextWithEvents hypertext)
            hypertext.text = text;
        else
            fontData.Text = text;
        var put = fontData.Text;
        LayoutSystem.Flush();
        await DelayAsync(0.04f);

        // A box given another text meanwhile belongs to that later call, which would otherwise show this older line.
        if (fontData.IsDestroyed || fontData.Text != put)
            return;

        if (fontData is TextWithEvents links)
            text = links.TextToRender;

        // The cut works on the text as it reads, each escaped '<' one character, and the result is escaped again, so
        // that a name or message shows literally and no cut falls inside an escape.
        var literal = !text.Contains(Angle, StringComparison.Ordinal);
        var reading = literal ? text.Replace(EscapedAngle, Angle.ToString(), StringComparison.Ordinal) : text;
        var count = RawIndexOf(reading, fontData.ShownCharacterCount);
        if (count <= 0 || count >= reading.Length)
            return;

        var cut = GetMatch(reading, count)?.Index ?? count - 1;
        if (cut < 3)
            return;

        // The rest's letters would show after the ellipsis, narrower than the three letters it stands for, so only its tags stay.
        var shortened = string.Concat(reading.AsSpan(0, cut - 3), Ellipsis, TagsFrom(reading, cut));
        fontData.Text = literal ? shortened.Replace(Angle.ToString(), EscapedAngle, StringComparison.Ordinal) : shortened;
    }

    /// <summary>
    /// The first closing tag that ends within the last four of the characters shown and not past them, so that an
    /// ellipsis put before it leaves the tag whole; tags are tried in a fixed order, each from left to right.
    /// </summary>
    public static Match? GetMatch(string text, int characterCount)
    {
        foreach (var matcher in RichTextMatchers)
        {
            foreach (Match match in matcher.Matches(text))
            {
                var end = match.Index + match.Length;
                if (end > characterCount - 1)
                    continue;
                if (end >= characterCount - 4)
                    return match;
            }
        }

        return null;
    }

    public static async Task DelayAsync(float second) => await Wait.RealSeconds(second);

    /// <summary>Where in the marked-up text the given number of shown characters ends; tags and escapes count for nothing.</summary>
    internal static int RawIndexOf(string text, int shown)
    {
        var index = 0;
        for (var seen = 0; index < text.Length && seen < shown; seen++)
        {
            index = SkipMarkup(text, index);
            if (index >= text.Length)
                break;
            index += char.IsHighSurrogate(text[index]) && index + 1 < text.Length ? 2 : 1;
        }

        return SkipMarkup(text, index) == text.Length ? text.Length : index;
    }

    /// <summary>The tags of the text from the given index on, in order, without the letters between them.</summary>
    private static string TagsFrom(string text, int index)
    {
        var tags = new System.Text.StringBuilder();
        while (index < text.Length)
        {
            var end = SkipMarkup(text, index);
            if (end > index)
                tags.Append(text, index, end - index);
            index = end == index ? index + 1 : end;
        }

        return tags.ToString();
    }

    private static int SkipMarkup(string text, int index)
    {
        while (index < text.Length && text[index] == '<' && text.IndexOf('>', index) is > 0 and var close &&
               RichText.Strip(text[index..(close + 1)]).Length == 0)
            index = close + 1;
        return index;
    }
}
