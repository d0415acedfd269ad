/*
 * Drives a DriverQueue against a fake driver that numbers its fences and notes which were waited
 * for and which deleted. The fake finishes work only on a wait or through FinishAll, so a test
 * decides whether the driver lags or keeps up.
 */
using Cindermoor.Desktop;

namespace Cindermoor.Journeys;

/// <summary>How far the window lets the software driver fall behind the hand-overs of a frame.</summary>
public sealed class DriverQueueTests
{
    private readonly Driver driver = new();

    [Fact]
    public void ADriverThatFallsBehindIsWaitedForOldestFirstAndNeverHasMoreThanAFewInHand()
    {
        using var queue = driver.Queue();
        for (var i = 0; i < 20; i++)
        {
            queue.HandOver();
            Assert.InRange(driver.Made - driver.Finished, 0, DriverQueue.MostAhead);
        }

        // The last MostAhead fences are still in hand. Were the limit 3, fences 1 to 17 would have
        // been waited for, in that order.
        Assert.Equal(Enumerable.Range(1, 20 - DriverQueue.MostAhead).Select(i => (nint)i), driver.WaitedFor);
        Assert.Equal(driver.WaitedFor, driver.Deleted);
    }

    [Fact]
    public void ADriverThatKeepsUpIsNeverWaitedForAndItsFencesAreGivenBack()
    {
        using var queue = driver.Queue();
        for (var i = 0; i < 20; i++)
        {
            queue.HandOver();
            driver.FinishAll();
        }

        // Forget gives back the finished fences still held, so that all twenty are deleted without
        // one wait.
        queue.Forget();
        Assert.Empty(driver.WaitedFor);
        Assert.Equal(0, queue.Pending);
        Assert.Equal(Enumerable.Range(1, 20).Select(i => (nint)i), driver.Deleted);
    }

    [Fact]
    public void TheFencesStillInHandGoWithTheQueue()
    {
        var queue = driver.Queue();
        queue.HandOver();
        queue.HandOver();
        queue.Dispose();

        Assert.Empty(driver.WaitedFor);
        Assert.Equal([1, 2], driver.Deleted);
    }

    /// <summary>A driver that finishes its hand-overs in order, only when waited for or told to.</summary>
    private sealed class Driver
    {
        public int Made { get; private set; }

        public int Finished { get; private set; }

        public List<nint> WaitedFor { get; } = [];

        public List<nint> Deleted { get; } = [];

        /// <summary>
        /// Fences count up from 1, so a fence's number is also the count of hand-overs made up to
        /// it.
        /// </summary>
        public DriverQueue Queue() => new(() => ++Made, IsDone, Deleted.Add);

        public void FinishAll() => Finished = Made;

        private bool IsDone(nint fence, bool waits)
        {
            if (waits && fence > Finished)
            {
                WaitedFor.Add(fence);
                // Work finishes in order, so waiting for fence 5 finishes 1 to 4 too, and they
                // need no wait of their own.
                Finished = (int)fence;
            }

            return fence <= Finished;
        }
    }
}
