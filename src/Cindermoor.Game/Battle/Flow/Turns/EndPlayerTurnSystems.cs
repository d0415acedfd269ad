namespace Vexhollow.Devevez;

/// <summary>Starts the delay before the opponent's turn once every living hero has done its attack.</summary>
public sealed class EndPlayerTurnSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> heroReadyGroup = contexts.game.Living(GameMatcher.Hero, GameMatcher.Ready);

    // A death counts too: the fallen hero may have been the last one that the others waited for, and the turn would never end.
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Ready, GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.Destroyed));

    protected override void Execute(List<GameEntity> entities)
    {
        if (heroReadyGroup.All(hero => hero.ready.value))
            NextTurn();
    }

    public void NextTurn()
    {
        contexts.gameState.ReplacePlayerTurnCoolDown(0);
        foreach (var hero in heroReadyGroup)
            hero.ReplaceReady(false);
    }
}

/// <summary>Hands the turn over when the delay has passed and the board is at rest.</summary>
public sealed class EndPlayerTurnDelaySystem(Contexts contexts) : ICleanupSystem
{
    public const float FINISH_TURN_DELAY = 1.5f;

    public void Cleanup()
    {
        if (!contexts.gameState.hasPlayerTurnCoolDown)
            return;

        var waited = contexts.gameState.playerTurnCoolDown.value += Time.DeltaTime;
        if (waited > FINISH_TURN_DELAY && contexts.board.boardEntity!.ready.value)
            SwitchTurn();
    }

    public void SwitchTurn()
    {
        ServiceLocator.Find<Match3PreEnemyTurnSignal>()?.Dispatch();
        contexts.gameState.ReplaceTurnState(TurnState.Opponent);
        contexts.gameState.RemovePlayerTurnCoolDown();
    }
}
