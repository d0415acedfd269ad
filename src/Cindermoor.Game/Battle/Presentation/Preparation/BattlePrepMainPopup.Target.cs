namespace Vexhollow.Devevez;

// Finding an opponent, showing it and skipping it.
public sealed partial class BattlePrepMainPopup
{
    private const int DefaultFreeSkips = 3;
    private const float TransitionSeconds = 0.5f;

    private int indexBattleDefense = -1;
    private GetTargetType preGetTargetType;
    private bool isFirstShow = true;

    internal static int FreeSkips =>
        MiscParams.TryGetInt(MiscParams.FREE_NEXT_TARGET_COUNT, DefaultFreeSkips) is >= 0 and var free
        ? free
        : DefaultFreeSkips;

    private TargetDataPreview Preview => _targetGameDataMaster.targetPreviewData;

    private int FreeSkipsLeft => FreeSkips - (TimerManager.CurrentStamp < Preview.replenishTime ? Preview.skipTime : 0);

    /// <param name="type">A <see cref="GetTargetType"/>.</param>
    public void LoadData(int type)
    {
        preGetTargetType = (GetTargetType)type;
        AnimateSkip();
        if (Mode == BattleMode.TestBase)
        {
            _targetGameDataMaster.LoadPlayerBaseData();
            return;
        }

        ShowLoading();
        if (_battlePrepData is BattlePrepDataCampaign campaign)
            Routine.Start(LoadWaveDataForCampaign(campaign));
        else if (_battlePrepData is BattlePrepDataDungeon dungeon)
            Send<GetDungeonAPIHandler>(dungeon.DungeonID, dungeon.DungeonLevel);
        else
            RequestOpponent();
    }

    public void OnNextTargetClick()
    {
        // A press while a skip is still loading would pay for a second skip and pass over an opponent never shown.
        if (Mode != BattleMode.PVP || isGrayBtnButton)
            return;

        if (TimerManager.CurrentStamp < Preview.replenishTime && FreeSkipsLeft < 1)
            Popups.ShowPopup<NextTargetConfirmPopup>();
        else
            LoadData((int)GetTargetType.Free);
    }

    private static void Send<T>(params object[] arguments) where T : BasePlatformAPIHandler =>
        ServiceLocatorLazy.Instance.Resolve<T>().SendRaw(arguments);

    private void RequestOpponent()
    {
        if (indexBattleDefense >= 0)
        {
            Send<BattleRevengeAPIHandle>(indexBattleDefense);
            indexBattleDefense = -1;
            return;
        }

        if (TutorialManager.IsFTUE)
            Send<FTUEGetTargetAPIHandler>(preGetTargetType);
        else if (_battlePrepData is BattlePrepDataFriend friend)
            Send<FriendAttackAPIHandler>(friend.friendSocialId);
        else
            Send<GetTargetAPIHandler>(preGetTargetType);
    }

    private IEnumerator LoadWaveDataForCampaign(BattlePrepDataCampaign level)
    {
        yield return Wait.Seconds(TransitionSeconds);

        // Loaded after the popup took another level, these waves would replace that level's opponent and be fought instead.
        if (_battlePrepData == level)
            _targetGameDataMaster.LoadWaveDataForCampaign(level.CampaignID, level.CampaignLevel, level.CampaignDifficulty);
    }

    private void AnimateSkip()
    {
        if (preGetTargetType == GetTargetType.None)
            return;

        // Greyed when the streak's animation ends, after the answer has tinted them white, the buttons would refuse every press.
        SetBtnBattleColor(isGray: true, 0);
        if (preGetTargetType == GetTargetType.KeepBoosts)
        {
            ServiceLocator.Find<WinningStreakProgess>()?.PlayKeepBoostAnimation(null);
        }
        else if (preGetTargetType == GetTargetType.LoseBoosts)
        {
            nextTargetLostBoostTimeline.DOPlay();
            ServiceLocator.Find<WinningStreakProgess>()?.PlayLoseBoostAnimation(null);
        }
    }

    private void UpdateSuccessTargetData(TargetDataPreview? data)
    {
        // Answered after the popup has closed, a missing target would close whatever popup is open by then.
        if (IsClosed || IsClosing)
            return;

        if (data == null && preGetTargetType == GetTargetType.None)
        {
            Popups.ClosePopup(this);
            return;
        }

        UpdateViewTargetData();
        UpdateFreeNextTarget();
        UpdateWinningStreak();

        // The search may have counted a battle left under way as lost, which took trophies since the popup opened.
        _tmpUserTrophy.Text = FormatNumberHelper.ConvertToCurrencyNumber(Player.playerData.Trophy);
    }

    private void UpdateFreeNextTarget() =>
        _freeNextTargetCount.Text = FreeSkipsLeft < 1 ? "!!SKIP" : UIText.Get("!!FREE_SKIPS_LEFT", FreeSkipsLeft, FreeSkips);

    private void UpdateViewTargetData()
    {
        if (!IsLevel)
            ShowOpponentPlayer();
        if (ServiceLocator.Find<IBattleTargetMode>() is { } target)
        {
            _btnNextTarget.Object.SetActive(!IsLevel && target.TargetMode.Value == BattleTargetModeEnum.OpponentBase
                && !TutorialManager.IsFTUE && _battlePrepData is not BattlePrepDataFriend);
        }

        opponentTeam.ForEach(card => card.Object.SetActive(false));
        foreach (var (position, hero) in Preview.heroes)
            opponentTeam[position - 1].SetData(hero);
        _tmpTargetPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(Preview.heroes.Values.Sum(PowerHelper.GetHeroPower));
        HideLoading();
    }

    private void ShowOpponentPlayer()
    {
        opponentTrophyContainer.SetActive(true);
        _tmpTargetName.Text = Preview.userName;
        _tmpTargetTrophy.Text = FormatNumberHelper.ConvertToCurrencyNumber(Preview.trophy);
        trophiesAtStake.Text = $"+{Preview.winTrophy}";
        foreach (var (currency, view) in loot)
            view.UpdateView(Preview.lootCurrencies.GetValueOrDefault(currency), currency);
    }

    private void ShowLoading()
    {
        if (!isFirstShow)
        {
            searchingNextOpponentTimeLine.DOPlay();
            _waitableView.Loading();
            return;
        }

        _waitableView.FirstTimeLoading();
        searching.KillTweens();
        searching.Alpha = overlay.Alpha = 1;
        overlay.Object.SetActive(true);
    }

    private void HideLoading()
    {
        if (isFirstShow)
        {
            searching.TweenFade(0, TransitionSeconds).OnComplete(FinishFirstShow);
            return;
        }

        _waitableView.Loaded();
        nextOpponentShowTimeLine.DOPlay();
        SetBtnBattleColor(isGray: false, TransitionSeconds);
    }

    private void FinishFirstShow()
    {
        prepareBattleFirstShowTimeLine.Timeline.Stop();
        _waitableView.FirstTimeLoaded();

        // Left up, the overlay that covered the search would take every tap and leave the player unable to fight or leave.
        overlay.Object.SetActive(false);
        isFirstShow = false;
        prepareBattleTimeLine.DOPlay();
    }
}
