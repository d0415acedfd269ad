/*
 * Steers units that have a target and an agent but are not yet in range, forming, casting, static
 * or camouflaged. A target that is no longer active is dropped; otherwise a new destination is set
 * only when the current path falls short.
 */
namespace Vexhollow.Devevez;

/// <summary>Sends a unit after its target whenever its path would not bring it within reach.</summary>
public sealed class FollowTargetInAgrroRangeSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> pursuers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Target, GameMatcher.GameAgent).NoneOf(
            GameMatcher.TargetInAttackRange, GameMatcher.Forming, GameMatcher.SkillEntity, GameMatcher.Static,
            GameMatcher.Camouflage));

    public void Execute()
    {
        foreach (var unit in pursuers)
        {
            var target = unit.target.value;
            if (!EntityHelper.CheckEntityActive(target))
                unit.RemoveTarget();
            else if (!PathEndsNear(unit, target))
                unit.ReplaceDestination(target.position.value);
        }
    }

    /// <summary>
    /// Judges by the path's last point. A missing or empty path counts as falling short, so the
    /// unit gets a destination.
    /// </summary>
    private static bool PathEndsNear(GameEntity unit, GameEntity target) =>
        unit.hasAgentPath && unit.agentPath.agentPath is [.., var end] && target.IsWithin(unit.attackRange.value, end);
}
