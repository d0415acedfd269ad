/*
 * Carries the amounts and queues that damage, healing and shields work on, as components attached
 * to entities. Incoming hits collect in the list of TakenDamageComponent, while
 * ProcessTakedDamageComponent passes a hit on to the IProcessDamage object it holds, so the rules
 * for taking damage can differ from entity to entity. ReduceBuildingDamageComponent adds up the
 * reductions for one building type. The list and object fields start null and must be assigned
 * before the methods that use them run.
 */
namespace Vexhollow.Devevez;

[Game(2)]
public sealed class AbsorbShieldComponent : IComponent
{
    public GameEntity taker = null!;
    public float shieldStrength;
    public float absorbTime;
}

[Game(71)]
public sealed class BonusDamageComponent : IComponent
{
    public float value;
}

/// <summary>On an attacker: the amount of its last resolved hit.</summary>
[Game(106)]
public sealed class CurrentDamageTakenComponent : IComponent
{
    public float value;
}

/// <summary>On a victim: the amount of the last hit resolved on it.</summary>
[Game(107)]
public sealed class CurrentHitComponent : IComponent
{
    public float value;
}

/// <summary>One entry for each wave.</summary>
[Game(109), Unique]
public sealed class DamageMultiplierComponent : IComponent
{
    public List<float> value = null!;
}

[Game(111)]
public sealed class DamageReflectionComponent : IComponent
{
    public float value;
}

[Game(114)]
public sealed class DealMoreDamageWhenTargetHasBurnComponent : IComponent
{
    public DamageModifiers value = null!;
}

[Game(128)]
public sealed class ElementDamageComponent : IComponent
{
    public AttackElementData value = null!;
}

/// <summary>The size of each batch of gems that a hero absorbed this turn.</summary>
[Game(161), Event(162), Event(163, Removed = true)]
public sealed class GemsAttackedQueueComponent : IComponent
{
    public List<int> value = null!;
}

[Game(168)]
public sealed class HealingComponent : IComponent
{
    public float value;
}

/// <summary>
/// Raises an event, which HealingComponent does not, so a listener for healing has to be served
/// through this component.
/// </summary>
[Game(169), Event(170)]
public sealed class HealingDisplayComponent : IComponent
{
    public float value;
}

[Game(190)]
public sealed class InscreaseDamageComponent : IComponent
{
    public float flatInscrease;
    public float baseAttackRateInscrease;
    public float runtimeAttackRateInscrease;
}

[Game(310)]
public sealed class PreprocessTakenDamageComponent : IComponent
{
    public TakenDamageData value = null!;
}

[Game(312)]
public sealed class ProcessTakedDamageComponent : IComponent
{
    public IProcessDamage value = null!;

    public void TakenDamage(GameEntity entity, TakenDamageData data) => value.TakenDamage(entity, data);

    /// <summary>
    /// The attacker may be null, for a hit with no attacking entity, so an IProcessDamage has to
    /// handle that case.
    /// </summary>
    public void Attacked(GameEntity victim, GameEntity? attacker, float attackValue) =>
        value.Attacked(victim, attacker, attackValue);

    public void Attacked(GameEntity victim, TakenDamageData damageData) => value.Attacked(victim, damageData);
}

[Game(320)]
public sealed class ReduceBuildingDamageComponent : IComponent
{
    public List<ReduceBuildingDamageData> values = null!;

    public void AddReduceBuildingDamageData(ReduceBuildingDamageData data) => values.Add(data);

    /// <summary>
    /// Adds the ratios rather than multiplying them: entries of 0.1 and 0.2 for one type give 0.3.
    /// No matching entry gives 0, and the sum is not capped here.
    /// </summary>
    public float GetReduceValue(BuildingType buildingType) =>
        values.Where(data => data.BuildingType == buildingType).Sum(data => data.Ratio);
}

[Game(343), Event(344)]
public sealed class ShieldDisplayComponent : IComponent
{
    public int value;
}

/// <summary>The hits queued on this entity, in order of arrival.</summary>
[Game(373)]
public sealed class TakenDamageComponent : IComponent
{
    public List<TakenDamageData> values = null!;

    public void AddDamage(TakenDamageData data) => values.Add(data);

    /// <summary>
    /// Sets only the amount and the attacker; other members of TakenDamageData keep their defaults.
    /// A null attacker is accepted.
    /// </summary>
    public void AddDamage(float damage, GameEntity? attacker) =>
        values.Add(new TakenDamageData { damage = damage, attacker = attacker });
}

[Game(374), Event(375)]
public sealed class TakenDamageDisplayComponent : IComponent
{
    public List<TakenDamageDisplayData> Datas = null!;
}

[Game(419)]
public sealed class WeaponDamageRateComponent : IComponent
{
    public float value;
}
