/*
 * Builds the canvas with one number at the bottom left and stores that label in textFPS for
 * OnUpdate to write.
 */
namespace Vexhollow.Devevez;

public sealed partial class GameFPSView
{
    private const int AboveEverything = 30_000;

    internal static Node Layout(GameFPSView view) =>
        Kit.Canvas("GameFPS", AboveEverything,
            Kit.Number().At(Anchor.BottomLeft, 8, 8).Into(out view.textFPS));
}
