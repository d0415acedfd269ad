namespace Vexhollow.Devevez;

public sealed partial class Match3BattleGameController
{
    private const float RevealDelay = 0.5f;
    private const float StartDelay = 1;
    private const float IntroAfterTutorialDelay = 1;

    private bool awaitsFight;
    private bool hasCalledFight;
    private IBaseTutorial? welcome;

    /// <summary>While this holds, the tutorial decides when the board and the intro begin.</summary>
    public static bool IsFirstTutorialDungeon =>
        TutorialManager.IsFTUE && !TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon);

    private static bool IsLevelScene => SceneName.CurrentScene == SceneName.DUNGEON_ENV;

    /// <summary>
    /// Whether the battle has still to call its fight: from its start, or in the first dungeon from the end of the trainer's
    /// welcome, to the end of the intro that calls it. A lesson waits for the call, which would stand over its words.
    /// </summary>
    public static bool IsFightAhead => ServiceLocator.Find<IGameController>() is Match3BattleGameController
        {
            awaitsFight: true, hasCalledFight: false, welcome: null or { Status: TutorialStatus.Complete },
        }
        && !BattleHud.HasEnded;

    private static void AnnouncePreparation() => ServiceLocator.Get<PreperationFinishSignal>().Dispatch(true);

    private static void AnnounceStart()
    {
        ServiceLocator.Get<StartBattleSignal>().Dispatch();
    }

    private static void AnnounceIntro()
    {
        ServiceLocator.Get<StartBattleIntroSignal>().Dispatch();
    }

    private static void GenerateBoard() => Contexts.sharedInstance.board.boardEntity!.isStartGenerateBoard = true;

    private void OnEverythingLoaded()
    {
        LoadingScreenView.OnLoadingProgress?.Invoke(1);
        var attacker = ServiceLocator.Find<IAttackerDataMaster>();
        if (!IsLevelScene || attacker is null)
            OnBattleLoadFinish();
        else if (attacker is DungeonPlayerAttackerDataMaster)
            DungeonLoadFinish();
        else if (attacker is CampaignPlayerAttackerDataMaster)
            CampaignLoadFinish();
    }

    private void OnBattleLoadFinish()
    {
        _gameContext.ReplaceDamageMultiplier([MiscParams.TryGetFloat("EnemyDamageRate", 1)]);
        StartBattle();
    }

    private void DungeonLoadFinish()
    {
        var release = ReleaseAssets();
        SetupDamageMultiplierForDungeon();
        release.Completed += () => AfterRelease(SendDungeonStartAPI);
    }

    private void CampaignLoadFinish()
    {
        var release = ReleaseAssets();
        SetupDamageMultiplierForCampaign();
        release.Completed += () => AfterRelease(SendCampaignStartAPI);
    }

    /// <summary>The loading screen still covers the scene, so this is the moment to pay for the previous one's garbage.</summary>
    private static Operation ReleaseAssets() => Resources.UnloadUnusedAssets();

    private void AfterRelease(Action next)
    {
        GC.Collect();

        // A start sent for a scene already left would charge the entry cost of a battle that is never fought.
        if (this.Exists())
            next();
    }

    private void StartBattle()
    {
        if (IsLevelScene)
        {
            AnnouncePreparation();
            AnnounceStart();
        }
        else
        {
            After(RevealDelay, AnnouncePreparation);
            After(StartDelay, AnnounceStart);
        }
    }

    private void OnStartBattle()
    {
        _gameStateContext.ReplaceTurnState(TurnState.ChangingWave);
        var step = IsFirstTutorialDungeon ? TutorialManager.GetAvailableTutorialStep(TutorialStepName.FirstTimeInDungeon) : null;
        if (step is null || step.Status == TutorialStatus.Complete)
        {
            // The first dungeon calls its fight only after the trainer's welcome; any other battle at its first wave.
            awaitsFight = !IsFirstTutorialDungeon;
            GenerateBoard();
        }
        else
        {
            (awaitsFight, welcome) = (true, step);
            step.OnStateChangeListener(OnFirstDungeonStepChanged);
        }
    }

    private void OnFirstDungeonStepChanged(TutorialStatus status, IBaseTutorial step)
    {
        // Left with its scene, the controller has reset its contexts, and the board it would start is gone: reaching it would throw.
        if (status != TutorialStatus.Complete || !this.Exists())
            return;

        GenerateBoard();
        After(IntroAfterTutorialDelay, AnnounceIntro);
    }

    private void OnStartBattleIntroFinish()
    {
        hasCalledFight = true;

        // Setting Running outright would run the battle behind a pause popup opened during the intro.
        BattleHud.BeginPlay();
    }

    private void After(float seconds, Action step) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => step()).AddTo(this);
}
