/*
 * Checks how the server's shop records become stock entries. One test converts single records at a
 * fixed time against a small package table; the other sends the load request to a fake server and
 * collects what the load signal hands out. Both depend on TimerManager.CurrentStamp being Today,
 * because the age of a record decides whether its stock is refilled.
 */
using Vexhollow.Devevez.Network.Proto;
using ShopPackageProto = Vexhollow.Devevez.Network.Proto.ShopLoadResponseProto.Types.ShopPackageProto;

namespace Cindermoor.Game.Tests;

/// <summary>The stock that the shop is loaded with, from the server's records and the daily lists.</summary>
public sealed class ShopLoadTests : GameTest
{
    private const long Day = 86400;
    /// <summary>
    /// Ten whole days, so that a restock one day back is still a positive stamp and differs from 0,
    /// the value of a record without a restock.
    /// </summary>
    private const long Today = 10 * Day;

    private const string Header =
        "Id,Description,BannerImage,LeagueUnlocked,FeatureTime,Currency,Price,ShopLocation,SubLocation,Category,ItemSize,Weight,"
        + "DisplayedPriority,StockLimited,StockRefresh,StartDate,EndDate,Discount,SaleOff,CostMultiple,ItemId,ItemType,ItemName,ItemAmount\n";

    private readonly ShopPackageDatabase packages;

    public ShopLoadTests()
    {
        TestContent.Load();
        // DAILY has a stock of 3 that refills after 86400 seconds; ONCE has a stock of 2 and a
        // refresh of 0, so it does not refill.
        packages = TestContent.Parse<ShopPackageDatabase>(Header
            + "DAILY,!!DESC_DAILY,a,0,,Gold,1,DailyShopRestock,,Currency,SingleSmall,0,0,3,86400,,,0,,,1,Currency,Gem,1\n"
            + "ONCE,!!DESC_ONCE,a,0,,Gold,1,Gems,,Currency,SingleSmall,0,0,2,0,,,0,,,1,Currency,Gem,1\n");
        TimerManager.CurrentStamp = Today;
    }

    /// <summary>
    /// One second short of a day, 1 of 3 bought leaves 2 and the old stamp. At exactly one day the
    /// stock is full at 3 and stamped Today, though the purchased count stays. ONCE has 2 - 2 = 0
    /// left, and the unknown NONE gets 0 and keeps its stamp.
    /// </summary>
    [Theory]
    [InlineData("DAILY", 1, Today - Day + 1, 2, Today - Day + 1)]
    [InlineData("DAILY", 3, Today - Day, 3, Today)]
    [InlineData("ONCE", 2, 0, 0, 0)]
    [InlineData("NONE", 1, 5, 0, 5)]
    public void AServersRecordLeavesTheStockOfItsPeriodOrAFullOneOnceThePeriodHasPassed(
        string id, int purchased, long lastRestock, int stockLeft, long restocked)
    {
        var entry = ShopStockItemData.From(new ShopPackageProto { Id = id, Purchased = purchased, LastRestock = lastRestock }, packages, Today);

        Assert.Equal(new ShopStockItemData(id, stockLeft, purchased, restocked), entry);
    }

    [Fact]
    public void TheDailyListsComeFirstInTheirOrderThenEachOtherRecordOnce()
    {
        var server = new FakeServer(Host);
        // Set again after the server has been built, so that the answer is judged at Today.
        TimerManager.CurrentStamp = Today;
        try
        {
            var loaded = new List<ShopStockItemData>();
            // The listener must be in place before the request goes out, or the loaded list would
            // stay empty.
            Register<ShopLoadDataSignal>().AddListener(loaded.AddRange);
            var daily = new ShopLoadResponseProto.Types.ShopDailyProto { DailyRestock = { "DAILY", "NONE" }, DailyOffer = { "DAILY" } };
            server.Answer = _ => Reply.Ok(new ShopLoadResponseProto
            {
                Daily = daily,
                Packages =
                {
                    new ShopPackageProto { Id = "ONCE", Purchased = 1 },
                    new ShopPackageProto { Id = "DAILY", Purchased = 1, LastRestock = Today },
                    new ShopPackageProto { Id = "ONCE", Purchased = 2 },
                },
            });

            ServiceLocatorLazy.Instance.Resolve<ShopLoadDataAPIHandler>().SendRaw();
            server.Settle();

            // DAILY appears twice because both daily lists name it, each time with 3 - 1 = 2 left,
            // and its own record adds no third entry. NONE has no record and gets zeros. Of the
            // two ONCE records the first counts, leaving 2 - 1 = 1.
            Assert.Equal(
                [new("DAILY", 2, 1, Today), new("NONE", 0, 0, 0), new("DAILY", 2, 1, Today), new ShopStockItemData("ONCE", 1, 1, 0)],
                loaded);
        }
        finally
        {
            server.Dispose();
        }
    }
}
