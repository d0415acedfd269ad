namespace Vexhollow.Devevez;

public sealed partial class EventRoomEventListView
{
    internal static Node Layout(EventRoomEventListView view, EventRoomScreen room, EventRoomTitleView title)
    {
        (view.eventRoomScreen, view.titleView) = (room, title);
        return Kit.Group("EventList",
            Kit.Recycler("List", Axis.Vertical,
                    Node.Prototype<EventItemView>(EventItemView.Layout).Into(out view.eventItemTemplate),
                    Node.Prototype<EventItemViewClan>(EventItemView.ClanLayout).Into(out view.clanItemTemplate),
                    Node.Prototype<EventGroupItemView>(EventGroupItemView.Layout).Into(out view.groupItemTemplate))
                .Fill(new Padding(160, 160, 0, 0)).Into(out view.scrollview),
            Node.Of<EventRoomSubScreen>(_ => Kit.Group("SubScreen")).Inactive().Into(out view.subScreen));
    }
}
