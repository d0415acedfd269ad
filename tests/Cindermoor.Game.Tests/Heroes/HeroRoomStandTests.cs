/*
 * Spawns the hero stand and checks that its RoomLights object follows the value sent with
 * HeroRoom3DEnableSignal, at once and without a Step after the dispatch.
 */
namespace Cindermoor.Game.Tests;

public sealed class HeroRoomStandTests : GameTest
{
    [Fact]
    public void TheStandIsLitExactlyWhileTheHeroRoomIsOpen()
    {
        SamplePlayer.Load();
        var signal = Register<HeroRoom3DEnableSignal>();
        var stand = Node.Of<HeroElementsView>(HeroElementsView.Layout).Spawn();
        Step();
        var lights = stand.Transform.Find("RoomLights")!.Object;

        signal.Dispatch(true);
        Assert.True(lights.ActiveSelf);
        signal.Dispatch(false);
        Assert.False(lights.ActiveSelf);
    }
}
