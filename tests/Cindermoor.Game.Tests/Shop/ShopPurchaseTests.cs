/*
 * Follows shop purchases from the tap to the credited gems, for store money and for currency,
 * against a fake server and a local storefront. A store purchase is recorded in two saved lists,
 * paid through the storefront, sent to the server with its receipt, and cleared from both sides
 * once credited; CheckPendingIAP takes up what was left over. Many tests swap server.Answer
 * between a failure and a success to walk that path. The remaining ones cover the offer and
 * confirmation popups, stock refills, daily offers and the gem up-sell, and a few drive the clock
 * by hand.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Devevez.Network.Proto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;
using ShopIapResponseProto = Vexhollow.Platform.Network.Proto.ShopIapResponseProto;

namespace Cindermoor.Game.Tests;

public sealed class ShopPurchaseTests : UITest
{
    private readonly FakeServer server;
    private readonly ShopController controller;
    private readonly IAPServices store;
    /// <summary>
    /// The GEM_1 package, sold through the store as product cindermoor.gems.80; most store purchase
    /// tests buy it.
    /// </summary>
    private readonly ShopPackageData gems;

    public ShopPurchaseTests()
    {
        server = new FakeServer(Host);
        SamplePlayer.Load();
        Register<UpSellCommand>();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        // The storefront is put in place before the service that buys through it is created and
        // initialised, and the controller follows once that service can be located.
        PlatformServices.Store = new LocalStorefront("key");
        store = ServiceLocator.SetAndGet(new IAPServices());
        store.InitializePurchasing();
        controller = ServiceLocator.SetAndGet(new ShopController());
        server.Settle();
        gems = ServiceLocator.Get<ShopPackageDatabase>()["GEM_1"];
    }

    /// <summary>
    /// Reads the game's live save data, so it shows what the running game believes; tests that care
    /// about the disk open a second QVSaveData instead.
    /// </summary>
    private List<string> PendingProducts => SaveData.Get(SaveKeys.IAP_ID, new List<string>());

    public override void Dispose()
    {
        store.Dispose();
        controller.Dispose();
        server.Dispose();
        base.Dispose();
    }

    // The two lists of pending records are read side by side, so each change reaches the disk in both or in neither:
    // one list ahead of the other, as a kill could leave them, pairs every later purchase with another's package.
    [Fact]
    public void APendingRecordReachesTheDiskWholeAndLeavesItWhole()
    {
        // Each record is the package and the offer joined by a colon, so a purchase without an
        // offer ends in a bare colon. Entry i of the products belongs to entry i of the records,
        // and dropping the first purchase has to move both lists up together.
        controller.SavePendingIAP("cindermoor.gems.80", "GEM_1", "OFFER_1");
        controller.SavePendingIAP("cindermoor.gems.500", "GEM_2", "");
        OnDisk(["cindermoor.gems.80", "cindermoor.gems.500"], ["GEM_1:OFFER_1", "GEM_2:"]);

        controller.DropPendingIAP("cindermoor.gems.80", "GEM_1", "OFFER_1");
        OnDisk(["cindermoor.gems.500"], ["GEM_2:"]);

        void OnDisk(List<string> products, List<string> records)
        {
            // A second instance reads the files afresh, as a restarted game would, so a change
            // that was held just in memory fails the test.
            var restarted = new QVSaveData(SaveFiles);
            Assert.Equal(products, restarted.Get(SaveKeys.IAP_ID, new List<string>()));
            Assert.Equal(records, restarted.Get(SaveKeys.IAP_PACKAGES, new List<string>()));
        }
    }

    // The server's grant is the player's even when the purchase's own request is no longer known, and the shop hears of it.
    [Fact]
    public void AGrantWhoseRequestIsNoLongerKnownIsStillCreditedAndTold()
    {
        server.Answer = _ => Reply.Ok(new ShopPurchaseResponseProto { Items = { Gems(80) } });
        var sold = new List<string>();
        ServiceLocator.Get<ShopPurchaseSuccessSignal>().AddListener((package, _) => sold.Add(package));
        var handler = ServiceLocatorLazy.Instance.Resolve<ShopPurchaseAPIHandler>();
        var before = Player.GetResourceValue("Gem");

        handler.SendRaw("GEM_1", new Cost(0, "Gold"));
        // Forgetting the ids between sending and settling makes the answer arrive for an unknown
        // request. The gems come from the answer itself, but the package name came with the
        // request, so listeners are told an empty one.
        handler.ClearAllIds();
        server.Settle();

        Assert.Equal(before + 80, Player.GetResourceValue("Gem"));
        Assert.Equal([""], sold);
    }

    [Fact]
    public void AStorePurchaseThatTheServerFailedToTakeIsDeliveredWhenItDoes()
    {
        // 002001 is the request that hands a store purchase to the server; the other requests are
        // answered with success so that they do not disturb the count or the toast.
        server.Answer = request => request.Code == "002001" ? Reply.Error(ShopInAppPurchaseAPIHandler.ERROR_SAVE_DATA_ERROR) : Reply.Ok();
        Buy(gems);
        // The bound of 20 rounds turns a purchase that does not end into a failed check instead of
        // a hanging test.
        for (var i = 0; i < 20 && controller.IsPurchasing; i++)
        {
            server.Settle();
        }

        // The failure leaves the purchase pending on both sides, in the game's saved record and in
        // the store, which is what the later check works from.
        Assert.Equal(["cindermoor.gems.80"], PendingProducts);
        Assert.Single(store.PendingProducts);
        Assert.Equal(UIText.Get("!!ERROR_SAVE_DATA_ERROR"), ServiceLocator.Get<ToastMessage>().label.Text);

        server.Answer = request => request.Code == "002001" ? Reply.Ok(new ShopIapResponseProto { Items = { Gems(80) } }) : Reply.Ok();
        var before = Player.GetResourceValue("Gem");
        // With the server answering again, one check must credit the gems once and clear the
        // game's record, the store's pending list and the storefront's own preference key.
        controller.CheckPendingIAP();
        server.Settle();

        Assert.Equal((before + 80, 0, 0), (Player.GetResourceValue("Gem"), PendingProducts.Count, store.PendingProducts.Count));
        Assert.False(Preferences.HasKey("store.pending.cindermoor.gems.80"));
        // Granted items arrive packed as protobuf Any values, whose type address starts with this
        // prefix; the log line shows that the item was unpacked by its type.
        Assert.Contains(Logged, line => line.StartsWith("item type.googleapis.com/", StringComparison.Ordinal));
    }

    /// <summary>
    /// The event carries the package id in lower case. GEM_1 has a store package and so a price to
    /// report; GEM_FREE has none, so the price is left out of the event and a line is logged, but
    /// the sale is still reported.
    /// </summary>
    [Theory]
    [InlineData("GEM_1", "gem_1", true)]
    [InlineData("GEM_FREE", "gem_free", false)]
    public void AStorePurchaseIsReportedByNameAndByStorePriceWhenItHasOne(string packageId, string name, bool hasStorePrice)
    {
        // The recorder replaces the analytics service before the handler is resolved and the sale
        // is sent.
        var analytics = ServiceLocator.SetAndGet<IAnalyticServices>(new RecordedAnalytics());
        server.Answer = request => request.Code == "002001" ? Reply.Ok(new ShopIapResponseProto { Items = { Gems(1) } }) : Reply.Ok();

        ServiceLocatorLazy.Instance.Resolve<ShopInAppPurchaseAPIHandler>().SendRaw(packageId, "1", "receipt", "signature");
        server.Settle();

        var sale = ((RecordedAnalytics)analytics).Events.Single(tracked => tracked.Name == "shop_purchase_success").Parameters!;
        Assert.Equal((name, hasStorePrice), (sale["package_name"], sale.ContainsKey("package_iap_cost")));
        Assert.Equal(!hasStorePrice, Logged.Contains($"IAPPackage of package {packageId} not found???"));
    }

    [Fact]
    public void ADailyRefreshIsPaidForEvenWhenShowingTheNewStockFails()
    {
        server.Answer = request => request.Code == "105002" ? Reply.Ok(new ShopRefreshDailyResponseProto { Ids = { "GEM_1" } }) : Reply.Ok();
        // The signal may already be registered. It is reused then, since a new one would not be
        // the one that earlier users hold.
        var signal = ServiceLocator.Find<ShopLoadDataSignal>() ?? ServiceLocator.SetAndGet(new ShopLoadDataSignal());
        // Stands for a shop screen that breaks while drawing the new stock.
        signal.AddListener(_ => throw new NullReferenceException("a shop card without its view"));
        Player.SetResources("Gem", 500);

        ServiceLocatorLazy.Instance.Resolve<ShopRefreshDailyAPIHandler>().SendRaw(new Cost(20, "Gem"), false);
        // The listener's exception comes out of Settle wrapped in an AggregateException. The price
        // has been taken all the same: 500 - 20 = 480.
        var logged = Assert.Throws<AggregateException>(server.Settle);

        Assert.IsType<NullReferenceException>(logged.InnerException);
        Assert.Equal(480, Player.GetResourceValue("Gem"));
    }

    // A refresh whose own request is no longer known still shows the new stock, and a video that paid for it is counted.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADailyRefreshWhoseRequestIsNoLongerKnownStillShowsTheStockAndCountsTheVideo(bool byVideo)
    {
        // The ad service and the loaded ads data are needed for the case in which a video paid,
        // because the watched video is counted there.
        Create<GoogleSingleAdService>();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
        server.Answer = request => request.Code == "105002" ? Reply.Ok(new ShopRefreshDailyResponseProto { Ids = { "GEM_1" } }) : Reply.Ok();
        var shown = new List<string>();
        (ServiceLocator.Find<ShopLoadDataSignal>() ?? ServiceLocator.SetAndGet(new ShopLoadDataSignal()))
            .AddListener(stock => shown.AddRange(stock.Select(item => item.Id)));
        Player.SetResources("Gem", 500);
        var handler = ServiceLocatorLazy.Instance.Resolve<ShopRefreshDailyAPIHandler>();

        handler.SendRaw(new Cost(20, "Gem"), byVideo);
        handler.ClearAllIds();
        server.Settle();

        Assert.Equal(["GEM_1"], shown);
        // The price was known through the forgotten request, so nothing is taken and the 500 gems
        // stay, not 480, in both cases. Whether a video paid is still known, as the log line for
        // the free refresh shows.
        Assert.Equal(500, Player.GetResourceValue("Gem"));
        Assert.Equal(byVideo, Logged.Any(line => line.StartsWith("OnWatchAdSuccess key FREE_SHOP_REFRESH", StringComparison.Ordinal)));
    }

    // The records may be lost, as a wipe of local data loses them, while the store still holds the purchase: once the
    // server has credited it the store hears so, or it would keep it pending and refund it.
    [Fact]
    public void AStorePurchaseWhoseRecordWasLostIsConfirmedOnceCredited()
    {
        server.Answer = request => request.Code == "002001" ? Reply.Error(ShopInAppPurchaseAPIHandler.ERROR_SAVE_DATA_ERROR) : Reply.Ok();
        Buy(gems);
        for (var i = 0; i < 20 && controller.IsPurchasing; i++)
        {
            server.Settle();
        }

        // Both lists are emptied together, since they are read in pairs. The check that follows
        // has nothing but the store's own pending list to find the purchase with.
        SaveData.Save(new List<string>(), SaveKeys.IAP_ID);
        SaveData.Save(new List<string>(), SaveKeys.IAP_PACKAGES);
        server.Answer = request => request.Code == "002001" ? Reply.Ok(new ShopIapResponseProto { Items = { Gems(80) } }) : Reply.Ok();
        var before = Player.GetResourceValue("Gem");
        controller.CheckPendingIAP();
        server.Settle();

        Assert.Equal((before + 80, 0), (Player.GetResourceValue("Gem"), store.PendingProducts.Count));
    }

    // The store has been paid, and a server without room for the credit has judged nothing: given up at the notice each
    // time it comes back, the purchase is not kept back for the next start as a refused one.
    [Fact]
    public void AStorePurchaseWhoseCreditTheServerHadNoRoomForIsDeliveredByALaterCheck()
    {
        // Unlike the numbered refusals of the other tests, this answer has status 507 and raises a
        // dialog that waits for the player.
        server.Answer = request => request.Code == "002001" ? Reply.Error(BasePlatformAPIHandler.NoRoom, status: 507) : Reply.Ok();
        Buy(gems);
        // Each round answers the one waiting notice with no, and the loop ends when none is left.
        // Ten rounds are more than the expected five, so a further attempt would show in the
        // count, and two notices at once would make SingleOrDefault throw.
        for (var i = 0; i < 10 && Scenes.FindComponents<PopupCommonView>().SingleOrDefault(dialog => dialog.AwaitsAnswer) is { } notice; i++)
        {
            Assert.Contains("It is paid and kept", notice.inputData.content, StringComparison.Ordinal);
            notice.EventNo();
            Step();
            server.Settle();
            Step();
        }

        // Five requests are the first attempt and four more. The request layer does not multiply
        // them here, as it does for the plain failures below, where five attempts make twenty
        // requests.
        Assert.Equal((5, false), (server.Requests.Count(request => request.Code == "002001"), controller.IsPurchasing));
        Assert.Single(store.PendingProducts);

        server.Answer = request => request.Code == "002001" ? Reply.Ok(new ShopIapResponseProto { Items = { Gems(80) } }) : Reply.Ok();
        var before = Player.GetResourceValue("Gem");
        // Needs no restart: the purchase is still in the store's pending list, so a check in the
        // same run delivers it.
        controller.CheckPendingIAP();
        server.Settle();

        Assert.Equal((before + 80, 0, 0), (Player.GetResourceValue("Gem"), PendingProducts.Count, store.PendingProducts.Count));
    }

    // Whatever the server's reason, the failed purchase goes back with its receipt: once, then four more times at most.
    [Theory]
    [InlineData(ShopInAppPurchaseAPIHandler.ERROR_RECEIPT_INVALID)]
    [InlineData(ShopInAppPurchaseAPIHandler.ERROR_PURCHASE_RECORDED_BEFORE)]
    [InlineData(ShopInAppPurchaseAPIHandler.ERROR_SAVE_DATA_ERROR)]
    [InlineData(42)]
    public void AFailedStorePurchaseIsSentAgainWithItsReceiptFourTimesAtMost(int code)
    {
        server.Answer = request => request.Code == "002001" ? Reply.Error(code) : Reply.Ok();
        Buy(gems);
        // Runs the full 20 rounds without stopping at the end of the purchase, so that a sixth
        // attempt would still be caught by the count.
        for (var i = 0; i < 20; i++)
        {
            server.Settle();
        }

        // Five purchases, each sent four times by the request layer before it counts as failed.
        Assert.Equal(5 * 4, server.Requests.Count(request => request.Code == "002001"));
        Assert.False(controller.IsPurchasing);
    }

    /// <summary>
    /// This refusal means that the player already has the goods, so the purchase is cleared on both
    /// sides, in contrast to the other refusals, which leave it for a later check.
    /// </summary>
    [Fact]
    public void AStorePurchaseThatTheServerHasRecordedBeforeCountsAsDelivered()
    {
        server.Answer = request => request.Code == "002001" ? Reply.Error(ShopInAppPurchaseAPIHandler.ERROR_PURCHASE_RECORDED_BEFORE) : Reply.Ok();
        Buy(gems);

        Assert.Equal((0, 0, false), (PendingProducts.Count, store.PendingProducts.Count, controller.IsPurchasing));
        // The count is taken after the purchase has ended and compared after another check; equal
        // numbers mean that nothing was left to send.
        var sent = server.Requests.Count(request => request.Code == "002001");
        controller.CheckPendingIAP();
        server.Settle();
        Assert.Equal(sent, server.Requests.Count(request => request.Code == "002001"));
    }

    // The refusal's reason is told in a toast, and the shop stays as it was behind it.
    [Theory]
    [InlineData(ShopInAppPurchaseAPIHandler.ERROR_RECEIPT_INVALID, "The store's receipt was not valid.")]
    [InlineData(ShopInAppPurchaseAPIHandler.ERROR_PURCHASE_RECORDED_BEFORE, "This purchase has already been delivered.")]
    [InlineData(ShopInAppPurchaseAPIHandler.ERROR_PACKAGE_EXPIRED, "This offer has ended.")]
    [InlineData(42, "Purchase Failed")]
    public void AStorePurchaseThatTheServerRefusesToastsItsReasonAndRaisesNoDialog(int code, string words)
    {
        server.Answer = request => request.Code == "002001" ? Reply.Error(code) : Reply.Ok();
        // Buy settles the server before it returns, so the toast can be read at once.
        Buy(gems);

        var toast = ServiceLocator.Get<ToastMessage>();
        Assert.Equal((true, words), (toast.Object.ActiveSelf, toast.label.Text));
        // A dialog in the middle of its opening animation counts too, otherwise one raised a
        // moment ago would slip past the check.
        Assert.DoesNotContain(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.IsOpened || dialog.IsOpening);
    }

    // An answer spoilt every time it is sent again is no answer at all: the purchase stays pending, and the player is told.
    [Fact]
    public void AStorePurchaseThatNeverGetsAReadableAnswerToastsThatItFailed()
    {
        // Status 200 with a body that cannot be parsed: the request reached the server, but its
        // outcome is unknown, which is why the record must stay.
        server.Answer = request => request.Code == "002001" ? Reply.Text(200, "x") : Reply.Ok();
        Buy(gems);
        // The unreadable answer is asked for again after a wait, so the clock has to run on before
        // the failure is told.
        Step(10);
        server.Settle();

        Assert.Equal("Purchase Failed", ServiceLocator.Get<ToastMessage>().label.Text);
        Assert.Single(PendingProducts);
    }

    [Fact]
    public void APurchaseForCurrencyThatTheServerRefusesEndsWithoutADialog()
    {
        // 105001 is the purchase for currency. It carries no receipt or signature, so both are
        // null in the call below, and no store record is involved.
        server.Answer = request => request.Code == "105001" ? Reply.Error(ShopInAppPurchaseAPIHandler.ERROR_PACKAGE_OUT_OF_STOCK) : Reply.Ok();

        controller.Purchase("GOLD_1", default, "", null, null, "", 1);
        server.Settle();

        Assert.False(controller.IsPurchasing);
        Assert.DoesNotContain(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.IsOpened || dialog.IsOpening);
    }

    [Theory]
    [InlineData(ShopInAppPurchaseAPIHandler.ERROR_RECEIPT_INVALID)]
    [InlineData(ShopInAppPurchaseAPIHandler.ERROR_PACKAGE_EXPIRED)]
    public void AStorePurchaseThatTheServerRefusedIsSentAgainByTheNextCheck(int code)
    {
        server.Answer = request => request.Code == "002001" ? Reply.Error(code) : Reply.Ok();
        Buy(gems);
        // Uses up the repeated attempts first. The check afterwards must therefore start a new
        // delivery, not join one that is still running.
        for (var i = 0; i < 20; i++)
        {
            server.Settle();
        }

        // The server changes its mind and grants 80 gems, which shows that neither an invalid
        // receipt nor an ended offer makes the game give the paid purchase up.
        server.Answer = request => request.Code == "002001" ? Reply.Ok(new ShopIapResponseProto { Items = { Gems(80) } }) : Reply.Ok();
        var before = Player.GetResourceValue("Gem");
        controller.CheckPendingIAP();
        server.Settle();

        Assert.Equal((before + 80, 0, false), (Player.GetResourceValue("Gem"), store.PendingProducts.Count, controller.IsPurchasing));
    }

    [Fact]
    public void ACancelledStorePurchaseLeavesNoRecordAndClosesTheConfirmation()
    {
        TestBundles.Open();
        // The prompts are swapped before the tap, so that the storefront's question is declined
        // instead of being left open.
        PlatformServices.Prompts = new Declining();
        var popup = ShowConfirmation();
        popup.Purchase();
        Step(1);

        // The record is written before the store asks, so declining has to remove it again. The
        // server hears nothing, as nothing was paid.
        Assert.Empty(PendingProducts);
        Assert.DoesNotContain(server.Requests, request => request.Code == "002001");
        Assert.Equal((false, false), (popup.IsPurchasing, popup.IsOpened));
    }

    // A purchase that the store charged but whose record never reached the disk would be lost to a game stopped before
    // the server credited it.
    [Fact]
    public void AStorePurchaseWhoseRecordFindsTheDiskFullIsNotAskedForAndSaysWhy()
    {
        TestBundles.Open();
        var prompts = new Holding();
        PlatformServices.Prompts = prompts;
        var popup = ShowConfirmation();
        // The watcher has to be in place before the disk fills, since it raises the notice when a
        // save fails.
        UnsavedNotice.Watch(SaveData);
        SaveFiles.IsFull = true;

        popup.Purchase();
        Step(1);

        // A null answer callback means that the store was not even asked, so the player could not
        // have paid. The confirmation stays open for another try.
        Assert.Null(prompts.Answer);
        Assert.Empty(PendingProducts);
        Assert.Equal((false, true), (popup.IsPurchasing, popup.IsOpened));
        var notice = Assert.Single(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.IsOpened);
        Assert.StartsWith("The purchase was not begun, and nothing was paid", notice.inputData.content, StringComparison.Ordinal);

        SaveFiles.IsFull = false;
        Tap(notice.btnYes);
        // With room on the disk again, the same popup can buy: the store asks now, and the record
        // is already on the disk while the question is open.
        popup.Purchase();
        Step(1);
        Assert.NotNull(prompts.Answer);
        Assert.Equal(["cindermoor.gems.80"], new QVSaveData(SaveFiles).Get(SaveKeys.IAP_ID, new List<string>()));
    }

    // The disk may fill while the store asks: the store that cannot record the purchase takes nothing, and the purchase
    // fails for an unknown reason.
    [Fact]
    public void AStorePurchaseThatTheStoreCannotRecordIsNotPaidAndSaysWhy()
    {
        TestBundles.Open();
        var prompts = new Holding();
        PlatformServices.Prompts = prompts;
        server.Answer = request => request.Code == "002001" ? Reply.Ok(new ShopIapResponseProto { Items = { Gems(80) } }) : Reply.Ok();
        var before = Player.GetResourceValue("Gem");
        var popup = ShowConfirmation();
        popup.Purchase();
        Step(1);
        // A folder with the name of the preferences file makes the storefront's write fail. It is
        // put there after the tap, so that the game's own record, kept in SaveFiles, has been
        // written first and the failure falls on the store's side.
        var record = Path.Combine(Application.DataFolder, Preferences.FileName);
        File.Delete(record);
        Directory.CreateDirectory(record);

        prompts.Answer!(true);
        Step(1);
        server.Settle();
        // The folder is removed before the checks, so that a failed check does not leave it in the
        // way.
        Directory.Delete(record);

        // The player said yes, yet nothing is credited, sent or kept: the game's record has to
        // disappear from memory and from the disk as well.
        Assert.Equal((before, 0, false), (Player.GetResourceValue("Gem"), PendingProducts.Count, popup.IsPurchasing));
        Assert.DoesNotContain(server.Requests, request => request.Code == "002001");
        Assert.Empty(new QVSaveData(SaveFiles).Get(SaveKeys.IAP_ID, new List<string>()));
        Assert.Equal(UIText.Get("!!PURCHASE_FAIL_BY_REASON_UNKNOWN"), ServiceLocator.Get<ToastMessage>().label.Text);
    }

    // The store may answer after the confirmation has closed and gone with its scene: the purchase is still credited, or
    // its record dropped, and the store keeps nothing of the popup.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStoreAnswerAfterTheConfirmationWentSettlesThePurchaseAndKeepsNothingOfIt(bool accepted)
    {
        TestBundles.Open();
        var prompts = new Holding();
        PlatformServices.Prompts = prompts;
        server.Answer = request => request.Code == "002001" ? Reply.Ok(new ShopIapResponseProto { Items = { Gems(80) } }) : Reply.Ok();
        var before = Player.GetResourceValue("Gem");
        // Holds the popup weakly, so that the collection below can show whether the unanswered
        // store question keeps it alive.
        var popup = PurchaseAndDestroy();
        Step(1);
        ObjectCensus.CollectGarbage();
        Assert.False(popup.IsAlive);

        // The answer comes when the popup has been collected, so the purchase has to be settled by
        // objects that outlive it. Yes credits 80 gems, no leaves the balance, and the record is
        // gone either way.
        prompts.Answer!(accepted);
        Step(1);
        server.Settle();

        Assert.Equal((accepted ? before + 80 : before, 0), (Player.GetResourceValue("Gem"), PendingProducts.Count));
    }

    /// <summary>
    /// Registers a confirmation with the popup manager and opens it for gems. It is spawned
    /// inactive, so that ShowPopup is what brings it up. The tests that use it open the bundles
    /// first.
    /// </summary>
    private PopupPurchaseConfirm ShowConfirmation()
    {
        Node.Of<PopupPurchaseConfirm>(PopupPurchaseConfirm.Layout).Inactive().Into(out PopupPurchaseConfirm popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, gems);
        Step(1);
        return popup;
    }

    /// <summary>
    /// Without NoInlining the compiler could merge this body into the test, whose frame might then
    /// keep the popup reachable and defeat the weak reference.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PurchaseAndDestroy()
    {
        var popup = ShowConfirmation();
        popup.Purchase();
        Step(1);
        // The record exists while the store is still asking; without it an answer after the
        // popup's end could not be matched to a package.
        Assert.Equal(["cindermoor.gems.80"], PendingProducts);
        Popups.CloseAllPopup();
        Step(1);
        EngineObject.Destroy(popup.Object);
        return new WeakReference(popup);
    }

    // A popup queued on the home screen may open after a long absence, and its offer counts down only once a second.
    [Theory]
    [InlineData(30, 0, true)]
    [InlineData(-5, 0, false)]
    [InlineData(30, 31, false)]
    public void ALimitedOfferWhoseTimeIsUpClosesItsPopupAndIsNotBought(long leftAtOpen, long passedBeforeTap, bool bought)
    {
        TestBundles.Open();
        // Enough gems for the offer, so that a refused purchase can be put down to the time and
        // not to the price.
        Player.SetResources(CurrencyData.GEM, 1000);
        var popup = PopupCatalog.Build(typeof(PopupLimitedOffer)).Spawn(PopupRoot.Transform).GetComponent<PopupLimitedOffer>()!;
        popup.Object.SetActive(false);
        Popups.AddBasePopupView(popup);
        // With -5 the offer has already ended when the popup is shown, and it must not stay open.
        Popups.ShowPopup(popup, new LimitedOfferData("HOARD_OFFER", TimerManager.CurrentStamp + leftAtOpen));
        Step(1);
        Assert.Equal(leftAtOpen > 0, popup.IsOpening || popup.IsOpened);

        // The stamp moves without a step, so the popup's countdown has had no chance to notice.
        // Opened with 30 seconds, of which one ran in the step above, the offer is over after 31
        // more, and the purchase itself has to find that out.
        TimerManager.CurrentStamp += passedBeforeTap;
        popup.Purchase();
        server.Settle();

        Assert.Equal(bought, server.Requests.Any(request => request.Code == "105001"));
        // Reads as a rule for the failed cases alone: not bought means not open. For the bought
        // case it says nothing about the popup.
        Assert.False(!bought && (popup.IsOpening || popup.IsOpened));
    }

    // An offer's popup goes as its purchase is sent, with a currency or once the store has been paid; the shop's
    // confirmation of the same package stays until the server has answered.
    [Theory]
    [InlineData("HOARD_OFFER", true)]
    [InlineData("EMBER_OFFER", true)]
    [InlineData("HOARD_OFFER", false)]
    [InlineData("EMBER_OFFER", false)]
    public void AnOffersPopupGoesAsItsPurchaseIsSentWhereTheShopsConfirmationWaits(string offerId, bool fromOffer)
    {
        TestBundles.Open();
        var prompts = new Holding();
        PlatformServices.Prompts = prompts;
        Player.SetResources(CurrencyData.GEM, 1000);
        // 600 seconds are far more than the steps below use, so the offer cannot end during the
        // test.
        var offer = new LimitedOfferData(offerId, TimerManager.CurrentStamp + 600);
        // An offer names a shop package. The confirmation is opened for that package and the
        // offer's popup for the offer, so both routes buy the same thing.
        var package = ServiceLocator.Get<ShopPackageDatabase>()[ServiceLocator.Get<LimitedOfferDataBase>()[offerId].ShopPackageId];
        BasePopupView popup = fromOffer
            ? PopupCatalog.Build(typeof(PopupLimitedOffer)).Spawn(PopupRoot.Transform).GetComponent<PopupLimitedOffer>()!
            : Node.Of<PopupPurchaseConfirm>(PopupPurchaseConfirm.Layout).Spawn(PopupRoot.Transform).GetComponent<PopupPurchaseConfirm>()!;
        popup.Object.SetActive(false);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, fromOffer ? offer : package);
        Step(1);
        bool IsPurchasing() => popup is PopupLimitedOffer limited ? limited.IsPurchasing : ((PopupPurchaseConfirm)popup).IsPurchasing;

        if (popup is PopupLimitedOffer offerPopup)
            offerPopup.Purchase();
        else
            ((PopupPurchaseConfirm)popup).Purchase();
        // HOARD_OFFER costs currency and is sent at the tap. EMBER_OFFER goes through the store,
        // so its popup must still be there while the store asks, and the sending starts with the
        // yes.
        if (package.IsIAP)
        {
            Step(1);
            Assert.False(popup.IsClosing || popup.IsClosed);
            prompts.Answer!(true);
        }

        // Checked before the server is settled: the offer's popup is closing and no longer
        // purchasing, while the confirmation is open and waits for the answer.
        Assert.Equal((fromOffer, !fromOffer), (popup.IsClosing || popup.IsClosed, IsPurchasing()));
        server.Settle();
        Assert.Contains(server.Requests, request => request.Code == (package.IsIAP ? "002001" : "105001"));
    }

    // The store's own screen may go without a word: once the game has the focus again, the purchase button works again.
    [Fact]
    public void TheFocusComingBackFreesAPurchaseThatTheStoreLeftUnanswered()
    {
        TestBundles.Open();
        PlatformServices.Prompts = new Holding();
        var popup = ShowConfirmation();
        popup.Purchase();
        Step(1);
        Assert.True(popup.IsPurchasing);

        // Losing and regaining the focus is all that happens; the held question is not answered,
        // so the return of the focus alone must clear the flag.
        Application.SetFocused(false);
        Application.SetFocused(true);

        Assert.False(popup.IsPurchasing);
    }

    // The row turns and sizes the offer's ribbon and its words; the words, longer in Vietnamese, stay along it and on it.
    [Theory]
    [InlineData(GameLanguage.EN, "{0}% value")]
    [InlineData(GameLanguage.VI, "Giá trị {0}%")]
    public void AnOffersValueRibbonKeepsItsWordsOnIt(GameLanguage language, string words)
    {
        TestBundles.Open();
        // The row is handed over as raw table text, so the test does not depend on the wording of
        // the shipped translations.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(
            language, new DumpBlueprintData { Raw = $"Key,EN\n!!LIMITED_OFFER_UPVALUE,{words}" });
        Step();
        var popup = PopupCatalog.Build(typeof(PopupLimitedOffer)).Spawn(PopupRoot.Transform).GetComponent<PopupLimitedOffer>()!;
        popup.Object.SetActive(false);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, new LimitedOfferData("EMBER_OFFER", TimerManager.CurrentStamp + 600));
        Step(1);

        var text = popup.discountView.GetText();
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, words, 150), text.ShownText);
        // An angle just below 360 is also upright: IEEERemainder turns 359.995 into -0.005, which
        // a plain comparison with 0 would reject.
        Assert.Equal(0, Math.IEEERemainder(text.Transform.LocalEulerAngles.Z, 360), 0.01f);
        // PreferredWidth holds for the full font size, so it is scaled to the size shown. Words
        // 200 wide at size 40 need 100 at size 20. Half a unit of slack absorbs rounding, and the
        // lower bound of 16 stops the text from fitting by becoming tiny.
        var shownWidth = text.PreferredWidth * text.ShownFontSize / text.FontSize;
        Assert.True(text.ShownFontSize >= 16 && shownWidth <= text.RectTransform.Size.X + 0.5f,
            $"the words need {shownWidth} of {text.RectTransform.Size.X} at {text.ShownFontSize}");
    }

    // A store price stands alone in the button's price text; a currency's price shows in its currency view instead, and
    // the button's own words come from the offer's row.
    [Theory]
    [InlineData("EMBER_OFFER", true)]
    [InlineData("HOARD_OFFER", false)]
    public void AnOffersButtonShowsItsWordsAndItsPriceInTheFormOfItsPayment(string offerId, bool store)
    {
        TestBundles.Open();
        var popup = PopupCatalog.Build(typeof(PopupLimitedOffer)).Spawn(PopupRoot.Transform).GetComponent<PopupLimitedOffer>()!;
        popup.Object.SetActive(false);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, new LimitedOfferData(offerId, TimerManager.CurrentStamp + 600));
        Step(1);

        var package = ServiceLocator.Get<ShopPackageDatabase>()[ServiceLocator.Get<LimitedOfferDataBase>()[offerId].ShopPackageId];
        Assert.Equal(UIText.Get("!!LIMITED_OFFER_BUY"), popup.purchaseButtonView.GetText().Text);
        // Exactly one of the two price views may be active, or the button would show two prices or
        // none.
        Assert.Equal((store, !store), (popup.priceView.Object.ActiveSelf, popup.currencyPriceView.Object.ActiveSelf));
        // The currency view sets thousands apart with a space, which the Replace imitates: 1000
        // becomes 1 000. That works for prices whose last three digits are zeros, as the tested
        // one must be if it reaches a thousand.
        Assert.Equal(store ? package.GetIAPPrice() : package.Price.ToString(CultureInfo.InvariantCulture).Replace("000", " 000"),
            store ? popup.priceView.GetText().Text : popup.currencyPriceView.GetText().Text);
    }

    // The time left on an offer follows its words in the player's language with the two largest units.
    [Fact]
    public void AnOffersTimeLeftShowsItsTwoLargestUnitsAfterItsWords()
    {
        TestBundles.Open();
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!TIME_LEFT,Kết thúc sau\n!!DAY_LOWER_SHORT,n\n!!HOUR_LOWER_SHORT,g\n!!MINUTE_LOWER_SHORT,p",
        });
        Step();
        var popup = PopupCatalog.Build(typeof(PopupLimitedOffer)).Spawn(PopupRoot.Transform).GetComponent<PopupLimitedOffer>()!;
        popup.Object.SetActive(false);
        Popups.AddBasePopupView(popup);
        // 47 hours are 1 day and 23 hours. The 30 extra seconds keep the one-second step from
        // pulling the rest below 47 hours, which would show 22 hours.
        Popups.ShowPopup(popup, new LimitedOfferData("EMBER_OFFER", TimerManager.CurrentStamp + (47 * 3600) + 30));
        Step(1);

        // The day count is padded to two digits, and the unit letters stay d and h although the
        // table above sets others; the leading words do come from that table.
        Assert.Equal("Kết thúc sau 01d 23h", popup.timeLeftView.GetText().ShownText);
    }

    [Fact]
    public void AnOffersCornerPiecesSitOnItsBannersPicture()
    {
        TestBundles.Open();
        var popup = PopupCatalog.Build(typeof(PopupLimitedOffer)).Spawn(PopupRoot.Transform).GetComponent<PopupLimitedOffer>()!;
        popup.Object.SetActive(false);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, new LimitedOfferData("EMBER_OFFER", TimerManager.CurrentStamp + 600));
        Step(1);

        var banner = popup.bannerImage.RectTransform.ScreenRect;
        // The sprite's own proportions are the measure: a banner box with the same ratio, within
        // 0.02, shows the picture without stretching it.
        var art = popup.bannerImage.GetImage().Sprite!.Rect;
        Assert.Equal(art.Width / art.Height, banner.Width / banner.Height, 0.02f);
        foreach (var piece in new[] { popup.timeLeftView.RectTransform, popup.slashPriceView.RectTransform })
        {
            var rect = piece.ScreenRect;
            // The time and the struck price are compared from left to right only; their height on
            // the banner is not checked.
            Assert.True(rect.XMin >= banner.XMin && rect.XMax <= banner.XMax, $"{piece.Object.Name} {rect} off {banner}");
        }

        // The ribbon hangs on the banner's corner and keeps to its left third, clear of the picture in its middle.
        var ribbon = popup.discountView.viewObject.ScreenRect;
        // The ribbon may hang over the left edge as long as its centre lies on the banner, so its
        // left side is not tested.
        Assert.InRange(ribbon.Center.X, banner.XMin, banner.XMax);
        Assert.True(ribbon.XMax <= banner.XMin + (banner.Width / 3), $"the ribbon {ribbon} reaches into the middle of {banner}");
    }

    [Theory]
    [InlineData("CHEST_PACK", true, "Holds FOUR of these:")]
    [InlineData("GOLD_1", false, "")]
    public void AChestOnSaleShowsWhatItMayHoldAndHowManyOfThoseItGives(string packageId, bool isChest, string share)
    {
        TestBundles.Open();
        // The expected number is read from the chest data, so the test keeps up when the chest's
        // content changes; a package that is not a chest must make no cells.
        var cells = isChest ? ServiceLocator.Get<ChestDatabase>().GetListChestItemView(12).Count : 0;
        Node.Of<PopupPurchaseConfirm>(PopupPurchaseConfirm.Layout).Inactive().Into(out PopupPurchaseConfirm popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, ServiceLocator.Get<ShopPackageDatabase>()[packageId]);
        Step(1);

        // Cells and the plain item container exclude each other. The size check at the end passes
        // without looking at anything when there are no cells, so it bears on the chest case
        // alone.
        Assert.Equal(cells, popup.scrollRect2.Content.GetComponentsInChildren<ChestItemView>().Length);
        Assert.Equal(cells == 0, popup.ItemContainer.ActiveSelf);
        Assert.Equal(share, popup.textMultipleItem.Object.ActiveSelf ? popup.textMultipleItem.Text : "");

        // The pictures grow with the cells that the popup makes for them, instead of standing small in large tiles.
        Assert.All(popup.scrollRect2.Content.GetComponentsInChildren<ChestItemView>(), cell =>
            Assert.InRange(cell._currency.icon.RectTransform.Size.X / cell.RectTransform.Size.X, 0.75f, 1));
    }

    /// <summary>
    /// The word is ALL once the chest gives at least as many as are possible, as with 5 of 5 or 7
    /// of 3. Below that it is the number, so 4 of 5 is FOUR, and 12 of 20 comes out as TEN.
    /// </summary>
    [Theory]
    [InlineData(4, 5, "!!COUNT_FOUR")]
    [InlineData(5, 5, "!!COUNT_ALL")]
    [InlineData(7, 3, "!!COUNT_ALL")]
    [InlineData(12, 20, "!!COUNT_TEN")]
    public void AChestGivesAllItsPossibleRewardsOrANumberOfThem(int given, int possible, string word) =>
        Assert.Equal(word, PopupPurchaseConfirm.ChestShare(given, possible));

    /// <summary>
    /// The currency sign stands first in larger type, with a space before the number. An amount
    /// below one is written without its leading zero, hence the bare comma in the first price.
    /// </summary>
    [Fact]
    public void AStorePriceIsTheStoresOwnInTheDevicesFormat()
    {
        // The device here writes numbers the German way, with a decimal comma.
        Assert.Equal("<size=110%>$</size> ,99", gems.GetIAPPrice(store));
        Assert.Equal("<size=110%>$</size> 19,99", ServiceLocator.Get<ShopPackageDatabase>()["GEM_4"].GetIAPPrice(store));
    }

    [Fact]
    public void AMultiBuyTakesAsMuchStockAsItBought()
    {
        var package = new ShopPackageData { Id = "SEVERAL", Currency = "Gold", Price = 10, StockLimited = 5, CostMultiArray = [1, 3] };
        // The package is not in the database, so it has to be tracked before the purchase can find
        // its stock.
        var held = controller.Track(package);
        server.Answer = request => request.Code == "105001" ? Reply.Ok(new ShopPurchaseResponseProto { Items = { Gems(3) } }) : Reply.Ok();

        // Three pieces at 10 Gold cost 30, and the last argument is the multiple. The stock falls
        // by that multiple, 5 - 3 = 2, not by one for the single request.
        controller.Purchase(package.Id, new Cost(30, "Gold"), "", null, null, "", 3);
        server.Settle();

        Assert.Equal(2, held.StockLeft);
        Assert.False(controller.IsPurchasing);
    }

    [Fact]
    public void AStockThatRanShortRefillsWhenItsPeriodHasPassed()
    {
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = GameTest.Now;
        var package = new ShopPackageData { Id = "TIMED", Currency = "Gold", StockLimited = 5, StockRefresh = 3600 };
        // Last restocked 1000 seconds ago with a period of 3600, the stock refills in 2600
        // seconds: 2599 is one second too early, and two more go past it.
        var held = new ShopPackage(package, 2, GameTest.Now - 1000);
        Step(2599);
        Assert.Equal(2, held.StockLeft);
        Step(2);
        Assert.Equal(5, held.StockLeft);

        // A last restock of 0 means that no period is running, so the stock stays at 2 even after
        // 4000 seconds, longer than the period of 3600.
        var never = new ShopPackage(package, 2, 0);
        Step(4000);
        Assert.Equal(2, never.StockLeft);

        // Dropped from the shop, the package still refills when its restock comes.
        var dropped = new ShopPackage(package, 2, TimerManager.CurrentStamp - 1000);
        // Disposing does not cancel the refill that is already due: 2600 seconds remain, and the
        // step of 2601 passes them.
        dropped.Dispose();
        Step(2601);
        Assert.Equal(5, dropped.StockLeft);
    }

    [Fact]
    public void ALeapOfTheClockBringsThatDaysOffersAtOnce()
    {
        // Declared before the shop and so disposed after it, which leaves the shop a running clock
        // until its own end.
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = new DateTimeOffset(2030, 1, 7, 22, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        using var shop = new ShopController();
        Assert.Equal("DAILY_HOARD", shop.DailyOffers[0]);

        // From 22:00 on the 7th, 13 hours lead to 11:00 on the 8th in a single leap over midnight.
        // The offers must be those of the 8th, and the next change is due at the start of the 9th.
        Host.Advance(TimeSpan.FromHours(13).TotalSeconds);
        Step(1);

        Assert.Equal(["DAILY_CHEST", "DAILY_ENERGY", "DAILY_MANA", "DAILY_DUST"], shop.DailyOffers);
        Assert.Equal(new DateTime(2030, 1, 9), shop.NextDailyOffer);
        Assert.Equal(new DateTime(2030, 1, 9), shop.NextDailyRestock);
    }

    // Only an offer on show waits for its sale; the others end at once.
    [Theory]
    [InlineData("Gem", 200, true)]
    [InlineData("Gem", 100_000, false)]
    [InlineData("Gold", 200, false)]
    public void AGemUpSellWaitsForItsPackageOrEndsAtOnceWhenNoneCoversTheShortfall(string currency, int price, bool isUpSelling)
    {
        var cancelled = 0;
        var command = ServiceLocator.Get<UpSellCommand>();
        // The first callback is for a completed sale, the second for a cancelled one. For 200 gems
        // a package covers the shortfall and neither is called yet; for 100,000 none does, and
        // Gold has no such offer, so the cancel callback runs once.
        command.Start(currency, price, true, (Action)(() => { }), (Action)(() => cancelled++));
        Step(1);

        Assert.Equal((isUpSelling, isUpSelling ? 0 : 1), (command.IsUpSelling, cancelled));
    }

    [Fact]
    public void TheBackKeyDeclinesTheGemUpSellLikeItsCancelButton()
    {
        var cancelled = 0;
        var command = ServiceLocator.Get<UpSellCommand>();
        Register<AssetBundlesResourcesManager>();
        var upSell = PopupCatalog.Build(typeof(PopupUpsell)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupUpsell>()!;
        // The popup is registered before the command starts, so that the command can show this
        // instance and the test can compare it with the current one.
        Popups.AddBasePopupView(upSell);
        command.Start("Gem", 200, true, (Action)(() => { }), (Action)(() => cancelled++));
        Step(1);
        Assert.Same(upSell, Popups.GetCurrentPopupView);

        InputFeed.PressKey(InputKey.Escape);
        // The key is held over one step, so that the press is seen, and released before the longer
        // step in which the popup closes.
        Step();
        InputFeed.ReleaseKey(InputKey.Escape);
        Step(1);

        Assert.True(upSell.IsClosed);
        Assert.Null(Popups.GetCurrentPopupView);
        // Exactly one cancellation: closing the popup must not report a second one on top of the
        // key's.
        Assert.Equal((false, 1), (command.IsUpSelling, cancelled));
    }

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>
    /// Packs an amount of gems into an Any, the form in which the server's answers carry granted
    /// items.
    /// </summary>
    private static Google.Protobuf.WellKnownTypes.Any Gems(int amount) =>
        Google.Protobuf.WellKnownTypes.Any.Pack(new CurrencyResourceProto { Name = "Gem", Amount = amount });

    /// <summary>Buys through the store as the confirmation does, and lets the answer, or its absence, come.</summary>
    private void Buy(ShopPackageData package)
    {
        // The success callback has to be set before the item is bought, since the storefront may
        // answer during the step below. It stays set afterwards, so a later check can still
        // deliver the purchase through it.
        store.OnPurchaseSucceed = (_, receipt, signature) => controller.Purchase(package.Id, default, "", receipt, signature, "", 1);
        // Recorded before the store is asked, in the order that the confirmation uses. The package
        // must have a store product, or this line throws.
        controller.SavePendingIAP(package.IAPPackage!.GoogleProductId, package.Id, "");
        store.BuyItem(package.IAPPackage.GoogleProductId, -1);
        Step(1);
        server.Settle();
    }

    /// <summary>Keeps the store's question unanswered until the test answers it.</summary>
    private sealed class Holding : IStandInPrompts
    {
        /// <summary>
        /// Null until the store asks, which lets a test tell an unasked question from an unanswered
        /// one. A second question would replace the first callback.
        /// </summary>
        public Action<bool>? Answer { get; private set; }

        public void Ask(string title, string question, Action<bool> answered) => Answer = answered;

        public void ShowFor(string title, float seconds, Action done) => done();

        public void Tell(string title, string message, Action done) => done();
    }

    /// <summary>
    /// Says no to the question, but posts the answer to the main thread, so it arrives after Ask
    /// has returned, as a real player's would.
    /// </summary>
    private sealed class Declining : IStandInPrompts
    {
        public void Ask(string title, string question, Action<bool> answered) => MainThread.Post(() => answered(false));

        public void ShowFor(string title, float seconds, Action done) => done();

        public void Tell(string title, string message, Action done) => done();
    }

    /// <summary>
    /// Keeps the custom events in the order in which they were tracked and ignores the other calls,
    /// so a test can search for one event by name and read its parameters.
    /// </summary>
    private sealed class RecordedAnalytics : IAnalyticServices
    {
        public List<(string Name, Dictionary<string, object>? Parameters)> Events { get; } = [];

        public string? UserID => null;

        public void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null) => Events.Add((eventName, parameters));

        public void SetUserID(string user_id)
        {
        }

        public void SetScreenView(string screenName, Dictionary<string, object>? param = null)
        {
        }

        public void TutorialComplete(string name, object property)
        {
        }

        public void TrackUserProperties(string name, string value)
        {
        }
    }
}
