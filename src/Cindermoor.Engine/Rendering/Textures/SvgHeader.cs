/*
 * Reads only the root element of an SVG to size, slice and place its sprite. Parse fetches each
 * attribute through Numbers and matches on how many numbers come back, so a missing attribute or
 * an unexpected count falls to a default.
 */
using System.Globalization;
using System.Xml;

namespace Cindermoor.Engine.Rendering;

/// <summary>What the root element of an SVG says about its sprite, read without drawing anything.</summary>
internal readonly record struct SvgHeader(int Width, int Height, Vector4 Border, Vector2 Pivot, float PixelsPerUnit)
{
    private const float DefaultSize = 100;

    public static SvgHeader Parse(string svg)
    {
        // The default settings throw on a DOCTYPE, which SVG files may carry.
        using var root = XmlReader.Create(new StringReader(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        root.MoveToContent();
        var view = Numbers(root, "viewBox") is [_, _, var w, var h] ? new Vector2(w, h) : new Vector2(DefaultSize);
        var border = Numbers(root, "data-border") switch
        {
            [var all] => new Vector4(all),
            [var sides, var ends] => new Vector4(sides, ends, sides, ends),
            [var left, var bottom, var right, var top] => new Vector4(left, bottom, right, top),
            _ => Vector4.Zero,
        };
        // With a width of 100% and a viewBox of 0 0 24.2 16, no width number is left, so 24.2 is
        // used and rounded up to 25.
        return new SvgHeader(
            (int)MathF.Ceiling(Numbers(root, "width") is [var width] ? width : view.X),
            (int)MathF.Ceiling(Numbers(root, "height") is [var height] ? height : view.Y),
            border,
            Numbers(root, "data-pivot") is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f),
            Numbers(root, "data-ppu") is [var pixels] ? pixels : Sprite.DefaultPixelsPerUnit);
    }

    /// <summary>
    /// A missing attribute gives an empty array and percentages are dropped, but other units, as in
    /// 2em, make Parse throw.
    /// </summary>
    private static float[] Numbers(XmlReader element, string attribute) =>
        (element.GetAttribute(attribute) ?? "")
            .Replace("px", "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Where(part => !part.EndsWith('%'))
            .Select(part => float.Parse(part, CultureInfo.InvariantCulture))
            .ToArray();
}
