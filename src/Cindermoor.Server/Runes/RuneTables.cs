namespace Cindermoor.Server;

/// <summary>What the rune tables say about one kind of rune.</summary>
internal static class RuneTables
{
    /// <summary>The rows of a rarity and type, one for each level from 0.</summary>
    public static Row[] Progress(this Tables tables, StoredRune rune)
    {
        var rows = tables["RuneProgress"].Group("Rarity", rune.RarityName);
        var start = Array.FindIndex(rows, row => row["RuneType"] == rune.TypeName);
        Refusal.Unless(start >= 0, $"No progress for {rune.RarityName} {rune.TypeName} runes.", ErrorCode.InconsistentData);
        return [rows[start], .. rows.Skip(start + 1).TakeWhile(row => !row.Has("RuneType"))];
    }

    public static int MaxLevel(this Tables tables, StoredRune rune) => tables.Progress(rune).Length - 1;

    /// <summary>The currencies of the rune's element, from the rune data table.</summary>
    public static Row Currencies(this Tables tables, StoredRune rune) => tables["RuneData"].Get("Element", rune.ElementName);

    /// <summary>How many sub lines a rune of the rarity has from a level on.</summary>
    public static int SubCount(this Tables tables, string rarity, int level) =>
        tables["RuneStatAmount"].Group("Rarity", rarity).LastOrDefault(row => row.Int("Level") <= level)?.Int("StatAmount") ?? 0;

    /// <summary>The odds, in percent, of a power-up from the rune's level after so many failures.</summary>
    public static float SuccessRate(this Tables tables, StoredRune rune, int fails)
    {
        var row = tables["RuneLevelUpSuccessRate"].Group("RuneType", rune.TypeName)
            .FirstOrDefault(row => row.Int("Level") == rune.Level);
        return row == null ? 0 : row.Float("SuccessRate") + (row.Float("SuccessRateChange") * fails);
    }

    /// <summary>A value for one roll of a line, within the range of the rune's rarity.</summary>
    public static float RollValue(this Tables tables, int stat, string rarity, Random random)
    {
        var range = tables["RuneStat"].Group("Id", stat).FirstOrDefault(row => row["Rarity"] == rarity)
            ?? throw new Refusal(ErrorCode.InconsistentData, $"Rune stat {stat} has no {rarity} range.");
        var (low, high) = (range.Float("MinValueGrowth"), range.Float("MaxValueGrowth"));
        return MathF.Round(low + ((high - low) * random.NextSingle()), 2);
    }

    /// <summary>A line that the rune does not have yet, main line included.</summary>
    public static int RollNewStat(this Tables tables, StoredRune rune, Random random)
    {
        var taken = rune.Subs.Select(line => line.Stat).Append(rune.Main.Stat).ToHashSet();
        var free = tables["RuneStat"].Where(row => row.Has("Id")).Select(row => row.Int("Id")).Where(id => !taken.Contains(id))
            .ToList();
        Refusal.Unless(free.Count > 0, "The rune has every line already.", ErrorCode.InconsistentData);
        return free[random.Next(free.Count)];
    }
}
