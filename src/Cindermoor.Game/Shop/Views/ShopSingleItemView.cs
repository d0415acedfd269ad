using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The card of one package: its banner, its price in the form its payment takes, its stock, its discount, and once sold
/// out a stamp. A tap opens the purchase confirmation.
/// </summary>
public sealed partial class ShopSingleItemView : View
{
    private const float ButtonPause = 0.5f;
    private const float TimeLoadingODL = 0.5f;
    private const string LoadingTint = "695696";
    private const float LoadingAlpha = 0.3f;

    internal Image imageLayer = null!;
    internal Image imageBanner = null!;
    internal SceneObject imageStockFrame = null!;
    internal Label textStockLeft = null!;
    internal TextShadow? textStockShadow;
    internal SceneObject objCurrencyFrame = null!;
    internal Image imageCurrencyFrame = null!;
    internal CurrencyIcon currencyIcon = null!;
    internal SceneObject? freeFrame;
    internal Label textCost = null!;
    internal Button button = null!;
    internal SceneObject imageGradient = null!;
    internal SceneObject imagePurchased = null!;
    internal SceneObject imageCollected = null!;
    internal SceneObject? newBadge;
    internal SceneObject? discountBadge;
    internal Label txtStockDiscount = null!;
    internal TimelinePlayer? freeEffect;
    internal TimelinePlayer? discountEffect;
    internal TimelinePlayer? purchaseEffect;

    private LoadODLImage? loadOdlImage;
    private IDisposable? newBadgeListener;
    private IDisposable? currencyListener;

    // Every package whose list of views this card has joined, to leave them all once it is destroyed.
    private readonly List<ShopPackage> shown = [];
    private Routine? enableButton;

    public IAPServices? IAPServices { get; private set; }

    public ShopPackage? Data { get; private set; }

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public void SetData(string packageId)
    {
        if (ServiceLocator.Get<ShopController>().Packages.TryGetValue(packageId, out var package))
        {
            SetData(package);
        }
    }

    public void SetData(ShopPackage package)
    {
        if (Data is null)
        {
            Destroyed += LetGo;
        }

        Data = package;
        if (!package.Views.Contains(this))
        {
            package.Views.Add(this);
            shown.Add(package);
        }

        Refresh(true);
    }

    public void Refresh(bool loadNewBanner)
    {
        if (Data is not { StaticData: var package } runtime)
        {
            return;
        }

        // Only hiding would leave a card hidden for good once its row reuses it for a package the player has unlocked.
        Object.SetActive(Player.MaxLeague.Value >= package.LeagueUnlocked);
        if (!Object.ActiveSelf)
        {
            return;
        }

        newBadgeListener?.Dispose();
        newBadgeListener = null;
        SetActiveStockFrame(runtime);
        if (loadNewBanner)
        {
            SetItemInfoState(package);
            OnStartLoadBanner();
        }

        if (discountBadge != null)
        {
            discountBadge.SetActive(package.Discount != 0);
            if (package.Discount != 0)
            {
                newBadge?.SetActive(false);
                txtStockDiscount.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}%", package.Discount > 0 ? "+" : "", package.Discount);
            }
        }

        ShowPrice(package);
        if (package.Currency != ShopPackageData.IAP_ITEM)
        {
            currencyListener?.Dispose();
            currencyListener = Player.SubscribeResource(package.Currency, held => OnCheckPrice(package.Currency, held));
        }
    }

    /// <summary>The stock left of a limited package, out of its limit; an unlimited one shows none.</summary>
    public void SetActiveStockFrame(ShopPackage package)
    {
        var record = package.StaticData;
        textStockShadow?.Enabled = false;
        imageStockFrame.SetActive(record.StockLimited >= 0);
        textStockLeft.Text = record.StockLimited < 0
            ? ""
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", package.StockLeft, record.StockLimited);
        textStockShadow?.Enabled = true;
    }

    /// <summary>Before a banner loads, the price frame shows and the banner is clear.</summary>
    public void SetItemInfoState(ShopPackageData package)
    {
        objCurrencyFrame.SetActive(true);
        imageBanner.Color = Color.White.WithAlpha(0);
    }

    /// <summary>A tinted layer stands in for the banner while it loads.</summary>
    public void OnStartLoadBanner()
    {
        if (Data is not { StaticData: var package })
        {
            return;
        }

        SetImageCurrencyColor(package);
        imageLayer.Object.SetActive(true);
        imageLayer.Color = Config.hexToRgb(LoadingTint).WithAlpha(LoadingAlpha);
        imageBanner.Color = Color.White.WithAlpha(0);
        imageBanner.Sprite = null;
        loadOdlImage ??= imageBanner.Object.GetComponent<LoadODLImage>() ?? imageBanner.Object.AddComponent<LoadODLImage>();
        var path = ShopController.GetPathImageODL(package) + (package.IsFree ? "_free" : "");
        loadOdlImage.LoadImage(path, picture =>
        {
            if (this.Exists() && Data?.StaticData == package)
            {
                OnEndLoadBanner(picture);
            }
        });
    }

    /// <summary>
    /// The banner fades in over the layer. Only then may the new badge show, and never over a positive discount, whose
    /// badge stands in its place.
    /// </summary>
    public void OnEndLoadBanner(Sprite? picture)
    {
        var banner = imageBanner;
        banner.Object.SetActive(picture != null);
        if (picture == null)
        {
            return;
        }

        if (imageLayer.Object.ActiveSelf)
        {
            imageLayer.TweenFade(0, TimeLoadingODL);
        }

        banner.Sprite = picture;
        banner.PreserveAspect = true;
        banner.TweenFade(1, TimeLoadingODL).OnComplete(ListenNewBadge);
    }

    /// <summary>The price turns red while the player holds less than it of its currency.</summary>
    public void OnCheckPrice(string currencyName, long amount)
    {
        // The player holds no videos, so a video's price would stay red and tell him he cannot pay what he can.
        if (Data?.StaticData is { } package && package.Currency == currencyName && currencyName != ShopPackageData.WATCH_ADS)
        {
            textCost.Color = amount < package.Price ? Palette.TextBad : Color.White;
        }
    }

    /// <summary>The price with its thousands grouped.</summary>
    public static string GetCostStringFormat(int price) => FormatNumberHelper.ConvertToCurrencyNumber(price);

    /// <summary>Draws the eye to a card still on sale: its discount badge, and the price of a free package.</summary>
    public void PlayShopItemEffect()
    {
        if (Data is not { StaticData: var package } runtime || runtime.OutOfStock)
        {
            return;
        }

        if (package.Discount != 0)
        {
            discountEffect?.Play(0);
        }

        if (package.IsFree)
        {
            freeEffect?.Play(0);
        }
    }

    /// <summary>A tap: a sold-out card only says so, and the confirmation opens once for a quick pair of taps.</summary>
    public void Purchase()
    {
        if (Data is not { } package)
        {
            return;
        }

        if (package.OutOfStock)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!OUT_OF_STOCK");
            return;
        }

        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (popups.IsAnyPopupOpen)
        {
            Log.Error("Can not purchase confirm popup because we has any popup opening");
            return;
        }

        popups.ShowPopup<PopupPurchaseConfirm>(package.StaticData);
        button.Interactable = false;
        StopRoutine(enableButton);
        enableButton = StartRoutine(EnableButtonItem());
    }

    public IEnumerator EnableButtonItem()
    {
        yield return Wait.Seconds(ButtonPause);
        button.Interactable = true;
    }

    /// <summary>
    /// The colour of the price frame: red for featured and small daily offers, blue for the other daily offers, and by
    /// the way of paying for single cards. The gem shop keeps its frame as it is.
    /// </summary>
    internal static (Color Color, bool Show) PriceFrameColor(ShopPackageData package) => package switch
    {
        { ShopLocation: ShopLocation.DailyShopOffer, ItemSize: ShopItemSize.FeaturedSmall } => (Config.hexToRgb("961303"), true),
        { ShopLocation: ShopLocation.DailyShopOffer } => (Config.hexToRgb("2867a5"), true),
        { ItemSize: ShopItemSize.FeaturedSmall or ShopItemSize.FeaturedLarge } => (Config.hexToRgb("961303"), package.ShopLocation != ShopLocation.Gems),
        { Price: 0 } => (Config.hexToRgb("8ab435"), package.ShopLocation != ShopLocation.Gems),
        { Currency: ShopPackageData.WATCH_ADS } => (Config.hexToRgb("53a3c3"), package.ShopLocation != ShopLocation.Gems),
        _ => (Config.hexToRgb("695696"), package.ShopLocation != ShopLocation.Gems),
    };

    internal static string NameOf(string currency) =>
        ServiceLocator.Get<CurrenciesDatabase>().GetDataById(currency) is { } known ? UIText.Get(known.DisplayName) : currency;

    /// <summary>The currency symbol of the region whose currency has the given ISO code.</summary>
    public static bool TryGetCurrencySymbol(string isoCode, out string symbol)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            RegionInfo region;
            try
            {
                region = new RegionInfo(culture.Name);
            }
            catch (ArgumentException)
            {
                continue;
            }

            if (region.ISOCurrencySymbol == isoCode)
            {
                symbol = region.CurrencySymbol;
                return true;
            }
        }

        symbol = "";
        return false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IAPServices = ServiceLocator.Find<IAPServices>();
        button.Clicked.AddListener(Purchase);
        imageGradient.SetActive(false);
        imageBanner.Color = Color.White.WithAlpha(0);
        newBadge?.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        textCost.AutoSize = true;
        textCost.MinFontSize = 15;
        textCost.Alignment = Anchor.Center;
        textCost.FontStyle |= FontStyle.UpperCase;
    }

    protected override void OnDestroy()
    {
        button.Clicked.RemoveListener(Purchase);
        base.OnDestroy();
    }

    /// <summary>
    /// The packages and the player's currencies outlive the screen; a card that they still listed would keep the whole shop
    /// screen alive. It lets go of them however it goes, also unshown, as under a tab that never opened, where no
    /// <see cref="Component.OnDestroy"/> comes.
    /// </summary>
    private void LetGo()
    {
        newBadgeListener?.Dispose();
        currencyListener?.Dispose();
        (newBadgeListener, currencyListener) = (null, null);
        foreach (var package in shown)
        {
            package.Views.Remove(this);
        }

        shown.Clear();
    }

    /// <summary>Tints the price frame by where and how the package is sold.</summary>
    public void SetImageCurrencyColor(ShopPackageData package)
    {
        var (color, show) = PriceFrameColor(package);
        if (show)
        {
            objCurrencyFrame.SetActive(true);
        }

        imageCurrencyFrame.Color = color;
    }

    private void ShowPrice(ShopPackageData package)
    {
        if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(package.Currency) is not { } currency)
        {
            Log.Error("[ERROR] Currency " + package.Currency + " not found");
            return;
        }

        currencyIcon.Object.SetActive(true);
        // A store or free price hides its icon at once; the store's currency has no icon, and asking for it fails a download.
        if (package.Currency == ShopPackageData.WATCH_ADS || (!package.IsFree && package.Currency != ShopPackageData.IAP_ITEM))
        {
            currencyIcon.SetIcon(currency);
        }

        textCost.Color = Color.White;
        if (freeFrame != null)
        {
            freeFrame.SetActive(package.IsFree);
            objCurrencyFrame.SetActive(!package.IsFree);
        }

        switch (package.Currency)
        {
            case ShopPackageData.WATCH_ADS:
                textCost.Text = UIText.Get("!!SPONSORED");
                break;
            case ShopPackageData.IAP_ITEM:
                textCost.Text = StorePrice(package);
                currencyIcon.Object.SetActive(false);
                break;
            case var _ when package.IsFree:
                textCost.Text = UIText.Get("!!CHEST_FREE");
                currencyIcon.Object.SetActive(false);
                break;
            default:
                textCost.Text = GetCostStringFormat(package.Price);
                if (Player.GetResourceValue(package.Currency) < package.Price)
                {
                    textCost.Color = Palette.TextBad;
                }

                break;
        }

        CheckItemPurchaseStatus();
    }

    /// <summary>The store's price in the player's currency, or the list price in dollars while the store has none.</summary>
    private string StorePrice(ShopPackageData package)
    {
        var product = package.IAPPackage is { } item ? (IAPServices ?? ServiceLocator.Find<IAPServices>())?.GetProductMetadata(item.GoogleProductId) : null;
        return product is null
            ? "<size=110%>$</size> " + package.IAPPackage?.USDPrice
            : "<size=110%>" + CurrencyTools.TryGetCurrencySymbol(product.CurrencyCode) + "</size> "
                + FormatNumberHelper.ConvertToStatNumber((double)product.Price).Trim();
    }

    private void ListenNewBadge()
    {
        if (Data is not { StaticData: var package } runtime || package.Discount > 0 || !this.Exists())
        {
            return;
        }

        newBadgeListener?.Dispose();
        newBadgeListener = runtime.IsNewFreePackage.Subscribe(isNew => newBadge?.SetActive(isNew));
    }

    /// <summary>A limited package that has run out shows the sold-out overlay with its stamp.</summary>
    public void CheckItemPurchaseStatus()
    {
        if (Data is not { StaticData: var package } runtime)
        {
            imageGradient.SetActive(false);
            return;
        }

        if (package.StockLimited < 0)
        {
            return;
        }

        imageGradient.SetActive(runtime.OutOfStock);
        imageCollected.SetActive(package.IsFree);
        imagePurchased.SetActive(!package.IsFree);
        if (purchaseEffect != null)
        {
            purchaseEffect.Bind(0, package.IsFree ? imageCollected : imagePurchased);
            purchaseEffect.Play(0);
        }
    }
}
