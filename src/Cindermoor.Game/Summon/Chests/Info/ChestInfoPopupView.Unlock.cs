namespace Vexhollow.Devevez;

// The timer of a chest in a slot, and the ways to start or shorten it.
public sealed partial class ChestInfoPopupView
{
    internal Button btnStartUnlock = null!;
    internal Button btnViewAd = null!;
    internal Button btnOpenNow = null!;
    internal Button buttonChestTime = null!;
    internal ChangeGrayScaleBase effectAdIcon = null!;
    internal Label textWatchAds = null!;
    internal Label txtTime = null!;
    internal Label txtWarning = null!;
    internal Label textBoostTitle = null!;
    internal CurrencyView openNowCurrency = null!;

    private const AdsKey Offer = AdsKey.REDUCE_CHEST_TIME;
    private const int BoostTracks = 6;

    /// <summary>Where the open-now button stands beside another button; alone under the warning it stands in the middle.</summary>
    private const float OpenNowX = 120;

    /// <summary>The popup's own copy; null when it only informs.</summary>
    private ChestSlotData? chestSlotData;

    /// <summary>The chest that is unlocking in place of the one shown, and that a payment would open.</summary>
    private ChestSlotData? currentOpenChest;

    /// <summary>Whether another battle slot is unlocking while the one shown waits; its position is then kept too.</summary>
    private bool isUnlockingOther;
    private int currentUnlockingPosition = -1;

    /// <summary>Set once the chest is sent to open at once, while its opening is on its way to take this popup's place.</summary>
    private bool isOpeningNow;

    private static IAdService? AdService => ServiceLocator.Find<IAdService>();
    private static bool IsOfferReady => ServiceLocator.Get<AdsController>().GetAdsData(Offer) is { ReadyToDisplay: true };

    private bool IsUnlocking => chestSlotData?.Status.Value == ChestState.Opening;
    private bool IsWaiting => chestSlotData?.Status.Value == ChestState.ReadyToOpen;
    private bool IsReady => chestSlotData?.Status.Value == ChestState.ReadyToCollect;
    private long SecondsLeft => IsUnlocking ? chestSlotData!.CountDownTime : IsReady ? 0 : chestData.UnlockTime;
    private Cost OpenNowCost => new(ChestOpener.PriceOf(currentOpenChest is { } other
            ? other.Status.Value == ChestState.Opening ? other.CountDownTime : other.UnlockTime
            : SecondsLeft),
        chestData.SpeedUpCurrency);

    private float BoostSeconds => ServiceLocator.Get<BoostManager>().GetBoostValueFromValueBeforeBoost(
        chestSlotData?.UnlockTime ?? chestData.UnlockTime, BoostTrigger.OpenLeagueChest, BoostEffect.ReduceChestCooldown, "");

    public void OnBtnStartUnlockClicked()
    {
        ChestOpener.Handler<ChestOpenAPIHandler>().SendRaw(chestSlotData!.position);
        CloseMe();
    }

    /// <summary>
    /// The opening closes this popup as it comes, so that home does not show between the two while it loads: a lesson that
    /// leads through the opening until home comes back would end there.
    /// </summary>
    public void OnBtnOpenNowClicked()
    {
        if (isOpeningNow)
            return;

        // Closed at the tap, home would show while the opening loads, and the lesson led through the opening ends there.
        if ((!IsUnlocking || SecondsLeft > 1) && OpenNow(OpenNowCost))
            isOpeningNow = !IsClosing && !IsClosed;
        else
            CloseMe();
    }

    public void OnBtnViewAdClicked()
    {
        if (!IsOfferReady)
        {
            Toast("!!ADS_COME_BACK_TOMORROW");
            return;
        }

        if (AdService is not { } ads || !ads.HasVideoAds(Offer))
        {
            Toast("!!FAIL_TO_GET_VIDEO");
            return;
        }

        var position = chestSlotData!.position;
        ads.OnVideoFinished(_ => AfterVideo(() => ChestOpener.Handler<ChestReduceTimeAPIHandler>().SendRaw(position)))
            .OnVideoSkipped(_ => AfterVideo(null))
            .OnVideoFailed(_ => AfterVideo(() => Toast("!!FAIL_TO_GET_VIDEO")))
            .ShowVideoAds(Offer);
    }

    public void OnClickButtonChestTime()
    {
        if (IsUnlocking || IsWaiting)
            buttonChestTime.RectTransform.ShowTooltip("Chest_Reduction");
    }

    public void PlayAnimationChestBoost()
    {
        if (IsWaiting && chestSlotData!.UnlockTime is var unlockTime)
            Tween.Value(unlockTime, unlockTime + BoostSeconds, 0.5f, seconds => ShowTime((long)seconds)).SetTarget(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TimerManager.EveryOneSecond += OnCountDownTime;
    }

    protected override void OnDisable()
    {
        TimerManager.EveryOneSecond -= OnCountDownTime;
        base.OnDisable();
    }

    private static void Toast(string key) => ServiceLocator.Get<ToastMessage>().ShowMessage(key);

    /// <summary>The sum over this step of the winning streak and the steps below it.</summary>
    private static float BoostPercent(int boostId) => Enumerable.Range(1, Math.Max(boostId, 0))
        .Select(ServiceLocator.Get<BoostDataBase>().GetValueOrDefault).OfType<BoostData>()
        .Where(boost => ServiceLocator.Get<BoostEffectDataBase>()[boost.BoostEffectId[0]].EffectName
            == BoostEffect.ReduceChestCooldown)
        .Sum(boost => boost.BoostEffectValue[0]);

    private void FillUnlock()
    {
        isOpeningNow = false;
        currentOpenChest = IsWaiting
            ? ServiceLocator.Get<PlayerGameDataMaster>().listChest
                .Find(slot => slot.Status.Value == ChestState.Opening && slot.position != chestSlotData!.position)
            : null;
        isUnlockingOther = currentOpenChest != null;
        currentUnlockingPosition = currentOpenChest?.position ?? -1;
        textWatchAds.Text = UIText.Get("!!WATCH_AD").ToUpperInvariant();
        ShowTime(IsWaiting ? chestSlotData!.UnlockTime : SecondsLeft);
        FillBoost();
        SetupGroupButtons();
    }

    private void FillBoost()
    {
        var isRunningFast = IsUnlocking && ServiceLocator.Get<BoostManager>().IsChestBoosting(chestSlotData!.BoostId);
        var title = UIText.Get("!!CHEST_UNLOCK_TIME_REDUCE");
        txtTime.Color = isRunningFast ? Palette.Bright(Tone.Neutral) : Color.White;
        textBoostTitle.Text = isRunningFast
            ? FormattableString.Invariant($"{BoostPercent(chestSlotData!.BoostId)}% {title}") : title;
        textBoostTitle.Object.SetActive(false);
        var isBoosted = isRunningFast || (IsWaiting && BoostSeconds != 0);
        for (var track = 0; track < BoostTracks; track++)
            openTimeline.MuteTrack($"Boost{track}", !isBoosted);
    }

    private void SetupGroupButtons()
    {
        var canStart = IsWaiting && !isUnlockingOther;
        txtWarning.Object.SetActive(isUnlockingOther);
        buttonChestTime.Object.SetActive(IsUnlocking || canStart);
        btnViewAd.Object.SetActive(IsUnlocking && !TutorialManager.IsFTUE);
        btnStartUnlock.Object.SetActive(canStart);
        // A chest finished in the first chests' lesson opens here, where the lesson points; hidden, the player is stuck.
        btnOpenNow.Object.SetActive(IsUnlocking || isUnlockingOther || IsReady);
        var place = btnOpenNow.RectTransform.AnchoredPosition;
        btnOpenNow.RectTransform.AnchoredPosition = new Vector2(isUnlockingOther ? 0 : OpenNowX, place.Y);
        effectAdIcon.SetGrayScale(!IsOfferReady);
        if (chestSlotData != null)
            openNowCurrency.UpdateView(IsUnlocking || isUnlockingOther ? OpenNowCost : new Cost(0, chestData.SpeedUpCurrency));
    }

    private void OnCountDownTime()
    {
        if (!IsUnlocking || isOpeningNow)
            return;

        if (SecondsLeft < 1)
        {
            chestSlotData!.Status.Value = ChestState.ReadyToCollect;
            CloseMe();
            return;
        }

        if (!openTimeline.IsPlaying)
            ShowTime(SecondsLeft);

        openNowCurrency.UpdateValue(OpenNowCost.Value);
    }

    private void ShowTime(long seconds) => txtTime.Text = $"<size=20>{Utils.TimeStringFromSeconds(seconds)}</size>";

    /// <summary>False when the player cannot pay.</summary>
    private bool OpenNow(Cost cost)
    {
        Log.Info($"[{(isUnlockingOther ? 1 : 2)}] open now cost {cost.Value}");
        if (openNowCurrency.PlayerData.GetResourceValue(cost.Name) < cost.Value)
        {
            Toast("!!NOT_ENOUGH_RESOURCE");
            return false;
        }

        ChestOpener.OpenNow(currentOpenChest ?? chestSlotData!);
        ServiceLocator.Get<OnHasChestReadyToCollectSignal>().Dispatch();
        return true;
    }

    private void AfterVideo(Action? outcome)
    {
        outcome?.Invoke();
        if (!IsClosed)
            CloseMe();
    }
}
