namespace Vexhollow.Devevez;

/// <summary>Base of the real-time battle's stars, each of which is earned by destroying something.</summary>
public abstract class DestructionStarSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected GameStateContext State { get; } = contexts.gameState;

    protected void Award(BattleStarType star) => State.ReplaceStar(State.star.value + 1, [.. State.star.type, star]);
}

public sealed class CaculateStarWithDestroyAllEnemyAndTower(Contexts contexts) : DestructionStarSystem(contexts)
{
    private readonly Group<GameEntity> _enemyTowersGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.SubObjective, GameMatcher.Decorator, GameMatcher.Minion));

    private readonly int subobjectPerentDefined = MiscParams.GetInt(MiscParams.PERCENT_DESTROY_TROOP_AND_TOWER_SUB_OBJ);
    private bool _canIncreaseStar = true;

    /// <summary>
    /// How many there were to destroy, shared by every battle: its set-up makes it 0 and fixes it when its intro ends;
    /// before any set-up the first destruction counts it.
    /// </summary>
    public static int totalEnemy { get; set; } = -1;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Destroyed).NoneOf(GameMatcher.SubObjective, GameMatcher.Decorator));

    protected override void Execute(List<GameEntity> entities)
    {
        if (totalEnemy < 0)
            totalEnemy = _enemyTowersGroup.Count + entities.Count;

        // Nothing is counted before the intro has fixed the total: a share of none would divide by zero.
        if (totalEnemy == 0)
            return;

        // In whole numbers, so that a share exactly on the threshold counts.
        var percent = (totalEnemy - _enemyTowersGroup.Count) * 100 / totalEnemy;
        if (_canIncreaseStar && percent >= subobjectPerentDefined)
        {
            _canIncreaseStar = false;
            Award(BattleStarType.DESTROY_ENEMY);
        }

        State.ReplacePercentDestroyed(percent);
        ScoringManager.TriggerScore(ScoringTrigger.OnTowerOrEnemyDie, percent);
    }
}

public sealed class CaculateStarWithDestroyCastle(Contexts contexts) : DestructionStarSystem(contexts)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Destroyed, GameMatcher.Castle));

    protected override void Execute(List<GameEntity> entities) => Award(BattleStarType.DESTROY_CASTLE);
}

public sealed class CaculateStarWithSubObjectiveSystem(Contexts contexts) : DestructionStarSystem(contexts)
{
    private readonly int statueID = MathHelper.ConverFromSubObjectiveResourceToID(ResourceType.None);
    private bool canAddStar = true;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.SubObjective, GameMatcher.Destroyed));

    protected override bool Filter(GameEntity entity) =>
        canAddStar && entity.hasSubObjective && entity.subObjective.value == statueID;

    protected override void Execute(List<GameEntity> entities)
    {
        canAddStar = false;
        Award(BattleStarType.DESTROY_STATUE);
    }
}
