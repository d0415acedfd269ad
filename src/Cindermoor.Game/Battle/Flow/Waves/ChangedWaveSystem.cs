namespace Vexhollow.Devevez;

/// <summary>Wakes the units of the wave that the party has reached.</summary>
public sealed class ChangedWaveSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    private readonly Group<GameEntity> targetedHeroGroup =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.SelectTarget));

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.WaveState);

    protected override bool Filter(GameStateEntity entity) => entity.hasWaveState;

    protected override void Execute(List<GameStateEntity> entities)
    {
        var state = contexts.gameState;
        var units = contexts.game.GetEntitiesWithWaveIndex(state.waveState.value).ToList();
        units.ForEach(Enlist);
        units.FirstOrDefault()?.ReplaceSelectTarget(true);
        units.ForEach(unit => unit.Raise(TriggerName.OnCharacterStartBattle));

        state.turnState.value = TurnState.Player;
        if (state.hasPlayerTurnCoolDown)
            state.RemovePlayerTurnCoolDown();

        ServiceLocator.Get<Match3ChangeWaveCompleteSignal>().Dispatch();
    }

    private void Enlist(GameEntity unit)
    {
        unit.isEnemy = true;
        unit.ReplaceFaction(GameConstant.EnemyFaction);
        unit.isHeroEnemy = true;
        if (targetedHeroGroup.FirstOrDefault() is { } hero)
            unit.ReplaceTarget(hero);
    }
}
