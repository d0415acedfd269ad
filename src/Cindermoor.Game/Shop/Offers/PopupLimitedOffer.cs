namespace Vexhollow.Devevez;

/// <summary>
/// One limited offer: its banner, its discount, its price and the time it has left, and a button that buys its package
/// through the store, with a currency or for free. It closes itself when the offer runs out.
/// </summary>
public sealed class PopupLimitedOffer : PopupPurchaseConfirm
{
    internal LoadODLImage bannerImage = null!;
    internal SceneObject rootHolder = null!;
    internal TextConfigurableUpdateView timeLeftView = null!;
    internal TextConfigurableUpdateView discountView = null!;
    internal TextConfigurableUpdateView slashPriceView = null!;
    internal Image slashCurrency = null!;
    internal TextConfigurableUpdateView purchaseButtonView = null!;
    internal TextAutoSizeConfigurableUpdateView priceView = null!;
    internal ObjectConfigurableUpdateView closeButtonView = null!;
    internal ObjectConfigurableUpdateView bannerView = null!;

    private LimitedOfferStaticData? row;

    public LimitedOfferData? Offer { get; private set; }

    public override void FillData(object data)
    {
        if (data is not LimitedOfferData offer
            || ServiceLocator.Get<LimitedOfferDataBase>().GetDataById(offer.Id) is not { } staticData
            || ServiceLocator.Get<ShopPackageDatabase>().GetDataById(staticData.ShopPackageId) is not { } package)
        {
            Log.Error("[ERROR] PopupLimitedOffer needs a limited offer of the table");
            return;
        }

        (Offer, row) = (offer, staticData);
        base.FillData(package);
        textTitle.Text = UIText.Get("!!LIMITED_OFFER");
        Draw(staticData, package);
    }

    /// <summary>An offer that has run out by the time it shows, as one queued before a long absence, closes at once.</summary>
    public override void Open()
    {
        base.Open();
        TimerManager.EveryOneSecond -= Tick;
        TimerManager.EveryOneSecond += Tick;
        Tick();
    }

    public override void Close()
    {
        TimerManager.EveryOneSecond -= Tick;
        base.Close();
    }

    protected override void OnPurchaseStart(ShopPackageData package)
    {
        if (ServiceLocator.Find<ShopController>() is { } controller)
        {
            controller.Track(package);
        }
    }

    protected override string OfferId => Offer?.Id ?? "";

    protected override bool ShowsTitleIcon => false;

    protected override bool ClosesOnceSent => true;

    /// <summary>The server refuses an offer whose time is up, and the popup may not have seen its last second yet.</summary>
    protected override bool IsStillOffered => Offer is { } offer && !offer.IsExpired();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TimerManager.EveryOneSecond -= Tick;
    }

    /// <summary>Asks for the offer's banner ahead of its popup; true while it is on its way.</summary>
    internal static Func<bool> FetchBanner(LimitedOfferData offer) =>
        PicturesAhead.Fetch(ServiceLocator.Get<LimitedOfferDataBase>().GetDataById(offer.Id) is { } row ? [row.Banner] : []);

    private void Draw(LimitedOfferStaticData staticData, ShopPackageData package)
    {
        rootHolder.SetActive(false);
        var banner = bannerImage.GetImage();
        banner.Color = Color.White.WithAlpha(0);
        bannerImage.LoadImage(staticData.Banner, picture =>
        {
            if (!this.Exists())
            {
                return;
            }

            banner.Sprite = picture;
            banner.Color = Color.White;
            FitBanner(picture);
            rootHolder.SetActive(true);
        });
        discountView.GetText().Text = UIText.Get(package.Discount < 100 ? "!!LIMITED_OFFER_DISCOUNT" : "!!LIMITED_OFFER_UPVALUE", package.Discount);
        timeLeftView.UpdateView(staticData.timeleftConfigurableData);
        discountView.UpdateView(staticData.discountConfigurableData);
        priceView.UpdateView(staticData.priceTextConfigurableData);
        slashPriceView.UpdateView(staticData.priceSlashTextConfigurableData);
        purchaseButtonView.UpdateView(staticData.purchaseButtonConfigurableData);
        closeButtonView.UpdateView(staticData.closeButtonConfigurableData);
        bannerView.UpdateView(staticData.bannerConfigurableData);
        slashPriceView.GetText().Text = "<s>" + package.GetIAPPriceBeforeDiscount() + "</s>";

        // A price in a currency of the game says which, as the purchase button does.
        slashCurrency.Object.SetActive(false);
        if (!package.IsIAP && !package.IsFree && ServiceLocator.Get<CurrenciesDatabase>().GetDataById(package.Currency) is { } currency)
            ShowCurrencyIcon(slashCurrency, currency);
        if (package.IsIAP || package.Currency == ShopPackageData.FREE)
        {
            priceView.GetText().Text = $"{UIText.Get(staticData.ButtonText)}  {(package.IsIAP ? package.GetIAPPrice() : UIText.Get("!!CHEST_FREE"))}";
        }
        buttonPurchase.Object.SetActive(true);
        multiplePurchase.SetActive(false);
        DrawTimeLeft();
    }

    private void Tick()
    {
        if (Offer == null || !this.Exists())
        {
            return;
        }

        if (TimerManager.CurrentStamp < Offer.ExpireTime)
        {
            DrawTimeLeft();
        }
        else
        {
            CloseMe();
        }
    }

    private void DrawTimeLeft()
    {
        var left = Math.Max(0, (Offer?.ExpireTime ?? 0) - TimerManager.CurrentStamp);
        timeLeftView.GetText().Text = UIText.Get("!!TIME_LEFT") + " " + FormatNumberHelper.ConvertSecondToTime2(left, false, true);
    }

    private const float PurchaseWidth = 300;
    private const float BannerWidth = 560;
    private const float BannerHeight = 150;

    /// <summary>
    /// The banner's box takes the shape of its picture within the room the popup gives it, so that the ribbon, the
    /// time left and the former price sit on the picture's corners rather than beside it.
    /// </summary>
    private void FitBanner(Sprite? picture)
    {
        if (picture?.Rect is not { Width: > 0, Height: > 0 } drawn)
            return;

        var ratio = drawn.Width / drawn.Height;
        var width = Math.Min(BannerWidth, BannerHeight * ratio);
        bannerImage.RectTransform.SizeDelta = new Vector2(width, width / ratio);
    }

    [Popup]
    private static Node Layout(PopupLimitedOffer view) =>
        Frame(view,
                Kit.Stack(
                        LoadODLImage.Picture("Banner").Size(BannerWidth, BannerHeight).With(out view.bannerView).Into(out view.bannerImage),
                        Kit.Group("Details",
                                // Hung on the corner, half off the banner, so that it stays clear of the pictures
                                // that the banners centre.
                                Kit.Surface("Discount", Skins.Ribbon(Tone.Warning),
                                        Kit.Number("", 22).Named("Text").Fill(new Padding(8, 8, 2, 10))
                                            .Configure<Label>(label => label.AutoSize = true).With(out view.discountView))
                                    .Size(170, 44).Rotation(0, 0, -8).At(Anchor.TopLeft, -80, 16).Into(out RectTransform ribbon),
                                // In the corner, clear of the pictures that the banners centre.
                                Kit.Pill(Kit.Caption("", 20).Named("TimeLeft").With(out view.timeLeftView)).At(Anchor.BottomRight, -8, -6),
                                // On a pill as the time left is, so that it reads on a light or busy banner.
                                Kit.Pill(Kit.Icon(null, 26).Named("SlashCurrency").Inactive().Into(out view.slashCurrency),
                                        Kit.Caption("", 22).Named("SlashPrice"))
                                    .Named("SlashPriceBox").At(Anchor.TopRight, -8, -6).With(out view.slashPriceView))
                            .Fill().Into(out view.rootHolder))
                    .Named("Offer"))
            .ScreenId("Base:LimitedOffer")
            .Do(root =>
            {
                // The offer's button says more than a price, so it is wider than the purchase confirmation's.
                var purchase = view.buttonPurchase.RectTransform;
                purchase.SizeDelta = purchase.SizeDelta with { X = PurchaseWidth };
                var label = view.buttonPurchase.GetComponentInChildren<Label>()!;
                view.priceView = label.Object.AddComponent<TextAutoSizeConfigurableUpdateView>();
                view.priceView._mainText = label;
                view.purchaseButtonView = view.textInfo.Object.AddComponent<TextConfigurableUpdateView>();
                view.purchaseButtonView._mainText = view.textInfo;
                view.closeButtonView = view.buttonClose.Object.AddComponent<ObjectConfigurableUpdateView>();
                view.timeLeftView._mainText = view.timeLeftView.GetComponent<Label>()!;
                view.slashPriceView._mainText = view.slashPriceView.GetComponentInChildren<Label>(includeInactive: true)!;
                view.discountView._mainText = view.discountView.GetComponent<Label>()!;

                // The row places and turns the ribbon with its words, so that they never slant off it.
                view.discountView.viewObject = ribbon;
            });

    [Gallery("popup-limited-offer", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupLimitedOffer>(new LimitedOfferData("EMBER_OFFER", TimerManager.CurrentStamp + 40000));

    [Gallery("popup-limited-offer-gems", Boot = true)]
    private static void GemSample() => UIGallery.Popup<PopupLimitedOffer>(new LimitedOfferData("HOARD_OFFER", TimerManager.CurrentStamp + 40000));
}
