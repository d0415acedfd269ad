namespace Vexhollow.Devevez;

public sealed partial class EventRoomScreen
{
    /// <summary>The views lie on one another inside the background; the room shows one at a time.</summary>
    internal static Node Layout(EventRoomScreen view)
    {
        view.SetScreenID("Base:Events");
        var title = Node.Of<EventRoomTitleView>(bar => EventRoomTitleView.Layout(bar, view)).Into(out view.titleView)
            .Into(out view.titleViewRect);
        return Kit.Group("EventRoom",
            Kit.Surface("Backdrop", Skins.Backdrop).Fill(),
            Kit.Group("Background",
                    Node.Of<EventRoomMainView>(main => EventRoomMainView.Layout(main, view)).Into(out view.mainView),
                    Node.Of<EventRoomEventListView>(list => EventRoomEventListView.Layout(list, view, view.titleView))
                        .Fill().Into(out view.eventListView),
                    Node.Of<EventRoomTaskListView>(tasks => EventRoomTaskListView.Layout(tasks, view, view.titleView))
                        .Fill(new Padding(Kit.Gap, Kit.Gap, 0, 0)).Into(out view.taskListView),
                    Node.Of<EventRoomLeaderboardView>(board => EventRoomLeaderboardView.Layout(board, view))
                        .Fill(new Padding(Kit.Gap, Kit.Gap, 0, 0)).Into(out view.leaderboardView))
                .Fill(new Padding(24, 24, BACKGROUND_NORMAL_OFFSET, Kit.Gap)).Into(out view.backgroundRect),
            Kit.Rect("TopBar",
                    Kit.Surface("Background", Skins.TitleBar).Fill(new Padding(0, 0, 0, -8)),
                    Kit.Title("!!EVENTS", 34).Align(Anchor.Left).Size(480, 56).At(Anchor.Left, 112, 0),
                    Kit.Back("Back").Into(out view.buttonClose))
                .Dock(Anchor.Top, Kit.TitleBarHeight).Into(out view.topBar),
            title);
    }
}
