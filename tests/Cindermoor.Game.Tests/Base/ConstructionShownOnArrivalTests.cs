namespace Cindermoor.Game.Tests;

/// <summary>The main interface makes the command anew each time it loads, while the screens stay for the whole run.</summary>
public sealed class ConstructionShownOnArrivalTests : GameTest
{
    private readonly ScreenManager screens;

    public ConstructionShownOnArrivalTests()
    {
        screens = Create<ScreenManager>();
        Step();
    }

    [Fact]
    public void CommandsWithNoFinishedSlotToShowLeaveTheScreensAlone()
    {
        Assert.False(screens.OnCurrentScreenChange.HasListeners);

        for (var load = 0; load < 3; load++)
            new SignalCommand(new KingdomBuildingConstructCompleteSignal(), new CollectKingdomBuildingUpgradedCommand()).Dispose();

        Assert.False(screens.OnCurrentScreenChange.HasListeners);
    }
}
