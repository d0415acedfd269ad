/*
 * Checks that a list rented on one thread is not lent to another at the same time and comes back
 * empty, by having eight workers rent and return lists in tight loops.
 */
namespace Cindermoor.Engine.Tests;

public sealed class ScratchListTests
{
    [Fact]
    public void EnginesSteppedOnOtherThreadsNeverShareABorrowedList()
    {
        var shared = 0;
        Parallel.For(0, 8, worker =>
        {
            for (var i = 0; i < 20_000; i++)
            {
                using var scratch = ScratchList<int>.Rent();
                scratch.Items.Add(worker);
                Thread.SpinWait(worker % 3);
                if (scratch.Items.Count != 1 || scratch.Items[0] != worker)
                    Interlocked.Increment(ref shared);
            }
        });

        Assert.Equal(0, shared);
    }
}
