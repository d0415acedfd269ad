namespace Vexhollow.Devevez;

/// <summary>
/// Runs the real-time battle's lists on the object that it is added to. The view lists exist from the moment it is
/// added, so that every unit made after that gets its model, and so does the avoidance simulator's defaults, so that it
/// gets its agent too; the battle's own lists come with <see cref="Begin"/>, once
/// the map and its units are laid, and step only when every unit has its model, until the battle is decided.
/// </summary>
public sealed class RealTimeBattleRunner : Component
{
    private readonly Feature systems = new("Real-time battle");
    private readonly Feature loading = new("Real-time battle views");
    private bool begun;
    private bool initialized;

    public InputBattleFeatures Input { get; private set; } = null!;

    /// <summary>Every unit has its model, and the battle steps.</summary>
    public bool Ready { get; private set; }

    /// <summary>Raised once, on the frame on which the battle first steps.</summary>
    public event Action? BecameReady;

    private static Contexts Contexts => Contexts.sharedInstance;

    private static int Outcome => Contexts.gameState.hasWinOrLose ? Contexts.gameState.winOrLose.value : BattleOutcome.Undecided;

    /// <summary>The services that a battle needs and that a scene without one may lack, on the holder.</summary>
    public static void ProvideServices(SceneObject holder)
    {
        if (!ServiceLocator.IsSet<IResourcesManager>())
            ServiceLocator.Set<IResourcesManager>(new BuiltInResourcesManager());
        if (!ServiceLocator.IsSet<IGameAudioManager>())
            ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        if (!ServiceLocator.IsSet<ObjectHolderRef>())
            holder.AddComponent<ObjectHolderRef>();
        if (!ServiceLocator.IsSet<EntityServices>())
        {
            // Disabled, it provides the battle's services without starting up a scene of its own.
            var controller = holder.AddComponent<GameController>();
            controller.Enabled = false;
            if (!ServiceLocator.IsSet<IRoutineRunner>())
                ServiceLocator.Set<IRoutineRunner>(controller);
        }
    }

    /// <summary>Builds the battle's lists; they start on the next frame, or at once by <see cref="InitializeNow"/>.</summary>
    public void Begin()
    {
        systems.Add(new RVOGameInitSystem());
        systems.Add(new GameBattleFeatures(Contexts));
        systems.Add(new BattleLogicSystems(Contexts));
        systems.Add(Input = new InputBattleFeatures(Contexts));
        systems.Add(new RVOGameExcuteSystem());
        begun = true;
    }

    public void InitializeNow()
    {
        if (begun && !initialized)
        {
            initialized = true;
            systems.Initialize();
            loading.Initialize();
        }
    }

    protected override void OnCreate()
    {
        // A unit laid before the simulator has its defaults gets no agent, and walks straight through walls and towers.
        Simulator.Instance.Initialization();
        loading.Add(new GameFeatures(Contexts));
        loading.Add(new GameEventSystems(Contexts));
        loading.Add(new GameStateEventSystems(Contexts));
    }

    protected override void OnUpdate()
    {
        if (!begun)
            return;
        FramePace.Lively();
        if (!initialized)
        {
            InitializeNow();
            return;
        }

        if (Outcome != BattleOutcome.Undecided)
            return;
        if (!Ready && (Ready = AllLoaded()))
            BecameReady?.Invoke();
        if (Ready)
            systems.Execute();
        loading.Execute();
        if (Ready)
            systems.Cleanup();
        loading.Cleanup();
    }

    protected override void OnDestroy()
    {
        if (initialized)
        {
            systems.TearDown();
            loading.TearDown();
        }

        AgentPool.Instance.Clear();
    }

    private static bool AllLoaded() => Contexts.game.GetGroup(GameMatcher.GameODBAsset).GetEntities()
        .All(unit => unit.hasDestroyed || unit.hasView);
}
