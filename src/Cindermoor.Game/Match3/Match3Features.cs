/*
 * Assembles the match-3 systems into features. Systems run in the order in which they are added,
 * so the lists below are also the order of work within a frame: input, board rules, views,
 * animation, then cleanup. Match3PrepareFeature is a smaller set that only creates the starting
 * board, and Match3Feature also owns the GameService for as long as it lives.
 */
namespace Vexhollow.Devevez;

/// <summary>Everything that the board runs during the player's turn.</summary>
public sealed class Match3Feature : Feature
{
    /// <summary>
    /// Creating the service already starts its preloads, before the constructor body runs.
    /// </summary>
    private readonly GameService gameService = new();

    public Match3Feature(Contexts contexts) : base("Match3")
    {
        // Registered before the systems are built, so that the static GameService methods find
        // this instance from the start.
        ServiceLocator.Replace(gameService);
        Add(new CameraFeature(contexts));
        Add(new Input2DFeature(contexts));
        Add(new BoardFeature(contexts));
        Add(new Match3ViewFeature(contexts));
        Add(new AnimationFeature(contexts));
        // Cleanup comes last, when all the systems above have seen the frame's input and game
        // entities.
        Add(new Input2DCleanupSystems(contexts));
        Add(new GameCleanupSystems(contexts));
    }

    public override void TearDown()
    {
        ServiceLocator.Withdraw(gameService);
        base.TearDown();
    }
}

/// <summary>Fills the board before the battle runs.</summary>
public sealed class Match3PrepareFeature : Feature
{
    public Match3PrepareFeature(Contexts contexts) : base("Match3PrepareFeature")
    {
        Add(new BoardGenerationSystem(contexts.board));
        // The view and movement systems are needed here too: the generator only creates tile
        // entities and asks for their fall.
        Add(new TileViewSystem(contexts));
        Add(new TileAnimateMovementSystem(contexts));
    }
}

public sealed class CameraFeature : Feature
{
    public CameraFeature(Contexts contexts) : base("Match-3 Camera") => Add(new CameraSystem(contexts));
}

public sealed class Input2DFeature : Feature
{
    public Input2DFeature(Contexts contexts) : base("Match-3 Input")
    {
        // Each system feeds the next, from touch to input entity to selection or swipe, so a touch
        // can pass through all of them in one frame.
        Add(new EmitInput2DSystem(contexts));
        Add(new ProcessInput2DSystem(contexts));
        Add(new SelectTileSystem(contexts));
        Add(new SwipeTileSystem(contexts));
    }
}

public sealed class BoardFeature : Feature
{
    public BoardFeature(Contexts contexts) : base("Board")
    {
        Add(new DetectMatchSystem(contexts));
        Add(new BoardReadySystem(contexts));
        Add(new TrackPossibleSwapSystem(contexts));
        Add(new ProcessMatchedSystem(contexts));
        // Runs before SwapTileSystem, so a swap requested in this frame has not yet cleared the
        // selection; the booster system checks for SwapTile itself.
        Add(new TapToBoosterSystem(contexts));
        Add(new ActivateBoosterSystem(contexts));
        Add(new RemovePossibleSwapSystem(contexts));
        Add(new HintSystem(contexts));
        Add(new SwapTileSystem(contexts));
        Add(new DestroyTileAnimationSystem(contexts));
        Add(new DestroyTileSystem(contexts));
        Add(new CollapseTileSystem(contexts));
        Add(new RefillTileSystem(contexts));
        Add(new ShuffleSystem(contexts));
        Add(new BoardCleanupSystems(contexts));
    }
}

public sealed class Match3ViewFeature : Feature
{
    public Match3ViewFeature(Contexts contexts) : base("Match3View")
    {
        Add(new TileSelectedIndicatorSystem(contexts));
        Add(new TileViewSystem(contexts));
    }
}

public sealed class AnimationFeature : Feature
{
    public AnimationFeature(Contexts contexts) : base("Match3Anim") => Add(new TileAnimateMovementSystem(contexts));
}
