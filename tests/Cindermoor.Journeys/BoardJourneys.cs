using Cindermoor.Engine;
/*TODO(wait) using Cindermoor.Tools.Driving;*/
/*TODO(wait) using Cindermoor.Tools.Journeys;*/
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class BoardJourneys
{
    [Fact]
    public void TheBoardPlaysOnItsOwnAfterStartUp() => /*TODO(wait) Journey.Run(game =>
    {
        game.WaitForHome();
        game.LoadScene(Match3GameController.ScenePath, LoadSceneMode.Single);
        for (var move = 0; move < 10; move++)
        {
            game.MakeMove();
            var board = Contexts.sharedInstance.board.boardEntity!;
            game.WaitUntil(() => board.flagHasDestroyedTile);
            board.flagHasDestroyedTile = false;
        }
    })*//*+*/GC.KeepAlive(null)/*-*/;
}
