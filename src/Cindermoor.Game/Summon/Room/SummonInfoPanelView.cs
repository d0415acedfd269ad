using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The summon room: the banners, the selected one's details and the way into the pull room. It holds the selected banner,
/// its possible rewards and the results of the last summon.
/// </summary>
public sealed partial class SummonInfoPanelView : ScreenCanvasGroupCustom
{
    /// <summary>From this moment on, the move into the pull room waits for the machine.</summary>
    private const double MachineWait = 0.8;

    internal SummonListView listView = null!;
    internal SummonDetailView detailView = null!;
    internal PullRoomView pullRoomView = null!;
    internal TimelinePlayer moveTimeline = null!;
    internal TimelinePlayer selectionTimeline = null!;
    internal TimelinePlayer selectionOutroTimeline = null!;
    internal SceneObject room = null!;
    internal RarityType cheatRarity;

    private CharacterGacha? selectedGacha;
    private bool isMoving;

    /// <summary>From the start of a close until the room is up again. A close ends after its fade, so it can end on a summon.</summary>
    private bool isLeaving;

    public ReactiveProperty<int> CurrentSelectedGacha { get; } = new(-1);

    public List<GachaRewardInfo> GachaRewardInfos => field ??= [];

    /// <summary>The rewards as they were when the summon was sent, which the pull room shows on its carousel.</summary>
    public List<GachaRewardInfo> SummonGachaRewardInfos { get; private set; } = [];

    public List<GachaResultInfo> SummonResults { get; } = [];

    public SummonDetailView SummonDetailView => detailView;

    public override void Open()
    {
        // Opened again while open, as the screen above it closes, it would close the results popup and turn the hall's
        // camera back to the banners while the pull room still uses it.
        if (IsOpened)
            return;

        GameSceneManager.LoadMainEnvScene(OnHallLoaded, fadeOut: true, savePreviousScene: true, alwaysFadeIn: true);
    }

    public override void Close(Action? onFinish)
    {
        isLeaving = true;
        ServiceLocator.Get<GameSceneManager>().UnloadMainEnvScene(() =>
        {
            ServiceLocator.Find<DisableShowFeaturedRewardHeroSignal>()?.Dispatch(true);
            selectionOutroTimeline.Stop();
            ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(true);
            base.Close(onFinish);
        });
        Log.Info("Enable multiple touch when close summon room");
        ScreenCanvasGroup.Interactable = false;
        Input.MultiTouchEnabled = true;
    }

    public override void OnShow()
    {
        base.OnShow();
        CheckTutWhenSelectGacha();
    }

    /// <summary>Whether a summon is being sent or is on its way to the pull room, which nothing may open a popup over.</summary>
    public bool IsSummonUnderWay => isMoving || detailView.IsSending;

    /// <summary>
    /// Closes the room, unless a summon is on its way to the pull room or a new hero is about to be presented in the hall,
    /// which closing would unload under them.
    /// </summary>
    public void Leave()
    {
        if (isMoving || detailView.IsSending || CharacterUnlockCommand.CharactersQueue.Count > 0
            || ServiceLocator.Get<IGamePopupManager>().IsLoading)
            return;

        Close();
    }

    public void SelectGacha(GachaView? gachaView, bool playAnimation)
    {
        if (gachaView?.Data is not { } gacha)
        {
            Log.Error("[ERROR] Failed to select gacha view");
            return;
        }

        CurrentSelectedGacha.Value = gacha.Id;
        CheckTutWhenSelectGacha();
        selectedGacha = gacha;
        GachaRewardInfos.Clear();
        GachaRewardInfos.AddRange(RewardsOf(gacha));
        if (playAnimation)
        {
            selectionTimeline.Stop();
            selectionTimeline.Play(1.0);
        }
        else
        {
            RefreshSelectedGacha();
        }
    }

    public bool IsSelectingGacha(GachaView gachaView) => gachaView.Data is { } gacha && gacha.Id == CurrentSelectedGacha.Value;

    /// <summary>Lets the selection sequence move the featured hero: the model's first child is its animated body.</summary>
    public void SetFeaturedHero(SceneObject model)
    {
        // A model without children has no body of its own: it stands for its body, where the first child would throw.
        var body = model.Transform.ChildCount > 0 ? model.Transform.GetChild(0).Object : model;
        var bodyAnimator = body.GetOrAddComponent<Animator>();
        selectionTimeline.Bind(FeaturedHeroAnimatorOutput, bodyAnimator);
        selectionTimeline.Bind(FeaturedHeroBodyOutput, body);
        var modelAnimator = model.GetOrAddComponent<Animator>();
        modelAnimator.Enabled = true;
        selectionTimeline.Bind(FeaturedModelAnimatorOutput, modelAnimator);
        selectionTimeline.Bind(FeaturedHeroTrack, bodyAnimator);
    }

    /// <summary>Lets the selection sequence spin the featured currency's model.</summary>
    public void SetFeaturedItem(SceneObject item) => selectionTimeline.Bind(FeaturedItemTrack, item.GetOrAddComponent<Animator>());

    public void RefreshSelectedGacha() => detailView.SetData(selectedGacha, selectedGacha == null ? null : GachaRewardInfos);

    public void MoveFromPullRoom()
    {
        ServiceLocator.Find<FadeOutFeaturedHeroSignal>()?.Dispatch(true);
        RefreshSelectedGacha();
    }

    public void GoToPremiumGacha(int id)
    {
        var row = listView.GachaViewIds.FindIndex(gachas => gachas.Exists(gacha => gacha?.Id == id));
        if (row < 0)
            return;

        StartRoutine(SelectAfterJump(row, id));
    }

    /// <summary>Copies the rewards that a summon being sent shows, and locks nothing else.</summary>
    internal void KeepRewardsOfSummon() => SummonGachaRewardInfos = [.. GachaRewardInfos];

    internal void ForgetRewardsOfSummon() => SummonGachaRewardInfos.Clear();

    internal void StartSummon(int pullIndex, GachaResourceItem item)
    {
        if (IsLeft)
        {
            DropReveal();
            return;
        }

        CharacterUnlockCommand.pause = true;
        SummonResults.Clear();
        SummonResults.AddRange(Devevez.SummonResults.Build(item, GachaRewardInfos, cheatRarity));
        ServiceLocator.Find<FadeOutFeaturedHeroSignal>()?.Dispatch(true);
        if (pullRoomView.Object.ActiveSelf)
        {
            pullRoomView.OnStartSummon();
            pullRoomView.StartSummon();
        }
        else
        {
            pullRoomView.ShowSummonRoom();
        }
    }

    internal void OnOpenGachaFailed() => detailView.UnlockInput();

    internal void MoveToPullRoom(bool introOrOut)
    {
        // Shown, the room's backdrop and title bar would cover the machine that the player must tap to reveal a pull.
        SetFrameVisible(!introOrOut);
        if (!introOrOut)
        {
            listView.Object.SetActive(true);
            detailView.Object.SetActive(true);
            isMoving = false;
            moveTimeline.Stop();
            moveTimeline.Reset(0);
            return;
        }

        pullRoomView.GachaMachineCarousel?.SetData(GachaRewardInfos, RarityType.None);
        moveTimeline.Bind(CameraOutput, ServiceLocator.Find<MainEnvCamRef>()?.Object);
        moveTimeline.Reset(0);
        moveTimeline.Play();
        isMoving = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
        CurrentSelectedGacha.Value = -1;
        ServiceLocator.Get<OpenGachaSignal>().AddListener(StartSummon);
        ServiceLocator.Get<OpenGachaFailedSignal>().AddListener(OnOpenGachaFailed);
        ServiceLocator.Get<MoveToPullRoomSignal>().AddListener(MoveToPullRoom);
        moveTimeline.Stopped += OnMoveEnded;
    }

    protected override void OnStart()
    {
        base.OnStart();
        pullRoomView.Init();
        StartRoutine(StopFeaturedCycleSoon());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isMoving || !IsOpened || moveTimeline.Time < MachineWait)
            return;

        switch (pullRoomView.GachaMachineStatus)
        {
            case GachaMachineState.Loaded when !moveTimeline.IsPlaying:
                moveTimeline.Resume();
                break;
            case GachaMachineState.NotLoaded:
                ServiceLocator.Find<PreparePullRoomSignal>()?.Dispatch();
                moveTimeline.Pause();
                pullRoomView.LoadGachaMachine();
                break;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ServiceLocator.Find<DisableShowFeaturedRewardHeroSignal>()?.Dispatch(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Withdraw(this);
        ServiceLocator.Find<OpenGachaSignal>()?.RemoveListener(StartSummon);
        ServiceLocator.Find<OpenGachaFailedSignal>()?.RemoveListener(OnOpenGachaFailed);
        ServiceLocator.Find<MoveToPullRoomSignal>()?.RemoveListener(MoveToPullRoom);
    }

    /// <summary>A pool's rewards in the order of its type, commonest first.</summary>
    private static IEnumerable<GachaRewardInfo> RewardsOf(CharacterGacha gacha)
    {
        var pools = ServiceLocator.Get<GachaPoolDatabase>();
        return gacha.GachaPoolId.Where(pools.ContainsKey).Select(id => pools[id]).OrderBy(pool => pool.PoolType)
            .SelectMany(RewardsOf);
    }

    private static IEnumerable<GachaRewardInfo> RewardsOf(CharacterGachaPool pool)
    {
        var currencies = ServiceLocator.Get<CurrenciesDatabase>();
        for (var i = 0; i < pool.RewardType.Count && i < pool.RewardData.Count; i++)
        {
            if (pool.RewardType[i] != RewardType.Currency)
            {
                Log.Error($"Not implement for gacha reward type {pool.RewardType[i]}");
                continue;
            }

            if (currencies.GetDataById(pool.RewardData[i]) is not { } currency)
            {
                Log.Error($"[ERROR] Currency id {pool.RewardData[i]} not found");
                continue;
            }

            var (type, name, data) = currency.categories switch
            {
                var kinds when kinds.Contains(CurrencyCategory.Shards) => (RewardType.Currency, currency.name,
                    (object?)currency.CharacterStatData),
                var kinds when kinds.Contains(CurrencyCategory.Rune) => (RewardType.Rune, currency.name, currency.RuneData),
                var kinds when kinds.Contains(CurrencyCategory.Chest) => (RewardType.Chest,
                    currency.ChestData?.Id.ToString(CultureInfo.InvariantCulture) ?? "", currency.ChestData),
                _ => (RewardType.Currency, currency.name, currency),
            };
            yield return new GachaRewardInfo(type, name, pool.RewardValue[i], data, currency, pool.PoolType, pool.Id, pool.RewardId[i]);
        }
    }

    private void SetFrameVisible(bool isVisible)
    {
        foreach (var part in new[] { "Backdrop", "TitleBar" })
            Transform.Find(part)?.Object.SetActive(isVisible);
        Transform.Find("Frame/TitleBar")?.Object.SetActive(isVisible);
    }

    /// <summary>
    /// The room has closed, or is closing, under a summon on its way: the pull room would open without its machine over
    /// whatever the player has gone to. What the summon won is already kept, and shows in the wallet and the heroes.
    /// </summary>
    private bool IsLeft => isLeaving || !IsOpened;

    private void DropReveal()
    {
        Log.Info("A summon answered after its room has closed is kept without its reveal");
        SummonResults.Clear();
        ForgetRewardsOfSummon();
        detailView.UnlockInput();
        CharacterUnlockCommand.pause = false;
    }

    private void OnHallLoaded()
    {
        isLeaving = false;
        base.Open();
        // Left on, home's profile shows through the pull room, and its purse's buttons take the taps meant for the
        // machine, opening the shop in the middle of a reveal.
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(false);
        ScreenCanvasGroup.Interactable = true;
        ServiceLocator.Find<MainEnvCamRef>()?.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        selectionOutroTimeline.Play();
        selectionTimeline.Reset(0);
        selectionTimeline.Play();
        ServiceLocator.Get<IGameAudioManager>().PlaySFX(SummonSounds.RoomEnter);
        listView.EnableWithCanvasGroup();
        Input.MultiTouchEnabled = false;
        Log.Info("Disable multiple touch when open summon room");
    }

    private void OnMoveEnded(TimelinePlayer _)
    {
        if (!isMoving)
            return;

        // A move also ends as a reload tears the room down, after home has taken its signals away: nobody waits for it then.
        isMoving = false;
        if (IsLeft)
        {
            DropReveal();
            ServiceLocator.Find<MoveToPullRoomSignal>()?.Dispatch(false);
            return;
        }

        listView.Object.SetActive(false);
        detailView.Object.SetActive(false);
        ServiceLocator.Find<MovedToPullRoomSignal>()?.Dispatch();
    }

    private IEnumerator StopFeaturedCycleSoon()
    {
        yield return Wait.Seconds(1);
        ServiceLocator.Find<DisableShowFeaturedRewardHeroSignal>()?.Dispatch(true);
    }

    private IEnumerator SelectAfterJump(int row, int id)
    {
        listView.JumpTo(row);
        yield return Wait.Seconds(0.1f);
        foreach (var cell in listView.GachaViews.Where(cell => cell.Data?.Id == id))
            SelectGacha(cell, playAnimation: false);
    }

    /// <summary>The first-time experience and the beginner tasks allow only some banners at some of their steps.</summary>
    private void CheckTutWhenSelectGacha()
    {
        var id = CurrentSelectedGacha.Value;
        if (TutorialManager.IsFTUE && !TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeSummoning))
        {
            if (id == MiscParams.GetInt(MiscParams.FTUE_GACHA_TRAINNING_ID))
                (ServiceLocator.Find<TutTriggerSelectedFTUEGacha>() ?? ServiceLocator.SetAndGet(new TutTriggerSelectedFTUEGacha())).Dispatch();
            else
                TutorialManager.MarkTaskBreak(TutorialTaskName.FirstTimeSummoning);
        }

        if (SummonRoomTutorial.StepBrokenBy(id, TutorialManager.CheckCompletedTask) is { } broken)
            TutorialManager.MarkTaskBreak(broken.Task, broken.Step);
    }
}
