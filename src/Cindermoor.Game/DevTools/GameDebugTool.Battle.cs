namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
    private const int Won = 1;

    /// <summary>Wins the running battle at once, with up to three stars, so that its end goes to the server as any win.</summary>
    [DebugAction("End Battle with stars", "Battle")]
    public void CheatEndBattle(int starAmount)
    {
        var state = Contexts.sharedInstance.gameState;
        state.ReplaceStar(Math.Clamp(starAmount, 0, 3), state.hasStar ? state.star.type : []);
        state.ReplaceWinOrLose(Won);
    }

    /// <summary>Gives the running battle time enough never to run out.</summary>
    [DebugAction("Unlimited Time", "Battle")]
    public void OnSuperTime() => Contexts.sharedInstance.gameState.ReplaceBattleTime(10000000);
}
