/*
 * Times a nap by the stopwatch and bounds it on both sides, so it may neither wake early nor
 * oversleep.
 */
using System.Diagnostics;
using Cindermoor.Desktop;

namespace Cindermoor.Journeys;

public sealed class NapTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(0.0005)]
    [InlineData(0.004)]
    [InlineData(0.0333)]
    [InlineData(1.25)]
    public void ANapLastsItsSpanAndNoMoreThanALoadedMachineAdds(double seconds)
    {
        var start = Stopwatch.GetTimestamp();
        Nap.For(seconds);
        var slept = Stopwatch.GetElapsedTime(start).TotalSeconds;

        // A negative span counts as zero, so -1 must return within 0.25 seconds, while 1.25 may
        // take up to 1.5.
        Assert.InRange(slept, Math.Max(seconds, 0), Math.Max(seconds, 0) + 0.25);
    }
}
