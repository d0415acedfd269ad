/*
 * Works out the numbers behind the base's notification badges and writes them to the reactive
 * properties of BadgeNotificationsManager. UpdateBaseBuildingNotification refreshes the build and
 * tier-up badges; the level-up and defender badges have update methods of their own. FlagTowers
 * serves both passes over the towers, with CanLevelUp or CanTierUp as its test.
 * UpdateNotiTrackDictionary keeps the tier-up badges, which are keyed by grid index, in step when
 * a building is added, moved or removed.
 */
namespace Vexhollow.Devevez;

public sealed partial class PlayerBattleData
{
    private BadgeNotificationsManager? _badgeNotificationsManager;

    /// <summary>
    /// Looked up on first use and then kept, so a manager registered later would not be picked up.
    /// </summary>
    public BadgeNotificationsManager BadgeNotificationsManager =>
        _badgeNotificationsManager ??= ServiceLocator.Get<BadgeNotificationsManager>();

    public Dictionary<int, ReactiveProperty<int>> NotiIntReactiveProperties => BadgeNotificationsManager.BuildingsCanTierUp;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>Keeps one tier-up badge for each occupied cell. An index below 1 stands for no cell.</summary>
    public void UpdateNotiTrackDictionary(int newIndex, int oldIndex)
    {
        // Three cases by (new, old): (-1, 5) drops the badge of cell 5, (7, 5) moves it to cell 7,
        // and (7, -1) makes one for cell 7.
        if (newIndex <= 0)
        {
            NotiIntReactiveProperties.Remove(oldIndex);
        }
        else if (oldIndex > 0)
        {
            // The same property object moves along, so its subscribers stay attached. Add throws
            // if the new cell already has a badge.
            NotiIntReactiveProperties.Remove(oldIndex, out var badge);
            NotiIntReactiveProperties.Add(newIndex, badge ?? new ReactiveProperty<int>());
        }
        else
        {
            NotiIntReactiveProperties.TryAdd(newIndex, new ReactiveProperty<int>());
        }
    }

    public void UpdateTheDefenseValue()
    {
        var heroes = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter;
        // The heroes' levels and the population limit both cap the defenders. If heroes allow 8,
        // the limit is 6 and 4 are placed, the badge shows 2.
        var places = Math.Min(heroes.Sum(hero => MathHelper.CaculateMaxUnitDefender(hero.Level.Value)), PopulationLimit.Value);
        BadgeNotificationsManager.NewDefenderAvalable.Value = Math.Max(places - GetTotalDefender(), 0);
    }

    public void UpdateBaseBuildingNotification()
    {
        UpdateMaxBuildingCanBuildInBase();
        UpdateNumberNewBuildAvailable();
        UpdateNumberBuildingTierupAble();
    }

    public void UpdateNumberBuildingLevelupAvailable() =>
        BadgeNotificationsManager.NewLevelUpBuildingAvailable.Value =
            FlagTowers(BadgeNotificationsManager.BuildingsCanLevelUp, CanLevelUp);

    /// <summary>
    /// Costs of level 1; an unknown building or a missing level gives an empty list.
    /// </summary>
    private static List<Cost> BuildCosts(int id) =>
        ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id)?.GetLevelData(1)?.levelUpCosts ?? [];

    private static bool CanTierUp(BaseBuildingData tower)
    {
        var unlocks = ServiceLocator.Get<CheckUnLockService>();
        // Needs a tower at its last level and one follow-up tower that passes both the unlock and
        // the resource check; a tower without a table row fails.
        return tower.StaticData is { } row && tower.level >= row.levelsData.Count && row.nextTowerIds.Any(id =>
            unlocks.CheckUnlockTower(Player.MaxLeague.Value, id, 1) && unlocks.CheckBuildingResourceAvailable(id, 1));
    }

    /// <summary>
    /// A tower at its last level has no next row and fails the first test. The limit is strict:
    /// with a limit of 5, level 4 may rise and level 5 may not.
    /// </summary>
    private static bool CanLevelUp(BaseBuildingData tower) =>
        tower.StaticData?.GetLevelData(tower.level + 1) is { } next
        && Player.IsAbleToUseCurrency(next.levelUpCosts, showUpSell: false)
        && tower.level < LevelLimit(tower.Id);

    /// <summary>
    /// The player's level limits the mana and gold buildings; other ids get int.MaxValue, which the
    /// test in CanLevelUp passes.
    /// </summary>
    private static int LevelLimit(int id)
    {
        var levels = ServiceLocator.Get<PlayerLevelDatabase>();
        if (id == MathHelper.ConverFromSubObjectiveResourceToID(ResourceType.Mana))
        {
            return levels.GetMaxAvailableLevelMana(Player.level.Value);
        }

        return id == MathHelper.ConverFromSubObjectiveResourceToID(ResourceType.Gold)
            ? levels.GetMaxAvailableLevelGold(Player.level.Value)
            : int.MaxValue;
    }

    private void UpdateMaxBuildingCanBuildInBase()
    {
        // Counts the affordable units for each cost by itself, mana under true and the rest under
        // false. The badge takes the smaller of the last mana count and the sum of the others:
        // mana 4, others 2 and 3, gives 4.
        var units = DefaultBuilding.SelectMany(BuildCosts)
            .ToLookup(cost => cost.Name == CurrencyData.MANA, cost => Player.CountMaxUnitCanUse([cost]));
        BadgeNotificationsManager.NewBuildingAvailable.Value = Math.Min(units[true].LastOrDefault(-1), units[false].Sum());
    }

    private void UpdateNumberNewBuildAvailable()
    {
        var all = BadgeNotificationsManager;
        ReactiveProperty<int>[] badges =
        [
            all.NewFirstBuildingAvailable, all.NewSecondBuildingAvailable,
            all.NewThirdBuildingAvailable, all.NewFourthBuildingAvailable,
        ];
        // Paired by position in DefaultBuilding, so reordering that list moves the numbers to
        // other badges; Zip leaves a fifth building without one.
        foreach (var (id, badge) in DefaultBuilding.Zip(badges))
        {
            badge.Value = Math.Max(Player.CountMaxUnitCanUse(BuildCosts(id)), 0);
        }
    }

    private void UpdateNumberBuildingTierupAble() =>
        BadgeNotificationsManager.NewTierUpBuildingAvailable.Value = FlagTowers(NotiIntReactiveProperties, CanTierUp);

    /// <summary>Sets each tower's badge by a test, and returns how many passed.</summary>
    private int FlagTowers(Dictionary<int, ReactiveProperty<int>> badges, Func<BaseBuildingData, bool> test)
    {
        foreach (var tower in Towers)
        {
            // Makes the badge where the tower has none yet, since the indexer's read on the next
            // line would throw without it.
            badges.TryAdd(tower.position, new ReactiveProperty<int>());
            badges[tower.position].Value = test(tower) ? 1 : 0;
        }

        return Towers.Sum(tower => badges[tower.position].Value);
    }
}
