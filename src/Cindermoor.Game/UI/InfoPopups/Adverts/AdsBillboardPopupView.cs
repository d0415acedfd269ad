/*
 * Shows the boost on offer with its effects, price and remaining time, and requests it once a
 * video is finished or the price can be paid. Fill runs from FillData, or from Open when no data
 * came, and sets what stays fixed. SetDataBoostInfo then draws the running time, and a timer
 * repeats it each second. Offer, boost and video state are read from the services at every use,
 * while the price is kept from the last Fill.
 */
namespace Vexhollow.Devevez;

/// <summary>Offers the base's production boost for a video or for a price.</summary>
public sealed partial class AdsBillboardPopupView : BasePopupView
{
    internal Label textCenterTitle = null!;
    internal SceneObject noBoostObject = null!;
    internal SceneObject boostObject = null!;
    internal Image iconGold = null!;
    internal Label textGoldValue = null!;
    internal Image iconMana = null!;
    internal Label textManaValue = null!;
    internal Image imageTimeProgress = null!;
    internal Label textTimeProgress = null!;
    internal CurrencyView gemCostView = null!;
    internal ChangeGrayScaleBase effectButtonBoost = null!;

    private const AdsKey Key = AdsKey.DOUBLE_RESOURCE_GENERATED;

    private Cost gemCost;

    /// <summary>
    /// Null also when the data under this key is of another kind, so callers have to allow for no
    /// offer.
    /// </summary>
    private static DoubleResourceAdData? Offer => ServiceLocator.Get<AdsController>().GetAdsData(Key) as DoubleResourceAdData;

    private static BoostData? OfferedBoost => ServiceLocator.Get<BoostDataBase>().GetValueOrDefault(Offer?.BoostId ?? 0);

    private static bool IsOfferReady => Offer is { ReadyToDisplay: true };

    private static bool HasVideo => ServiceLocator.Find<IAdService>()?.HasVideoAds(Key) == true;

    /// <summary>
    /// True between FillData and the next Open, which clears it so that a later opening without
    /// data fills the popup again.
    /// </summary>
    private bool isFilled;

    /// <summary>
    /// The argument is not read: the content comes from the services, which is why Open can fill
    /// the popup without any data.
    /// </summary>
    public override void FillData(object data)
    {
        isFilled = true;
        Fill();
    }

    // Shown when nothing is on offer the popup gets no data to fill it, and would open on its bare template.
    public override void Open()
    {
        base.Open();
        if (!isFilled)
            Fill();
        isFilled = false;
    }

    public override void CloseMe()
    {
        if (!IsOpening)
        {
            base.CloseMe();
        }
    }

    public void SetDataBoostInfo(BoostData boost)
    {
        var running = ServiceLocator.Get<BoostManager>().GetBoostData(boost.Id);
        // The first effect alone sets the maximum for the bar, the time text and the full test,
        // even when the boost has several.
        var effect = EffectOf(boost.BoostEffectId[0]);
        if (running != null)
        {
            var left = running.SecondsLeft;
            var bar = imageTimeProgress.RectTransform;
            // The offset is the filled share of the bar's own width: a share of 0.5 of the
            // layout's 434 puts it at 217.
            bar.AnchoredPosition = new Vector2(Fill(left, effect) * bar.Rect.Width, 0);
            textTimeProgress.Text = $"{Utils.TimeStringFromSeconds2(left)}/{Utils.TimeStringFromSeconds((long)effect.MaxValue)}";
        }

        boostObject.SetActive(running != null);
        noBoostObject.SetActive(running == null);
        SetButtonBoost(running, effect);
    }

    /// <summary>Greys the video button while no video can be shown or the time saved up is already full.</summary>
    public void SetButtonBoost(Boost? boost, BoostEffectData effect)
    {
        // With no boost running there is no time saved up, so it never counts as full.
        var isBoostFull = boost != null && Fill(boost.SecondsLeft, effect) >= 1;
        effectButtonBoost.SetGrayScale(!HasVideo || !IsOfferReady || isBoostFull);
    }

    /// <summary>
    /// Called every second; a hidden popup or a missing boost is passed over.
    /// </summary>
    public void OnUpdateTimeRemain()
    {
        if (Object.ActiveInHierarchy && OfferedBoost is { } boost)
        {
            SetDataBoostInfo(boost);
        }
    }

    /// <summary>
    /// An offer that is not ready only brings a toast here and leaves the popup open, while the
    /// refusals in OnBoostByAds also close it.
    /// </summary>
    public void OnClickButtonBoost()
    {
        if (IsOfferReady)
        {
            OnBoostByAds();
        }
        else
        {
            Toast("!!ADS_COME_BACK_TOMORROW");
        }
    }

    public void OnBoostByAds()
    {
        if (!IsOfferReady || !HasVideo)
        {
            Refuse(IsOfferReady ? "!!FAIL_TO_GET_VIDEO" : "!!OFFER_WATCH_ADS_LIMITED");
            return;
        }

        // The handlers are attached before the video is shown. Only a finished video requests the
        // boost; a skipped one just closes the popup, and a failed one tells the player first.
        ServiceLocator.Get<IAdService>()
            .OnVideoFinished(_ => RequestBoost(useCurrency: false))
            .OnVideoSkipped(_ => CloseMe())
            .OnVideoFailed(_ => Refuse("!!FAIL_TO_GET_VIDEO"))
            .ShowVideoAds(Key);
    }

    public void OnClickButtonGem()
    {
        if (AdvertPrice.CanPayOrTell(gemCost))
        {
            OnBoostByGem();
        }
    }

    public void OnBoostByGem() => RequestBoost(useCurrency: true);

    protected override void OnStart()
    {
        base.OnStart();
        TimerManager.EveryOneSecond += OnUpdateTimeRemain;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Has to mirror the subscription in OnStart, or the timer would go on calling a destroyed
        // popup.
        TimerManager.EveryOneSecond -= OnUpdateTimeRemain;
    }

    private static BoostEffectData EffectOf(int id) => ServiceLocator.Get<BoostEffectDataBase>()[id];

    /// <summary>
    /// Time beyond the maximum is held at 1. A maximum of zero or less gives 1 without dividing, so
    /// a running boost then counts as full.
    /// </summary>
    private static float Fill(long secondsLeft, BoostEffectData effect) =>
        effect.MaxValue > 0 ? Math.Clamp(secondsLeft / effect.MaxValue, 0, 1) : 1;

    private static void Toast(string key) => ServiceLocator.Get<ToastMessage>().ShowMessage(key, true);

    private void Fill()
    {
        var offer = Offer;
        // Set before the boost is checked, so a refused offer does not leave the price of an
        // earlier one behind.
        gemCost = offer?.StaticData?.AlternativeCurrency ?? default;
        gemCostView.UpdateView(gemCost);
        // An id without a row in the boost table is refused too: reading that boost's duration below would throw.
        if ((offer?.BoostId ?? 0) < 1 || OfferedBoost is null)
        {
            Log.Error($"Boost id is not correct {offer?.BoostId ?? 0}");
            // Closed at once, a popup that is still opening would ignore it and stay open on nothing.
            Tween.DelayedCall(0, base.CloseMe).SetTarget(this);
            return;
        }

        var boost = OfferedBoost;
        textCenterTitle.Text = $"{UIText.Get("!!WATCH_AN_AD_QUESTION")} {Utils.TimeStringFromSeconds(boost.Duration)}?";
        // Ids and values are paired by position, and entries without a partner in the other list
        // are dropped.
        foreach (var (id, value) in boost.BoostEffectId.Zip(boost.BoostEffectValue))
        {
            ShowEffect(EffectOf(id).Target, value);
        }

        SetDataBoostInfo(boost);
    }

    private void ShowEffect(string target, float percent)
    {
        // Any target other than gold lands in the mana slot, so a further kind of effect would
        // need a slot of its own.
        var (icon, text) = target == CurrencyData.GOLD ? (iconGold, textGoldValue) : (iconMana, textManaValue);
        // The value is the gain on top of normal production: 100 is shown as 200%. The invariant
        // format keeps a point as the decimal sign in every language.
        text.Text = FormattableString.Invariant($"{percent + 100}%");
        SpriteAtlases.GetSprite(icon, SpriteAtlases.CURRENCY_ATLAS, $"UI_Icon_{target}");
    }

    private void RequestBoost(bool useCurrency)
    {
        // The popup closes right after sending, without waiting here for an answer.
        ServiceLocatorLazy.Instance.Resolve<BuildingResourceBoostAPIHandler>().SendRaw(useCurrency);
        CloseMe();
    }

    private void Refuse(string key)
    {
        Toast(key);
        CloseMe();
    }
}
