using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The card of one package: its banner, its name and contents, its price in the form its payment takes, its stock, its
/// discount, and once sold out a stamp. A tap opens the purchase confirmation.
/// </summary>
public sealed partial class ShopSingleItemView : View
{
    private const float ButtonPause = 0.5f;
    private const float TimeLoadingODL = 0.5f;
    private const string LoadingTint = "695696";
    private const float LoadingAlpha = 0.3f;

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
        if (Data != package)
        {
            Data?.Views.Remove(this);
        }

        if (Data is null)
        {
            Destroyed += LetGo;
        }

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
        newBadgeListener = null;
        SetActiveStockFrame(runtime);
        textName.Text = UIText.Get(package.Description);
        textContent.Text = ContentText(package);
        if (loadNewBanner)
        {
            SetItemInfoState(package);
            OnStartLoadBanner();
        }
        else if (imageBanner.GetImage().Sprite != null)
        {
            ListenNewBadge();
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
    }

    /// <summary>The stock left of a limited package, out of its limit; an unlimited one shows none.</summary>
    public void SetActiveStockFrame(ShopPackage package)
    {
        var record = package.StaticData;
        imageStockFrame.SetActive(record.StockLimited >= 0);
        textStockLeft.Text = record.StockLimited < 0
            ? ""
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", package.StockLeft, record.StockLimited);
    }

    /// <summary>Before a banner loads, the price frame shows and the banner is clear.</summary>
    public void SetItemInfoState(ShopPackageData package)
    {
        objCurrencyFrame.SetActive(true);
        imageBanner.GetImage().Color = Color.White.WithAlpha(0);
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
        var banner = imageBanner.GetImage();
        banner.Color = Color.White.WithAlpha(0);
        banner.Sprite = null;
        var path = ShopController.GetPathImageODL(package) + (package.IsFree ? "_free" : "");
        imageBanner.LoadImage(path, picture =>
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
        var banner = imageBanner.GetImage();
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

    /// <summary>
    /// The price turns red while the player holds less than it of its currency. A video is paid for by watching it, not
    /// from what the player holds, so its price stays white.
    /// </summary>
    public void OnCheckPrice(string currencyName, long amount)
    {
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

    /// <summary>
    /// The package and the player's currencies outlive the screen; a card that they still listed would keep the whole shop
    /// screen alive. It lets go of them however it goes, also unshown, as under a tab that never opened, where no
    /// <see cref="Component.OnDestroy"/> comes.
    /// </summary>
    private void LetGo()
    {
        newBadgeListener?.Dispose();
        currencyListener?.Dispose();
        (newBadgeListener, currencyListener) = (null, null);
        Data?.Views.Remove(this);
    }

    /// <summary>Tints the price frame by where and how the package is sold.</summary>
    public void SetImageCurrencyColor(ShopPackageData package)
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
        if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(package.Currency) is null)
        {
            Log.Error("[ERROR] Currency " + package.Currency + " not found");
            return;
        }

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
                textCost.Text = GetCostStringFormat(package.Price);
                break;
        }

        CheckItemPurchaseStatus();
        if (package.Currency != ShopPackageData.IAP_ITEM)
        {
            currencyListener = Player.SubscribeResource(package.Currency, held => OnCheckPrice(package.Currency, held));
        }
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

    /// <summary>A limited package that has run out shows the sold-out overlay with its stamp.</summary>
    public void CheckItemPurchaseStatus()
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
