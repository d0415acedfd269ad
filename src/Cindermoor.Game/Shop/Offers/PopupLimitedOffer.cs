/*
 * Sells one limited offer while counting down to its end. FillData finds the offer's table row,
 * and Draw loads the banner, places the elements from the row's records and picks the price view
 * by the package's currency. Open starts the one-second clock, whose Tick redraws the time or
 * closes the popup. Purchase sends free and currency packages to ShopController and closes at
 * once, whereas a store purchase saves a pending record, then waits for one of two callbacks.
 * Layout connects the update views to their labels, which Draw relies on.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// One limited offer: its banner, its discount, its price and the time it has left, and a button that buys its package
/// through the store, with a currency or for free. It closes itself when the offer runs out.
/// </summary>
public sealed class PopupLimitedOffer : BasePopupView
{
    private const float PurchaseWidth = 300;
    private const float BannerWidth = 560;
    private const float BannerHeight = 150;

    internal LoadODLImage bannerImage = null!;
    internal Button purchaseButton = null!;
    internal Button buttonClose = null!;
    internal SceneObject rootHolder = null!;
    internal TextConfigurableUpdateView timeLeftView = null!;
    internal TextConfigurableUpdateView discountView = null!;
    internal TextConfigurableUpdateView slashPriceView = null!;
    internal TextConfigurableUpdateView purchaseButtonView = null!;
    internal TextAutoSizeConfigurableUpdateView priceView = null!;
    internal TextAutoSizeConfigurableUpdateView currencyPriceView = null!;
    internal CurrencyView currencyPrice = null!;
    internal ObjectConfigurableUpdateView closeButtonView = null!;
    internal ObjectConfigurableUpdateView bannerView = null!;

    private LimitedOfferStaticData? row;
    /// <summary>
    /// Null when the package table lacks the offer's package; Purchase then does nothing.
    /// </summary>
    private ShopPackageData? package;
    /// <summary>
    /// True while Tick is on the timer's event. It pairs each adding with one removal, as Close,
    /// OnDisable and OnDestroy can each ask to stop the same clock.
    /// </summary>
    private bool isFollowingClock;
    private string? timeLeftText;
    private string? discountText;
    private string? upValueText;

    public LimitedOfferData? Offer { get; private set; }

    public IAPServices? IAPServices { get; private set; }

    /// <summary>
    /// True from the start of a store purchase until the store answers or the pending record turns
    /// out not to be saved. Free and currency purchases close the popup without setting it.
    /// </summary>
    public bool IsPurchasing { get; private set; }

    /// <summary>
    /// Kept after the first lookup, since the countdown needs it every second.
    /// </summary>
    private string TimeLeftText => timeLeftText ??= UIText.Get("!!TIME_LEFT");

    private string DiscountText => discountText ??= UIText.Get("!!LIMITED_OFFER_DISCOUNT");

    private string UpValueText => upValueText ??= UIText.Get("!!LIMITED_OFFER_UPVALUE");

    private static ShopController Controller => ServiceLocator.Get<ShopController>();

    public override void FillData(object data)
    {
        base.FillData(data);
        if (data is not LimitedOfferData offer || ServiceLocator.Get<LimitedOfferDataBase>().GetDataById(offer.Id) is not { } staticData)
        {
            Log.Error("[ERROR] PopupLimitedOffer needs a limited offer of the table");
            return;
        }

        (Offer, row) = (offer, staticData);
        Draw(staticData);
        IsPurchasing = false;
    }

    /// <summary>An offer that has run out by the time it shows, as one queued before a long absence, closes at once.</summary>
    public override void Open()
    {
        base.Open();
        FollowClock(true);
        Tick();
    }

    public override void Close()
    {
        FollowClock(false);
        base.Close();
    }

    /// <summary>The purchase button: through the store, for free, or with a currency.</summary>
    public void Purchase()
    {
        // A second store purchase would replace the callbacks through which the store still has to
        // answer the first.
        if (IsPurchasing)
        {
            Log.Error("Do not spam purchase button. Purchase is in progress");
            return;
        }

        if (package is not { } bought || Offer is not { } offer)
        {
            return;
        }

        // The server refuses an offer whose time is up, after the store had taken the player's money for it.
        if (offer.IsExpired())
        {
            CloseMe();
            return;
        }

        // Runs before the kind of payment is looked at, so it also covers an attempt that stops at
        // the currency check or before the store is asked.
        Controller.Track(bought);
        switch (bought.Currency)
        {
            case ShopPackageData.IAP_ITEM:
                BuyFromStore(bought, offer.Id);
                break;
            case ShopPackageData.FREE:
                // The empty strings just before the offer's id stand where a store purchase passes
                // its receipt and signature.
                Controller.Purchase(bought.Id, default, "", "", "", offer.Id, 1);
                CloseMe();
                break;
            default:
                var cost = new Cost(bought.Price, bought.Currency);
                if (!ServiceLocator.Get<PlayerGameDataMaster>().playerData.IsAbleToUseCurrency(cost, showUpSell: true))
                {
                    // The popup stays open, so the player can try again with enough currency until
                    // the offer ends.
                    return;
                }

                Controller.Purchase(bought.Id, cost, "", "", "", offer.Id, 1);
                CloseMe();
                break;
        }
    }

    /// <summary>Asks for the offer's banner ahead of its popup; true while it is on its way.</summary>
    internal static Func<bool> FetchBanner(LimitedOfferData offer) =>
        PicturesAhead.Fetch(ServiceLocator.Get<LimitedOfferDataBase>().GetDataById(offer.Id) is { } row ? [row.Banner] : []);

    protected override void OnCreate()
    {
        base.OnCreate();
        purchaseButton.Clicked.AddListener(Purchase);
        buttonClose.Clicked.AddListener(CloseMe);
    }

    protected override void OnDisable()
    {
        // The object can be disabled without Close having run, and the clock must not go on
        // ticking for it.
        FollowClock(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FollowClock(false);
        purchaseButton.Clicked.RemoveAllListeners();
        buttonClose.Clicked.RemoveListener(CloseMe);
    }

    /// <summary>
    /// Keeps a strict order: callbacks set, pending record saved, store asked. Each way out before
    /// the store is asked leaves IsPurchasing false, so the button still works.
    /// </summary>
    private void BuyFromStore(ShopPackageData bought, string offerId)
    {
        IAPServices = ServiceLocator.Find<IAPServices>();
        if (IAPServices is not { } store || bought.IAPPackage is not { } item)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!PURCHASE_FAIL_BY_REASON_UNKNOWN");
            return;
        }

        IsPurchasing = true;
        // The callbacks capture these ids and the offer's id and do not read the popup's fields,
        // which another FillData may have replaced by the time the store answers.
        var (packageId, productId) = (bought.Id, item.GoogleProductId);
        // Does not depend on the popup: the receipt goes to ShopController even if the popup is
        // gone, and only Finish checks for it.
        store.OnPurchaseSucceed = (_, receipt, signature) =>
        {
            Controller.Purchase(packageId, default, "", receipt, signature, offerId, 1);
            Finish();
        };
        store.OnPurchaseDiscard = reason =>
        {
            // Removes the record saved for this purchase, under the same three ids, as no receipt
            // will follow it.
            Controller.DropPendingIAP(productId, packageId, offerId);
            ServiceLocator.Get<ToastMessage>().ShowMessage(reason == IAPServices.PurchaseFailureReason.Unknown
                ? "!!PURCHASE_FAIL_BY_REASON_UNKNOWN"
                : "!!CONFIRM_PURCHASE_DISCARD");
            Finish();
        };

        // A result other than null means that the record could not be saved. The callbacks and the
        // flag are then undone and the store is never asked, so the player is not charged for a
        // purchase with no record.
        if (Controller.SavePendingIAP(productId, packageId, offerId) is { } unsaved)
        {
            (store.OnPurchaseSucceed, store.OnPurchaseDiscard, IsPurchasing) = (null, null, false);
            UnsavedNotice.Show(unsaved, "!!PURCHASE_NOT_SAVED_MESSAGE");
            return;
        }

        // Comes last, so that even an immediate answer finds the callbacks in place and the record
        // saved.
        store.BuyItem(productId, -1);
    }

    /// <summary>The store has answered: the popup goes, if it is still there.</summary>
    private void Finish()
    {
        // The store can answer after the popup has been destroyed, when there is nothing left to
        // close.
        if (!this.Exists())
        {
            return;
        }

        IsPurchasing = false;
        CloseMe();
    }

    private void Draw(LimitedOfferStaticData staticData)
    {
        var banner = bannerImage.GetImage();
        banner.Color = Color.White.WithAlpha(0);
        // The discount, time left and former price lie over the banner, so they stay hidden until
        // its picture has come and its box has been sized.
        rootHolder.SetActive(false);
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

        package = ServiceLocator.Get<ShopPackageDatabase>().GetDataById(staticData.ShopPackageId);
        // Without a package the banner still loads, but texts, prices and placements are left as
        // they were.
        if (package is not { } shown)
        {
            return;
        }

        // A value below 100 takes the discount wording and any other the up-value wording: 80
        // fills LIMITED_OFFER_DISCOUNT, 300 fills LIMITED_OFFER_UPVALUE.
        discountView.GetText().Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture, shown.Discount < 100 ? DiscountText : UpValueText, shown.Discount);
        // The text kinds hide UpdateView with new, so the declared type of each field picks the
        // method. Were priceView declared as TextConfigurableUpdateView, its call would skip the
        // auto-size record without an error.
        timeLeftView.UpdateView(staticData.timeleftConfigurableData);
        discountView.UpdateView(staticData.discountConfigurableData);
        priceView.UpdateView(staticData.priceTextConfigurableData);
        slashPriceView.UpdateView(staticData.priceSlashTextConfigurableData);
        // Takes the same record as the store price, because only one of the two is on show at a
        // time and both belong in the same place.
        currencyPriceView.UpdateView(staticData.priceTextConfigurableData);
        purchaseButtonView.UpdateView(staticData.purchaseButtonConfigurableData);
        purchaseButtonView.GetText().Text = UIText.Get(staticData.ButtonText);
        closeButtonView.UpdateView(staticData.closeButtonConfigurableData);
        bannerView.UpdateView(staticData.bannerConfigurableData);

        slashPriceView.GetText().Text = shown.GetIAPPriceBeforeDiscount();
        // Each case sets both price views, one on and one off, since an earlier fill may have left
        // the other kind showing.
        switch (shown.Currency)
        {
            case ShopPackageData.IAP_ITEM:
                currencyPriceView.Object.SetActive(false);
                priceView.Object.SetActive(true);
                priceView.GetText().Text = shown.GetIAPPrice();
                break;
            case ShopPackageData.FREE:
                currencyPriceView.Object.SetActive(false);
                priceView.GetText().Text = UIText.Get("!!CHEST_FREE");
                priceView.Object.SetActive(true);
                break;
            default:
                currencyPriceView.Object.SetActive(true);
                currencyPrice.UpdateView(new Cost(shown.Price, shown.Currency));
                priceView.Object.SetActive(false);
                break;
        }

        // Fills in the time during the draw, so the popup does not open with an empty or outdated
        // countdown.
        DrawTimeLeft();
    }

    /// <summary>
    /// Acts only on a change of state. Adding Tick twice would run it twice a second, and a single
    /// removal would leave one behind.
    /// </summary>
    private void FollowClock(bool follows)
    {
        if (follows == isFollowingClock)
        {
            return;
        }

        isFollowingClock = follows;
        if (follows)
        {
            TimerManager.EveryOneSecond += Tick;
        }
        else
        {
            TimerManager.EveryOneSecond -= Tick;
        }
    }

    private void Tick()
    {
        if (Offer == null || !this.Exists())
        {
            return;
        }

        // The expiry second itself already counts as over, as it does in
        // LimitedOfferData.IsExpired.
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
        // An offer that ends at 1000 has 90 seconds left when the stamp is 910.
        var left = (Offer?.ExpireTime ?? 0) - TimerManager.CurrentStamp;
        timeLeftView.GetText().Text = TimeLeftText + " " + FormatNumberHelper.ConvertSecondToTime(left, false, true);
    }

    /// <summary>
    /// The banner's box takes the shape of its picture within the room the popup gives it, so that the ribbon, the
    /// time left and the former price sit on the picture's corners rather than beside it.
    /// </summary>
    private void FitBanner(Sprite? picture)
    {
        // A missing or empty picture keeps the box as it is; a height of zero would also spoil the
        // division below.
        if (picture?.Rect is not { Width: > 0, Height: > 0 } drawn)
            return;

        var ratio = drawn.Width / drawn.Height;
        // Takes the full height unless that makes the box too wide. An 800 by 200 picture has
        // ratio 4 and would need a width of 600, so it gets 560 by 140; a 300 by 150 one has ratio
        // 2 and gets 300 by 150.
        var width = Math.Min(BannerWidth, BannerHeight * ratio);
        bannerImage.RectTransform.SizeDelta = new Vector2(width, width / ratio);
    }

    [Popup]
    private static Node Layout(PopupLimitedOffer view) =>
        Kit.Dialog(view, null,
                Kit.Close().With(out view.closeButtonView).Into(out view.buttonClose),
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
                                Kit.Pill(Kit.Caption("", 22).Named("SlashPrice").Configure<Label>(label => label.FontStyle = FontStyle.Strikethrough))
                                    .Named("SlashPriceBox").At(Anchor.TopRight, -8, -6).With(out view.slashPriceView))
                            .Fill().Into(out view.rootHolder))
                    .Named("Offer"),
                Kit.Button("Purchase", Tone.Main,
                        Kit.ButtonText("", 24).Named("ButtonText").With(out view.purchaseButtonView),
                        Kit.ButtonText("", 24).Named("Price").With(out view.priceView),
                        CurrencyView.Price().Named("CurrencyPrice").Into(out view.currencyPrice).With(out view.currencyPriceView))
                    .Size(PurchaseWidth, 72).Into(out view.purchaseButton))
            .ScreenId("Base:LimitedOffer")
            .Do(root =>
            {
                // GetText and UpdateView use _mainText without a null check, so each view needs
                // its label before the popup is filled.
                view.timeLeftView._mainText = view.timeLeftView.GetComponent<Label>()!;
                // This view sits on the pill, so that the pill moves with its text, and the label
                // has to be sought among its children, inactive ones included.
                view.slashPriceView._mainText = view.slashPriceView.GetComponentInChildren<Label>(includeInactive: true)!;
                view.discountView._mainText = view.discountView.GetComponent<Label>()!;
                view.purchaseButtonView._mainText = view.purchaseButtonView.GetComponent<Label>()!;
                view.priceView._mainText = view.priceView.GetComponent<Label>()!;
                // The label belongs to the currency view, which hands it out, so the row's colour
                // and size reach the amount.
                view.currencyPriceView._mainText = view.currencyPrice.GetTextValue();
                foreach (var text in new TextConfigurableUpdateView[]
                         { view.timeLeftView, view.slashPriceView, view.discountView, view.purchaseButtonView, view.priceView, view.currencyPriceView })
                {
                    // Needs the labels assigned above, as the shadow copies the Label on its own
                    // object. UpdateView later gives it the row's shadow colour.
                    text._textShadows = text._mainText.Object.AddComponent<TextShadow>();
                }

                // The row places and turns the ribbon with its words, so that they never slant off it.
                view.discountView.viewObject = ribbon;
            });

    /// <summary>
    /// An expiry 40000 seconds ahead, a little over 11 hours, keeps the sample from closing itself
    /// while it is viewed.
    /// </summary>
    [Gallery("popup-limited-offer", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupLimitedOffer>(new LimitedOfferData("EMBER_OFFER", TimerManager.CurrentStamp + 40000));

    [Gallery("popup-limited-offer-gems", Boot = true)]
    private static void GemSample() => UIGallery.Popup<PopupLimitedOffer>(new LimitedOfferData("HOARD_OFFER", TimerManager.CurrentStamp + 40000));
}
