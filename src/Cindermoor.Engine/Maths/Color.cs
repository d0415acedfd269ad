/*
 * Reads a colour from names, hexadecimal digits, packed integers, bytes or a hue, and writes it
 * back as hexadecimal digits. Text passes through NamedDigits or loses its "#", then
 * TryParseDigits widens it to eight digits and FromRgba unpacks them. Arithmetic covers alpha too
 * and does not clamp; ToByte brings a channel into range on the way out.
 */
using System.Globalization;

namespace Cindermoor.Engine;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own value; alpha plays no part.
    /// </summary>
    public readonly float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from <c>0xRRGGBB</c>.</summary>
    public static Color Hex(uint rgb) => FromRgba(rgb << 8 | 0xff);

    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without "#", or the name of a basic colour.</summary>
    public static bool TryParse(string? text, out Color color) =>
        TryParseDigits(NamedDigits(text) ?? text?.TrimStart('#') ?? "", out color);

    /// <summary>Reads the hexadecimal digits of RGB, RGBA, RRGGBB or RRGGBBAA.</summary>
    public static bool TryParseDigits(string digits, out Color color)
    {
        // Doubles each digit of the short forms, so "f80" becomes "ff8800" and then gets its alpha
        // below.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "ff";

        var rgba = 0u;
        // The length check keeps out other lengths that would still parse as numbers; the
        // specifier permits no sign or space.
        var valid = digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out rgba);
        color = valid ? FromRgba(rgba) : White;
        return valid;
    }

    /// <summary>The colour of a hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Only the fraction of the hue counts, so 1.25 equals 0.25 and -0.25 equals 0.75.
        var sector = (hue - MathF.Floor(hue)) * 6;
        // A hue just below zero can round up to sector 6, which the remainder brings back to 0,
        // red.
        var (whole, part) = ((int)sector % 6, sector - MathF.Floor(sector));
        // At full saturation and value, hue 0.25 gives sector 1 and part 0.5, so p is 0, q is 0.5
        // and the colour is (0.5, 1, 0).
        var (p, q, t) = (value * (1 - saturation), value * (1 - saturation * part), value * (1 - saturation * (1 - part)));
        return whole switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;
    /// <summary>
    /// The cast truncates, so adding a half first rounds to the nearest: 0.5 gives 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };
    /// <summary>
    /// The white end takes this colour's alpha, so that only the other channels move.
    /// </summary>
    public readonly Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);
    public readonly Color Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);
    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>RRGGBB, without "#".</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";
    public readonly string ToHexWithAlpha() => $"{ToHex()}{ToByte(A):X2}";
    public override readonly string ToString() => $"#{ToHexWithAlpha()}";

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A * factor);

    /// <summary>
    /// Red sits in the top byte: 0x3366CCFF splits into 51, 102, 204 and 255.
    /// </summary>
    private static Color FromRgba(uint rgba) => FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    /// <summary>
    /// The names do not all match the properties: "green" is 008000, while Green equals "lime".
    /// </summary>
    private static string? NamedDigits(string? name) => name?.ToLowerInvariant() switch
    {
        "white" => "ffffff",
        "black" => "000000",
        "grey" or "gray" => "808080",
        "red" => "ff0000",
        "green" => "008000",
        "lime" => "00ff00",
        "blue" => "0000ff",
        "yellow" => "ffff00",
        "orange" => "ffa500",
        "purple" => "800080",
        "cyan" => "00ffff",
        "magenta" => "ff00ff",
        _ => null,
    };
}
