/*
 * Turns a marked-up string into a flat list of styled characters. Parse borrows the thread's
 * reader, resets it with Begin and lets Read cut the text at each '<'. Plain runs go to Append,
 * while Apply either changes the current state, adds output or refuses the tag, which then stays
 * as text. Styled stamps the state of that moment on each character. Colors and sizes nest on
 * stacks; the style flags and the link are single values.
 */
using System.Globalization;
using System.Text;

namespace Cindermoor.Engine.UI;

/// <summary>Reads label markup: b, i, u, s, color, size, link, sprite, br and noparse. Other tags stay as text.</summary>
public sealed class RichText
{
    private const string NoParseEnd = "</noparse>";
    /// <summary>
    /// Limits the search for '&gt;' so that a stray '&lt;' does not scan a long text to its end.
    /// The name and value between the brackets can take up to 255 characters.
    /// </summary>
    private const int LongestTag = 256;

    private static readonly Dictionary<string, uint> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xffffff, ["black"] = 0x000000, ["grey"] = 0xa9a5c4, ["gray"] = 0xa9a5c4, ["red"] = 0xff6a55,
        ["green"] = 0x7fe35a, ["blue"] = 0x5cb8ff, ["yellow"] = 0xffd84a, ["orange"] = 0xffa040, ["purple"] = 0xc08cff,
        ["cyan"] = 0x6be8f0, ["magenta"] = 0xff70e0,
    };

    // A label reads its text again whenever it changes, so each thread keeps one reader for all of them.
    private static readonly List<StyledCharacter> Nothing = [];

    [ThreadStatic]
    private static RichText? reader;

    private readonly Stack<Color> colors = new();
    private readonly Stack<float> scales = new();
    private List<StyledCharacter> output = [];
    private FontStyle baseStyle;
    private float baseSize;
    private FontStyle style;
    private string? link;

    private RichText()
    {
    }

    /// <summary>Makes text that a player typed show literally, whatever tags it holds.</summary>
    public static string Escape(string text) => text.Replace("<", "<noparse><</noparse>");

    /// <summary>The text as it reads on screen, without tags and sprites.</summary>
    public static string Strip(string text)
    {
        var characters = new List<StyledCharacter>();
        // The normal style keeps the letters' case, and the size is irrelevant because only code
        // points are read from the result.
        Parse(text, true, FontStyle.Normal, 1, characters);
        return string.Concat(characters.Where(c => c.Sprite == null).Select(c => char.ConvertFromUtf32(c.CodePoint)));
    }

    internal static void Parse(string text, bool readTags, FontStyle style, float fontSize, List<StyledCharacter> output)
    {
        output.Clear();
        var parser = reader ?? new RichText();

        // Taken out of the field while in use, so a Parse starting on this thread in the meantime
        // makes its own reader instead of resetting this one.
        reader = null;
        parser.Begin(output, style, fontSize);
        try
        {
            if (readTags)
                parser.Read(text);
            else
                parser.Append(text);
        }
        finally
        {
            // Not holding on to the label's characters.
            parser.Begin(Nothing, FontStyle.Normal, 1);
            reader = parser;
        }
    }

    /// <summary>
    /// The size is raised to at least 1 because PushSize divides by it.
    /// </summary>
    private void Begin(List<StyledCharacter> characters, FontStyle labelStyle, float fontSize)
    {
        (output, baseStyle, baseSize, style, link) = (characters, labelStyle, Math.Max(fontSize, 1), FontStyle.Normal, null);
        colors.Clear();
        scales.Clear();
    }

    private void Read(ReadOnlySpan<char> text)
    {
        // Each turn consumes at least the '<', so the loop ends.
        for (var open = text.IndexOf('<'); open >= 0; open = text.IndexOf('<'))
        {
            Append(text[..open]);
            text = text[(open + 1)..];
            var close = text[..Math.Min(text.Length, LongestTag)].IndexOf('>');
            // Handled before Apply because it consumes text beyond its own tag. An empty "<>"
            // fails both checks, as Apply needs a first character. After a refusal only the '<' is
            // output and reading resumes right behind it: in "1 < 2 <b>x" the first '<' stays and
            // the bold tag still works.
            if (close > 0 && text[..close].Equals("noparse", StringComparison.OrdinalIgnoreCase))
                text = ReadLiteral(text[(close + 1)..]);
            else if (close > 0 && Apply(text[..close]))
                text = text[(close + 1)..];
            else
                Append("<");
        }

        Append(text);
    }

    private ReadOnlySpan<char> ReadLiteral(ReadOnlySpan<char> text)
    {
        // The first end tag closes the block, so blocks do not nest; without one, the rest of the
        // text is literal.
        var end = text.IndexOf(NoParseEnd, StringComparison.OrdinalIgnoreCase);
        Append(end < 0 ? text : text[..end]);
        return end < 0 ? default : text[(end + NoParseEnd.Length)..];
    }

    private void Append(ReadOnlySpan<char> text)
    {
        var upperCase = (baseStyle & FontStyle.UpperCase) != 0;
        // Runes make a surrogate pair one character of the output.
        foreach (var rune in text.EnumerateRunes())
        {
            // Dropping '\r' leaves a single line break for "\r\n".
            if (rune.Value != '\r')
                output.Add(Styled((upperCase ? Rune.ToUpperInvariant(rune) : rune).Value));
        }
    }

    /// <summary>
    /// Markup only adds to the label's own style: "&lt;/b&gt;" cannot undo bold that came from the
    /// label.
    /// </summary>
    private StyledCharacter Styled(int codePoint) =>
        new(codePoint, baseStyle | style, scales.Count > 0 ? scales.Peek() : 1, colors.Count > 0 ? colors.Peek() : null, link);

    private bool Apply(ReadOnlySpan<char> tag)
    {
        // A bare "<#ff0000>" pushes a color too, and "</color>" ends it.
        if (tag[0] == '#')
            return PushColor(tag);

        var split = tag.IndexOfAny('=', ' ');
        var name = (split < 0 ? tag : tag[..split]).ToString().ToLowerInvariant();
        var value = split < 0 ? default : tag[(split + 1)..].Trim("\"' ");
        switch (name)
        {
            case "color": return PushColor(value);
            case "size": return PushSize(value);
            // A closing tag with nothing open is still swallowed and changes nothing.
            case "/color": colors.TryPop(out _); return true;
            case "/size": scales.TryPop(out _); return true;
            case "link": link = value.ToString(); return true;
            case "/link": link = null; return true;
            case "br": Append("\n"); return true;
            case "sprite": output.Add(Styled('\ufffc') with { Sprite = SpriteName(value) }); return true;
            // Style tags take no value, so "<b=1>" stays as text.
            default: return split < 0 && SwitchStyle(name);
        }
    }

    private bool SwitchStyle(string name)
    {
        var flag = name.TrimStart('/') switch
        {
            "b" => FontStyle.Bold,
            "i" => FontStyle.Italic,
            "u" => FontStyle.Underline,
            "s" => FontStyle.Strikethrough,
            _ => FontStyle.Normal,
        };
        // Flags do not count openings: in "<b><b>x</b>y" the y is no longer bold. An unknown name
        // gives a zero flag, which changes nothing here and returns false.
        style = name.StartsWith('/') ? style & ~flag : style | flag;
        return flag != FontStyle.Normal;
    }

    private static string SpriteName(ReadOnlySpan<char> attributes)
    {
        // Accepts both forms: sprite="coin" and sprite name="coin" give coin.
        var at = attributes.IndexOf("name=");
        return (at < 0 ? attributes : attributes[(at + "name=".Length)..]).Trim("\"' ").ToString();
    }

    private bool PushColor(ReadOnlySpan<char> value)
    {
        // Names become six digits, padded with zeros, so that they share the parser with hex
        // values.
        var digits = NamedColors.TryGetValue(value.ToString(), out var named)
            ? named.ToString("x6")
            : value.TrimStart('#').ToString();
        if (!Color.TryParseDigits(digits, out var color))
            return false;

        colors.Push(color);
        return true;
    }

    private bool PushSize(ReadOnlySpan<char> value)
    {
        // Also refuses an empty value or a lone "%", which the indexing below relies on.
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return false;

        // For a label of size 20, "30", "+10" and "150%" all give 1.5, and "-5" gives 0.75. An
        // enclosing size tag has no influence.
        var scale = value[^1] == '%' ? number / 100 : value[0] is '+' or '-' ? 1 + number / baseSize : number / baseSize;
        scales.Push(Math.Clamp(scale, 0.1f, 8));
        return true;
    }
}
