namespace Vexhollow.Devevez;

/// <summary>Offers to refill a currency with a capacity, such as food: after a video, or for its refill price.</summary>
public sealed class PopupRefillCurrency : BasePopupView
{
    internal Label txt_Title = null!;
    internal Label txt_Content = null!;
    internal CurrencyView refillcost = null!;
    internal Button AdButton = null!;
    internal Button GemButton = null!;
    internal Button buttonClose = null!;
    internal ChangeGrayScaleBase buttonWatchAdsEffect = null!;
    internal Transform foodHeaderHolder = null!;

    private string currencyName = "";

    public Cost gemRefillCost { get; private set; }

    public int currencyValueNeeding { get; private set; }

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>Opens the popup for a currency and the amount that the player needs of it.</summary>
    public static void Show(string currency, int needed) =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupRefillCurrency>(new object[] { currency, needed });

    public override void FillData(object data)
    {
        base.FillData(data);
        if (data is not object[] { Length: >= 2 } parts || parts[0] is not string name)
        {
            return;
        }

        currencyName = name;
        currencyValueNeeding = parts[1] is int needed ? needed : 1;
        txt_Title.Text = UIText.Get("!!NOT_ENOUGH_RESOURCE_GENERIC", name).ToUpperInvariant();
        txt_Content.Text = UIText.Get("!!REFILL_CURRENCY_CONTENT", name);
        gemRefillCost = ServiceLocator.Get<RefillableCurrenciesDatabase>().GetDataByName(name)?.RefillCost ?? default;
        refillcost.UpdateView(gemRefillCost);

        // Greyed, the button still answers: a press says why there is no video, and when to come back for one.
        buttonWatchAdsEffect.SetGrayScale(!IsVideoReady());
    }

    /// <summary>
    /// Food is what a dungeon's levels cost, and the dungeon's food counter comes over the dimmer, lit red, until the
    /// player holds what the level asks; it then flashes green.
    /// </summary>
    public override void Open()
    {
        base.Open();
        if (FoodHeader is not { } header)
        {
            return;
        }

        header.ChangeParent(foodHeaderHolder);
        if (header.HighLighter is HighLightAbleDynamicCurrencyObject highlighter)
        {
            highlighter.SetThreshole(currencyValueNeeding, currencyName);
            highlighter.HighLight(Palette.TextBad);
        }
    }

    /// <summary>However the popup closes, the dungeon gets its counter back.</summary>
    // Put back only by the popup's own buttons, the counter would go with the popup when the back key or the dimmer closes it.
    public override void Close()
    {
        base.Close();
        FoodHeader?.RevertParent();
    }

    public void OnAdClick()
    {
        if (ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.REFILL_CURRENCY) is not { ReadyToDisplay: true })
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!ADS_COME_BACK_TOMORROW");
            return;
        }

        if (ServiceLocator.Find<IAdService>() is not { } ads || !ads.HasVideoAds(AdsKey.REFILL_CURRENCY))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!FAIL_TO_GET_VIDEO");
            return;
        }

        var name = currencyName;
        ads.OnVideoFinished(_ =>
            {
                ServiceLocatorLazy.Instance.Resolve<CurrencyRefillAPIHandler>().SendRaw(name, true);
                OnClose();
            })
            .OnVideoSkipped(_ =>
            {
                Log.Error("OnVideoSkipped refill currency");
                OnClose();
            })
            .OnVideoFailed(_ =>
            {
                ServiceLocator.Get<ToastMessage>().ShowMessage("!!FAIL_TO_GET_VIDEO");
                OnClose();
            })
            .ShowVideoAds(AdsKey.REFILL_CURRENCY);
    }

    public void OnGemClick()
    {
        OnClose();
        var name = currencyName;

        // A refill of a full currency would charge its price for nothing.
        if (IsFull(name))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage(UIText.Get("!!REFILL_FULL", ShopSingleItemView.NameOf(name)));
            return;
        }

        if (Player.IsAbleToUseCurrency(gemRefillCost.Name, gemRefillCost.Value, showUpSell: true, showNotEnoughMessage: false))
        {
            ServiceLocatorLazy.Instance.Resolve<CurrencyRefillAPIHandler>().SendRaw(name, false);
        }
    }

    public void OnClose() => CloseMe();

    protected override void OnStart()
    {
        base.OnStart();
        AdButton.Clicked.AddListener(OnAdClick);
        GemButton.Clicked.AddListener(OnGemClick);
        buttonClose.Clicked.AddListener(OnClose);
    }

    protected override void OnDestroy()
    {
        AdButton.Clicked.RemoveListener(OnAdClick);
        GemButton.Clicked.RemoveListener(OnGemClick);
        buttonClose.Clicked.RemoveListener(OnClose);
        base.OnDestroy();
    }

    private DungeonLevelFoodHeaderViewRef? FoodHeader =>
        currencyName == CurrencyData.FOOD ? ServiceLocator.Find<DungeonLevelFoodHeaderViewRef>().OrNull() : null;

    /// <summary>A paid refill fills to the capacity, so there is nothing to buy while the currency is at it.</summary>
    public static bool IsFull(string currency) =>
        Player.GetCapacityResource(currency) is > 0 and var capacity && Player.GetResourceValue(currency) >= capacity;

    private static bool IsVideoReady() =>
        ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.REFILL_CURRENCY) is { ReadyToDisplay: true }
        && ServiceLocator.Find<IAdService>()?.HasVideoAds(AdsKey.REFILL_CURRENCY) == true;

    [Popup]
    private static Node Layout(PopupRefillCurrency view) =>
        Kit.Dialog(view, "",
                Kit.Close().Into(out view.buttonClose),
                Kit.Body("", 24).Width(520).Into(out view.txt_Content),
                Kit.Row(
                        Kit.Button("WatchAd", "!!REFILL_BY_VIDEO", Tone.Neutral, Icons.Play).Size(240, 72).Into(out view.AdButton)
                            .With<GroupChangeGrayScale>().Into(out view.buttonWatchAdsEffect),
                        Kit.Button("Refill", Tone.Main, Kit.ButtonText("!!REFILL", 24), CurrencyView.PricePlate().Into(out view.refillcost))
                            .Size(240, 72).Into(out view.GemButton))
                    .Named("Buttons").Gap(32))
            .TitleInto(out view.txt_Title).ScreenId("Base:RefillCurrency").OverPrevious()
            .Children(Kit.Group("FoodHeader").Fill().Into(out view.foodHeaderHolder));

    [Gallery("popup-refill-currency", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupRefillCurrency>(new object[] { "Food", 30 });
}
