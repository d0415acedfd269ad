/*
 * Loads the board's scene by itself, without a battle, and checks that ten moves in a row each
 * destroy tiles.
 */
using Cindermoor.Engine;
using Cindermoor.Tools;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class BoardJourneys
{
    [Fact]
    public void TheBoardPlaysOnItsOwnAfterStartUp() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.LoadScene(Match3GameController.ScenePath, LoadSceneMode.Single);
        for (var move = 0; move < 10; move++)
        {
            game.MakeMove();
            var board = Contexts.sharedInstance.board.boardEntity!;
            game.WaitUntil(() => board.flagHasDestroyedTile);
            // Cleared by hand, so that the next move has to set it again.
            board.flagHasDestroyedTile = false;
        }
    });
}
