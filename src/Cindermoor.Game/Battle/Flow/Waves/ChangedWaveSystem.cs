/*
 * Turns the units that carry the current wave's index into enemies when the wave state is
 * replaced, which ChangingWaveSystem does on arrival. One pass sets faction, flags and target, a
 * second raises the start event, and at the end the turn is the player's and the completed change
 * is announced.
 */
namespace Vexhollow.Devevez;

/// <summary>Wakes the units of the wave that the party has reached.</summary>
public sealed class ChangedWaveSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    private readonly GameContext gameContext = contexts.game;
    private readonly GameStateContext gameStateContext = contexts.gameState;

    private readonly Group<GameEntity> targetedHeroGroup =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.SelectTarget));

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.WaveState);

    protected override bool Filter(GameStateEntity entity) => entity.hasWaveState;

    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var _ in entities)
        {
            var units = gameContext.GetEntitiesWithWaveIndex(gameStateContext.waveState.value).ToList();
            var first = true;
            foreach (var unit in units)
            {
                unit.isEnemy = true;
                unit.ReplaceFaction(GameConstant.EnemyFaction);
                unit.isHeroEnemy = true;
                // Only the first unit is marked, which leads Match3CharacterFindTargetSystem to
                // aim the heroes at it. The forced mark gets through even while the target is
                // locked.
                if (first)
                    unit.ReplaceSelectTarget(true);
                first = false;

                // With no hero marked, the wave aims at nobody rather than at the hero of an earlier choice.
                unit.ReplaceTarget(targetedHeroGroup.FirstOrDefault()!);
            }

            // A pass of its own, so that whatever answers the event finds the whole wave already
            // set up.
            foreach (var unit in units)
                unit.Raise(TriggerName.OnCharacterStartBattle);
        }

        gameStateContext.turnState.value = TurnState.Player;
        if (gameStateContext.hasPlayerTurnCoolDown)
            gameStateContext.RemovePlayerTurnCoolDown();

        ServiceLocator.Get<Match3ChangeWaveCompleteSignal>().Dispatch();
    }
}
