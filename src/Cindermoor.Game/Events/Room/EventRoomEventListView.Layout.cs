/*
 * Lays out the vertical recycler and a sub-screen that starts inactive, and hands the view the
 * room and title bar that it works on when enabled.
 */
namespace Vexhollow.Devevez;

public sealed partial class EventRoomEventListView
{
    internal static Node Layout(EventRoomEventListView view, EventRoomScreen room, EventRoomTitleView title)
    {
        (view.eventRoomScreen, view.titleView) = (room, title);
        return Kit.Group("EventList",
            Kit.Recycler("List", Axis.Vertical).Fill(new Padding(160, 160, 0, 0)).Into(out view.scrollview),
            Node.Of<EventRoomSubScreen>(_ => Kit.Group("SubScreen")).Inactive().Into(out view.subScreen));
    }
}
