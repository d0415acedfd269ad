namespace Vexhollow.Devevez;

/// <summary>Walks the party up to the next wave, and begins the player's turn there.</summary>
public class ChangingWaveSystem(Contexts contexts) : IExecuteSystem
{
    private const float ArrivedWithin = 0.1f;

    private readonly Group<GameEntity> heroGroup = contexts.game.LivingHeroes();
    private readonly Group<GameEntity> minionGroup = contexts.game.Living(GameMatcher.PartyFaction, GameMatcher.Minion);
    private readonly float moveSpeed = MiscParams.TryGetFloat("RunToNextWaveSpeed", 5);

    public void Execute()
    {
        if (ServiceLocator.Find<PartySquadFormationView>()?.Transform is not { } party)
            return;

        var next = GetNextWave();
        var wave = ServiceLocator.Get<OpponentSquadFormationView>().WaveSquadCollection[next].Transform;
        var stop = wave.Position + (wave.Forward * BattleFormations.StopDistance);
        var step = Vector3.MoveTowards(party.Position, stop, moveSpeed * Time.DeltaTime) - party.Position;
        party.Position += step;
        foreach (var minion in minionGroup)
        {
            minion.ReplacePosition(minion.position.value + step);
            minion.ReplaceAnimation("Run", 1, 0);
        }

        foreach (var hero in heroGroup)
        {
            hero.ReplacePosition(hero.parentTransform.parent.Position);
            hero.ReplaceAnimation("Run", 1, 0);
        }

        if ((stop - party.Position).WithY(0).Magnitude < ArrivedWithin)
            ChangeWave([.. heroGroup, .. minionGroup], next);
    }

    protected virtual int GetNextWave() => contexts.gameState.hasWaveState ? contexts.gameState.waveState.value + 1 : 0;

    protected virtual void ChangeWave(GameEntity[] heroes, int nextWave)
    {
        foreach (var hero in heroes)
        {
            hero.ReplaceAnimation("Idle", 1, 0);
            hero.isMoving = false;
        }

        contexts.gameState.ReplaceWaveState(nextWave);
        contexts.gameState.ReplaceTurnState(TurnState.Player);
    }
}

/// <summary>The first walk, which ends in the battle's intro.</summary>
public sealed class StartWaveSystem(Contexts contexts) : ChangingWaveSystem(contexts)
{
    private bool isStarted;

    protected override int GetNextWave() => 0;

    protected override void ChangeWave(GameEntity[] heroes, int nextWave)
    {
        base.ChangeWave(heroes, nextWave);
        if (isStarted || Match3BattleGameController.IsFirstTutorialDungeon)
            return;

        ServiceLocator.Get<StartBattleIntroSignal>().Dispatch();
        isStarted = true;
    }
}
