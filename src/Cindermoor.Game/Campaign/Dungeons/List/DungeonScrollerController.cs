/*
 * Turns dungeon statuses into the rows of the dungeon list, keyed by dungeon id. PopupDungeon
 * calls UpdateContainerLayout once on start and PopulateData at each filling; the base class then
 * loads the templates and sets the heights, which is why ItemOf passes 0.
 */
namespace Vexhollow.Devevez;

public sealed class DungeonScrollerController : OrderedScrollerController<DungeonItemData>
{
    protected override string CellName => "Dungeon";

    public void PopulateData(List<DungeonStatusData> dungeons) => Populate(dungeons.Select(ItemOf), (item, _) => item.Id);

    /// <summary>A layout on the list's container leaves the height of each cell to its template.</summary>
    public void UpdateContainerLayout()
    {
        if (_scroller.Transform.FindDescendant("Container")?.GetComponent<LinearLayout>() is { } container)
            container.ControlHeight = false;
    }

    internal static Node Layout(DungeonScrollerController view) => Kit.Recycler("Dungeons").Into(out view._scroller);

    internal static DungeonItemData ItemOf(DungeonStatusData status)
    {
        var dungeon = status.StaticData;
        var highestWon = ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(dungeon.Id).MaxLeveCompleted();
        // With 10 levels, 3 won gives level 4, while 10 won gives min(11, 10), so a finished
        // dungeon stays on its last level.
        var nextLevel = dungeon.GetDungeonLevelData(Math.Min(highestWon + 1, dungeon.DungeonLevelDatas.Count));
        return new DungeonItemData(
            dungeon.UIPrefab, dungeon.Id, dungeon.Name, dungeon.Description, dungeon.Background, height: 0,
            status.IsLock, status.LockedMessage, nextLevel, dungeon.IsBeginner);
    }
}
