namespace Cindermoor.Game.Tests;

public sealed class ThroneRoomScreenTests : UITest
{
    private readonly FakeServer server;

    public ThroneRoomScreenTests()
    {
        server = new FakeServer(Host);
        SamplePlayer.Load();
        server.Settle();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // The poll of the start goes out whatever screen is on top; later ones keep 10 s from the last sent.
    [Fact]
    public void TheHomeCountersGoOutAtOnceAndNotAgainWithinTenSeconds()
    {
        var holder = new SceneObject("Throne");
        holder.SetActive(false);
        var room = holder.AddComponent<ThroneRoomScreen>();

        room.OnSendAPICheckThroneRoom();
        Step(4);
        room.OnSendAPICheckThroneRoom();
        Step(5.5);
        room.OnSendAPICheckThroneRoom();
        server.Settle();
        var early = Sent();
        Step(10);
        room.OnSendAPICheckThroneRoom();
        server.Settle();

        Assert.Equal((2, 4), (early, Sent()));
    }

    // The base's badges show in main mode only, and follow the toggle, not other changes of mode.
    [Fact]
    public void TheBuildToggleHidesTheBaseBadgesInBuildMode()
    {
        var modes = ServiceLocator.SetAndGet(new BaseBuildingModeController());
        modes.ChangeMode(BaseBuildingMode.MainUIMode);
        var holder = new SceneObject("Throne");
        holder.SetActive(false);
        var room = holder.AddComponent<ThroneRoomScreen>();
        room.baseNotificationContainer = new SceneObject("Badges");

        room.OnBtnBuildToggle();
        var building = (modes.currentMode, room.baseNotificationContainer.ActiveSelf);
        room.OnBtnBuildToggle();

        Assert.Equal(
            ((BaseBuildingMode.BuildMode, false), (BaseBuildingMode.MainUIMode, true)),
            (building, (modes.currentMode, room.baseNotificationContainer.ActiveSelf)));
    }

    private int Sent() => server.Requests.Count(request => request.Code is "110001" or "104006");
}
