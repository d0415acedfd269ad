/*
 * Turns a dungeon's levels and the player's history into rows ordered by level. PopulateData
 * decides each level's lock, end and completion, so that the row views need only show them, and
 * picks the template for its kind. It also stores the two fields by which UpdateView scrolls a
 * one-time dungeon to the next level to play.
 */
namespace Vexhollow.Devevez;

public sealed class DungeonLevelScrollerController : OrderedScrollerController<DungeonLevelItemData>
{
    private const float JumpDelay = 0.1f;

    internal readonly string cellviewPath = DungeonLevelItemView.TemplatePath;
    internal readonly string cellOneTimeViewPath = DungeonOneTimeLevelItemView.TemplatePath;

    private bool isOneTimeFlag;
    private int maxCompletedLevel;

    protected override string CellName => "DungeonLevel";

    public static bool CheckLevelUnlocked(List<DungeonLevelData> levels, int level, int maxCompletedLevel, int rank) =>
        DungeonHistoryData.IsLevelUnlocked(levels, level, maxCompletedLevel, rank);

    public void PopulateData(
        List<DungeonLevelData> levels, int dungeonId, int maxCompleted, bool isStarted, bool isEnded, int rank)
    {
        // Both fields are set before Populate, so that UpdateView can't meet the values of a
        // dungeon shown earlier.
        maxCompletedLevel = maxCompleted;
        isOneTimeFlag = levels.Exists(level => level.IsOneTimeDungeon);
        var history = ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(dungeonId);
        Populate(levels.Select(level => ItemOf(level, history.GetDungeonLevelHistory(level.Level))), (item, _) => item.Level);

        // Without a record the level is not cleared, as a comparison with null gives false.
        // Clearing needs a rank above D, while completion goes by number: with maxCompleted at 3,
        // one-time levels 1 to 3 are completed and 4 is not. Before the start each level is
        // locked.
        DungeonLevelItemData ItemOf(DungeonLevelData level, DungeonLevelHistoryData? record) => new()
        {
            prefabPath = level.IsOneTimeDungeon ? cellOneTimeViewPath : cellviewPath,
            DungeonId = dungeonId,
            Level = level.Level,
            Power = level.LevelPower,
            DungeonScene = level.LevelLayoutModel,
            OneTimeReward = level.OneTimeRewards,
            EntryCost = level.EntryCost,
            IsUnLocked = isStarted && CheckLevelUnlocked(levels, level.Level, maxCompleted, rank),
            IsEnd = isEnded,
            IsCompleteted = level.IsOneTimeDungeon && level.Level <= maxCompleted,
            DungeonRank = record?.bestRank ?? (int)DungeonRank.None,
            IsCleared = record?.bestRank > (int)DungeonRank.D,
        };
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // With levels numbered from 1 and rows from 0, the highest level won is also the index of
        // the next one: 3 won of 5 gives index 3, which is level 4. With all 5 won, Min holds the
        // index at 4, the last row.
        if (isOneTimeFlag && maxCompletedLevel > 0 && Object.ActiveInHierarchy)
            StartRoutine(JumpToIndex(Math.Min(maxCompletedLevel, _data.Count - 1)));
    }

    public IEnumerator JumpToIndex(int index)
    {
        yield return Wait.Seconds(JumpDelay);
        _scroller.JumpToDataIndex(index);
    }

    internal static Node Layout(DungeonLevelScrollerController view) => Kit.Recycler("Levels").Into(out view._scroller);
}
