/*
 * The sign of the win-or-lose value carries the outcome: above zero is a win, below zero a loss.
 * WInBattleSystem writes Won into the shared game state when a castle is destroyed, and that write
 * in turn triggers WinLoseSystem, which scores the win if the battle is a dungeon.
 */
namespace Vexhollow.Devevez;

/// <summary>The values of the battle's win-or-lose component.</summary>
public static class BattleOutcome
{
    public const int Undecided = 0;
    public const int Won = 1;
    public const int TimeUp = -1;
    public const int Defeated = -2;
}

/// <summary>Gives a won dungeon its completion score.</summary>
public sealed class WinLoseSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    private readonly GameStateContext gameState = contexts.gameState;

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.WinOrLose);

    /// <summary>
    /// Replacing the value with Undecided also triggers the collector, so this test keeps 0 and the
    /// negative outcomes from scoring.
    /// </summary>
    protected override bool Filter(GameStateEntity entity) => entity.hasWinOrLose && entity.winOrLose.value > 0;

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (gameState.hasBattleMode && gameState.battleMode.value == BattleMode.DUNGEON)
            ScoringManager.TriggerScore(ScoringTrigger.OnFinishDungeon, -1);
    }
}

/// <summary>Wins the real-time battle when the castle falls.</summary>
public sealed class WInBattleSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameStateContext gameState = contexts.gameState;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Destroyed, GameMatcher.Castle));

    protected override void Execute(List<GameEntity> entities)
    {
        // Written once for the batch, however many castles fell in it.
        gameState.ReplaceWinOrLose(BattleOutcome.Won);
        // A castle without a view is skipped, as it has no object to hide.
        foreach (var castle in entities.Where(entity => entity.hasView))
            castle.view.value.SetActive(false);
    }
}
