/*
 * Lays out the canvas that the unit panels hang on, which takes no input, and switches it on or
 * off with the game state.
 */
namespace Vexhollow.Devevez;

/// <summary>The canvas of all the bars, which vanish together when the fighting stops.</summary>
public sealed class HPBarRootCanvas : SceneService<HPBarRootCanvas>
{
    internal static Node Layout(Camera camera) => Kit.Canvas("HPBarRootCanvas", camera, 100)
        .Configure<Canvas>(canvas => (canvas.ReceivesInput, canvas.PlaneDistance) = (false, 1))
        .Configure<CanvasScaler>(scaler => scaler.ReferenceSize = new Vector2(640, 720))
        .Layer(Layers.Default)
        .With<HPBarRootCanvas>();

    /// <summary>
    /// The test relies on the order of the State values: Win, BattleWinAnimation and whatever lies
    /// between them hide the canvas, and the others show it.
    /// </summary>
    protected override void OnStart() => GameController.GameState
        .Subscribe(state => Object.SetActive(state is < GameController.State.Win or > GameController.State.BattleWinAnimation))
        .AddTo(this);
}
