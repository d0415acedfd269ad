/*
 * Answers what a league unlocks and whether a tower's level can be paid for. The two unlock checks
 * go through UpdateUnLockData, which rebuilds both id sets when the league differs from the last
 * one; the other queries read the databases directly.
 */
namespace Vexhollow.Devevez;

/// <summary>What the player's best league has unlocked.</summary>
public sealed class CheckUnLockService
{
    private readonly HashSet<int> buildingIds = [];
    private readonly HashSet<int> heroIds = [];
    private int _cacheMaxLeague;

    private static LeaguesDatabase Leagues => ServiceLocator.Get<LeaguesDatabase>();

    public void UpdateUnLockData(int maxLeague)
    {
        if (maxLeague == _cacheMaxLeague)
            return;

        _cacheMaxLeague = maxLeague;
        // Emptied first because the sets are built by union; otherwise a lower league would keep
        // the ids of a higher one.
        buildingIds.Clear();
        heroIds.Clear();
        foreach (var (_, league) in Leagues.Where(league => league.Key <= maxLeague))
        {
            buildingIds.UnionWith(league.listBuildingID ?? []);
            heroIds.UnionWith(league.listHeroID ?? []);
        }
    }

    public bool CheckUnlockTower(int maxLeague, int towerId, int level)
    {
        UpdateUnLockData(maxLeague);
        // If the level does not exist, the comparison with null is false and the tower counts as
        // locked.
        return buildingIds.Contains(towerId) && maxLeague >= LevelOf(towerId, level)?.leagueLevelUnlock;
    }

    public bool CheckUnlockHero(int maxLeague, int heroId)
    {
        UpdateUnLockData(maxLeague);
        return heroIds.Contains(heroId);
    }

    public bool CheckBuildingResourceAvailable(int towerId, int level)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        // A level that does not exist is not available, while one with an empty cost list is.
        return LevelOf(towerId, level)?.levelUpCosts.All(cost => player.GetResourceValue(cost.Name) >= cost.Value) ?? false;
    }

    /// <summary>-1 when no league from <paramref name="fromLeague"/> on unlocks it.</summary>
    public int GetUnlockLeagueOfBuilding(int towerId, int fromLeague) =>
        FirstLeague(fromLeague, league => league.listBuildingID, towerId);

    public int GetUnlockLeagueOfHero(int heroId, int fromLeague) => FirstLeague(fromLeague, league => league.listHeroID, heroId);

    /// <summary>
    /// Levels count from 1: level 1 reads index 0, and level 0 or one past the end gives null.
    /// </summary>
    private static BuildingStatLevelData? LevelOf(int towerId, int level) =>
        ServiceLocator.Get<BuildingStatDatabase>().GetDataById(towerId)?.levelsData.ElementAtOrDefault(level - 1);

    /// <summary>
    /// Keys are sorted so that the lowest match wins: unlocked in 3 and 5, a search from 4 gives 5.
    /// </summary>
    private static int FirstLeague(int from, Func<LeaguesData, int[]?> unlocks, int id) =>
        Leagues.Keys.Order().FirstOrDefault(number => number >= from && unlocks(Leagues[number])?.Contains(id) == true, -1);
}
