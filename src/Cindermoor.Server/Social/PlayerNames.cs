using System.Text.RegularExpressions;

namespace Cindermoor.Server;

/// <summary>
/// The rules of a name, as the client checks them too: 3 to 14 letters once trimmed, no word of the banned list, only
/// what the tuning's pattern allows, and no other player's name in any case.
/// </summary>
internal static class PlayerNames
{
    public const int Shortest = 3;
    public const int Longest = 14;

    private const RegexOptions AnyCase = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    public static bool IsAllowed(Tables tables, string name)
    {
        var trimmed = name.Trim();
        return trimmed.Length is >= Shortest and <= Longest
            && !tables["UnacceptedWords"].Any(row => Banned(row).IsMatch(trimmed))
            && Regex.IsMatch(name, tables.Tuning["NameValidatePattern"], RegexOptions.CultureInvariant);
    }

    public static bool IsTaken(World world, Player asking, string name) => world.PlayersWith<Profile>()
        .Any(player => player != asking && string.Equals(player.Profile.Name.Trim(), name.Trim(), StringComparison.OrdinalIgnoreCase));

    // A word marked to stand alone is banned only where it is a word of its own, and an underscore parts words.
    private static Regex Banned(Row row)
    {
        var word = Regex.Escape(row["Word"]);
        return new Regex(row["OnlyCheckIfStandAlone"] == "True" ? $@"(?<=\b|_){word}(?=\b|_)" : word, AnyCase);
    }
}
