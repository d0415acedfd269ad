/*
 * On each run, turns the attackers that are neither static nor towers towards their targets, by
 * replacing their rotation component.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps an attacker facing its target, turning about the vertical axis only.</summary>
public sealed class ControllRotationInAttackSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> attackers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.InAttackProgress, GameMatcher.Target).NoneOf(GameMatcher.Static, GameMatcher.Tower));

    public void Execute()
    {
        foreach (var attacker in attackers)
        {
            var target = attacker.target.value;
            // Seen from (0, 0, 0), a target at (3, 2, 4) gives the direction (3, 0, 4).
            if (EntityHelper.CheckEntityActive(attacker) && EntityHelper.CheckEntityActive(target) && target.hasPosition)
                attacker.ReplaceRotation(Quaternion.LookRotation((target.position.value - attacker.position.value).WithY(0)));
        }
    }
}
