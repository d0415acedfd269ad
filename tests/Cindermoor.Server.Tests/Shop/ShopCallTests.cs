using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;
using PlatformIapRequest = Vexhollow.Platform.Network.Proto.ShopIapRequestProto;

namespace Cindermoor.Server.Tests;

public sealed class ShopCallTests : ServerTest
{
    private readonly string playerId;

    public ShopCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    /// <summary>
    /// Videos watched while the clock read a week ahead count in a cycle that runs from the clock once it is back: none is
    /// watched twice in it, and the next cycle comes no later than its own day.
    /// </summary>
    [Fact]
    public void VideosWatchedAheadOfTheClockAreWatchedAgainADayAfterItIsBack()
    {
        var video = new ShopRefreshDailyRequestProto { IsWatchAds = true };
        var today = Clock;
        Clock = today.AddDays(7);
        Client.LogIn(playerId);
        Assert.All(Enumerable.Range(0, 2), _ => Assert.Equal(0, Client.Send("105002", video).Code));

        Clock = today;
        Restart();
        var cycle = Client.LogIn(playerId).Ads.Single(offer => offer.Id == "free_shop_refresh");
        Assert.Equal((2, Now), (cycle.Watched, cycle.Last));
        Assert.NotEqual(0, Client.Send("105002", video).Code);
        Clock += TimeSpan.FromDays(1);
        Assert.Equal(0, Client.Send("105002", video).Code);
    }

    /// <summary>
    /// The videos of the free restock watched at hours from noon, each after a restart as when the player sets the
    /// device's clock: a cycle that a clock moved back and then right comes back into counts the views it had, however
    /// the clock went between, and only a cycle that the clock has not yet seen brings more.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, -24, 0 }, new[] { 2, 2, 2 }, 2)]
    [InlineData(new[] { 0, -48, 0 }, new[] { 2, 2, 2 }, 2)]
    [InlineData(new[] { 0, -48, -24, 0 }, new[] { 2, 2, 2, 2 }, 4)]
    [InlineData(new[] { 0, 168, 0, 24 }, new[] { 2, 2, 2, 2 }, 6)]
    [InlineData(new[] { 0, 48, 0 }, new[] { 2, 1, 2 }, 3)]
    public void VideosComeOnceACycleHoweverTheClockMoves(int[] hours, int[] tries, int watched)
    {
        var video = new ShopRefreshDailyRequestProto { IsWatchAds = true };
        var noon = Clock;
        var seen = 0;
        foreach (var (hour, times) in hours.Zip(tries))
        {
            Clock = noon.AddHours(hour);
            Restart();
            var told = Client.LogIn(playerId).Ads.SingleOrDefault(offer => offer.Id == "free_shop_refresh");
            var left = 2 - (told is { } cycle && Now - cycle.Last < 86400 ? cycle.Watched : 0);
            var answered = Enumerable.Range(0, times).Count(_ => Client.Send("105002", video).Code == 0);
            Assert.Equal(Math.Min(left, times), answered);
            seen += answered;
        }

        Assert.Equal(watched, seen);
    }

    [Fact]
    public void GoldIsBoughtWithGemsAtOnceOrSeveralTimesOverAndAShortBalanceBuysNothing()
    {
        var gems = Server.Credit(playerId, "Gem", 300);

        Assert.Equal(0, Buy("GOLD_1", amount: 5).Code);
        Assert.Equal((gems - 150, 2000 + 5000), (Balance("Gem"), Balance("Gold")));
        Assert.Equal(ErrorCode.InvalidInput, Buy("GOLD_1", amount: 2).Code);
        Assert.Equal(ErrorCode.NotEnoughResources, Buy("GOLD_3", amount: 1).Code);
        Assert.Equal(ShopErrors.MismatchPackage, Buy("GEM_1").Code);
        Assert.Equal(gems - 150, Balance("Gem"));
    }

    [Fact]
    public void TheDailyStockSellsOutAndRestocksAtTheNextCycle()
    {
        var stock = Load().Daily.DailyRestock;
        Assert.InRange(stock.Count, 1, ShopStock.DailyStockSize);
        Assert.Contains("STOCK_FREE_GOLD", stock);
        Assert.Equal(0, Buy("STOCK_FREE_GOLD").Code);
        Assert.Equal(ShopErrors.OutOfStock, Buy("STOCK_FREE_GOLD").Code);
        Assert.Equal(1, Load().Packages.Single(package => package.Id == "STOCK_FREE_GOLD").Purchased);
        var absent = new[] { "STOCK_KNIGHT_FIRE", "STOCK_MANA", "STOCK_ENERGY", "STOCK_BEAR_LIGHT" }.Except(stock).FirstOrDefault();
        if (absent != null)
            Assert.Equal(ShopErrors.NotAvailable, Buy(absent).Code);

        Clock = Clock.Date.AddDays(1);
        Assert.Contains("STOCK_FREE_GOLD", Load().Daily.DailyRestock);
        Assert.Equal(0, Buy("STOCK_FREE_GOLD").Code);
    }

    /// <summary>
    /// A clock moved back, or back from a week ahead, finds the stock and the free gems that it sold, not fresh ones. Its
    /// next day restocks them only where that day is one the clock has not yet seen, or the sale was more than a day ahead.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false)]
    [InlineData(7, 0, true)]
    public void AClockThatMovesBackRestocksNothing(int aheadDays, int thenDays, bool isNextDayRestocked)
    {
        var today = Clock;
        Clock = today.AddDays(aheadDays);
        var stock = Load().Daily.DailyRestock;
        Assert.Equal([0, 0], new[] { Buy("STOCK_FREE_GOLD").Code, Buy("GEM_FREE").Code });
        var gold = Balance("Gold");

        Clock = today.AddDays(thenDays);
        Restart();
        Client.LogIn(playerId);
        var after = Load().Daily.DailyRestock;
        Assert.Equal([ShopErrors.OutOfStock, ShopErrors.OutOfStock], new[] { Buy("STOCK_FREE_GOLD").Code, Buy("GEM_FREE").Code });
        Assert.Equal(gold, Balance("Gold"));
        Assert.Equal(stock, after);

        Clock = Clock.Date.AddDays(1);
        var told = Load().Packages.Single(package => package.Id == "GEM_FREE");
        var code = isNextDayRestocked ? 0 : ShopErrors.OutOfStock;
        Assert.Equal((isNextDayRestocked ? 0 : 1, code, code), (told.Purchased, Buy("STOCK_FREE_GOLD").Code, Buy("GEM_FREE").Code));
    }

    /// <summary>
    /// The free gems and the daily stock's free gold taken at hours from noon, each after a restart as when the player
    /// sets the device's clock: a day back, a week ahead, right again, across midnight and back. Each day of the clock
    /// gives them once, however often a clock that read a later day comes back to it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, -24, 0, 24 }, 2)]
    [InlineData(new[] { 0, -48, 0 }, 1)]
    [InlineData(new[] { 0, -48, -24, 0, 24 }, 3)]
    [InlineData(new[] { 0, 168, 0, 24, 168 }, 3)]
    [InlineData(new[] { 11, 20, 11, 20, 44 }, 3)]
    public void TheFreeGemsAndGoldComeOnceADayHoweverTheClockMoves(int[] hours, int taken)
    {
        var noon = Clock;
        var gems = Balance("Gem");
        var (given, gold) = (0, 0);
        foreach (var hour in hours)
        {
            Clock = noon.AddHours(hour);
            Restart();
            Client.LogIn(playerId);
            Assert.Contains("STOCK_FREE_GOLD", Load().Daily.DailyRestock);
            given += Buy("GEM_FREE").Code == 0 ? 1 : 0;
            gold += Buy("STOCK_FREE_GOLD").Code == 0 ? 1 : 0;
        }

        Assert.Equal((taken, taken), (given, gold));
        Assert.Equal(gems + (taken * 5), Balance("Gem"));
    }

    /// <summary>
    /// The free gems and gold taken at noon, then a restart with the clock at hours from it where the shop is only looked
    /// at, then the clock right again: the day that gave them finds them taken.
    /// </summary>
    [Theory]
    [InlineData(168)]
    [InlineData(48)]
    [InlineData(-48)]
    public void ADayOnlyLookedAtUnderAMovedClockLeavesTheFreeGemsAndGoldTakenWhenTheClockIsBack(int lookedAt)
    {
        var noon = Clock;
        Assert.Equal([0, 0], new[] { Buy("GEM_FREE").Code, Buy("STOCK_FREE_GOLD").Code });
        foreach (var hour in new[] { lookedAt, 0 })
        {
            Clock = noon.AddHours(hour);
            Restart();
            Client.LogIn(playerId);
            Load();
        }

        Assert.Equal([ShopErrors.OutOfStock, ShopErrors.OutOfStock], new[] { Buy("GEM_FREE").Code, Buy("STOCK_FREE_GOLD").Code });
    }

    [Fact]
    public void APaidRestockDrawsNewStockForItsPrice()
    {
        var gems = Balance("Gem");
        var drawn = Client.Call<ShopRefreshDailyResponseProto>("105002", new ShopRefreshDailyRequestProto());

        Assert.Equal(drawn.Ids, Load().Daily.DailyRestock);
        Assert.Equal(gems - 20, Balance("Gem"));
    }

    [Fact]
    public void ADailyOfferIsSoldOnItsOwnDayOnly()
    {
        Server.Credit(playerId, "Gem", 500);
        Assert.Contains("DAILY_HOARD", Load().Daily.DailyOffer);
        Assert.Equal(0, Buy("DAILY_HOARD").Code);
        Assert.Equal(ShopErrors.OutOfStock, Buy("DAILY_HOARD").Code);

        Clock = Clock.Date.AddDays(1);
        Assert.DoesNotContain("DAILY_HOARD", Load().Daily.DailyOffer);
        Assert.Equal(ShopErrors.NotAvailable, Buy("DAILY_HOARD").Code);
    }

    [Fact]
    public void AStorePurchaseIsCreditedOnceForAGenuineReceipt()
    {
        var gems = Balance("Gem");
        var (json, signature) = Receipt("cindermoor.gems.500", "order-1");

        Assert.Equal(0, BuyFromStore("GEM_2", "2", json, signature).Code);
        Assert.Equal(gems + 500, Balance("Gem"));
        Assert.Equal(ShopErrors.PurchaseRecordedBefore, BuyFromStore("GEM_2", "2", json, signature).Code);
        Assert.Equal(gems + 500, Balance("Gem"));
    }

    [Fact]
    public void AReceiptCreditedToOneAccountIsRefusedToAnother()
    {
        var (json, signature) = Receipt("cindermoor.gems.500", "order-4");
        Assert.Equal(0, BuyFromStore("GEM_2", "2", json, signature).Code);

        using var other = new ProbeClient(Server);
        var otherId = other.LogIn().UserData.PlayerId;
        var gems = Server.Credit(otherId, "Gem", 0);
        var replayed = other.Send("002001", new ShopIapRequestProto
        {
            Request = new PlatformIapRequest { IapPackage = "2", ShopPackage = "GEM_2", Receipt = json, Signature = signature },
        });

        Assert.Equal(ShopErrors.PurchaseRecordedBefore, replayed.Code);
        Assert.Equal(gems, Server.Credit(otherId, "Gem", 0));
    }

    [Fact]
    public void ARefusedPurchaseTakesNoStockAndARepeatedOneIsChargedOnce()
    {
        while (Balance("Gem") >= 100)
            Assert.Equal(0, Buy("DUST_PACK").Code);
        Assert.Equal(ErrorCode.NotEnoughResources, Buy("DAILY_HOARD").Code);

        var gems = Server.Credit(playerId, "Gem", 100);
        var gold = Balance("Gold");
        var request = new ShopPurchaseRequestProto { Id = "DAILY_HOARD", Amount = 1 };
        var stamp = Client.Sign().Time;
        Assert.Equal(0, Client.Send("105001", request, stamp).Code);
        Assert.Equal(0, Client.Send("105001", request, stamp).Code);
        Assert.Equal(ShopErrors.OutOfStock, Buy("DAILY_HOARD").Code);
        Assert.Equal((gems - 100, gold + 8000), (Balance("Gem"), Balance("Gold")));
    }

    [Theory]
    [InlineData("GEM_2", "2", "cindermoor.gems.500", "another key", ShopErrors.ReceiptInvalid)]
    [InlineData("GEM_2", "2", "cindermoor.gems.2600", StoreKey, ShopErrors.ReceiptAndIapNotMatch)]
    [InlineData("GEM_2", "1", "cindermoor.gems.80", StoreKey, ShopErrors.MismatchPackage)]
    [InlineData("GOLD_1", "1", "cindermoor.gems.80", StoreKey, ShopErrors.MismatchPackage)]
    [InlineData("GEM_2", "99", "cindermoor.gems.500", StoreKey, ShopErrors.InvalidStorePackage)]
    public void AForgedOrMismatchedReceiptIsRefusedWithItsCode(string package, string item, string product, string key, int code)
    {
        var gems = Balance("Gem");
        var (json, signature) = Receipt(product, "order-2", key);

        Assert.Equal(code, BuyFromStore(package, item, json, signature).Code);
        Assert.Equal(gems, Balance("Gem"));
    }

    /// <summary>
    /// A clock moved back leaves a limited offer no longer than its grant's three days from then, and one that ran out
    /// while the clock stood a week ahead stays out when it comes back.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 259200L)]
    [InlineData(7, 0, null)]
    public void AClockThatMovesBackLengthensNoLimitedOffer(int seenDays, int thenDays, long? left)
    {
        var today = Clock;
        Server.Credit(playerId, "Gem", 500);
        Client.Call<OfferGetResponseProto>("115001", new OfferGetRequestProto());
        Clock = today.AddDays(seenDays);
        Client.Call<OfferGetResponseProto>("115001", new OfferGetRequestProto());

        Clock = today.AddDays(thenDays);
        Restart();
        Client.LogIn(playerId);
        var offer = Client.Call<OfferGetResponseProto>("115001", new OfferGetRequestProto()).Offer.SingleOrDefault(offer => offer.Id == "HOARD_OFFER");
        Assert.Equal(left, offer?.Expiry - Now);
        Assert.Equal(left is null ? ShopErrors.NotAvailable : 0, Buy("LIMITED_HOARD", offer: "HOARD_OFFER").Code);
    }

    /// <summary>
    /// A limited offer seen under a clock a day or two back, and then with the clock right again, ends as it was granted,
    /// three days from its grant, where the expiry shortened under the earlier reading had cut those days from it.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, 0 })]
    [InlineData(new[] { -2, 0 })]
    [InlineData(new[] { -2, -1, 0 })]
    public void AClockSetRightAgainFindsALimitedOfferEndingAsGranted(int[] days)
    {
        var today = Clock;
        var granted = Client.Call<OfferGetResponseProto>("115001", new OfferGetRequestProto()).Offer.Single(offer => offer.Id == "HOARD_OFFER").Expiry;
        foreach (var day in days)
        {
            Clock = today.AddDays(day);
            Restart();
            Client.LogIn(playerId);
            var offer = Client.Call<OfferGetResponseProto>("115001", new OfferGetRequestProto()).Offer.Single(offer => offer.Id == "HOARD_OFFER");
            Assert.Equal(Math.Min(granted, Now + 259200), offer.Expiry);
        }
    }

    [Fact]
    public void ALimitedOfferIsSoldFromItsGrantUntilItExpires()
    {
        Server.Credit(playerId, "Gem", 500);
        var offers = Client.Call<OfferGetResponseProto>("115001", new OfferGetRequestProto()).Offer;
        Assert.Equal(["EMBER_OFFER", "HOARD_OFFER"], offers.Select(offer => offer.Id).Order());
        Assert.Equal(Now + 259200, offers.Single(offer => offer.Id == "HOARD_OFFER").Expiry);

        Assert.Equal(ShopErrors.NotAvailable, Buy("LIMITED_HOARD").Code);
        Assert.Equal(0, Buy("LIMITED_HOARD", offer: "HOARD_OFFER").Code);
        Assert.DoesNotContain(Client.Call<OfferGetResponseProto>("115001", new OfferGetRequestProto()).Offer, offer => offer.Id == "HOARD_OFFER");

        Clock += TimeSpan.FromDays(3);
        Assert.Empty(Client.Call<OfferGetResponseProto>("115001", new OfferGetRequestProto()).Offer);
        var (json, signature) = Receipt("cindermoor.offer.ember", "order-3");
        Assert.Equal(ShopErrors.NotAvailable, BuyFromStore("LIMITED_EMBER", "6", json, signature, "EMBER_OFFER").Code);
    }

    [Fact]
    public void AVideoPackageIsGivenOneAtATimeWithoutPaymentUntilItsStockIsGone()
    {
        var gold = Balance("Gold");

        Assert.Equal(ErrorCode.InvalidInput, Buy("VIDEO_GOLD", amount: 3).Code);
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(0, Buy("VIDEO_GOLD").Code));
        Assert.Equal(ShopErrors.OutOfStock, Buy("VIDEO_GOLD").Code);
        Assert.Equal(gold + (3 * 300), Balance("Gold"));

        Clock = Clock.Date.AddDays(1);
        Assert.Equal(0, Buy("VIDEO_GOLD").Code);
    }

    [Fact]
    public void AFreeResourceVideoNamesWhatItGaveInTheReply()
    {
        var gems = Balance("Gem");

        var reply = Client.Send("118001", new VideoAdsFreeResourceRequestProto { Id = "free_gem" });

        var given = reply.Resources.Where(entry => entry.Is(CurrencyResourceProto.Descriptor)).Select(entry => entry.Unpack<CurrencyResourceProto>());
        Assert.Equal(("Gem", 5), given.Select(gift => (gift.Name, gift.Amount)).Single());
        Assert.Equal(gems + 5, Balance("Gem"));
    }

    [Fact]
    public void AnAvatarIsBoughtOnceAndCanThenBeWorn()
    {
        var gems = Server.Credit(playerId, "Gem", 200);
        Assert.NotEqual(0, Client.Send("103006", new UserSetAvatarRequestProto { Id = 4 }).Code);

        var bought = Buy("AVATAR_4");
        Assert.Equal(0, bought.Code);
        Assert.Equal(4, bought.Data.Unpack<ShopPurchaseResponseProto>().Items.Single()
            .Unpack<Vexhollow.Devevez.Model.Proto.AvatarResourceProto>().Id);
        Assert.Equal(0, Client.Send("103006", new UserSetAvatarRequestProto { Id = 4 }).Code);
        Assert.Equal(ShopErrors.NotAvailable, Buy("AVATAR_4").Code);
        Assert.Equal(gems - 100, Balance("Gem"));
    }

    private int Balance(string currency) => Server.Credit(playerId, currency, 0);

    private ShopLoadResponseProto Load() => Client.Call<ShopLoadResponseProto>("105003");

    private BaseResponseProto Buy(string package, int amount = 1, string offer = "") =>
        Client.Send("105001", new ShopPurchaseRequestProto { Id = package, Amount = amount, OfferId = offer });

    private BaseResponseProto BuyFromStore(string package, string item, string json, string signature, string offer = "") =>
        Client.Send("002001", new ShopIapRequestProto
        {
            Request = new PlatformIapRequest { IapPackage = item, ShopPackage = package, Receipt = json, Signature = signature },
            Offer = offer,
        });

    private static (string Json, string Signature) Receipt(string product, string order, string key = StoreKey)
    {
        var json = JsonSerializer.Serialize(new { orderId = order, productId = product, purchaseState = 0 });
        var signature = Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(json)));
        return (json, signature);
    }
}
