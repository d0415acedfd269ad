namespace Vexhollow.Devevez;

/// <summary>
/// The screen between choosing a fight and the battle. Data: an array of the <see cref="IBattlePrepareData"/> and, for a
/// revenge, the index of the defence battle. This file has its life and the player's own side.
/// </summary>
public sealed partial class BattlePrepMainPopup : BasePopupView
{
    public static readonly Color WHITE_COLOR = Color.White;
    public static readonly Color GRAY_COLOR = new(0.53774f, 0.53774f, 0.53774f, 1);

    private readonly UpdateSquadDataSignal _updateSquadDataSignal = new();
    private IBattlePrepareData _battlePrepData = null!;
    private TargetGameDataMaster _targetGameDataMaster = null!;
    private bool isGrayBtnButton;
    private double backUpIntroPlayingTime;
    private IDisposable? flatObservable;

    private static PlayerGameDataMaster Player => ServiceLocator.Get<PlayerGameDataMaster>();

    private static ToastMessage Toast => ServiceLocator.Get<ToastMessage>();

    private BattleMode Mode => _battlePrepData.BattleMode;

    private bool IsLevel => Mode is BattleMode.DUNGEON or BattleMode.CAMPAIGN;

    public override void FillData(object data)
    {
        var arguments = (object[])data;
        _battlePrepData = (IBattlePrepareData)arguments[0];
        indexBattleDefense = arguments is [_, int index, ..] ? index : -1;
        var announced = ScreenId;
        _battlePrepData.RenderData(this);

        // Announced only under its former id, a mode's showing would never start the lessons that wait for that mode's id.
        if (ScreenId != announced)
            ScreenManager?.AnnounceAgain(this);
        UpdatePartyPower1(_battlePrepData.SquadData.Heroes());
    }

    public override void Open()
    {
        base.Open();
        whirlFX.SetActive(false);
        prepareBattleFirstShowTimeLine.Timeline.Wrap = TimelineWrap.Hold;
        prepareBattleFirstShowTimeLine.DOPlay();
        UpdateWinningStreak();
        (isFirstShow, isGrayBtnButton) = (true, false);

        // A level start whose wait was cut short by the back key would leave this button dead for every later level.
        _startDungeonButton.Interactable = true;
        if (ServiceLocator.Find<BattlePrepUI3dFormation>() is { } stage)
        {
            squadPicture.Texture = stage.Picture;
            stage.SetActive(true);
            stage.UpdateFormation(_battlePrepData.SquadData);
        }

        ShowSquadCards();
        myTeamName.Text = Player.playerData.PlayerName;
        opponentTeam.ForEach(card => card.Object.SetActive(false));
        flatObservable?.Dispose();
        flatObservable = Observable.Timer(TimeSpan.FromSeconds(TransitionSeconds))
            .Subscribe(_ => ServiceLocator.Find<BaseUIScrollView>()?.FlatMe());

        // Last, as a test of the player's own base shows its defenders at once, which hiding the cards after would undo.
        LoadData((int)GetTargetType.None);
    }

    public override void Close()
    {
        base.Close();
        ServiceLocator.Find<WinningStreakDetail>()?.Close();
        ServiceLocator.Find<BattlePrepUI3dFormation>()?.SetActive(false);
        ServiceLocator.Find<MainLightRef>()?.Object.SetActive(true);
        flatObservable?.Dispose();
        flatObservable = null;
        ServiceLocator.Find<BaseUIScrollView>()?.CurvedMe();
    }

    public override void OnShow()
    {
        base.OnShow();
        CheckFTUEInBattlePrep();
    }

    public void SetBtnBattleColor(bool isGray, float delay)
    {
        if (IsActiveAndEnabled)
            StartRoutine(StartSetColor(isGray, delay));
    }

    public void OnExitButtonClick() => CloseMe();

    public void OnShowSelectingPartyClick()
    {
        if (isGrayBtnButton)
            return;

        var (squad, check) = (_battlePrepData.SquadData, _battlePrepData.CheckHeroFormation);
        Popups.ShowPopup<BattlePrepSelectingPartyPopup>(_battlePrepData switch
        {
            BattlePrepDataCampaign level => new SelectingPartyDataCampaign(Mode, squad, check, level.CampaignID),
            BattlePrepDataDungeon level => new SelectingPartyDataDungeon(Mode, squad, level.DungeonID, check),
            _ => new SelectingPartyDataNormal(Mode, squad, check),
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Replace(this);
        ServiceLocator.Replace(_updateSquadDataSignal);
        BindButtons(bind: true);
        _updateSquadDataSignal.AddListener(UpdatePartyPower1);
        _targetGameDataMaster = ServiceLocator.Get<TargetGameDataMaster>();
        _targetGameDataMaster.GetTargetSuccessSignal.AddListener(UpdateSuccessTargetData);
        _targetGameDataMaster.StartBattleSuccessSignal.AddListener(OnStartBattle);
    }

    protected override void OnStart()
    {
        base.OnStart();

        // Not hidden here: built on demand, the popup starts as it is first shown, and hiding it would leave that showing blank.
        _tmpUserTrophy.Text = FormatNumberHelper.ConvertToCurrencyNumber(Player.playerData.Trophy);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetBtnBattleColor(isGray: false, 0);
        if (IsOpened && backUpIntroPlayingTime > 0)
        {
            _IntroAnimation!.Timeline.Time = backUpIntroPlayingTime;
            _IntroAnimation.Timeline.Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        backUpIntroPlayingTime = IsOpened ? _IntroAnimation!.Timeline.Time : 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BindButtons(bind: false);
        flatObservable?.Dispose();
        StopListeningToStartRequests();
        _targetGameDataMaster.GetTargetSuccessSignal.RemoveListener(UpdateSuccessTargetData);
        _targetGameDataMaster.StartBattleSuccessSignal.RemoveListener(OnStartBattle);
        ServiceLocator.Withdraw(_updateSquadDataSignal);
        ServiceLocator.Withdraw(this);
    }

    private void BindButtons(bool bind)
    {
        foreach (var (button, handler) in new (Button, Action)[]
        {
            (_battleButton, OnBatlleButtonClick), (_startDungeonButton, OnBatlleButtonClick), (_exitButton, OnExitButtonClick),
            (_showSelectingParty, OnShowSelectingPartyClick), (_btnNextTarget, OnNextTargetClick),
        })
        {
            if (bind)
                button.Clicked.AddListener(handler);
            else
                button.Clicked.RemoveListener(handler);
        }
    }

    private IEnumerator StartSetColor(bool isGray, float delay)
    {
        yield return Wait.Seconds(delay);
        isGrayBtnButton = isGray;
        btnBattleImages.ForEach(image => image.Color = isGray ? GRAY_COLOR : WHITE_COLOR);
    }

    private void UpdatePartyPower1(List<Character> heroes)
    {
        partyPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(PowerHelper.CaculateAttackPower(heroes));
        synergyArea.SetParty(heroes);
        ShowSquadCards();
        _battlePrepData.UpdateHeroRequirementText(this);
    }

    private void ShowSquadCards()
    {
        foreach (var (card, id) in myTeam.Zip(_battlePrepData.SquadData.GetSquadList()))
            card.SetData(id);
    }

    private void UpdateWinningStreak()
    {
        var streak = ServiceLocator.Get<WinningStreakManager>().WinningStreak;
        ServiceLocator.Find<WinningStreakProgess>()?.UpdateViewWinningStreakView(streak);
        winStreakArea.SetData(streak);
        winStreakCount.Text = UIText.Get("!!WIN_STREAK_X", streak);
    }

    private void CheckFTUEInBattlePrep()
    {
        if (!TutorialManager.IsFTUE || TutorialManager.CheckCompletedTask(TutorialTaskName.WinSecondBattle))
            return;

        partyPower.GetComponentInParent<UITipElement>()?.isBlock = true;
        _tmpTargetPower.GetComponentInParent<UITipElement>()?.isBlock = true;
    }
}
