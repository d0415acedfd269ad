/*
 * Gallery entries that open the dungeon popups in prepared states. Most of the level entries first
 * change the loaded data and then call Levels, which records two wins and opens the popup; the
 * changes must come before that call for the popup to open on them.
 */
namespace Vexhollow.Devevez;

internal static class DungeonGallery
{
    /// <summary>
    /// The dungeon id the entries share. Changes to the table, schedule and history are all made
    /// under it, so they meet in the popup that Levels opens.
    /// </summary>
    private const int Warrens = 1;

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    [Gallery("dungeon-list", Boot = true)]
    private static void List() => DungeonHelper.ShowDungeonPopup();

    [Gallery("dungeon-levels", Boot = true)]
    private static void Levels()
    {
        var history = ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(Warrens);
        // Two wins of different rank and score, recorded before the popup is created so that it
        // has results to read.
        history.RecordResult(level: 1, isWin: true, score: 4800, (int)DungeonRank.SSS);
        history.RecordResult(level: 2, isWin: true, score: 2400, (int)DungeonRank.B);
        Popups.ShowPopup<PopupDungeonLevel>(DungeonScrollerController.ItemOf(new DungeonStatusData(Warrens, false, "")));
    }

    [Gallery("dungeon-levels-one-time", Boot = true)]
    private static void OneTimeLevels()
    {
        // Empties the reward pool of each level in the table's entry for this dungeon, not in a
        // list made for this entry.
        ServiceLocator.Get<DungeonsDatabase>()[Warrens].DungeonLevelDatas.ForEach(level => level.PoolReward.Clear());
        Levels();
    }

    [Gallery("dungeon-levels-not-open", Boot = true)]
    private static void LevelsBeforeOpening()
    {
        var now = TimerManager.CurrentTime;
        var schedule = new ScheduleData(Warrens, "");
        // The times are relative to now, so the entry looks the same on any day: the first lies
        // five hours ahead, the second a day back, the others three and four days ahead.
        schedule.scheduleCircleData.Add(new ScheduleCircleData(now.AddHours(5), now.AddDays(-1), now.AddDays(3), now.AddDays(4)));
        ServiceLocator.Get<DungeonScheduleDatabase>()[Warrens] = schedule;
        Levels();
    }

    /// <summary>A level that asks for more food than the player holds, whose refill lends the level's food counter.</summary>
    [Gallery("dungeon-levels-food-refill", Boot = true)]
    private static IEnumerator FoodRefill()
    {
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.UpdateResources(CurrencyData.FOOD, 2);
        Levels();
        // Gives the level popup a second to open, so that the refill comes up after it.
        yield return Wait.Seconds(1);
        PopupRefillCurrency.Show(CurrencyData.FOOD, 4);
    }

    [Gallery("dungeon-rewards", Boot = true)]
    private static void Rewards() => Popups.ShowPopup<PopupDungeonReward>(Warrens);

    [Gallery("dungeon-strategy", Boot = true)]
    private static void Strategy() => Popups.ShowPopup<PopupDungeonStrategy>(new List<int> { Warrens, 5 });
}
