namespace Cindermoor.Server;

/// <summary>
/// "RUNE_element_rarity_type_slot_stat_modifier" as a reward is a new rune, with "*" for what is left to chance, as in
/// "RUNE_*_Rare_Secondary_*_*_*".
/// </summary>
internal sealed class RuneReward : IRewardKind
{
    private const string Prefix = "RUNE_";
    private const string Chance = "*";

    public bool Covers(string name) => name.StartsWith(Prefix, StringComparison.Ordinal);

    public IEnumerable<IMessage> Give(Player player, Cost reward) =>
        [.. Enumerable.Range(0, reward.Amount).Select(_ => player.State<RuneBag>().Add(Roll(player.World, reward.Name)).Describe())];

    /// <summary>A rune as the name describes it, with the rest drawn.</summary>
    public static StoredRune Roll(World world, string name)
    {
        var pieces = name.Split('_');
        Refusal.Unless(pieces.Length == 7, $"\"{name}\" does not describe a rune.", ErrorCode.InconsistentData);
        var random = world.Random;
        var type = Pick(pieces[3], ["Primary", "Secondary"], random) == "Primary" ? 0 : 1;
        var rune = new StoredRune
        {
            Element = (int)Enum.Parse<RuneElement>(Pick(pieces[1], Enum.GetNames<RuneElement>(), random)),
            Rarity = (int)Enum.Parse<RuneRarity>(Pick(pieces[2], ["Common", "Rare", "Epic", "Legendary"], random)),
            Type = type,
            Slot = pieces[4] != Chance ? Row.ParseInt(pieces[4]) : type == 0 ? 0 : random.Next(1, 4),
        };

        // A primary rune carries the effect of its element; secondary runes make theirs together, by recipe.
        rune.Effect = type == 0 ? rune.Element + 1 : 0;
        var mains = world.Tables["RuneStat"].Where(row => row.Has("Id") && Fits(row["Stat"], pieces[5]) && Fits(row["StatType"], pieces[6]))
            .Select(row => row.Int("Id")).ToList();
        Refusal.Unless(mains.Count > 0, $"No rune stat fits \"{name}\".", ErrorCode.InconsistentData);
        var main = mains[random.Next(mains.Count)];
        rune.Main = new RuneLine { Stat = main, Value = world.Tables.RollValue(main, rune.RarityName, random) };
        for (var count = world.Tables.SubCount(rune.RarityName, 0); rune.Subs.Count < count;)
            rune.Subs.Add(NewLine(world, rune));
        return rune;
    }

    /// <summary>A line that the rune does not have, with one roll of its value.</summary>
    public static RuneLine NewLine(World world, StoredRune rune)
    {
        var stat = world.Tables.RollNewStat(rune, world.Random);
        return new RuneLine { Stat = stat, Value = world.Tables.RollValue(stat, rune.RarityName, world.Random) };
    }

    private static bool Fits(string value, string wanted) => wanted == Chance || value == wanted;

    private static string Pick(string piece, string[] choices, Random random) =>
        piece == Chance ? choices[random.Next(choices.Length)] : piece;
}
