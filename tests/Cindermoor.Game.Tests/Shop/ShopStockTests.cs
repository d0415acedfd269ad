using Vexhollow.Devevez.Network.Proto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Game.Tests;

/// <summary>The client's stock against a server that keeps its own, restocking each day at midnight.</summary>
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

    private bool isLoadFailing;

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

    // The shop's end lets go of its packages without ending them: a package held elsewhere still tells of its stock.
    [Fact]
    public void TheShopsEndEmptiesItsListsAndLeavesItsPackagesWhole()
    {
        controller.Track(ServiceLocator.Get<ShopPackageDatabase>()["GEM_FREE"]);
        var package = FreeGems;
        var stock = new List<int>();
        package.SubscribeStock(stock.Add);

        controller.Dispose();
        package.StockLeft = 0;

        Assert.Empty(controller.Packages);
        Assert.Equal([1, 0], stock);
    }

    [Fact]
    public void TheUpSellPassesOverTheFreeGemsOnceTheyAreTaken()
    {
        var table = ServiceLocator.Get<ShopPackageDatabase>();
        controller.Track(table["GEM_FREE"]);
        Assert.Equal("GEM_FREE", table.GetUpsellPackage(3, CurrencyData.GEM)?.Id);

        Buy("GEM_FREE");
        Assert.Equal("GEM_1", table.GetUpsellPackage(3, CurrencyData.GEM)?.Id);
    }

    // The purchase is asked for as the clock passes the restock: before the shop has asked for the new stock, or after
    // the server failed to send it. The confirmation asks for what it shows, and the server judges whether it is still sold.
    // Bought one at a time, or five at once from a package sold in several amounts.
    [Theory]
    [InlineData(-60, false, 1)]
    [InlineData(1, false, 1)]
    [InlineData(60, true, 1)]
    [InlineData(-60, false, 5)]
    [InlineData(1, false, 5)]
    [InlineData(60, true, 5)]
    public void ADailyStockPurchaseAsTheRestockTurnsIsAskedOfTheServer(int fromMidnight, bool loadFails, int amount)
    {
        TestBundles.Open();
        Player.SetResources(CurrencyData.GOLD, 100_000);
        Assert.Contains("STOCK_KNIGHT_FIRE", controller.DailyStocks);
        if (amount > 1)
        {
            SellInAmounts("STOCK_KNIGHT_FIRE", "5,10");
        }

        var popup = PopupCatalog.Build(typeof(PopupPurchaseConfirm)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupPurchaseConfirm>()!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, ServiceLocator.Get<ShopPackageDatabase>()["STOCK_KNIGHT_FIRE"]);
        Step(1);

        isLoadFailing = loadFails;
        TimerManager.CurrentStamp = Midnight + fromMidnight;
        if (loadFails)
        {
            Step(1);
            server.Settle();
        }

        if (amount > 1)
        {
            popup.MultiPurchase(0);
        }
        else
        {
            popup.Purchase();
        }

        server.Settle();

        Assert.Contains(server.Requests, request => request.Code == "105001");
    }

    // A confirmation asked to close, as when the day's stock it was showing has changed, closes the popup on top.
    [Fact]
    public void AChangedDailyStockClosesThePopupOnTopOfItsConfirmation()
    {
        TestBundles.Open();
        var popup = PopupCatalog.Build(typeof(PopupPurchaseConfirm)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupPurchaseConfirm>()!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, ServiceLocator.Get<ShopPackageDatabase>()["STOCK_KNIGHT_FIRE"]);
        Step(1);
        var info = PopupCatalog.Build(typeof(PopupRewardPackageInfo)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupRewardPackageInfo>()!;
        info.ClosedPreviousPopup = false;
        Popups.AddBasePopupView(info);
        Popups.ShowPopup<PopupRewardPackageInfo>(new List<Cost> { new(10, "Gold") });
        Step(1);

        ServiceLocator.Get<ShopLoadDataSignal>().Dispatch([]);
        Step(1);

        Assert.Equal((false, true), (popup.IsClosed, info.IsClosed));
    }

    // A close asked for while the confirmation still comes in is not taken; once it stands open, it is.
    [Fact]
    public void TheConfirmationClosesOnlyOnceItIsOpen()
    {
        TestBundles.Open();
        var popup = PopupCatalog.Build(typeof(PopupPurchaseConfirm)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupPurchaseConfirm>()!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, ServiceLocator.Get<ShopPackageDatabase>()["STOCK_KNIGHT_FIRE"]);

        popup.CloseMe();
        var closingWhileOpening = popup.IsClosing || popup.IsClosed;
        for (var frame = 0; frame < 300 && !popup.IsOpened; frame++)
            Step(1);
        popup.CloseMe();
        Step(1);

        Assert.Equal((false, true), (closingWhileOpening, popup.IsClosing || popup.IsClosed));
    }

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>The shop's table, with one package of it also sold in the given amounts, such as "5,10".</summary>
    private static void SellInAmounts(string packageId, string amounts)
    {
        var rows = File.ReadAllLines(Path.Combine(ContentFolder.Root, "tables", "ShopPackage.csv"));
        var header = rows[0].Split(',');
        var column = Array.IndexOf(header, "CostMultiple");
        var edited = rows.Select(row =>
        {
            if (!row.StartsWith(packageId + ",", StringComparison.Ordinal))
            {
                return row;
            }

            var cells = row.Split(',');
            Assert.Equal("", cells[column]);
            cells[column] = $"\"{amounts}\"";
            return string.Join(',', cells);
        });
        TestContent.Parse<ShopPackageDatabase>(string.Join('\n', edited));
        Assert.Equal(5, ServiceLocator.Get<ShopPackageDatabase>()[packageId].CostMultiArray[0]);
    }

    private static long Hours(int hours) => hours * 3600L;

    private static long Minutes(int minutes) => minutes * 60L;

    private static Google.Protobuf.WellKnownTypes.Any Gems(int amount) =>
        Google.Protobuf.WellKnownTypes.Any.Pack(new CurrencyResourceProto { Name = "Gem", Amount = amount });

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

        string[] dailyStock = since < Midnight
            ? ["STOCK_KNIGHT_FIRE", "STOCK_KNIGHT_WATER", "STOCK_PIGGY_EARTH", "STOCK_BEAR_LIGHT", "STOCK_NINJA_DARK", "STOCK_ENERGY"]
            : ["STOCK_MANA", "STOCK_FREE_GOLD", "STOCK_KNIGHT_WATER", "STOCK_PIGGY_EARTH", "STOCK_BEAR_LIGHT", "STOCK_NINJA_DARK"];
        switch (request.Code)
        {
            case "105001" when request.Envelope.Data.Unpack<ShopPurchaseRequestProto>().Id is var id && id != "GEM_FREE":
                return dailyStock.Contains(id)
                    ? Reply.Ok(new ShopPurchaseResponseProto())
                    : Reply.Error(ShopInAppPurchaseAPIHandler.ERROR_PACKAGE_NOT_AVAILABLE);
            case "105001" when purchased == 0:
                (purchased, isRecorded) = (1, true);
                return Reply.Ok(new ShopPurchaseResponseProto { Items = { Gems(5) } });
            case "105001":
                return Reply.Error(ShopInAppPurchaseAPIHandler.ERROR_PACKAGE_OUT_OF_STOCK);
            case "105003" when isLoadFailing:
                isLoadFailing = false;
                return Reply.Error(500);
            case "105003":
                var stock = new ShopLoadResponseProto { Daily = new() { DailyRestock = { dailyStock } } };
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
