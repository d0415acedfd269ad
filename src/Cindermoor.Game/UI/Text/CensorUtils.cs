/*
 * Turns each forbidden word into a regular expression on first use, keeps the set, and searches or
 * masks text with it. A null word list counts as empty, so nothing is found or masked.
 */
using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>Finds and masks forbidden words.</summary>
public sealed class CensorUtils(IEnumerable<BadWordStruct>? words)
{
    /// <summary>
    /// CultureInvariant keeps case matching independent of the device's language; under Turkish
    /// rules "I" and "i" would not match.
    /// </summary>
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    public IReadOnlyList<BadWordStruct> CensoredWords { get; } = [.. words ?? []];

    public IReadOnlyList<Regex> CensoredWordMatchers =>
        field ??= [.. CensoredWords.Select(entry => new Regex(ToRegexPattern(entry.word, entry.isIndependent), Options))];

    // The underscore counts as a letter for \b, yet a word beside one stands alone.
    public static string ToRegexPattern(string word, bool isIndependent) =>
        isIndependent ? $@"(?<=\b|_){Regex.Escape(word)}(?=\b|_)" : Regex.Escape(word);

    /// <summary>
    /// Each word works on the text that the one before has masked. A mask is as long as its match,
    /// so "bad" with '*' becomes "***".
    /// </summary>
    public string CensorText(string text, char censorChar) => string.IsNullOrWhiteSpace(text)
        ? text
        : CensoredWordMatchers.Aggregate(text, (masked, word) => word.Replace(masked, match => new(censorChar, match.Length)));

    public bool HasCensoredWord(string? text) =>
        !string.IsNullOrWhiteSpace(text) && CensoredWordMatchers.Any(word => word.IsMatch(text));
}
