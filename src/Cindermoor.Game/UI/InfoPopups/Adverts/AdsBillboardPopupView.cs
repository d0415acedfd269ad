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

    private static DoubleResourceAdData? Offer => ServiceLocator.Get<AdsController>().GetAdsData(Key) as DoubleResourceAdData;

    private static BoostData? OfferedBoost => ServiceLocator.Get<BoostDataBase>().GetValueOrDefault(Offer?.BoostId ?? 0);

    private static bool IsOfferReady => Offer is { ReadyToDisplay: true };

    private static bool HasVideo => ServiceLocator.Find<IAdService>()?.HasVideoAds(Key) == true;

    public override void FillData(object data) => Fill();

    // The offer needs no data, so it also fills itself when it is shown without any.
    public override void Open()
    {
        base.Open();
        if (!Fill())
        {
            Log.Error($"Boost id is not correct {Offer?.BoostId}");
            Tween.DelayedCall(0, base.CloseMe).SetTarget(this);
        }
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
        var limit = (long)EffectOf(boost.BoostEffectId[0]).MaxValue;
        var left = SecondsLeft(boost);
        // A boost that the manager still holds after it ran out would otherwise show as running, with a bar at nothing.
        boostObject.SetActive(left > 0);
        noBoostObject.SetActive(left == 0);
        imageTimeProgress.FillAmount = limit > 0 ? (float)left / limit : 1;
        textTimeProgress.Text = $"{Utils.TimeStringFromSeconds2(left)}/{Utils.TimeStringFromSeconds(limit)}";
        SetButtonBoost(isBoostFull: left > 0 && left >= limit);
    }

    public void SetButtonBoost(bool isBoostFull) => effectButtonBoost.SetGrayScale(!HasVideo || !IsOfferReady || isBoostFull);

    public void OnUpdateTimeRemain()
    {
        if (Object.ActiveInHierarchy && OfferedBoost is { } boost)
        {
            SetDataBoostInfo(boost);
        }
    }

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
        TimerManager.EveryOneSecond -= OnUpdateTimeRemain;
    }

    private static BoostEffectData EffectOf(int id) => ServiceLocator.Get<BoostEffectDataBase>()[id];

    private static long SecondsLeft(BoostData boost) =>
        Math.Max((ServiceLocator.Get<BoostManager>().GetBoostData(boost.Id)?.ExpriedTime ?? 0) - TimerManager.CurrentStamp, 0);

    private static void Toast(string key) => ServiceLocator.Get<ToastMessage>().ShowMessage(key, true);

    private bool Fill()
    {
        if (OfferedBoost is not { } boost)
        {
            return false;
        }

        gemCost = Offer!.StaticData!.AlternativeCurrency;
        gemCostView.UpdateView(gemCost);
        textCenterTitle.Text = $"{UIText.Get("!!WATCH_AN_AD_QUESTION")} {Utils.TimeStringFromSeconds(boost.Duration)}?";
        iconGold.Transform.Parent!.Object.SetActive(false);
        iconMana.Transform.Parent!.Object.SetActive(false);
        foreach (var (id, value) in boost.BoostEffectId.Zip(boost.BoostEffectValue))
        {
            ShowEffect(EffectOf(id).Target, value);
        }

        SetDataBoostInfo(boost);
        return true;
    }

    private void ShowEffect(string target, float percent)
    {
        var (icon, text) = target == CurrencyData.GOLD ? (iconGold, textGoldValue) : (iconMana, textManaValue);
        icon.Transform.Parent!.Object.SetActive(true);
        text.Text = FormattableString.Invariant($"{percent + 100}%");
        SpriteAtlases.GetSprite(icon, SpriteAtlases.CURRENCY_ATLAS, $"UI_Icon_{target}");
    }

    private void RequestBoost(bool useCurrency)
    {
        ServiceLocatorLazy.Instance.Resolve<BuildingResourceBoostAPIHandler>().SendRaw(useCurrency);
        CloseMe();
    }

    private void Refuse(string key)
    {
        Toast(key);
        CloseMe();
    }
}
