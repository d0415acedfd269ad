namespace Vexhollow.Devevez;

/// <summary>Completes with the middle of the target's side or of the other. An empty side gives the target's position.</summary>
public sealed class GetCenterPointOfSquadBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly PartyOrEnemy partyOrEnemy = new ValuePieces(rawData).Enum<PartyOrEnemy>(0);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        var side = target.isEnemy == (partyOrEnemy == PartyOrEnemy.Party) ? GameMatcher.Enemy : GameMatcher.Hero;
        var positions = Sides.Living(side).DefaultIfEmpty(target).Select(unit => unit.position.value).ToArray();
        FinishWith(new Vector3BehaviourResult(positions.Aggregate(Vector3.Add) / positions.Length));
    }
}

/// <summary>Completes with the position of one slot of the formation that faces the target.</summary>
public sealed class GetIndexPointOfSquadBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly int preset = new ValuePieces(rawData).Int(0);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        var state = Contexts.sharedInstance.gameState;
        // Before the first wave is announced there is no wave number to read: it would throw.
        var wave = state.hasWaveState ? state.waveState.value : 0;
        var slot = target.hasHero
            ? ServiceLocator.Get<OpponentSquadFormationView>().GetSquadHolderAtIndex(wave, preset)
            : ServiceLocator.Get<PartySquadFormationView>().GetSquadHolderAtIndex(preset);
        FinishWith(new Vector3BehaviourResult(slot!.Position));
    }
}
