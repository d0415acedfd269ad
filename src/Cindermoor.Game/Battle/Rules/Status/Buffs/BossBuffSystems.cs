namespace Vexhollow.Devevez;

/// <summary>
/// Keeps the most debuffs that the boss has carried at once. The match-3 battle counts every application instead.
/// </summary>
public sealed class DebuffOnBossCountSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameStateContext _gameStateContext = contexts.gameState;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Castle, GameMatcher.CountNumberOfDebuffEffect));

    protected override bool Filter(GameEntity entity) => entity.hasCastle && entity.hasCountNumberOfDebuffEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        var most = entities.Max(boss => boss.countNumberOfDebuffEffect.value);
        if (!_gameStateContext.hasBattleMaxCountOfDebuffOnBoss || most > _gameStateContext.battleMaxCountOfDebuffOnBoss.value)
            _gameStateContext.ReplaceBattleMaxCountOfDebuffOnBoss(most);
    }
}

/// <summary>Strengthens the boss by the buff of the base under attack, as soon as its view exists.</summary>
public sealed class BossBuffReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const int DefaultBuffId = 1;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.View, GameMatcher.Castle));

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasCastle;

    protected override void Execute(List<GameEntity> entities)
    {
        var buffId = Math.Max(ServiceLocator.Get<TargetGameDataMaster>().targetBattleData.buffId, DefaultBuffId);
        entities.ForEach(ServiceLocator.Get<BuffStatDataBase>()[buffId].BuffForEntity);
    }
}
