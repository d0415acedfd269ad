namespace Vexhollow.Devevez;

/// <summary>The holder of the game's seven entity contexts.</summary>
public sealed partial class Contexts
{
    public Contexts() => InitializeEntityIndices();

    public static Contexts sharedInstance
    {
        get => field ??= new Contexts();
        set;
    }

    public BoardContext board { get; } = new();
    public GameContext game { get; } = new();
    public GameStateContext gameState { get; } = new();
    public InputContext input { get; } = new();
    public Input2DContext input2D { get; } = new();
    public UIContext uI { get; } = new();
    public View2DContext view2D { get; } = new();

    public Context[] allContexts => [board, game, gameState, input, input2D, uI, view2D];

    public void Reset()
    {
        foreach (var context in allContexts)
            context.Reset();
    }
}
