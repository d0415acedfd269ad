/*
 * Holds what one cell of the dungeon list shows, joined to the live schedule of its dungeon. Texts
 * and level are fixed when it is made, while StartTime and EndTime ask the schedule at each
 * reading and so move on to the next window once that is listed. The view may overwrite the lock
 * and its message.
 */
namespace Vexhollow.Devevez;

/// <summary>A cell of the dungeon list. It is made only for a dungeon that is listed, and keeps its times afterwards.</summary>
public sealed class DungeonItemData : IData
{
    private readonly ScheduleData scheduleData;
    private ScheduleCircleData lastScheduleCircleData;

    public DungeonItemData(
        string prefabPath, int id, string name, string description, string background, float height,
        bool isLocked, string lockMessage, DungeonLevelData? levelData, bool isBeginner)
    {
        (this.prefabPath, this.height) = (prefabPath, height);
        (Id, Name, Description, Background) = (id, name, description, background);
        (IsLocked, LockMessage, LevelData, this.isBeginner) = (isLocked, lockMessage, levelData, isBeginner);
        scheduleData = ServiceLocator.Get<DungeonScheduleDatabase>()[id];
        lastScheduleCircleData = scheduleData.ActiveScheduleData
            ?? throw new InvalidOperationException($"The dungeon {id} is not listed now.");
        // Taken once from the window current at creation: listed at 1000 and opening at 4600 gives
        // 3600.
        PreRemainTime = lastScheduleCircleData.startTimeInSecond - lastScheduleCircleData.startDisplayTimeInSecond;
    }

    public string prefabPath { get; set; }
    public float height { get; set; }
    public int Id { get; }
    public string Name { get; }
    public string Description { get; }
    public string Background { get; }
    public bool IsLocked { get; set; }
    public string LockMessage { get; set; }
    public bool isBeginner { get; }

    /// <summary>The next level to play.</summary>
    public DungeonLevelData? LevelData { get; }

    /// <summary>The seconds between listing and opening.</summary>
    public long PreRemainTime { get; }

    /// <summary>
    /// Reading this also stores the window. Once the schedule lists none, the last one known stays,
    /// so a view can still see that its end has passed.
    /// </summary>
    public ScheduleCircleData LastScheduleCircleData =>
        lastScheduleCircleData = scheduleData.ActiveScheduleData ?? lastScheduleCircleData;

    public string ScheduleDescription => scheduleData.Description;
    public long StartTime => LastScheduleCircleData.startTimeInSecond;
    public long EndTime => LastScheduleCircleData.endTimeInSecond;
    /// <summary>
    /// Reads the stored window without refreshing it, so it belongs to the window that StartTime or
    /// EndTime fetched last.
    /// </summary>
    public long Duration => lastScheduleCircleData.endTimeInSecond - lastScheduleCircleData.startTimeInSecond;
    public string SAVE_KEY => $"DUNGEON_{Id}";
    /// <summary>
    /// A key never saved reads as true; DungeonItemView saves false under it when the dungeon is
    /// tapped.
    /// </summary>
    public bool IsNew => ServiceLocator.Get<ISaveData>().Get(SAVE_KEY, true);
}
