namespace Cindermoor.Server;

/// <summary>
/// How strong heroes look to other players: their health, attack and defence at their level and star, weighed as the
/// power table weighs them. The client's own figure also counts skills and runes, so this one is a little lower.
/// </summary>
internal static class HeroPower
{
    public static int Of(Tables tables, int id, int level, int star)
    {
        var rows = tables["Character"].Group("Id", id);
        var stats = rows.LastOrDefault(row => row.Int("Level") <= level) ?? rows[0];
        var weights = tables["PowerStatMultiplier"];
        return (int)(Weighed("HP", "BaseHp", "UpgradeHPFactor") + Weighed("ATTACK", "BaseAttack", "UpgradeATKFactor")
            + Weighed("DEFENSE", "BaseDefense", "UpgradeDEFFactor"));

        float Weighed(string stat, string column, string factor)
        {
            var factors = rows[0].Ints(factor);
            var grown = stats.Int(column) * (1 + (factors.ElementAtOrDefault(star - 1) / 100f));
            return grown * (weights.Find("Stat", stat)?.Float("Hero") ?? 0);
        }
    }

    public static int Of(Player player, int id) => player.State<Roster>().Heroes.GetValueOrDefault(id) is { } hero
        ? Of(player.World.Tables, id, hero.Level, hero.Star)
        : 0;

    /// <summary>The heroes of a squad that the player has, in their places.</summary>
    public static int[] Fielded(Player player, IEnumerable<int> squad) =>
        [.. squad.Where(player.State<Roster>().Heroes.ContainsKey)];
}
