namespace Vexhollow.Devevez;

/// <summary>Darkens the board as soon as a move has played out, if an opponent is going to act in the coming turn.</summary>
public sealed class BoardReadySystem(Contexts contexts) : ReactiveSystem<BoardEntity>(contexts.board)
{
    private readonly Group<GameEntity> opponentEntity = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.EnemyFaction, GameMatcher.EnemyTurnRemain).NoneOf(GameMatcher.Destroyed));

    protected override Collector<BoardEntity> GetTrigger(Context<BoardEntity> context) =>
        context.CreateCollector(BoardMatcher.Ready);

    protected override bool Filter(BoardEntity entity) => entity is { hasReady: true, ready.value: true };

    protected override void Execute(List<BoardEntity> entities)
    {
        if (ServiceLocator.Find<Match3Canvas>() is { } canvas
            && canvas.IsBlockMatch3Input(BlockReason.TileDestroyed) && opponentEntity.Any(ActsNextTurn))
        {
            canvas.SetBlockMatch3Input(true, Match3Canvas.DARK_BLOCK_PANEL_RATE, BlockReason.Cascading);
        }
    }

    private static bool ActsNextTurn(GameEntity opponent) =>
        opponent.enemyTurnRemain.value < 2
        // An opponent that has no mana yet would throw on reading it.
        || (opponent is { hasManaPoint: true, hasBaseManaPoint: true }
            && opponent.manaPoint.value >= opponent.baseManaPoint.value - MiscParams.TryGetInt("EnemyManaPointPerTurn", 10));
}
