/*
 * Carries a hero's stats for one level as read from the table, and hands them out in two ways.
 * EntityBaseStats gives the main ones as a lookup by stat type, while AddComponentForEntity puts
 * the fuller set on a battle entity. Neither includes star or awakening bonuses, which
 * CharacterStatData applies to the entity afterwards.
 */
namespace Vexhollow.Devevez;

/// <summary>The stats of one hero at one level.</summary>
public sealed class CharacterStatLevelData
{
    /// <summary>The level number.</summary>
    public byte id;

    public int baseHP;
    public float baseAttack;
    public float aggoRange;
    public float attackRange;
    public float baseDefense;
    public float baseAttackSpeed;
    public float movementSpeed;
    public float criticalRate;
    public float criticalMultiplier;
    public float evadeChance;
    public float shieldDefense;
    /// <summary>
    /// Feeds StatsType.Accuracy, which is a different stat from accuracyRate below.
    /// </summary>
    public float causeStatusEffect;
    public float resistStatusEffect;
    public float lifeSteal;
    public float damageReflection;
    public float AOEEvadeChance;
    public float counterAttackChance;
    public float counterAttackMultipler;
    public int baseCharge;
    public int maxCharge;
    public float accuracyRate;

    /// <summary>The price of reaching this level.</summary>
    public Cost LevelUpCost;

    /// <summary>
    /// Built on first read and kept, so later changes to the fields do not show in it. The flag is
    /// false for health, attack, defense and attack speed and true for rates and the critical
    /// multiplier. Ranges and movement speed are absent and must be read from the fields.
    /// </summary>
    public Dictionary<StatsType, EntityBaseStat> EntityBaseStats => field ??= new()
    {
        [StatsType.HP] = new(baseHP, false),
        [StatsType.Attack] = new(baseAttack, false),
        [StatsType.Defense] = new(baseDefense, false),
        [StatsType.AttackSpeed] = new(baseAttackSpeed, false),
        [StatsType.CriticalMulti] = new(criticalMultiplier, true),
        [StatsType.CriticalRate] = new(criticalRate, true),
        [StatsType.Resistance] = new(resistStatusEffect, true),
        [StatsType.Accuracy] = new(causeStatusEffect, true),
        [StatsType.AccuracyRate] = new(accuracyRate, true),
    };

    /// <summary>
    /// Must run before the star factors and awakening bonuses, since both modify the health, attack
    /// and defense components created here.
    /// </summary>
    public void AddComponentForEntity(GameEntity entity)
    {
        entity.AddMaxHp(baseHP);
        entity.AddBaseAttack(baseAttack);
        entity.AddAggroRange(aggoRange);
        entity.AddAttackRange(attackRange);
        entity.AddBaseDefense(baseDefense);
        // The same number goes into the speed and the base move speed, so both start equal.
        entity.AddSpeed(movementSpeed);
        entity.AddBaseMoveSpeed(movementSpeed);
        entity.AddBaseAttackSpeed(baseAttackSpeed);
        entity.AddCriticalRate(criticalRate);
        entity.AddCriticalMultiplayer(criticalMultiplier);
        entity.AddEvadeChance(evadeChance);
        entity.AddShield(shieldDefense);
        entity.AddCauseStatusEffect(causeStatusEffect);
        entity.AddResistStatusEffect(resistStatusEffect);
        entity.AddLifeSteal(lifeSteal);
        entity.AddDamageReflection(damageReflection);
        entity.AddAOEEVadeChance(AOEEvadeChance);
        entity.AddCounterAttackChance(counterAttackChance);
        entity.AddCounterAttackMultiplier(counterAttackMultipler);
        entity.AddCharacterLevelID(id);
        // The entity starts with one charge record built from baseCharge.
        entity.AddCharges(maxCharge, [new ChargeData(baseCharge, -1)]);
        entity.AddAccuracyRate(accuracyRate);
    }
}
