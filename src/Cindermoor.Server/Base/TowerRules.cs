namespace Cindermoor.Server;

/// <summary>What the tables allow of the towers of a base.</summary>
internal static class TowerRules
{
    /// <summary>
    /// A building that the player puts up must be unlocked by a league that the player has reached; the buildings that come
    /// with the map need no league. The level must be reached by the player's league either way.
    /// </summary>
    public static void RefuseUnlessUnlocked(Call call, BuildingRows rows, int level)
    {
        var league = call.Player.Profile.HighestLeague;
        var unlocked = call.Tables["League"].Where(row => row.Int("Id") <= league).SelectMany(row => row.Ints("BuildingId"));
        Refusal.Unless(!rows.IsPlaceable || unlocked.Contains(rows.Id), $"No league up to {league} unlocks building {rows.Id}.");
        Refusal.Unless(rows.League(level) <= league, $"Level {level} of building {rows.Id} needs a higher league.");
    }

    /// <summary>The gold and mana buildings may rise no higher than the player's level allows.</summary>
    public static int LevelCap(Call call, BuildingRows rows)
    {
        var column = rows.Level(1)?["ResourceType"] switch
        {
            "Gold" => "MaxGoldLevel",
            "Mana" => "MaxManaLevel",
            _ => null,
        };
        return column == null ? int.MaxValue : call.Player.Profile.LevelRow.Int(column, int.MaxValue);
    }

    /// <summary>What selling gives back of an amount spent, as the client shows it before the sale.</summary>
    public static int Refund(Tables tables, string currency, int spent)
    {
        var percent = tables["Currency"].Find("Name", currency)?.Int("SellBuildingPercentage", 90) ?? 0;
        return (int)Math.Ceiling(spent * percent / 100.0);
    }

    /// <summary>Adds up the amounts of each currency, so that a price over several levels is checked as a whole.</summary>
    public static Cost[] Sum(IEnumerable<Cost> costs) =>
        [.. costs.GroupBy(cost => cost.Name).Select(group => new Cost(group.Key, group.Sum(cost => cost.Amount)))];
}
