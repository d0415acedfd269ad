/*
 * Drives a battle frame by frame through groups of Entitas systems, picked by the game state and
 * the turn state. OnCreate registers the services and sets the Prepare state with no turn; OnStart
 * then builds the groups and the units, which need those services, and waits until the assets are
 * loaded. After that, OnUpdate passes the current turn to RunPreparation or RunTurn. The contexts
 * and the service locator are shared beyond this controller, so OnDestroy has to detach, withdraw
 * and reset what the battle put there.
 */
namespace Vexhollow.Devevez;

/// <summary>The root of a battle: registers its services, builds its units and runs each turn's systems.</summary>
public sealed partial class Match3BattleGameController : Component, IGameController
{
    /// <summary>
    /// UnRegisterService withdraws only the types listed here, in this order. A service newly added
    /// to RegisterServices needs its type here as well, or it stays registered after the battle.
    /// </summary>
    private static readonly Type[] RemovalOrder =
    [
        typeof(EntityServices), typeof(IRandom), typeof(SkillPointerGameObjectDictionary), typeof(GameEntityHelper),
        typeof(IGameController), typeof(IVFXService), typeof(BaseBuildingPopupManager),
        typeof(BattleAchievementDataUpdatedSignal), typeof(Match3PlayerTurnSignal), typeof(Match3PreEnemyTurnSignal),
        typeof(Match3UpdateManaPointSignal), typeof(Match3ChangeWaveCompleteSignal),
    ];

    /// <summary>
    /// Keyed by the type a service was registered under, which may be an interface, not by its
    /// concrete class.
    /// </summary>
    private readonly Dictionary<Type, Action> serviceRemovals = [];
    private readonly GameStateContext _gameStateContext = Contexts.sharedInstance.gameState;
    private readonly GameContext _gameContext = Contexts.sharedInstance.game;
    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate; the lambda written out again
    /// would not match it.
    /// </summary>
    private Action<GameEntity>? onGameEntityCreated;

    /// <summary>
    /// These fields are null until OnStart calls CreateSystems, and after ClearSystemAndEntity they
    /// still point to the ended groups, so whether groups may run is read from the groups array.
    /// </summary>
    private Feature normalSystem = null!;
    private Feature playerTurnSystem = null!;
    private Feature opponentTurnSystem = null!;
    private Feature selectingCharacterTurn = null!;
    private Feature changingWaveSystem = null!;
    private Feature match3PrepareBoardSystem = null!;
    private Feature startWaveSystem = null!;
    private Feature[] groups = [];

    public void CreateSystems()
    {
        var contexts = Contexts.sharedInstance;
        // The array serves the steps that go over all groups, such as Initialize and TearDown; the
        // fields let a turn pick its own. A new group belongs in both.
        groups =
        [
            normalSystem = CreateNormalSystem(contexts),
            playerTurnSystem = CreatePlayerTurnSystem(contexts),
            opponentTurnSystem = CreateOpponentTurnSystem(contexts),
            selectingCharacterTurn = CreateSelectingSkillTurnSystem(contexts),
            changingWaveSystem = CreateChangingWaveSystem(contexts),
            match3PrepareBoardSystem = CreateMatch3PrepareBoardSystem(contexts),
            startWaveSystem = new Match3StartWaveSystems(contexts),
        ];
    }

    public static Feature CreateNormalSystem(Contexts contexts) => new Match3NormalSystems(contexts);

    public static Feature CreatePlayerTurnSystem(Contexts contexts) => new Match3PlayerTurnSystems(contexts);

    public static Feature CreateOpponentTurnSystem(Contexts contexts) => new Match3OpponentTurnSystems(contexts);

    public static Feature CreateSelectingSkillTurnSystem(Contexts contexts) => new Match3AbilityTargetTurnSystems(contexts);

    public static Feature CreateChangingWaveSystem(Contexts contexts) => new Match3ChangingWaveSystems(contexts);

    public static Feature CreateMatch3PrepareBoardSystem(Contexts contexts)
    {
        var group = new Match3PrepareFeature(contexts);
        // Added last, so in each phase the cleanup systems come after those of
        // Match3PrepareFeature.
        group.Add(new GameCleanupSystems(contexts));
        return group;
    }

    public void ClearSystemAndEntity()
    {
        // The scene lives on for some frames. With no groups left, it neither runs nor clears the next scene's entities.
        var ended = groups;
        groups = [];
        if (ended.Length == 0)
            return;

        // Reactive systems gather changed entities. All groups are cleared, torn down and
        // deactivated before the contexts are reset, so that they neither hold nor collect
        // entities while those are being destroyed.
        Array.ForEach(ended, group => group.ClearReactiveSystems());
        Array.ForEach(ended, group => group.TearDown());
        Array.ForEach(ended, group => group.DeactivateReactiveSystems());
        GameEntityService.Unlink();
        GameEntityService.LinkEntityCollection.Clear();
        _gameContext.Reset();
        _gameStateContext.Reset();
        Contexts.sharedInstance.input.Reset();
        Contexts.sharedInstance.board.Reset();
    }

    public void StopAllCoroutines() => StopAllRoutines();

    protected override void OnCreate()
    {
        // Subscribed before anything else, so each game entity created from here on, units
        // included, gets its creation id.
        _gameContext.EntityCreated += onGameEntityCreated = entity => OnGameEntityCreate(_gameContext, entity);
        RegisterServices();
        InitGameState();
    }

    protected override void OnStart()
    {
        var tracker = ServiceLocator.Get<InGameAssetTracker>();
        tracker.Reset();
        // Built before the units, so the reactive systems are already collecting when the units'
        // components are added.
        CreateSystems();
        var units = InitHero() + InitOpponent();
        // Runs with the units already in place. The group for changing waves is left out, so an
        // initializing system added to it would not be run here.
        foreach (var group in groups.Where(group => group != changingWaveSystem))
            group.Initialize();

        tracker.SetTotalHero(units);
        tracker.SetTotalTower(0);
        // The totals are set first, so the loaded flag is not acted on without them. AddTo ends
        // the subscription with this controller.
        tracker.IsEverythingLoaded.Where(loaded => loaded).Subscribe(_ => OnEverythingLoaded()).AddTo(this);
        Input.MultiTouchEnabled = false;
        CharacterUnlockCommand.pause = true;
    }

    protected override void OnUpdate()
    {
        // A battle moves at the full rate from its start to its result, idle moments and all.
        FramePace.Lively();
        UpdateSystem();
    }

    protected override void OnDestroy()
    {
        // A start answer that comes after the scene is left would otherwise start the next battle from a dead one.
        ForgetStartRequest();
        UnRegisterService();
        ClearSystemAndEntity();
        Input.MultiTouchEnabled = true;
        // The game context outlives this controller; a handler left on it would add a second
        // creation id to the entities of the next battle.
        _gameContext.EntityCreated -= onGameEntityCreated;
    }

    private static void OnGameEntityCreate(GameContext context, GameEntity entity) => entity.AddCreationId(entity.CreationIndex);

    /// <summary>Both groups execute before either cleans up.</summary>
    private static void Run(Feature first, Feature? second = null)
    {
        first.Execute();
        second?.Execute();
        first.Cleanup();
        second?.Cleanup();
    }

    private void UpdateSystem()
    {
        // Holds before CreateSystems and after ClearSystemAndEntity.
        if (groups.Length == 0)
            return;

        // In any state but Running and Prepare no group runs, so the battle stands still.
        if (GameController.GameState.Value == GameController.State.Running)
            RunTurn(_gameStateContext.turnState.value);
        else if (GameController.GameState.Value == GameController.State.Prepare)
            RunPreparation(_gameStateContext.turnState.value);
    }

    private void RunTurn(TurnState turn)
    {
        switch (turn)
        {
            case TurnState.Player:
                // Not Run(playerTurnSystem, normalSystem), which would clean up the player group
                // first. Here the normal systems see what the player systems did in this frame,
                // and the player group is cleaned up last.
                playerTurnSystem.Execute();
                Run(normalSystem);
                playerTurnSystem.Cleanup();
                break;
            case TurnState.Opponent:
                Run(normalSystem, opponentTurnSystem);
                break;
            // The normal group does not run in this turn, so its timers, damage and other work
            // wait until the target is chosen.
            case TurnState.SelectingAbilityTarget:
                Run(selectingCharacterTurn);
                break;
            case TurnState.ChangingWave:
                Run(normalSystem, changingWaveSystem);
                break;
            default:
                Run(normalSystem);
                break;
        }
    }

    private void RunPreparation(TurnState turn)
    {
        // The chosen groups execute and clean up before the normal group starts. In the Nothing
        // turn, which lasts until OnStartBattle, only the normal group runs.
        if (turn == TurnState.ChangingWave)
            Run(match3PrepareBoardSystem, startWaveSystem);
        else if (turn == TurnState.Player)
            Run(match3PrepareBoardSystem);

        Run(normalSystem);
    }

    private void InitGameState()
    {
        GameInit.BattleSleepTimeOut();
        GameController.SetGameState(GameController.State.Prepare);
        GameController.SetGameMode(GameController.BaseMode.Match3);
        _gameStateContext.ReplaceTotalDestroyTower(0);
        _gameStateContext.ReplaceTotalHeroEnemyDestroyed(0);
        // OnStartBattle later replaces this with ChangingWave, which lets the board and wave
        // groups run.
        _gameStateContext.ReplaceTurnState(TurnState.Nothing);
    }

    private void RegisterServices()
    {
        // These two signals are only listened to here, not registered, so they must be in the
        // locator before this controller is created.
        ServiceLocator.Get<StartBattleSignal>().AddListener(OnStartBattle);
        ServiceLocator.Get<StartBattleIntroFinishSignal>().AddListener(OnStartBattleIntroFinish);
        // The explicit interface becomes the key. Left to inference it would be the concrete
        // class, which RemovalOrder does not list.
        Register<IGameController>(this);
        Register<IRandom>(new EngineRandom());
        Register(new GameEntityHelper());
        Register(new BattleAchievementDataUpdatedSignal());
        Register(new BaseBuildingPopupManager());
        Register(new EntityServices());
        Register(new SkillPointerGameObjectDictionary());
        Register(new Match3PlayerTurnSignal());
        Register(new Match3PreEnemyTurnSignal());
        Register(new Match3UpdateManaPointSignal());
        Register(new Match3ChangeWaveCompleteSignal());
        Register<IVFXService>(new Match3VFXService());
    }

    private void UnRegisterService()
    {
        foreach (var type in RemovalOrder)
        {
            // The entry is taken out as it is run, so a second call withdraws nothing twice.
            if (serviceRemovals.Remove(type, out var remove))
                remove();
        }

        // Find, unlike the Get used when subscribing, lets leaving go on when the signal is no
        // longer registered.
        ServiceLocator.Find<StartBattleSignal>()?.RemoveListener(OnStartBattle);
        ServiceLocator.Find<StartBattleIntroFinishSignal>()?.RemoveListener(OnStartBattleIntroFinish);
    }

    /// <summary>A refused registration leaves the slot to its holder, so leaving empties only what this one filled.</summary>
    private void Register<T>(T service) where T : class
    {
        ServiceLocator.Set(service);
        // Unsetting the type would take a refused slot's service from the holder that still uses it.
        serviceRemovals[typeof(T)] = () => ServiceLocator.Withdraw(service);
    }
}
