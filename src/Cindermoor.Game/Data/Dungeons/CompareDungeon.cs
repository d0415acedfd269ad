namespace Vexhollow.Devevez;

/// <summary>
/// Orders the dungeon list: open ones first (unlocked, then heavier, then older), the rest by their end. The list is
/// sorted stably, so dungeons that tie keep the order in which they come.
/// </summary>
public sealed class CompareDungeon : IComparer<DungeonStatusData>
{
    public int Compare(DungeonStatusData? x, DungeonStatusData? y)
    {
        var (first, second) = (Describe(x), Describe(y));
        if (first.Start <= 0 && second.Start <= 0)
        {
            return first.Start.CompareTo(second.Start);
        }

        // Answering -1 for a start at 0 would put either dungeon first whichever way round it is asked, and a sort fed
        // such a contradictory comparer shows the same list in a different order each time, or fails.
        if (first.Start <= 0 || second.Start <= 0)
        {
            return first.Start < 0 ? 1 : second.Start < 0 ? -1 : 0;
        }

        return (first.IsOpen, second.IsOpen) switch
        {
            (true, false) => -1,
            (false, true) => 1,
            (false, false) => first.End.CompareTo(second.End),
            _ => (first.IsLock, -first.Weight, first.Start).CompareTo((second.IsLock, -second.Weight, second.Start)),
        };
    }

    private static (long Start, long End, bool IsOpen, bool IsLock, int Weight) Describe(DungeonStatusData? status)
    {
        var dungeon = ServiceLocator.Get<DungeonsDatabase>()[status!.DungeonId];
        var window = dungeon.ScheduleData!.ActiveScheduleData!;
        var isOpen = window.startTimeInSecond <= TimerManager.CurrentStamp && TimerManager.CurrentStamp <= window.endTimeInSecond;
        return (window.startTimeInSecond, window.endTimeInSecond, isOpen, status.IsLock, dungeon.weight);
    }
}
