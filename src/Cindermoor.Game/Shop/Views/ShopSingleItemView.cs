namespace Vexhollow.Devevez;

/// <summary>
/// The card of one package: its banner, its name and contents, its price in the form its payment takes, its stock, its
/// discount, and once sold out a stamp. A tap opens the purchase confirmation.
/// </summary>
public sealed partial class ShopSingleItemView : View
{
    private const float ButtonPause = 0.5f;

    internal Image imageLayer = null!;
    internal LoadODLImage imageBanner = null!;
    internal SceneObject imageStockFrame = null!;
    internal Label textStockLeft = null!;
    internal SceneObject objCurrencyFrame = null!;
    internal Image currencyIcon = null!;
    internal Label textCost = null!;
    internal Label textName = null!;
    internal Label textContent = null!;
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

    private IDisposable? newBadgeListener;
    private IDisposable? currencyListener;
    private Routine? enableButton;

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
        Data = package;
        if (!package.Views.Contains(this))
        {
            package.Views.Add(this);
        }

        Refresh(true);
    }

    public void Refresh(bool loadNewBanner)
    {
        if (Data is not { StaticData: var package } runtime)
        {
            return;
        }

        Object.SetActive(Player.MaxLeague.Value >= package.LeagueUnlocked);
        if (!Object.ActiveSelf)
        {
            return;
        }

        newBadgeListener?.Dispose();
        imageStockFrame.SetActive(package.StockLimited >= 0);
        textStockLeft.Text = package.StockLimited < 0 ? "" : $"{runtime.StockLeft}/{package.StockLimited}";
        textName.Text = UIText.Get(package.Description);
        textContent.Text = ContentText(package);
        if (loadNewBanner)
        {
            LoadBanner(package);
        }

        discountBadge?.SetActive(package.Discount != 0);
        txtStockDiscount.Text = package.Discount > 0 ? $"+{package.Discount}%" : $"{package.Discount}%";
        ShowPrice(package);
        CheckItemPurchaseStatus();
        newBadgeListener = runtime.IsNewFreePackage.Subscribe(isNew => newBadge?.SetActive(isNew && package.Discount <= 0));
    }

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

    /// <summary>What the package gives, as "x5000 Gold" or the first item and the count of the rest.</summary>
    internal static string ContentText(ShopPackageData package)
    {
        if (package.ItemNames.Count == 0)
        {
            return "";
        }

        var first = $"{FormatNumberHelper.ConvertToCurrencyNumber(package.ItemAmount[0])} {NameOf(package.ItemNames[0])}";
        return package.ItemNames.Count == 1 ? first : UIText.Get("!!SHOP_AND_MORE", first, package.ItemNames.Count - 1);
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

    protected override void OnCreate()
    {
        base.OnCreate();
        imageGradient.SetActive(false);
        newBadge?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        newBadgeListener?.Dispose();
        currencyListener?.Dispose();
    }

    private void LoadBanner(ShopPackageData package)
    {
        SetImageCurrencyColor(package);
        var banner = imageBanner.GetImage();
        banner.Color = Color.White.WithAlpha(0);
        imageLayer.Object.SetActive(true);
        var path = ShopController.GetPathImageODL(package) + (package.IsFree ? "_free" : "");
        imageBanner.LoadImage(path, picture =>
        {
            if (!this.Exists() || Data?.StaticData != package)
            {
                return;
            }

            banner.Sprite = picture;
            banner.Color = Color.White;
            imageLayer.Object.SetActive(false);
        });
    }

    private void SetImageCurrencyColor(ShopPackageData package)
    {
        var (color, show) = PriceFrameColor(package);
        if (show)
        {
            objCurrencyFrame.SetActive(true);
        }

        objCurrencyFrame.GetComponent<Image>()?.Color = color;
    }

    private void ShowPrice(ShopPackageData package)
    {
        currencyListener?.Dispose();
        currencyListener = null;
        textCost.Color = Color.White;
        switch (package.Currency)
        {
            case ShopPackageData.WATCH_ADS:
                ShowIcon(package.Currency);
                textCost.Text = UIText.Get("!!SPONSORED");
                break;
            case ShopPackageData.IAP_ITEM:
                currencyIcon.Object.SetActive(false);
                textCost.Text = package.GetIAPPrice();
                break;
            case var _ when package.IsFree:
                currencyIcon.Object.SetActive(false);
                textCost.Text = UIText.Get("!!CHEST_FREE");
                break;
            default:
                ShowIcon(package.Currency);
                textCost.Text = FormatNumberHelper.ConvertToCurrencyNumber(package.Price);
                currencyListener = Player.SubscribeResource(package.Currency, held =>
                    textCost.Color = held < package.Price ? Palette.TextBad : Color.White);
                break;
        }
    }

    private void ShowIcon(string currency)
    {
        currencyIcon.Object.SetActive(true);
        ServiceLocator.Get<CurrenciesDatabase>().GetDataById(currency)?.LoadIconSprite(sprite =>
        {
            if (this.Exists())
            {
                currencyIcon.Sprite = sprite;
            }
        });
    }

    private void CheckItemPurchaseStatus()
    {
        if (Data is not { StaticData: var package } runtime || package.StockLimited < 0)
        {
            imageGradient.SetActive(false);
            return;
        }

        var wasSoldOut = imageGradient.ActiveSelf;
        imageGradient.SetActive(runtime.OutOfStock);
        imageCollected.SetActive(package.IsFree);
        imagePurchased.SetActive(!package.IsFree);

        // The stamp comes down once, as the last of the stock goes, and not again at each redraw.
        if (runtime.OutOfStock && !wasSoldOut && purchaseEffect != null)
        {
            purchaseEffect.Bind(0, package.IsFree ? imageCollected : imagePurchased);
            purchaseEffect.Play(0);
        }
    }
}
