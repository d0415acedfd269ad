/*
 * Moves the party's formation towards the next enemy squad on each Execute, and lets the heroes
 * follow by copying the positions of their parent transforms. On arrival ChangeWave stops them and
 * replaces first the wave state, to which ChangedWaveSystem reacts, and then the turn state, to
 * which SwitchTurnReactiveSystem reacts. StartWaveSystem reuses the walk for wave 0 and adds the
 * battle's intro.
 */
namespace Vexhollow.Devevez;

/// <summary>Walks the party up to the next wave, and begins the player's turn there.</summary>
public class ChangingWaveSystem(Contexts contexts) : IExecuteSystem
{
    private const float ArrivedWithin = 0.1f;

    private readonly Group<GameEntity> heroGroup = contexts.game.LivingHeroes();
    private readonly GameStateContext gameStateContext = contexts.gameState;
    private readonly float moveSpeed = MiscParams.TryGetFloat("RunToNextWaveSpeed", 5);
    private PartySquadFormationView? partySquadFormationView;
    private OpponentSquadFormationView? opponentSquadFormationView;

    public void Execute()
    {
        // Both views are taken together, so once the party's view is known the opponent's is set
        // as well, which the code below relies on.
        if (partySquadFormationView == null && ServiceLocator.Find<PartySquadFormationView>() is { } found)
        {
            partySquadFormationView = found;
            opponentSquadFormationView = ServiceLocator.Get<OpponentSquadFormationView>();
        }

        if (partySquadFormationView?.Transform is not { } party)
            return;

        var next = GetNextWave();
        var wave = opponentSquadFormationView!.WaveSquadCollection[next].Transform;
        // The party halts StopDistance in front of the squad, measured along the direction the
        // squad faces.
        var stop = wave.Position + (wave.Forward * BattleFormations.StopDistance);
        // MoveTowards does not overshoot: at a speed of 5, a frame of 0.02 seconds covers at most
        // 0.1.
        party.Position = Vector3.MoveTowards(party.Position, stop, moveSpeed * Time.DeltaTime);
        var heroes = heroGroup.GetEntities();
        foreach (var hero in heroes)
        {
            hero.ReplacePosition(hero.parentTransform.parent.Position);
            hero.ReplaceAnimation("Run", 1, 0);
        }

        // Height is left out, so a difference in ground level cannot keep the party from arriving.
        if ((stop - party.Position).WithY(0).Magnitude < ArrivedWithin)
            ChangeWave(heroes, next);
    }

    protected virtual int GetNextWave() => gameStateContext.hasWaveState ? gameStateContext.waveState.value + 1 : 0;

    protected virtual void ChangeWave(GameEntity[] heroes, int nextWave)
    {
        foreach (var hero in heroes)
        {
            hero.ReplaceAnimation("Idle", 1, 0);
            hero.isMoving = false;
        }

        // Once this is replaced, the base GetNextWave already names the following wave: after
        // arriving at wave 0 it answers 1.
        gameStateContext.ReplaceWaveState(nextWave);
        gameStateContext.ReplaceTurnState(TurnState.Player);
    }
}

/// <summary>The first walk, which ends in the battle's intro.</summary>
public sealed class StartWaveSystem(Contexts contexts) : ChangingWaveSystem(contexts)
{
    private bool isStarted;

    /// <summary>
    /// Fixed, because the wave state exists after the first arrival and the base method would then
    /// answer 1.
    /// </summary>
    protected override int GetNextWave() => 0;

    protected override void ChangeWave(GameEntity[] heroes, int nextWave)
    {
        base.ChangeWave(heroes, nextWave);

        // In the first dungeon of the first-time experience the tutorial announces the intro itself.
        if (TutorialManager.IsFTUE && !TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon))
            return;

        // ChangeWave can run again while the party stands at its stop, and the intro must be
        // dispatched only once.
        if (isStarted)
            return;

        ServiceLocator.Get<StartBattleIntroSignal>().Dispatch();
        isStarted = true;
    }
}
