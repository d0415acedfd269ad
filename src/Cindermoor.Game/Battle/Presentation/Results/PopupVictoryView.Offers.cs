namespace Vexhollow.Devevez;

// The chest that was won, and the two offers: a better chest, and the lost streak back.
public partial class PopupVictoryView
{
    private static readonly Color ChestWithoutSlot = new(0.1f, 0.1f, 0.1f, 1);

    private int chestSlotIndex = -1;
    private int currentChestId;
    private bool fullChestSlots;

    /// <summary>From the player's choice of a way to keep the streak until it is refused or given up; kept once it is back.</summary>
    private bool isKeepingStreak;

    /// <summary>The request handler once this popup has sent it, and listens to its refusals.</summary>
    private BattleKeepWinningStreakAPIHandler? streakKeeper;

    private static ChestDatabase Chests => ServiceLocator.Get<ChestDatabase>();

    private static BattleKeepWinningStreakAPIHandler StreakKeeper =>
        ServiceLocatorLazy.Instance.Resolve<BattleKeepWinningStreakAPIHandler>();

    /// <param name="chestId">Below 1 for no chest.</param>
    public void UpdateChestIcon(int chestId, int chestSlotIndex) =>
        UpdateChestIcon(chestId > 0, chestId > 0 ? Chests.GetDataById(chestId) : null, chestSlotIndex);

    public void UpdateChestIcon(bool hasChest, ChestData? chestData, int chestSlotId)
    {
        rewardChest.SetActive(hasChest);
        ShowChestAsWaiting(fullChestSlots);
        chestSlotIndex = chestSlotId;
        if (chestData == null)
            return;

        currentChestId = chestData.Id;
        SpriteAtlases.GetSprite(imageChestIcon, SpriteAtlases.MAIN_ATLAS, chestData.ChestSprite);
    }

    public void OnChestSlotFree() => ShowChestAsWaiting(false);

    public void ShowFullChestPrompt()
    {
        if (fullChestSlots && showFullChestPrompt)
            OnButtonFullChestClicked();
    }

    public void OnButtonFullChestClicked()
    {
        showFullChestPrompt = false;
        Popups.ShowPopup<PopupFullChestPrompt>(new object());
    }

    public void SetWatchAdsUpgradeChest(bool active)
    {
        baseBattleAnimation.MuteTrack("ActiveButtonUpgradeChest", !active);
        UpgradeChest.SetActive(active);
    }

    public void OnClickWatchAdsUpgradeChest()
    {
        SetWatchAdsUpgradeChest(false);
        ShowVideo(AdsKey.UPGRADE_CHEST, RequestRareChest);
    }

    public void OnBattleUpgradeChest(int chestId)
    {
        if (Chests.GetDataById(chestId) is not { } chest)
            return;

        SpriteAtlases.GetSprite(imageChestIcon, SpriteAtlases.MAIN_ATLAS, $"UI_Icon_Chest_{chest.ChestRarityType}");
        SetWatchAdsUpgradeChest(false);
    }

    public void SetWatchAdsKeepWinningStreak(bool active)
    {
        KeepWinningStreak.SetActive(active);
        textKeepWinningStreak.Text = $"x{Streaks.WinningStreakLast}";
    }

    public void OnClickWatchAdsKeepWs()
    {
        // A tap while a keep is on its way would offer the same streak again and could pay for it twice.
        if (isKeepingStreak)
            return;

        var offer = ServiceLocator.Get<AdsController>().GetAdsData(AdsKey.KEEP_WINNING_STREAK)!;
        Popups.ShowPopup<PopupAdsOrGemOption>(new AdsOrGemPopupData(
            UIText.Get("!!KEEP_WINNING_STREAK_GENERIC", Streaks.WinningStreakLast), UIText.Get("!!ADS_OR_GEM_CONTENT"),
            offer.ReadyToDisplay, OnKeepWinningStreakByAds, offer.StaticData!.AlternativeCurrency,
            OnKeepWinningStreakByCurrency));
    }

    /// <summary>The offer waits while the video plays and its request is answered, and comes back if either fails.</summary>
    public void OnKeepWinningStreakByAds()
    {
        if (!StartKeepingStreak())
            return;

        var shown = ShowVideo(
            AdsKey.KEEP_WINNING_STREAK, () => RequestStreakBack(useCurrency: false), () => SetKeepingStreak(false));
        if (!shown)
            SetKeepingStreak(false);
    }

    public void OnKeepWinningStreakByCurrency()
    {
        if (StartKeepingStreak())
            RequestStreakBack(useCurrency: true);
    }

    public void OnKeepWinningStreak()
    {
        winningStreakLoot.Text = $"x{Streaks.WinningStreak}";
        SetWatchAdsKeepWinningStreak(false);
    }

    private void RequestStreakBack(bool useCurrency)
    {
        // A video may end after its popup went: the streak is still bought back, with nobody left to hear a refusal.
        if (IsDestroyed)
        {
            StreakKeeper.SendRaw(useCurrency);
            return;
        }

        if (streakKeeper == null)
        {
            streakKeeper = StreakKeeper;
            streakKeeper.OnRequestFailedListener(OnKeepStreakRefused);
        }

        streakKeeper.SendRaw(useCurrency);
    }

    /// <returns>Whether a video is shown.</returns>
    private static bool ShowVideo(AdsKey key, Action onFinished, Action? onMissed = null)
    {
        var toast = ServiceLocator.Get<ToastMessage>();
        if (ServiceLocator.Find<IAdService>() is not { } adverts || !adverts.HasVideoAds(key))
        {
            toast.ShowMessage("!!FAIL_TO_GET_VIDEO");
            return false;
        }

        adverts.OnVideoFailed(_ =>
            {
                toast.ShowMessage("!!NO_ADS_VIDEO_AVAILABLE");
                onMissed?.Invoke();
            })
            .OnVideoSkipped(_ =>
            {
                Log.Info($"The video for {key} was skipped");
                onMissed?.Invoke();
            })
            .OnVideoFinished(_ => onFinished())
            .ShowVideoAds(key);
        return true;
    }

    /// <summary>False when a keep is under way or done, or the handler has none to make.</summary>
    private bool StartKeepingStreak()
    {
        if (isKeepingStreak || !StreakKeeper.CanKeep)
            return false;

        SetKeepingStreak(true);
        return true;
    }

    private void SetKeepingStreak(bool isUnderWay)
    {
        isKeepingStreak = isUnderWay;
        KeepWinningStreak.GetComponent<Button>()!.Interactable = !isUnderWay;
    }

    private void OnKeepStreakRefused(BasePlatformAPIHandler handler, int code) => SetKeepingStreak(false);

    private void ShowChestAsWaiting(bool isWaiting)
    {
        imageChestIcon.Color = isWaiting ? ChestWithoutSlot : Color.White;
        imageChestIcon.RaycastTarget = isWaiting;
        fullChestNotifyIcon.SetActive(isWaiting);
    }

    private bool CanUpgradeChest()
    {
        if (chestSlotIndex < 0 || !IsPopupVictory || !IsAttack || Chests.GetDataById(currentChestId) is not { } chest)
            return false;
        if (chest.ChestRarityType == RarityType.Common)
            return ServiceLocator.Get<AdsController>().GetAdsData(AdsKey.UPGRADE_CHEST) is { ReadyToDisplay: true };

        Log.Info("Chest data rarity " + chest.ChestRarityType);
        return false;
    }

    private void RequestRareChest()
    {
        var rare = Chests.Values.FirstOrDefault(chest =>
            chest is { ChestRarityType: RarityType.Rare } && chest.League == Player.League);
        if (chestSlotIndex < 0)
            Log.Error($"Update chest slot fail with id {chestSlotIndex}");
        else if (rare == null || rare.Id < 1)
            Log.Error($"Can not find next chest to upgrade with league {Player.League} current chest {chestSlotIndex}");
        else
            ServiceLocatorLazy.Instance.Resolve<ChestUpgradeAPIHandler>().SendRaw(chestSlotIndex, rare.Id);
    }
}
