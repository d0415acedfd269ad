namespace Vexhollow.Devevez;

/// <summary>Holds the process-wide game state and mode, and registers the entity services for the life of its scene.</summary>
public sealed class GameController : Component, IRoutineRunner, IGameController
{
    public enum State
    {
        Prepare,
        Pause,
        Running,
        Win,
        Lose,
        BattleBossAnimaiton,
        BattleWinAnimation,
    }

    public enum BaseMode
    {
        Battle,
        BaseBuilding,
        Match3,
    }

    public enum ControllType
    {
        Tap,
        Joy,
        Auto,
    }

    private static readonly ReactiveProperty<State> state = new(State.Running);

    private static readonly ReactiveProperty<BaseMode> mode = new(BaseMode.Battle);

    public static ControllType controlledType;

    /// <summary>Assigning copies the other property's value, so observers stay subscribed.</summary>
    public static ReactiveProperty<State> GameState
    {
        get => state;
        set => state.Value = value.Value;
    }

    public static ReactiveProperty<BaseMode> GameMode => mode;

    public static void SetGameState(State _state) => state.Value = _state;

    public static void SetGameMode(BaseMode baseMode) => mode.Value = baseMode;

    public void RegisterServices()
    {
        ServiceLocator.Set<IGameController>(this);
        ServiceLocator.Set(this);
        ServiceLocator.Set(new GameEntityHelper());
        ServiceLocator.Set(new BattleAchievementDataUpdatedSignal());
        ServiceLocator.Set<IRandom>(new EngineRandom());
        ServiceLocator.Set(new EntityServices());
        ServiceLocator.Set(new SkillPointerGameObjectDictionary());
        if (mode.Value == BaseMode.BaseBuilding)
        {
            var buildings = ServiceLocator.Get<PlayerBattleData>().listKingdomBuildings.Values;
            ServiceLocator.Replace<IKingdomBuildingDataMaster>(new PlayerKingdomBuildingData(buildings));
        }
    }

    // The scenes that use this controller run no systems through it.
    public void CreateSystems()
    {
    }

    public void ClearSystemAndEntity()
    {
    }

    public void StopAllCoroutines() => StopAllRoutines();

    public Routine StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    // The controller has no routines of its own to start by name.
    public Routine? StartCoroutine(string methodName) => null;

    // Nothing is started here by name, so no routine bears one.
    public void StopCoroutine(string methodName)
    {
    }

    public void StopCoroutine(IEnumerator routine) => StopRoutine(routine);

    public void StopCoroutine(Routine handle) => StopRoutine(handle);

    protected override void OnCreate() => RegisterServices();

    protected override void OnStart()
    {
        SetGameState(State.Prepare);
        if (mode.Value == BaseMode.BaseBuilding)
            GameInit.DefaultSleepTimeOut();
        else if (mode.Value == BaseMode.Battle)
            GameInit.BattleSleepTimeOut();

        LoadingScreenView.OnLoadingProgress?.Invoke(1);
        Resources.UnloadUnusedAssets().Completed += ReportSceneReady;
    }

    protected override void OnDestroy()
    {
        AgentPool.Instance.Clear();
        ServiceLocator.Unset<IBuilderController>();
        ServiceLocator.Unset<EntityServices>();
        ServiceLocator.Unset<SkillPointerGameObjectDictionary>();
        ServiceLocator.Unset<GameEntityHelper>();
        ServiceLocator.Unset<GameController>();
        ServiceLocator.Unset<IGameController>();
        ServiceLocator.Unset<IRandom>();
        ServiceLocator.Unset<BattleAchievementDataUpdatedSignal>();
        // Lent to a battle that found no runner; a routine started on it once it is gone would never run.
        ServiceLocator.Withdraw<IRoutineRunner>(this);
    }

    private static void ReportSceneReady()
    {
        // The loading screen still covers the scene, so this is the moment to pay for the previous one's garbage. A game
        // reloaded meanwhile has taken the signal down with the scene, which nobody waits for any more.
        GC.Collect();
        ServiceLocator.Find<PreperationFinishSignal>()?.Dispatch(true);
    }
}
