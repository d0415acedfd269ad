namespace Vexhollow.Devevez;

/// <summary>Orders the dungeon list: open ones first (unlocked, then heavier, then older), the rest by their end.</summary>
public sealed class CompareDungeon : IComparer<DungeonStatusData>
{
    public int Compare(DungeonStatusData? x, DungeonStatusData? y)
    {
        var (first, second) = (Describe(x), Describe(y));
        if (first.Start <= 0 && second.Start <= 0)
        {
            return first.Start.CompareTo(second.Start);
        }

        if (first.Start <= 0 || second.Start <= 0)
        {
            return first.Start <= 0 ? ComingSoonOrder(first.Start) : -ComingSoonOrder(second.Start);
        }

        return (first.IsOpen, second.IsOpen) switch
        {
            (true, false) => -1,
            (false, true) => 1,
            (false, false) => first.End.CompareTo(second.End),
            _ => (first.IsLock, -first.Weight, first.Start).CompareTo((second.IsLock, -second.Weight, second.Start)),
        };
    }

    // A start below zero marks a dungeon that is coming soon and goes last; a start of exactly zero goes first.
    private static int ComingSoonOrder(long start) => start < 0 ? 1 : -1;

    private static (long Start, long End, bool IsOpen, bool IsLock, int Weight) Describe(DungeonStatusData? status)
    {
        var dungeon = ServiceLocator.Get<DungeonsDatabase>()[status!.DungeonId];
        var window = dungeon.ScheduleData!.ActiveScheduleData!;
        var isOpen = window.startTimeInSecond <= TimerManager.CurrentStamp && TimerManager.CurrentStamp <= window.endTimeInSecond;
        return (window.startTimeInSecond, window.endTimeInSecond, isOpen, status.IsLock, dungeon.weight);
    }
}
