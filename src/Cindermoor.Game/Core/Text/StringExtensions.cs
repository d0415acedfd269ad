/*
 * Tests whether a text is Base64 without white space, and turns a compact price list into Cost
 * values.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public static class StringExtensions
{
    /// <summary>
    /// White space is refused separately because the converter skips it. One byte per character is
    /// ample room, as four characters decode to at most three bytes.
    /// </summary>
    public static bool IsBase64(this string? base64String) =>
        !string.IsNullOrEmpty(base64String)
        && !base64String.AsSpan().ContainsAny(" \t\r\n")
        && Convert.TryFromBase64String(base64String, new byte[base64String.Length], out _);

    /// <summary>Reads a list such as "Gold:100,Gem:5". A piece without a whole amount throws.</summary>
    public static List<Cost> ParseToListCost(this string? content, char separatorCost = ',', char separatorCostDetail = ':')
    {
        if (string.IsNullOrEmpty(content))
        {
            return [];
        }

        return content.Split(separatorCost)
            .Select(piece => piece.Split(separatorCostDetail))
            .Select(parts => new Cost(int.Parse(parts.ElementAtOrDefault(1) ?? "", CultureInfo.InvariantCulture), parts[0]))
            .ToList();
    }
}
