/*
 * Picks targets each frame for units that are not attacking, stunned, wandering or destroyed.
 * Execute selects the side to search, asks the unit's own getTarget strategy for a choice, then
 * hands over to Engage or StandDown. The target set here is what the range check and the pursuit
 * work from.
 */
namespace Vexhollow.Devevez;

/// <summary>Lets every unit that is free to act choose a target. A confused one chooses from its own side.</summary>
public sealed class CharacterFindTargetSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> seekers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GetTarget)
        .NoneOf(GameMatcher.InAttackProgress, GameMatcher.UncontrolledMovement, GameMatcher.StunAttack, GameMatcher.Destroyed));

    private readonly Group<GameEntity> party = Candidates(contexts, GameMatcher.PartyFaction);
    private readonly Group<GameEntity> enemies = Candidates(contexts, GameMatcher.EnemyFaction);

    public void Execute()
    {
        foreach (var unit in seekers)
        {
            // True when both are true or both false: a confused party unit and a clear-headed
            // enemy search the party, while a normal party unit and a confused enemy search the
            // enemies.
            var candidates = unit.isPartyFaction == unit.hasConfuse ? party : enemies;
            // A party unit that is forming up gets no target, so it also drops the one it had.
            var choice =
                unit.isPartyFaction && unit.isForming ? null : unit.getTarget.value.GetTarget(unit, candidates.GetEntities(), 0);
            if (choice is null)
                StandDown(unit);
            else
                Engage(unit, choice);
        }
    }

    private static Group<GameEntity> Candidates(Contexts contexts, Matcher<GameEntity> faction) => contexts.game.GetGroup(
        GameMatcher.AllOf(faction).NoneOf(GameMatcher.Destroyed, GameMatcher.UnTargetable, GameMatcher.Camouflage));

    private static void Engage(GameEntity unit, GameEntity target)
    {
        // Must be worked out before ReplaceTarget overwrites the old target; otherwise the
        // found-target trigger would never be raised.
        var isNew = !unit.hasTarget || unit.target.value != target;
        unit.ReplaceTarget(target);
        if (isNew && unit.isPartyFaction && target.isEnemyFaction)
            unit.Raise(TriggerName.OnFoundTarget, new EntityBehaviourResult(target));
    }

    private static void StandDown(GameEntity unit)
    {
        if (unit.hasTarget)
        {
            unit.RemoveTarget();
            // A hero that loses its target starts forming up, which also keeps it from the idle
            // animation below. For other units the flag stays as it was.
            unit.isForming |= unit.hasHero;
        }

        if (!unit.isForming && !unit.hasSkillEntity && !unit.hasTowerID)
            unit.ReplaceAnimation("Idle", 1, 0);
    }
}
