/*
 * Sets both building counts on one badge manager, spawns the badge of one kind and reads what it
 * displays.
 */
namespace Cindermoor.Game.Tests;

public sealed class BuildingBadgeTests : GameTest
{
    // Each badge counts its own kind of building, and a count past nine reads 9+.
    [Theory]
    [InlineData("second", 2, 0, "2")]
    [InlineData("second", 12, 4, "9+")]
    [InlineData("third", 0, 3, "3")]
    [InlineData("third", 5, 0, "")]
    public void ABuildingBadgeCountsItsOwnKind(string kind, int second, int third, string shown)
    {
        // Must be in place before a badge spawns, since the badges get their counts from it.
        var badges = ServiceLocator.SetAndGet(new BadgeNotificationsManager());
        NumericBadgeNotificationWithMaxValueDisplay badge = kind == "second"
            ? Node.Of<SecondBuildingInBaseNotification>(BadgeNotification.Layout).Spawn().GetComponent<SecondBuildingInBaseNotification>()!
            : Node.Of<ThirdBuildingInBaseNotification>(BadgeNotification.Layout).Spawn().GetComponent<ThirdBuildingInBaseNotification>()!;

        (badges.NewSecondBuildingAvailable.Value, badges.NewThirdBuildingAvailable.Value) = (second, third);
        Host.Step(1);

        // A hidden badge reads as empty text: with 5 of the second kind and 0 of the third, the
        // third's badge stays off.
        Assert.Equal(shown, badge.Container.ActiveSelf ? badge.Text!.Text : "");
    }
}
