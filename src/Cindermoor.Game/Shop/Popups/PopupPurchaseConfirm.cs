namespace Vexhollow.Devevez;

/// <summary>
/// Shows one package, its price and what it holds, and buys it: with a currency, for free, after a video, or through
/// the store. It stays open until the server answers; a success closes it with the other popups.
/// </summary>
public partial class PopupPurchaseConfirm : BasePopupView
{
    internal Button buttonClose = null!;
    internal Button buttonPurchase = null!;
    internal Label textPurchaseCost = null!;
    internal Label textTitle = null!;
    internal Label textInfo = null!;
    internal Image purchaseCurrency = null!;
    internal Image imageIconTitle = null!;
    internal SpriteAtlas? atlasZadiIcon;
    internal PopupPurchaseConfirmItem itemRows = null!;
    internal PopupPurchaseConfirmItem itemRows2 = null!;
    internal RectTransform container = null!;
    internal RectTransform container2 = null!;
    internal SceneObject ItemContainer = null!;
    internal SceneObject ItemContainer2 = null!;
    internal ScrollView scrollRect2 = null!;
    internal ScrollSnapRect scrollSnapRect2 = null!;
    internal ChestItemView itemChest = null!;
    internal Label textMultipleItem = null!;
    internal SceneObject multiplePurchase = null!;
    internal List<Button> MultiPurchaseOptions = [];
    internal List<Image> MultiPurchaseIcons = [];
    internal List<Label> MultiPurchaseCosts = [];
    internal List<Label> MultiPurchaseAmountText = [];

    /// <summary>The item cells of a package with fewer than five items, and of one with more.</summary>
    public static readonly Vector2 SIZE_SMALL = new(140, 190);
    public static readonly Vector2 SIZE_BIG = new(152, 202);

    /// <summary>How many of a chest's possible rewards it gives, as said in words; index 0 is all of them.</summary>
    private const string TitleIcon = "zadi_confirm_new";

    private static readonly string[] numberToWordMap =
    [
        "!!COUNT_ALL", "!!COUNT_ONE", "!!COUNT_TWO", "!!COUNT_THREE", "!!COUNT_FOUR", "!!COUNT_FIVE", "!!COUNT_SIX", "!!COUNT_SEVEN",
        "!!COUNT_EIGHT", "!!COUNT_NINE", "!!COUNT_TEN",
    ];

    private readonly List<SceneObject> ListItems = [];
    private IDisposable? currencyListener;
    private readonly IDisposables autoClose = new();
    private ShopPurchaseSuccessSignal? succeeded;
    private ShopPurchaseFailSignal? failed;
    private Cost mainCost;
    private Cost multiCost;

    /// <summary>The row that holds the price icon and text, found beside the icon.</summary>
    private LinearLayout? currenciesLayout;

    public ShopPackageData? Data { get; private set; }

    /// <summary>The limited offer that the package is bought from; empty for the shop's own packages.</summary>
    protected virtual string OfferId => "";

    public bool IsPurchasing { get; protected set; }

    /// <summary>Whether the popup goes as soon as the purchase is sent, instead of staying for the server's answer.</summary>
    protected virtual bool ClosesOnceSent => false;

    private IAPServices? storeOfPurchase;
    private IAPServices.PurchaseDiscard? ownDiscard;
    private IAPServices.PurchaseDiscard? storeDiscardWithoutView;
    private IAPServices.PurchaseSucceed? ownCredit;
    private IAPServices.PurchaseSucceed? storeCreditWithoutView;

    private static ShopController Controller => ServiceLocator.Get<ShopController>();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public override void FillData(object data)
    {
        if (data is not ShopPackageData package)
        {
            Data = null;
            Log.Error("[ERROR] Wrong usage of PopupPurchaseConfirm");
            return;
        }

        Data = package;
        if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(package.Currency) is not { } currency)
        {
            Log.Error("[ERROR] Currency " + package.Currency + " not found");
            return;
        }

        ShowTitleIcon();
        textTitle.Text = UIText.Get("!!CONFIRM_PURCHASE");
        textInfo.Text = UIText.Get("!!PURCHASE_ITEM", UIText.Get(package.Description));
        ShowItems(package);
        var isMulti = package.CostMultiArray.Length > 0;
        multiplePurchase.SetActive(isMulti);
        buttonPurchase.Object.SetActive(!isMulti);
        if (isMulti)
        {
            FillOptions(package, currency);
        }
        else
        {
            FillPrice(package, currency);
        }

        autoClose.Dispose();
        if (package.ShopLocation == ShopLocation.DailyShopRestock)
        {
            autoClose.Add(Listen<ShopLoadDataSignal, List<ShopStockItemData>>(_ => CloseMe()));
        }
        else if (package.ShopLocation == ShopLocation.DailyShopOffer)
        {
            autoClose.Add(Listen<ShopUpdateDailyOfferSignal, List<string>>(_ => CloseMe()));
        }
    }

    public void Purchase()
    {
        if (Data is not { } package)
        {
            return;
        }

        if (!MayPurchase())
        {
            return;
        }

        OnPurchaseStart(package);
        switch (package.Currency)
        {
            case ShopPackageData.WATCH_ADS:
                WatchThenBuy(package);
                break;
            case ShopPackageData.IAP_ITEM when package.IAPPackage is { } item:
                BuyFromStore(package, item, OfferId);
                break;
            case ShopPackageData.FREE:
                IsPurchasing = true;
                Controller.Purchase(package.Id, default, "", null, null, OfferId, 1);
                Sent();
                break;
            default:
                if (!Player.IsAbleToUseCurrency(mainCost, showUpSell: true))
                {
                    return;
                }

                IsPurchasing = true;
                Controller.Purchase(package.Id, mainCost, "", null, null, OfferId, 1);
                Sent();
                break;
        }
    }

    public void MultiPurchase(int option)
    {
        if (Data is not { } package || option >= package.CostMultiArray.Length)
        {
            return;
        }

        if (!MayPurchase())
        {
            return;
        }

        var times = package.CostMultiArray[option];
        multiCost = new Cost(package.Price * times, package.Currency);
        if (!Player.IsAbleToUseCurrency(multiCost, showUpSell: true))
        {
            return;
        }

        IsPurchasing = true;
        Controller.Purchase(package.Id, multiCost, "", null, null, "", times);
    }

    public override void CloseMe()
    {
        Log.Info($"CLOSEME {Object.Name} IsOpened={IsOpened} IsClosing={IsClosing} IsPurchasing={IsPurchasing}");
        if (IsOpened && !IsClosing && !IsPurchasing)
        {
            autoClose.Dispose();
            Popups.CloseCurrentPopup();
        }
    }

    public virtual void OnPurchaseSuccess(string packageId, ResourceItemDatabase items)
    {
        IsPurchasing = false;
        Popups.CloseAllPopup(
            typeof(PopupPurchaseSuccess), typeof(PopupClaimedResourceSuccess), typeof(PopupVictoryCampaign), typeof(PopupDefeatCampaign),
            typeof(PopupCampaignFastForward));
    }

    public virtual void OnPurchaseFail(string packageId, string? receipt, string? signature) => IsPurchasing = false;

    /// <summary>Runs as the purchase button is pressed, before anything is paid.</summary>
    protected virtual void OnPurchaseStart(ShopPackageData package)
    {
    }

    private void Sent()
    {
        if (ClosesOnceSent)
        {
            IsPurchasing = false;
            CloseMe();
        }
    }

    /// <summary>A store purchase: its record is kept first, so that one the server never hears of comes back later.</summary>
    protected void BuyFromStore(ShopPackageData package, IAPItem item, string offerId)
    {
        var store = ServiceLocator.Get<IAPServices>();
        // Paid for without its record on the disk, the purchase would be lost to a game stopped before the server credited it.
        if (Controller.SavePendingIAP(item.GoogleProductId, package.Id, offerId) is { } unsaved)
        {
            UnsavedNotice.Show(unsaved, "!!PURCHASE_NOT_SAVED_MESSAGE");
            return;
        }

        IsPurchasing = true;
        var (credit, drop) = Settle(package.Id, item.GoogleProductId, offerId);
        store.OnPurchaseSucceed = ownCredit = ClosesOnceSent
            ? (shopItemId, receipt, signature) =>
            {
                credit(shopItemId, receipt, signature);
                Sent();
            }
            : credit;
        store.OnPurchaseDiscard = ownDiscard = reason =>
        {
            drop(reason);
            IsPurchasing = false;
            CloseMe();
        };
        (storeDiscardWithoutView, storeCreditWithoutView, storeOfPurchase) = (drop, credit, store);
        store.BuyItem(item.GoogleProductId, -1);
    }

    /// <summary>
    /// What the store's answer does for the purchase itself, whether or not the popup is still there: a purchase is
    /// credited, and a discarded one forgotten. Neither holds the popup, which may close, or go with its scene, first.
    /// </summary>
    private static (IAPServices.PurchaseSucceed Credit, IAPServices.PurchaseDiscard Drop) Settle(string packageId, string productId, string offerId) => (
        (_, receipt, signature) => Controller.Purchase(packageId, default, "", receipt, signature, offerId, 1),
        reason =>
        {
            // Kept, the record of a purchase that never happened comes first for its product, and a later pending purchase
            // of that product is sent again under this package and offer.
            Controller.DropPendingIAP(productId, packageId, offerId);
            ServiceLocator.Get<ToastMessage>().ShowMessage(reason == IAPServices.PurchaseFailureReason.Unknown
                ? "!!PURCHASE_FAIL_BY_REASON_UNKNOWN"
                : "!!CONFIRM_PURCHASE_DISCARD");
        });

    /// <summary>A popup that goes before the store has answered leaves the purchase's own handling in its place.</summary>
    private void LeaveStore()
    {
        if (storeOfPurchase is { } store && store.OnPurchaseDiscard == ownDiscard)
            store.OnPurchaseDiscard = storeDiscardWithoutView;
        if (storeOfPurchase is { } sold && sold.OnPurchaseSucceed == ownCredit)
            sold.OnPurchaseSucceed = storeCreditWithoutView;
        (storeOfPurchase, ownDiscard, storeDiscardWithoutView, ownCredit, storeCreditWithoutView) = (null, null, null, null, null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonClose.Clicked.AddListener(CloseMe);
        buttonPurchase.Clicked.AddListener(Purchase);
        for (var i = 0; i < MultiPurchaseOptions.Count; i++)
        {
            var option = i;
            MultiPurchaseOptions[i].Clicked.AddListener(() => MultiPurchase(option));
        }
    }

    /// <summary>Back from the store's own screen the button works again, even when the store has said nothing.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            Log.Info($"Application is focus while IsPurchasing={IsPurchasing}");
            IsPurchasing = false;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        succeeded = ServiceLocator.Find<ShopPurchaseSuccessSignal>();
        failed = ServiceLocator.Find<ShopPurchaseFailSignal>();
        succeeded?.AddListener(OnPurchaseSuccess);
        failed?.AddListener(OnPurchaseFail);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        succeeded?.RemoveListener(OnPurchaseSuccess);
        failed?.RemoveListener(OnPurchaseFail);
        currencyListener?.Dispose();
        autoClose.Dispose();
        LeaveStore();
    }

    /// <summary>False while a purchase is under way.</summary>
    private bool MayPurchase()
    {
        if (IsPurchasing)
        {
            Log.Error("Do not spam purchase button. Purchase is in progress");
            return false;
        }

        return true;
    }

    private static IDisposable Listen<TSignal, T>(Action<T> listener) where TSignal : Signal<T>
    {
        var signal = ServiceLocator.Get<TSignal>();
        signal.AddListener(listener);
        return Disposable.Create(() => signal.RemoveListener(listener));
    }

    private void WatchThenBuy(ShopPackageData package)
    {
        if (ServiceLocator.Find<IAdService>() is not { } ads || !ads.HasVideoAds(AdsKey.NONE))
        {
            VideoFailed(package);
            return;
        }

        var token = $"{ads.GetHashCode()}_{Time.UtcNow.ToLocalTime().Ticks}";
        ads.OnVideoFinished(_ =>
            {
                Popups.ClosePopup(this);
                Controller.Purchase(package.Id, default, token, null, null, "", 1);
            })
            .OnVideoSkipped(_ =>
            {
                Popups.ClosePopup(this);
                TrackFailure(package);
            })
            .OnVideoFailed(_ => VideoFailed(package))
            .ShowVideoAds(AdsKey.NONE);
    }

    private void VideoFailed(ShopPackageData package)
    {
        Popups.ClosePopup(this);
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!NO_ADS_VIDEO_AVAILABLE");
        TrackFailure(package);
    }

    private static void TrackFailure(ShopPackageData package) =>
        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent("shop_purchase_fail", new() { ["package_id"] = package.Id });

    private void FillPrice(ShopPackageData package, CurrencyData currency)
    {
        LayOutPrice(package);
        mainCost = new Cost(0, package.Currency);
        textPurchaseCost.Color = Color.White;
        purchaseCurrency.Object.SetActive(false);
        if (package.Currency == ShopPackageData.WATCH_ADS)
        {
            ShowCurrencyIcon(purchaseCurrency, currency);
            textPurchaseCost.Text = UIText.Get("!!SPONSORED");
        }
        else if (package.IsFree)
        {
            textPurchaseCost.Text = UIText.Get("!!CHEST_FREE");
        }
        else if (package.IsIAP)
        {
            var product = package.IAPPackage is { } item ? ServiceLocator.Find<IAPServices>()?.GetProductMetadata(item.GoogleProductId) : null;
            Log.Info(product is { }
                ? $"{product.CurrencyCode}  {product.Description}  {product.Price}  {product.PriceText}  {product.Title}"
                : "No metadata found..");
            textPurchaseCost.Text = product is { } ? package.GetIAPPrice() : "$" + (package.IAPPackage?.USDPrice ?? "");
        }
        else
        {
            mainCost = new Cost(package.Price, package.Currency);
            ShowCurrencyIcon(purchaseCurrency, currency);
            textPurchaseCost.Text = FormatNumberHelper.ConvertToCurrencyNumber(package.Price);
            currencyListener?.Dispose();
            currencyListener = Player.SubscribeResource(package.Currency, held =>
                textPurchaseCost.Color = held < mainCost.Value ? Palette.TextBad : Color.White);
        }
    }

    /// <summary>Each option is painted for its own price as it is filled; afterwards only the last one follows the balance.</summary>
    private void FillOptions(ShopPackageData package, CurrencyData currency)
    {
        for (var i = 0; i < MultiPurchaseOptions.Count; i++)
        {
            var shown = i < package.CostMultiArray.Length;
            MultiPurchaseOptions[i].Object.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            ShowCurrencyIcon(MultiPurchaseIcons[i], currency);
            var price = MultiPurchaseCosts[i];
            price.Color = Color.White;
            var times = package.CostMultiArray[i];
            MultiPurchaseAmountText[i].Text = UIText.Get("!!BUY_X", times);
            multiCost = new Cost(package.Price * times, package.Currency);
            price.Text = FormatNumberHelper.ConvertToCurrencyNumber(multiCost.Value);
            currencyListener?.Dispose();
            currencyListener = Player.SubscribeResource(package.Currency, held => price.Color = held < multiCost.Value ? Palette.TextBad : Color.White);
        }
    }

    /// <summary>The padding and spacing of the price row: a short price stands further in, a long one further out.</summary>
    internal static (float Left, float Right, float Spacing, bool Centred) PriceLayout(ShopPackageData package) =>
        package.IsIAP || package.Currency == ShopPackageData.FREE
            ? (0, 0, 0, true)
            : package.Price switch
            {
                <= 99 => (40, 0, -10, false),
                <= 999 => (20, 0, -10, false),
                <= 9999 => (10, 0, -30, false),
                <= 99999 => (0, 30, 0, false),
                _ => (-10, 50, 0, false),
            };

    private void LayOutPrice(ShopPackageData package)
    {
        var (left, right, spacing, centred) = PriceLayout(package);
        textPurchaseCost.Alignment = centred ? Anchor.Center : Anchor.Left;
        currenciesLayout ??= purchaseCurrency.Transform.Parent?.GetComponent<LinearLayout>();
        if (currenciesLayout != null)
        {
            currenciesLayout.Padding = currenciesLayout.Padding with { Left = left, Right = right };
            currenciesLayout.Spacing = spacing;
        }
    }

    protected static void ShowCurrencyIcon(Image icon, CurrencyData currency)
    {
        icon.Object.SetActive(true);
        currency.LoadIconSprite(sprite =>
        {
            if (icon.Exists())
            {
                icon.Sprite = sprite;
            }
        });
    }

    /// <summary>Whether the advisor stands beside the title; a popup with a banner of its own has no room for it.</summary>
    protected virtual bool ShowsTitleIcon => true;

    /// <summary>The advisor who asks the question stands beside the title.</summary>
    private void ShowTitleIcon()
    {
        imageIconTitle.Object.SetActive(ShowsTitleIcon);
        if (atlasZadiIcon != null)
        {
            imageIconTitle.Sprite = atlasZadiIcon.GetSprite(TitleIcon);
            return;
        }

        SpriteAtlases.Load(SpriteAtlases.ZADI_ICON_ATLAS, atlas =>
        {
            atlasZadiIcon = atlas;
            if (imageIconTitle.Exists())
            {
                imageIconTitle.Sprite = atlas.GetSprite(TitleIcon);
            }
        });
    }

    /// <summary>The word for how many of its possible rewards a chest gives: all, or a number up to ten.</summary>
    internal static string ChestShare(int given, int possible) =>
        numberToWordMap[given > 0 && given < possible ? Math.Min(given, numberToWordMap.Length - 1) : 0];

    /// <summary>
    /// How a package's items, or a chest's possible rewards, are laid out. One item stands alone; several share the
    /// second area, in small cells up to four and in big, scrolling cells from five, which then open on the middle one.
    /// </summary>
    internal static ItemsLayout LayoutFor(int count, bool chest)
    {
        var many = count >= 5;
        return new ItemsLayout(
            Single: count < 2,
            CellSize: many ? SIZE_BIG : SIZE_SMALL,
            FishEye: many && !chest,
            Scroll: many,
            Snap: many || (!chest && count < 2),
            StartPage: count < 2 ? 0 : count / 2);
    }

    private void ShowItems(ShopPackageData package)
    {
        ListItems.ForEach(item => Destroy(item));
        ListItems.Clear();
        var chest = package.ItemDataIds is [var first, ..]
            && ServiceLocator.Get<CurrenciesDatabase>().GetDataById(first) is { } currency && currency.Is(CurrencyCategory.Chest)
                ? currency.ChestData
                : null;
        textMultipleItem.Object.SetActive(chest != null);
        if (chest != null)
        {
            ShowChestContents(chest);
            return;
        }

        var layout = ShowArea(package.ItemIds.Count, chest: false);
        foreach (var itemId in package.ItemIds)
        {
            var item = layout.Single ? Instantiate(itemRows, container) : Instantiate(itemRows2, container2);
            item.SetData(itemId, package);
            item.SetItemFishEye(layout.FishEye);
            Resize(item.Object, layout.CellSize);
            ListItems.Add(item.Object);
        }

        PlaceStart(layout);
    }

    /// <summary>A chest on sale shows what it may hold, and how many of those it gives.</summary>
    private void ShowChestContents(ChestData chest)
    {
        var preview = ServiceLocator.Get<ChestDatabase>().GetListChestItemView(chest.Id);
        var layout = ShowArea(preview.Count, chest: true);
        foreach (var entry in preview.Values)
        {
            var cell = Instantiate(itemChest, layout.Single ? container : container2);
            cell.Object.SetActive(true);
            cell.SetData(entry);
            Resize(cell.Object, layout.CellSize);
            ListItems.Add(cell.Object);
        }

        PlaceStart(layout);
        textMultipleItem.Text = UIText.Get("!!DESC_CONFIRM_CONTAIN_ALL", UIText.Get(ChestShare(chest.PoolIds.Count, preview.Count)));
    }

    private ItemsLayout ShowArea(int count, bool chest)
    {
        var layout = LayoutFor(count, chest);
        ItemContainer.SetActive(layout.Single);
        ItemContainer2.SetActive(!layout.Single);
        scrollRect2.Horizontal = layout.Scroll;
        return layout;
    }

    /// <summary>A scrolling area opens on its start cell; one that does not scroll starts at its left edge.</summary>
    private void PlaceStart(ItemsLayout layout)
    {
        // Shrinking tiles are measured from the list's origin, which then stands in the middle of the window.
        var origin = layout.FishEye ? 0.5f : 0;
        (container2.AnchorMin, container2.AnchorMax) = (container2.AnchorMin with { X = origin }, container2.AnchorMax with { X = origin });
        scrollSnapRect2.StartingPage = layout.StartPage;
        scrollSnapRect2.Enabled = layout.Snap;
        scrollSnapRect2.Restart();
        if (!scrollSnapRect2.Enabled)
        {
            container2.AnchoredPosition = container2.AnchoredPosition with { X = 0 };
        }
    }

    private static void Resize(SceneObject cell, Vector2 size)
    {
        var rect = RectTransform.Of(cell);
        rect.SizeDelta = size;
        if (cell.GetComponent<LayoutElement>() is { } wish)
        {
            (wish.PreferredWidth, wish.PreferredHeight) = (size.X, size.Y);
        }
    }

    internal readonly record struct ItemsLayout(bool Single, Vector2 CellSize, bool FishEye, bool Scroll, bool Snap, int StartPage);
}
