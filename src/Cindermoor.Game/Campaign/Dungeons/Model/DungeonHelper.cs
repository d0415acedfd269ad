namespace Vexhollow.Devevez;

public static class DungeonHelper
{
    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    /// <summary>
    /// The featured dungeon: an unfinished beginner one, or else the heaviest that can be entered now. The home's cards ask
    /// for it at every turn, so it is found without building lists.
    /// </summary>
    public static DungeonData? GetActiveDungeonData()
    {
        var dungeons = ServiceLocator.Get<DungeonsDatabase>();
        DungeonData? heaviest = null;
        foreach (var (id, schedule) in ServiceLocator.Get<DungeonScheduleDatabase>())
        {
            if (schedule.ActiveScheduleData is not { } window || !window.IsOpen() || dungeons.GetDataById(id) is not { } dungeon
                || dungeon.DungeonEntryRule?.IsLocked(Master) == true)
                continue;

            if (dungeon.IsBeginner && !IsFinished(dungeon))
                return dungeon;
            if (!dungeon.IsBeginner && (heaviest is null || dungeon.weight > heaviest.weight))
                heaviest = dungeon;
        }

        return heaviest;
    }

    public static void ShowDungeonPopup() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupDungeon>(ListDungeons());

    /// <summary>The levels of a dungeon that is open, or else the list of dungeons, as a player coming back from it finds them.</summary>
    public static void ShowLevels(DungeonData dungeon)
    {
        if (!ServiceLocator.Get<DungeonScheduleDatabase>().GetActiveDungoenIds().Contains(dungeon.Id))
        {
            ShowDungeonPopup();
            return;
        }

        var levels = dungeon.DungeonLevelDatas;
        var nextLevel = levels[Math.Min(Master.GetDungeonHistoryData(dungeon.Id).MaxLeveCompleted(), levels.Count - 1)];
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupDungeonLevel>(new DungeonItemData(
            dungeon.UIPrefab, dungeon.Id, dungeon.Name, dungeon.Description, dungeon.Background,
            height: 0, isLocked: false, lockMessage: "", nextLevel, dungeon.IsBeginner));
    }

    /// <summary>
    /// The dungeons that are listed now. Each dungeon's entry rule is checked before that dungeon forgets an earlier window,
    /// so a rule that asks for a dungeon further down the table still sees what was done there.
    /// </summary>
    public static List<DungeonStatusData> ListDungeons()
    {
        var statuses = new List<DungeonStatusData>();
        foreach (var (dungeon, window) in Listed())
        {
            statuses.Add(StatusOf(dungeon));
            ForgetIfRestarted(dungeon, window);
        }

        return statuses;
    }

    /// <summary>A dungeon that restarts forgets what was done in an earlier window, as it does on the server.</summary>
    public static void ForgetRestarted()
    {
        foreach (var (dungeon, window) in Listed())
            ForgetIfRestarted(dungeon, window);
    }

    /// <summary>Whether a level may still be started, once what an earlier window of its dungeon did is forgotten.</summary>
    public static bool IsLevelStillOpen(int dungeonId, int level)
    {
        ForgetRestarted();
        return Master.GetDungeonHistoryData(dungeonId).CheckDungeonLevelUnlocked(level);
    }

    /// <summary>Whether a dungeon kept to a schedule is outside its open hours now, so that the server would refuse a start.</summary>
    public static bool IsShut(int dungeonId) =>
        ServiceLocator.Get<DungeonScheduleDatabase>().TryGetValue(dungeonId, out var schedule)
        && schedule.ActiveScheduleData?.IsOpen() != true;

    public static bool IsFinished(DungeonData dungeon) =>
        Master.GetDungeonHistoryData(dungeon.Id).MaxLeveCompleted() >= dungeon.DungeonLevelDatas.Count;

    private static IEnumerable<(DungeonData Dungeon, ScheduleCircleData Window)> Listed()
    {
        foreach (var (id, schedule) in ServiceLocator.Get<DungeonScheduleDatabase>())
        {
            // A schedule whose dungeon the table lacks has no entry rule to check and would fail the whole list.
            if (schedule.ActiveScheduleData is { } window
                && ServiceLocator.Get<DungeonsDatabase>().GetDataById(id) is { } dungeon)
                yield return (dungeon, window);
        }
    }

    private static void ForgetIfRestarted(DungeonData dungeon, ScheduleCircleData window)
    {
        var began = Master.GetDungeonHistoryData(dungeon.Id).StartTime;
        if (dungeon.DungeonType == DungeonType.Recurring_Restart && !window.ContainTime(began))
            Master.RemoveDungeonHistoryData(dungeon.Id);
    }

    private static DungeonStatusData StatusOf(DungeonData dungeon)
    {
        var message = "";
        var isLocked = dungeon.DungeonEntryRule?.CheckLock(Master, out message) ?? false;
        return new DungeonStatusData(dungeon.Id, isLocked, message);
    }
}
