/*
 * Rolls a chance to stun the given target and then raises a trigger on listening units of the
 * caster's side. The two listener groups are fetched once in the constructor, and their members
 * are read anew at each attempt. The action completes even when the target is missing or has left
 * the battle.
 */
namespace Vexhollow.Devevez;

/// <summary>Stuns by chance. The caster's side hears of the attempt whether or not it lands.</summary>
public sealed class StunBehaviour : BaseBehaviourAction
{
    /// <summary>
    /// Stands in for a negative duration in the value string.
    /// </summary>
    private const float EndlessSeconds = 200;

    private readonly bool stunMovement;
    private readonly bool stunAttack;
    private readonly bool stunAnimation;
    private readonly float rate;
    private readonly float duration;
    private readonly Group<GameEntity> heroGroup;
    private readonly Group<GameEntity> enemyGroup;

    public StunBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay) : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        // Only an exact 1 switches a part of the stun on; other numbers leave it off.
        stunMovement = pieces.Int(0) == 1;
        stunAttack = pieces.Int(1) == 1;
        stunAnimation = pieces.Int(2) == 1;
        rate = pieces.Float(3);
        duration = pieces.Float(4) < 0 ? EndlessSeconds : pieces.Float(4);
        var game = Contexts.sharedInstance.game;
        heroGroup = game.GetGroup(
            GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.OnPartyStunEnemyTrigger).NoneOf(GameMatcher.Destroyed));
        enemyGroup = game.GetGroup(
            GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.OnPartyStunEnemyTrigger).NoneOf(GameMatcher.Destroyed));
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // A unit that has left the battle has no components left: replacing its stun would throw.
        if (target is { IsEnabled: true })
        {
            // With a rate of 0.3, a roll of 0.29 stuns and a roll of 0.3 does not.
            if (ServiceLocator.Get<IRandom>().value < rate)
                Stun(entity, target);

            // Outside the roll, so a miss is announced too. The result given to each listener
            // names that listener, not the stunned unit.
            foreach (var listener in ListenersTo(entity, target))
                listener.Raise(TriggerName.OnPartyStunEnemy, new EntityBehaviourResult(listener));
        }

        Finished();
    }

    /// <summary>
    /// Only attempts across the two sides have listeners; a stun within one side yields an empty
    /// array.
    /// </summary>
    private GameEntity[] ListenersTo(GameEntity caster, GameEntity target) => (caster, target) switch
    {
        ({ isPartyFaction: true }, { isEnemyFaction: true }) => heroGroup.GetEntities(),
        ({ isEnemyFaction: true }, { isPartyFaction: true }) => enemyGroup.GetEntities(),
        _ => [],
    };

    private void Stun(GameEntity caster, GameEntity target)
    {
        // The component takes animation before attack, whereas the value string lists attack
        // before animation. Swapping these arguments would compile unnoticed, since all three are
        // bools.
        target.ReplaceStunEffect(
            stunMovement, stunAnimation, stunAttack, 0, new StunEffectComplete(), new DoNothingCommand(), duration);
        caster.IncreaseCountEffectHeroCasted(1);
    }
}
