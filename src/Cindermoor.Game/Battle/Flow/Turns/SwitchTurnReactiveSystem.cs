/*
 * Does the opening work of a turn whenever the turn state is replaced. For the opponent it gives
 * each turn-taking enemy mana and lowers its count, which in turn triggers
 * OpponentChangeRemainTurnAttackTargetSystem; that system later replaces the state with Player and
 * so brings control back here. For the player it uncovers the board, applies a waiting target and
 * lifts the target lock. For a wave change it sets the heroes running.
 */
namespace Vexhollow.Devevez;

/// <summary>Does what each turn begins with.</summary>
public sealed class SwitchTurnReactiveSystem(Contexts contexts)
    : ReactiveSystem<GameStateEntity>(contexts.gameState), ITearDownSystem
{
    private readonly Group<GameEntity> opponentEntity = contexts.game.TurnTakingEnemies();
    private readonly Group<GameEntity> heroGroup = contexts.game.LivingHeroes();
    private int playerToEnemyTurnCount;

    public void TearDown() => Log.Info($"<color=blue>TotalTurnCount: {playerToEnemyTurnCount}</color>");

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.TurnState);

    protected override bool Filter(GameStateEntity entity) => entity.hasTurnState;

    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var entity in entities)
        {
            var turn = entity.turnState.value;
            Log.Error($"Turn: {turn}");
            if (turn == TurnState.Player)
                EnterTurnStatePlayer();
            else if (turn == TurnState.Opponent)
                EnterTurnStateOpponent();
            else if (turn == TurnState.ChangingWave)
                EnterChangingWave();
        }
    }

    public void EnterTurnStateOpponent()
    {
        var mana = MiscParams.TryGetInt("EnemyManaPointPerTurn", 10);
        var someoneActs = false;
        foreach (var enemy in opponentEntity)
        {
            // Mana comes first, so that the HasFullMana test below already sees this turn's gain.
            enemy.GenerateMana(mana);
            // A count of 1 becomes 0 here, which makes the enemy due for its basic attack in this
            // same turn.
            enemy.ReplaceEnemyTurnRemain(enemy.enemyTurnRemain.value - 1);
            someoneActs |= enemy.enemyTurnRemain.value == 0 || enemy.HasFullMana();
            // Lowering last turn's flag puts the enemy back among those that may act, a group that
            // leaves out flagged enemies.
            enemy.isEnemyAttackedInTurn = false;
        }

        if (someoneActs)
            CoverBoard(true, Match3Canvas.DARK_BLOCK_PANEL_RATE, BlockReason.SwitchTurn);

        playerToEnemyTurnCount++;
    }

    public void EnterTurnStatePlayer()
    {
        ServiceLocator.Find<Match3PlayerTurnSignal>()?.Dispatch();
        CoverBoard(false, 0, BlockReason.NoneBlock);
        // A mark tapped while the target was locked was stored as the pending target, and reaches
        // the heroes only now, as their new turn begins.
        if (contexts.game.hasPendingTarget)
            heroGroup.AimAtMarked(contexts.game.pendingTarget.values);

        contexts.game.isTargetLocked = false;
    }

    public void EnterChangingWave()
    {
        foreach (var hero in heroGroup)
        {
            hero.ReplaceAnimation("Run", 1, 0);
            hero.ReplaceRotation(hero.parentTransform.parent.Rotation);
        }

        if (contexts.gameState.hasPlayerTurnCoolDown)
            contexts.gameState.RemovePlayerTurnCoolDown();
    }

    private void CoverBoard(bool covered, float darkness, BlockReason reason)
    {
        contexts.board.boardRoot.boardOverlay!.SetActive(covered);

        ServiceLocator.Find<Match3Canvas>()?.SetBlockMatch3Input(covered, darkness, reason);
    }
}
