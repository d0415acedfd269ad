/*
 * Spreads an action from its target to the units beside it. The target's squad index selects slots
 * in nextMap, and the chain goes on once per living unit of the same side found there, or not at
 * all if there is none.
 */
namespace Vexhollow.Devevez;

/// <summary>Completes once for each living unit that stands next to the target in its formation.</summary>
public sealed class FindNearbyOfEntityBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    /// <summary>The slots beside each slot.</summary>
    public static readonly IReadOnlyDictionary<int, HashSet<int>> nextMap = new Dictionary<int, HashSet<int>>
    {
        [0] = [1, 2],
        [1] = [0, 2, 3],
        [2] = [0, 1, 4],
        [3] = [1],
        [4] = [2],
    };

    /// <summary>
    /// A unit without a squad index, or with one outside 0 to 4, has no neighbours. A hero in slot
    /// 1 gets the living heroes in slots 0, 2 and 3.
    /// </summary>
    public static IEnumerable<GameEntity> NeighboursOf(GameEntity unit) =>
        unit.hasSquadIndex && nextMap.TryGetValue(unit.squadIndex.value, out var slots)
            ? Sides.Living(unit.hasHero ? GameMatcher.Hero : GameMatcher.Enemy)
                .Where(other => other.hasSquadIndex && slots.Contains(other.squadIndex.value))
            : [];

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(target))
            return;

        foreach (var neighbour in NeighboursOf(target))
            FinishWith(new EntityBehaviourResult(neighbour));
    }
}
