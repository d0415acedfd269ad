/*
 * Creates the seven contexts in property initializers, which run before the constructor's body, so
 * InitializeEntityIndices finds them in place. Code without a Contexts at hand goes through
 * sharedInstance, which builds one on first read unless one was assigned.
 */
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

    public BoardContext board { get; set; } = new();
    public GameContext game { get; set; } = new();
    public GameStateContext gameState { get; set; } = new();
    public InputContext input { get; set; } = new();
    public Input2DContext input2D { get; set; } = new();
    public UIContext uI { get; set; } = new();
    public View2DContext view2D { get; set; } = new();

    /// <summary>
    /// Builds a new array on each read, so a context replaced through its setter is included from
    /// then on.
    /// </summary>
    public Context[] allContexts => [board, game, gameState, input, input2D, uI, view2D];

    public void Reset()
    {
        foreach (var context in allContexts)
            context.Reset();
    }
}
