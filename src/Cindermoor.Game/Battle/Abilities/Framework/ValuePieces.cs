using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The comma-separated pieces of a behaviour's value string or target parameters. A reader without a fallback requires its
/// piece and throws a <see cref="FormatException"/> otherwise; with a fallback the piece may be missing or blank.
/// </summary>
public sealed class ValuePieces(string? text)
{
    private readonly string[] pieces = (text ?? "").Split(',');

    public int Count => pieces.Length;

    /// <summary>For the grammars that drop empty pieces before they count positions.</summary>
    public static ValuePieces WithoutEmpty(string text) =>
        new(string.Join(',', text.Split(',', StringSplitOptions.RemoveEmptyEntries)));

    /// <summary>The whole text read as one number, for the grammars that have no pieces: "1,5" is no number.</summary>
    public static float WholeFloat(string? text) => Parse<float>(text ?? "", NumberStyles.Float, text);

    /// <summary>The whole text read as one integer.</summary>
    public static int WholeInt(string? text) => Parse<int>(text ?? "", NumberStyles.Integer, text);

    /// <summary>The whole text as a member's name; a name the enumeration lacks gives its member of value 0.</summary>
    public static T WholeEnum<T>(string? text) where T : struct, Enum => Member<T>(text ?? "");

    /// <summary>Whether the piece is there and not blank.</summary>
    public bool Has(int index) => index < Count && !string.IsNullOrWhiteSpace(pieces[index]);

    public string Text(int index) =>
        index < Count ? pieces[index] : throw new FormatException($"\"{text}\" lacks piece {index}");

    public string Text(int index, string fallback) => Has(index) ? pieces[index] : fallback;

    public float Float(int index) => Number<float>(Text(index), NumberStyles.Float);

    public float Float(int index, float fallback) => Has(index) ? Float(index) : fallback;

    public int Int(int index) => Number<int>(Text(index), NumberStyles.Integer);

    public int Int(int index, int fallback) => Has(index) ? Int(index) : fallback;

    /// <summary>True for an integer above 0.</summary>
    public bool Flag(int index) => Int(index) > 0;

    public bool Flag(int index, bool fallback) => Has(index) ? Flag(index) : fallback;

    /// <summary>A member by name, in any case, or by number; any other text gives the value 0.</summary>
    public T Enum<T>(int index) where T : struct, Enum => Member<T>(Text(index));

    public T Enum<T>(int index, T fallback) where T : struct, Enum => Has(index) ? Enum<T>(index) : fallback;

    /// <summary>The items of a piece that is itself a list, separated by colons. A missing piece has none.</summary>
    public string[] List(int index) => Text(index, "").Split(':', StringSplitOptions.RemoveEmptyEntries);

    public int[] Ints(int index) => [.. List(index).Select(item => Number<int>(item, NumberStyles.Integer))];

    public float[] Floats(int index) => [.. List(index).Select(item => Number<float>(item, NumberStyles.Float))];

    public T[] Enums<T>(int index) where T : struct, Enum => [.. List(index).Select(Member<T>)];

    // One name or number only: the system's own parse would also take "Party,Enemy" and join the two.
    private static T Member<T>(string piece) where T : struct, Enum =>
        !piece.Contains(',', StringComparison.Ordinal) && System.Enum.TryParse<T>(piece, ignoreCase: true, out var member)
            ? member
            : default;

    private T Number<T>(string piece, NumberStyles style) where T : struct, INumber<T> => Parse<T>(piece, style, text);

    private static T Parse<T>(string piece, NumberStyles style, string? whole) where T : struct, INumber<T> =>
        // The tables write decimals with a point, which a comma-decimal machine culture would misread or refuse.
        T.TryParse(piece, style, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{whole}\" has \"{piece}\" in place of a number");
}
