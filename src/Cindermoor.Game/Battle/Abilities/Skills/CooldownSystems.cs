/*
 * Counts down the two waits that CheckCoolDownComplete tests: the cooldown of each ability and the
 * delay before a unit's active skill.
 */
namespace Vexhollow.Devevez;

public sealed class AbilityCooldownSystem(Contexts contexts) : ICleanupSystem
{
    private readonly Group<GameEntity> units = contexts.game.GetGroup(GameMatcher.TotalAbility);

    public void Cleanup()
    {
        foreach (var unit in units)
        {
            foreach (var ability in unit.totalAbility.values)
            {
                // The time may run below zero, which the readiness check accepts as complete.
                if (ability.skillType != SkillType.Normal && ability.IsActived())
                    ability.cooldownTime -= Time.DeltaTime;
            }
        }
    }
}

/// <summary>A boss's wait before its first skill runs only while it has somebody to fight.</summary>
public sealed class DelayActiveSkillCoolDownSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>
    /// A unit that loses its target leaves this group and keeps the rest of its delay for later.
    /// </summary>
    private readonly Group<GameEntity> waiting =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Target, GameMatcher.DelayActiveSkill));

    public void Execute()
    {
        foreach (var unit in waiting)
        {
            unit.delayActiveSkill.value -= Time.DeltaTime;
            // The readiness check looks for the component, not its value, so only removal ends the
            // wait.
            if (unit.delayActiveSkill.value < 0)
                unit.RemoveDelayActiveSkill();
        }
    }
}
