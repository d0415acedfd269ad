/*
 * Drives TimerManager's static clock through an unset stamp, a known stamp, a long jump and
 * disposal, with the game's time scale at zero so that only real time can move it.
 */
namespace Cindermoor.Game.Tests;

public sealed class TimerManagerTests : GameTest
{
    [Fact]
    public void TheClockTicksOnRealTimeOnceItIsKnownAndCatchesUp()
    {
        var clock = new TimerManager();
        var ticks = 0;
        TimerManager.EveryOneSecond += () => ticks++;
        Time.Scale = 0;

        Step(2.1);
        // Ticks are raised while the stamp is still -1, but they don't advance it.
        Assert.Equal((-1, 2), (TimerManager.CurrentStamp, ticks));
        Assert.Equal(TimerManager.Epoch.AddSeconds(-1), TimerManager.CurrentTime);

        TimerManager.CurrentStamp = 1_700_000_000;
        Step(5.1);
        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 25), TimerManager.CurrentTime);
        Host.Jump(600);
        // The jump adds all 600 seconds to the stamp but raises one event: 2 + 5 + 1 = 8.
        Assert.Equal((1_700_000_605, 8), (TimerManager.CurrentStamp, ticks));

        clock.Dispose();
        Step(2);
        Assert.Equal((-1, 8), (TimerManager.CurrentStamp, ticks));
    }
}
