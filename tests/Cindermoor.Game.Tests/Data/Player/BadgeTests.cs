/*
 * Checks that the badge manager logs each value of its free shop item at error level, including
 * the starting one.
 */
namespace Cindermoor.Game.Tests;

public sealed class BadgeTests : GameTest
{
    [Fact]
    public void EveryValueOfTheFreeShopItemIsLoggedAsAnError()
    {
        List<LogEntry> entries = [];
        Log.Written += entries.Add;
        try
        {
            var badges = new BadgeNotificationsManager();
            badges.NewShopFreeItem.Value = 1;
            badges.NewShopFreeItem.Value = 0;
        }
        finally
        {
            Log.Written -= entries.Add;
        }

        var changes = entries.Where(entry => entry.Message.Contains("NewShopFreeItem", StringComparison.Ordinal)).ToList();
        // Two writes give three lines because making the manager logs the starting value; the
        // handler must therefore be attached before it.
        Assert.Equal(3, changes.Count);
        Assert.All(changes, entry => Assert.Equal(LogLevel.Error, entry.Level));
    }
}
