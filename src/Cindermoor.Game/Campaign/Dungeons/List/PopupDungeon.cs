/*
 * Shows the dungeons that Choose picks from the statuses handed to FillData, and passes them to
 * the scroller controller. While it lives, the popup is registered with the service locator:
 * OnStart puts it there and OnDestroy withdraws it.
 */
namespace Vexhollow.Devevez;

/// <summary>The list of dungeons. Its data is the list of their statuses.</summary>
public sealed class PopupDungeon : BasePopupView
{
    internal Button closeMe = null!;
    internal DungeonScrollerController scrollerController = null!;
    internal List<DungeonStatusData> dungeonsDisplayed = [];

    public DungeonScrollerController ScrollerController => scrollerController;

    public override void FillData(object data)
    {
        dungeonsDisplayed = Choose((List<DungeonStatusData>)data);
        scrollerController.PopulateData(dungeonsDisplayed);
    }

    /// <summary>While a beginner dungeon is unfinished, only the featured ones are shown beside it.</summary>
    internal static List<DungeonStatusData> Choose(List<DungeonStatusData> listed)
    {
        // A finished beginner dungeon falls into neither group, so it leaves the list for good
        // while its history stands.
        var beginners = listed.FindAll(status => status.StaticData.IsBeginner && !DungeonHelper.IsFinished(status.StaticData));
        var others = listed.Where(
            status => !status.StaticData.IsBeginner && (beginners.Count == 0 || status.StaticData.IsFeature));
        // The sort runs over both groups together, and being stable it keeps beginners first only
        // where the comparer finds a tie.
        return [.. beginners.Concat(others).Order(new CompareDungeon())];
    }

    [Popup]
    internal static Node Layout(PopupDungeon view) =>
        Kit.Screen(view, "!!DUNGEON_LIST_TITLE",
            Kit.Back().Into(out view.closeMe),
            Node.Of<DungeonScrollerController>(DungeonScrollerController.Layout).Width(1232).Into(out view.scrollerController));

    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Replace(this);
        closeMe.Clicked.AddListener(Popups.CloseCurrentPopup);
        // Needs the container to be laid out already, so it waits for the start and is not part of
        // Layout.
        scrollerController.UpdateContainerLayout();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.Withdraw();
    }
}
