using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>What the tier-up card and its panel both say of a tower: the price of its first level and the league it waits for.</summary>
internal static class TowerCosts
{
    /// <summary>Shows the price in the views, hiding those that are left over.</summary>
    public static List<Cost> Show(BuildingStatData kind, IReadOnlyList<CurrencyView> views)
    {
        var costs = kind.GetLevelData(1)?.levelUpCosts ?? [];
        for (var i = 0; i < views.Count; i++)
        {
            views[i].Object.SetActive(i < costs.Count);
            if (i < costs.Count)
                views[i].UpdateView(costs[i]);
        }

        return costs;
    }

    /// <summary>Whether the player's best league still keeps the tower locked, and the text that says until when.</summary>
    public static (bool Locked, string Message) Lock(int id)
    {
        var unlocks = ServiceLocator.Get<CheckUnLockService>();
        var league = ServiceLocator.Get<PlayerGameDataMaster>().playerData.MaxLeague.Value;
        return unlocks.CheckUnlockTower(league, id, 1)
            ? (false, "")
            : (true, string.Format(CultureInfo.InvariantCulture, "Unlock at league {0}", unlocks.GetUnlockLeagueOfBuilding(id, 1)));
    }

    /// <summary>Whether the player holds every cost; when not, says so.</summary>
    public static bool Affordable(IEnumerable<Cost> costs)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        if (costs.All(cost => player.GetResourceValue(cost.Name) >= cost.Value))
            return true;

        ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_RESOURCE", true);
        return false;
    }
}
