/*
 * Holds fixed limits, player messages and colour codes, together with hexToRgb, which turns such a
 * code into a Color. The colour codes differ in form: some have a leading "#" and an alpha pair,
 * others are six bare digits.
 */
namespace Vexhollow.Devevez;

/// <summary>Constants of the game that no table tunes.</summary>
public static class Config
{
    public const int UNLOCK_HOUR_PER_VIDEO = 1;
    public const int MAX_SKILL_LEVEL = 10;
    public const int MAX_LEVEL = 50;
    public const int MAX_STAR = 5;
    public const int MAX_SECONDARY_RUNE_PER_CHARACTER = 3;
    public const string GREEN_TEXT_COLOR = "#65D024FF";
    public const string LOCKED_SKILL_WARNING_MESSAGE = "THE SKILL WILL BE UNLOCKED AFTER AWAKENING THE CHARACTER";
    public const string NOT_ENOUGH_SKILL_POINTS = "YOU DO NOT HAVE ENOUGH SKILL POINTS";
    public const string NOT_ENOUGH_CRYSTAL = "!!NOT_ENOUGH_CRYSTALS";
    public const string NOT_ENOUGH_GOLD = "!!NOT_ENOUGH_GOLD";
    public const string STATS_LOCKED_WARNING_MESSAGE = "STAT IS LOCKED, PLEASE UNLOCK IT TO REROLL";
    public const string ALL_STATS_LOCKED_WARNING_MESSAGE =
        "ALL STATS ARE LOCKED, PLEASE KEEP AT LEAST 1 STATS UNLOCKED TO REROLL STATS";
    public const string FEATURE_SMALL_RED = "961303";
    public const string SINGLE_SMALL_BLUE = "2867a5";
    public const string SINGLE_SMALL_FREE = "8ab435";
    public const string SINGLE_SMALL_SPONSOR = "53a3c3";
    public const string SINGLE_SMALL_VIOLET = "695696";

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static Color hexToRgb(string hex)
    {
        var digits = hex.Replace("#", "");
        // Alpha is read only when exactly eight digits remain; otherwise the colour is opaque.
        // Fewer than six digits throw.
        return new Color(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : 1f);

        // Each channel is two hex digits scaled to 0 to 1: in "#65D024FF" the first pair, 65, is
        // 101, which gives about 0.396.
        float Channel(int index) => Convert.ToByte(digits.Substring(index * 2, 2), 16) / 255f;
    }
}
