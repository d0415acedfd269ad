namespace Cindermoor.Server;

/// <summary>How strong a building of the base is at a level: its stats, weighed by the power table's building column.</summary>
internal static class BuildingPower
{
    private static readonly (string Stat, string Column)[] Weighed =
    [
        ("HP", "HitPoint"), ("ATTACK", "BaseAttack"), ("ATTACK_SPEED", "AttackSpeed"), ("SHIELD_DEFENSE", "ShieldDefense"),
        ("ATTACK_RANGE", "AttackRange"), ("CRITICAL_RATE", "CriticalRate"), ("CRITICAL_MULTIPLIER", "CriticalMultiplier"),
        ("EVADE_CHANCE", "EvadeChance"), ("RESIST_STATUS_EFFECT", "Resistant"), ("DEFENSE", "Defense"),
    ];

    /// <summary>0 for a level that the building does not have.</summary>
    public static int Of(Tables tables, int id, int level)
    {
        if (BuildingRows.Of(tables, id).Level(level) is not { } row)
            return 0;

        var weights = tables["PowerStatMultiplier"];
        var power = Weighed.Sum(each => row.Float(each.Column) * Weight(each.Stat)) + (level * Weight("LEVEL"));
        return (int)power;

        float Weight(string stat) => weights.Find("Stat", stat)?.Float("Building") ?? 0;
    }

    /// <summary>The power of the player's base: all that stands on it, its defenders and heroes, and its buff.</summary>
    public static int OfBase(Player player)
    {
        var (grid, tables) = (player.State<BaseGrid>(), player.World.Tables);
        return grid.Buildings.Values.Sum(building => Of(tables, building.Id, building.Level))
            + grid.Defenders.Values.Sum(id => OfDefender(player, id))
            + grid.Heroes.Values.Sum(id => HeroPower.Of(player, id))
            + (tables["BuffDefender"].Find("ID", grid.BuffId)?.Int("Power") ?? 0);
    }

    public static int OfDefender(Player player, int id) =>
        (int)(HeroPower.Of(player, id) * player.World.Tables.Tuning.Float("DefenderPowerMultiplier", 1));
}
