namespace Cindermoor.Game.Tests;

public sealed class EventNotificationTests
{
    public static TheoryData<int, int, int, int, int[], int[], int[], int[]> Merges => new()
    {
        // A higher milestone: the old top is shown full and the new bar starts where it ends.
        { 20, 60, 100, 0, [20, 50], [50, 60], [50, 100], [0, 50] },
        // A lower one goes first, shown full, and the old first bar starts at its ceiling.
        { 5, 60, 30, 10, [5, 30], [30, 60], [30, 50], [10, 30] },
        // A ceiling already there changes nothing.
        { 1, 2, 50, 0, [20], [60], [50], [0] },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void AMilestoneIsMergedInTheOrderOfCeilings(
        int previous, int current, int ceiling, int floor, int[] previousAfter, int[] currentAfter, int[] ceilingAfter, int[] floorAfter)
    {
        var notification = new EventNotification(null!, previous: 20, current: 60, ceiling: 50, floor: 0);
        notification.AddMileStone(null!, previous, current, ceiling, floor);

        Assert.Equal(previousAfter, notification.Previous);
        Assert.Equal(currentAfter, notification.Current);
        Assert.Equal(ceilingAfter, notification.Ceiling);
        Assert.Equal(floorAfter, notification.Floor);
        Assert.Equal(ceilingAfter.Length, notification.Task.Count);
    }

    [Fact]
    public void AMilestoneBetweenTwoSplitsTheBarAboveIt()
    {
        var notification = new EventNotification(null!, previous: 20, current: 60, ceiling: 50, floor: 0);
        notification.AddMileStone(null!, 20, 60, 100, 0);
        notification.AddMileStone(null!, 0, 0, 75, 0);

        Assert.Equal([50, 75, 100], notification.Ceiling);
        Assert.Equal([20, 50, 75], notification.Previous);
        Assert.Equal([50, 75, 60], notification.Current);
        Assert.Equal([0, 50, 75], notification.Floor);
    }
}
