using Vexhollow.Devevez.Network.Proto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Game.Tests;

/// <summary>The client's stock counts against a server that keeps its own, restocking each day at midnight.</summary>
public sealed class ShopStockTests : UITest
{
    private static readonly long Midnight = new DateTimeOffset(2030, 1, 8, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    private readonly TimerManager clock;
    private readonly FakeServer server;
    private readonly ShopController controller;

    // The server's record of the free gems, which it holds from their first purchase: bought in the period that began
    // at its last restock.
    private bool isRecorded;
    private int purchased;
    private long lastRestock;

    public ShopStockTests()
    {
        clock = new TimerManager();
        server = new FakeServer(Host) { Answer = Serve };
        SamplePlayer.Load();
        TimerManager.CurrentStamp = Midnight - Hours(5) - Minutes(19);
        controller = ServiceLocator.SetAndGet(new ShopController());
        server.Settle();
    }

    private ShopPackage FreeGems => controller.Packages["GEM_FREE"];

    public override void Dispose()
    {
        controller.Dispose();
        server.Dispose();
        clock.Dispose();
        base.Dispose();
    }

    [Fact]
    public void FreeGemsTakenAfterTheServersRestockStaySoldOutUntilItsNextOne()
    {
        controller.Track(ServiceLocator.Get<ShopPackageDatabase>()["GEM_FREE"]);
        Buy("GEM_FREE");
        Assert.Equal(0, FreeGems.StockLeft);

        // The day turns while the game is away; the daily restock brings the server's count, and they are taken again.
        LeapTo(Midnight + Minutes(15));
        Assert.Equal(1, FreeGems.StockLeft);
        LeapTo(Midnight + Minutes(16));
        Buy("GEM_FREE");

        // The moment of the first purchase comes round again: the server has not restocked, so neither does the card.
        LeapTo(Midnight + Hours(18) + Minutes(42));
        Assert.Equal(0, FreeGems.StockLeft);
        LeapTo(Midnight + Hours(24) + 1);
        Assert.Equal(1, FreeGems.StockLeft);
    }

    private static long Hours(int hours) => hours * 3600L;

    private static long Minutes(int minutes) => minutes * 60L;

    private void LeapTo(long stamp)
    {
        TimerManager.CurrentStamp = stamp;
        Step(1);
        server.Settle();
    }

    private void Buy(string packageId)
    {
        controller.Purchase(packageId, default, "", null, null, "", 1);
        server.Settle();
        Assert.False(controller.IsPurchasing);
    }

    private Reply Serve(ReceivedRequest request)
    {
        var since = Midnight + (long)Math.Floor((TimerManager.CurrentStamp - Midnight) / 86400.0) * 86400;
        if (lastRestock < since)
        {
            (purchased, lastRestock) = (0, since);
        }

        switch (request.Code)
        {
            case "105001" when purchased == 0:
                (purchased, isRecorded) = (1, true);
                return Reply.Ok(new ShopPurchaseResponseProto
                {
                    Items = { Google.Protobuf.WellKnownTypes.Any.Pack(new CurrencyResourceProto { Name = "Gem", Amount = 5 }) },
                });
            case "105001":
                return Reply.Error(ShopInAppPurchaseAPIHandler.ERROR_PACKAGE_OUT_OF_STOCK);
            case "105003":
                var stock = new ShopLoadResponseProto();
                if (isRecorded)
                {
                    stock.Packages.Add(new ShopLoadResponseProto.Types.ShopPackageProto { Id = "GEM_FREE", Purchased = purchased, LastRestock = lastRestock });
                }

                return Reply.Ok(stock);
            default:
                return Reply.Ok();
        }
    }
}
