namespace Vexhollow.Devevez;

/// <summary>When a wave's last enemy has fallen and all is at rest, goes on to the next wave or wins.</summary>
public sealed class Match3WinBattleSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const int Won = 1;

    private readonly Group<GameEntity> enemyRemain = contexts.game.Living(GameMatcher.EnemyFaction, GameMatcher.SquadIndex);
    private readonly Group<GameEntity> attackingHeroes = contexts.game.GetGroup(GameMatcher
        .AllOf(GameMatcher.Hero).AnyOf(GameMatcher.InAttackProgress, GameMatcher.Moving).NoneOf(GameMatcher.Destroyed));

    private int lastClearedWave = -1;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Destroyed));

    protected override void Execute(List<GameEntity> entities)
    {
        // A minion that dies after its wave must not clear the next one as well.
        var wave = contexts.gameState.waveState.value;
        if (enemyRemain.Count > 0 || wave == lastClearedWave)
            return;

        lastClearedWave = wave;
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(LeaveWave(contexts.board.boardEntity!));
    }

    private IEnumerator LeaveWave(BoardEntity board)
    {
        // A result, or a wave change, stops the turn's systems, which would leave heroes still attacking piled on their victim.
        yield return Wait.Until(() => !board.IsEnabled || (board.ready.value && attackingHeroes.Count == 0));
        if (!board.IsEnabled)
            yield break;

        var squads = ServiceLocator.Get<TargetGameDataMaster>().OpponentTurnBaseSquadData;
        if (++squads.CurrentWaveIndex.Value < squads.SquadWaves.Count)
            contexts.gameState.ReplaceTurnState(TurnState.ChangingWave);
        else
            contexts.gameState.ReplaceWinOrLose(Won);
    }
}
