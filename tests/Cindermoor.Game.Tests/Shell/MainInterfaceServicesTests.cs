/*
 * Checks which services the main interface puts into ServiceLocator and when: the inbox comes with
 * InitServices, not with the component, and a step after the interface's object is destroyed its
 * services are gone.
 */
namespace Cindermoor.Game.Tests;

public sealed class MainInterfaceServicesTests : GameTest
{
    [Fact]
    public void TheInboxWaitsForTheGameDataAndATypeSetTwiceIsRefusedYetLeavesWithTheInterface()
    {
        // Set first, so the interface's own attempt at this type is the second one; the locator
        // must keep this instance.
        var earlier = ServiceLocator.SetAndGet(new OpenInformSignal());
        ServiceLocator.Set(new KingdomBuildingConstructCompleteSignal());

        var main = new SceneObject("MainUI").AddComponent<MainUIBoostrap>();

        Assert.Same(earlier, ServiceLocator.Get<OpenInformSignal>());
        Assert.Contains(Logged, line => line.Contains("already been set", StringComparison.Ordinal));
        Assert.False(ServiceLocator.IsSet<InboxController>());

        main.InitServices();
        Assert.True(ServiceLocator.IsSet<InboxController>());

        EngineObject.Destroy(main.Object);
        Step();
        Assert.False(ServiceLocator.IsSet<InboxController>());
        Assert.False(ServiceLocator.IsSet<OpenInformSignal>());
        Assert.False(ServiceLocator.IsSet<ChangeAvatarSignal>());
    }
}
