/*
 * Holds the stats that a unit has in battle, as values without logic. Limits sit in components of
 * their own, such as MaxHpComponent for HpComponent and MaxAttackStreakComponent for
 * AttackStreakComponent, and nothing here clamps one to the other. Components that carry an Event
 * attribute have listeners told of a change, so their values should be changed through the entity
 * and not by writing the field.
 */
namespace Vexhollow.Devevez;

[Game(5)]
public sealed class ActiveSkillDefenseComponent : IComponent
{
    public float value;
}

/// <summary>The current value; BaseAttack holds the one that the unit was built with.</summary>
[Game(41), Event(45)]
public sealed class AttackComponent : IComponent
{
    public float value;
}

[Game(47)]
public sealed class AttackRangeComponent : IComponent
{
    public float value;
}

[Game(48)]
public sealed class AttackSpeedComponent : IComponent
{
    public float value;
}

[Game(49)]
public sealed class AttackStreakComponent : IComponent
{
    public int value;
}

[Game(52)]
public sealed class AttackToManaComponent : IComponent
{
    public int value;
}

[Game(79), Event(80)]
public sealed class CamouflageComponent : IComponent
{
    public int value;
}

[Game(115)]
public sealed class DeathRangeComponent : IComponent
{
    public float value;
}

[Game(117), Event(118)]
public sealed class DefenseComponent : IComponent
{
    /// <summary>
    /// StatModifierComponent rewrites this as the sum of the modifiers plus the forced or base
    /// defense, so a value written directly is lost at its next recalculation.
    /// </summary>
    public float value;
}

[Game(137)]
public sealed class EspionateRangeComponent : IComponent
{
    public float value;
}

[Game(184), Event(185)]
public sealed class HpComponent : IComponent
{
    public float value;
}

[Game(208)]
public sealed class LifeStealComponent : IComponent
{
    public float value;
}

/// <summary>In percent; a unit without it gains mana at the full rate.</summary>
[Game(215)]
public sealed class ManaGenerationComponent : IComponent
{
    public float value;
}

[Game(216), Event(217)]
public sealed class ManaPointComponent : IComponent
{
    /// <summary>
    /// A float, although the limit in BaseManaPointComponent is an int, so gains scaled by
    /// ManaGenerationComponent can keep their fraction.
    /// </summary>
    public float value;
}

[Game(219)]
public sealed class MaxAttackStreakComponent : IComponent
{
    public int value;
}

[Game(220)]
public sealed class MaxHpComponent : IComponent
{
    public float value;
}

[Game(302)]
public sealed class PiercingComponent : IComponent
{
    public float value;
}

[Game(303)]
public sealed class PositionBuffComponent : IComponent
{
    /// <summary>
    /// Two separate factors, so one position can favour mana and attack differently.
    /// </summary>
    public float manaMultiplier;
    public float attackMultiplier;
}

[Game(335)]
public sealed class RunTimeSpeedComponent : IComponent
{
    public float value;
}

[Game(342), Event(345)]
public sealed class ShieldComponent : IComponent
{
    public float value;
}

[Game(356), Event(357)]
public sealed class SpeedComponent : IComponent
{
    public float value;
}

[Game(358)]
public sealed class SpeedOnDesignComponent : IComponent
{
    public float value;
}
