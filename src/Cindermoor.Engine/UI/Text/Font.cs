using SkiaSharp;

namespace Cindermoor.Engine.UI;

/// <summary>A typeface and its measurements, given for a font size of one.</summary>
public sealed class Font
{
    private const float MeasuringSize = 256;

    private readonly Dictionary<int, float> advances = [];
    private readonly SKFont measurer;

    private Font(string fileName)
    {
        Name = Path.GetFileNameWithoutExtension(fileName);
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", fileName);
        Typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path);
        measurer = new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
    }

    public static Font Medium { get; } = new("Roboto-Medium.ttf");

    /// <summary>The name of its file, without the extension.</summary>
    public string Name { get; }

    public static Font Black { get; } = new("Roboto-Black.ttf");

    /// <summary>The built-in font of that file name, or none; the shipped face serves under the name "Arial.ttf".</summary>
    public static Font? BuiltIn(string fileName) => fileName == "Arial.ttf" ? Medium : null;

    /// <summary>From the top of a line to its baseline; chosen so that capitals sit in the middle of the line.</summary>
    internal const float Ascent = 0.955f;

    internal const float LineHeight = 1.2f;

    internal SKTypeface Typeface { get; }

    internal float Advance(int codePoint)
    {
        if (!advances.TryGetValue(codePoint, out var advance))
            advances[codePoint] = advance = measurer.MeasureText(char.ConvertFromUtf32(codePoint)) / MeasuringSize;
        return advance;
    }
}
