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
    public void EachLoadListensForScreensFromItsStartAndLeavesTheScreensAloneOnceDisposed()
    {
        Assert.False(screens.OnCurrentScreenChange.HasListeners);

        for (var load = 0; load < 3; load++)
        {
            using var command = new CollectKingdomBuildingUpgradedCommand();
            Assert.True(screens.OnCurrentScreenChange.HasListeners);
            new SignalCommand(new KingdomBuildingConstructCompleteSignal(), command).Dispose();
        }

        Assert.False(screens.OnCurrentScreenChange.HasListeners);
    }
}
