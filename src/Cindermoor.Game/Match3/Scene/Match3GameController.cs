/*
 * Sets up a scene that holds only the board and drives its systems itself. OnCreate fills in the
 * services that are absent and then builds the systems; OnStart initializes them and starts
 * FillBoard. That routine waits for the tile templates, asks for a board and lets the move search
 * begin once the tiles have landed. OnUpdate executes and cleans up the same systems each frame,
 * so the routine's flags are acted on between its waits.
 */
namespace Vexhollow.Devevez;

/// <summary>Runs the board on its own, without a battle.</summary>
public sealed class Match3GameController : RoutineRunnerBehaviour
{
    public const string ScenePath = "Scenes/Match3/Match3";

    public bool slow;

    private Feature _match3System = null!;

    [Scene(ScenePath)]
    internal static Node Layout() =>
        new("Match3",
            new Node("Background").With(new Camera { BackgroundColor = Palette.Well, CullingMask = 0 }),
            BoardPanel.Layout(out _),
            new Node("RootHolder").With<ObjectHolderRef>(),
            new Node("Match3GameController").With<Match3GameController>());

    protected override void OnCreate()
    {
        Application.TargetFrameRate = 60;
        RegisterServices();

        var contexts = Contexts.sharedInstance;
        _match3System = new Feature("Match3System");
        _match3System.Add(new BoardGenerationSystem(contexts.board));
        _match3System.Add(new Match3Feature(contexts));
        _match3System.Add(new GameEventSystems(contexts));
    }

    protected override void OnStart()
    {
        _match3System.Initialize();
        StartRoutine(FillBoard());
    }

    protected override void OnUpdate()
    {
        // Slow mode runs scaled time at a fifth of its speed: a 0.3 second tween on that clock
        // takes 1.5 real seconds.
        Time.Scale = slow ? 0.2f : 1;
        try
        {
            _match3System.Execute();
        }
        finally
        {
            // Cleanup must follow even an Execute that throws, or this frame's short-lived
            // components would still be there in the next.
            _match3System.Cleanup();
        }
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Withdraw<IRoutineRunner>(this);
        _match3System.TearDown();
        // The contexts are shared and outlive this scene, so collectors left active would go on
        // gathering entities for systems that no longer run.
        _match3System.DeactivateReactiveSystems();
        _match3System.ClearReactiveSystems();
    }

    private void RegisterServices()
    {
        // A service that is already registered is kept; the entity and effect services below are
        // replaced regardless.
        if (!ServiceLocator.IsSet<IRoutineRunner>())
            ServiceLocator.Set<IRoutineRunner>(this);
        if (!ServiceLocator.IsSet<ISaveData>())
        {
            ServiceLocatorLazy.Instance.RegisterSingleton<ISaveData, QVSaveData>();
            ServiceLocator.Set(ServiceLocatorLazy.Instance.Resolve<ISaveData>());
        }

        if (!ServiceLocator.IsSet<IGameAudioManager>())
            ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());

        new CMBoardDatabase().InnerDeserializeFromCSV(Resources.Load<TextAsset>("StaticData/BoardData")!.Text);
        _ = new TileDatabase();
        _ = new BoosterDatabase();
        ServiceLocator.Replace(new EntityServices());
        ServiceLocator.Replace<IVFXService>(new Match3VFXService());
    }

    /// <summary>
    /// Raised at once, the board would search for a move before its first fall switched input off, and would then never take a
    /// touch; so the search waits for the fall to land.
    /// </summary>
    private static IEnumerator FillBoard()
    {
        var contexts = Contexts.sharedInstance;
        var board = contexts.board.boardEntity!;
        var tiles = contexts.game.GetGroup(GameMatcher.Tile);
        // Tiles made before their templates have arrived would stay without a view.
        yield return Wait.Until(() => GameService.Instance.IsLoaded);

        board.isDisableTrackPossibleSwap = board.isStartGenerateBoard = true;
        // All is true of an empty group, so hasReady keeps the wait from ending before there are
        // tiles. The positions must match exactly, which they do because a finished move places
        // its tile on the target itself.
        yield return Wait.Until(() => board.hasReady && tiles.All(tile => tile.tileViewPos.Value == tile.tileBoardPos.Value));

        board.isDisableTrackPossibleSwap = false;
        // Replacing the component raises a change even if its value was already true, which wakes
        // systems that watch it.
        board.ReplaceReady(true);
    }
}
