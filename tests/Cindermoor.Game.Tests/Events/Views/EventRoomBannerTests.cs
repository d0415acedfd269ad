/*
 * Checks where the notification banners stand while the event room is open: opening an event
 * pushes EventNotificationCanvas.top below the title, and closing the room puts it back. The test
 * reads that static value directly and shows no banner.
 */
namespace Cindermoor.Game.Tests;

public sealed class EventRoomBannerTests : EventTest
{
    public EventRoomBannerTests()
    {
        Templates.Scan(typeof(View).Assembly);
        Register<ScreenCanvasGroupManager>();
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<AssetBundlesResourcesManager>());
        ServiceLocator.Set<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        Tables(tasks: WinTask("W1", 3), quests: "Q_DAILY,Q_DAILY,0,!!N,!!D,,,,,1,False,,1,W1,00:00:00,23:59:59");
        Context.CreateEventController().Init([]);
    }

    public override void Dispose()
    {
        // The value is static and would carry over to other tests if an assertion failed before
        // Close.
        EventNotificationCanvas.top = EventNotificationCanvas.DEFAULT_TOP;
        base.Dispose();
    }

    [Fact]
    public void BannersStandBelowTheTitleOfAnOpenListAndGoBackUnderTheTopBarWhenTheRoomCloses()
    {
        var room = Node.Of<EventRoomScreen>(EventRoomScreen.Layout).Spawn().GetComponent<EventRoomScreen>()!;
        room.Open();
        // Opening the room alone, with no event yet, leaves the banners where they were.
        Assert.Equal(EventNotificationCanvas.DEFAULT_TOP, EventNotificationCanvas.top);

        room.OpenEvent([ServiceLocator.Get<EventController>().DailyQuest!]);
        Assert.True(EventNotificationCanvas.top >= EventRoomScreen.TITLE_NORMAL_HEIGHT);

        room.Close();
        Assert.Equal(EventNotificationCanvas.DEFAULT_TOP, EventNotificationCanvas.top);
    }
}
