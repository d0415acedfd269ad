/*
 * Maps each StatsType to the component that stores it, for reading and for adding.
 * ModifySourceStatValue and GenerateMana both end in AddToStat, which reads the present value
 * through GetSourceStatValue, adds to it and writes the component back within that stat's limits.
 * A base stat and its current stat are separate components, and CurrentStatOf pairs them. Amounts
 * are added and not set, so a modifier can be undone by adding its negative, as long as no limit
 * or rounding cut it.
 */
namespace Vexhollow.Devevez;

/// <summary>The one place where a unit's stats are read and changed by kind, and where healing, mana and statuses land.</summary>
public static partial class GameEntityExtention
{
    private const float FullRate = 100;
    /// <summary>
    /// The mana ceiling of a unit that has no base mana component.
    /// </summary>
    private const float DefaultMaxMana = 100;

    /// <summary>
    /// A null unit or a missing component reads as 0, because a failed "when" falls through to the
    /// last arm. ManaGeneration and AccuracyRate are percentages and read as 100 when missing,
    /// which leaves things unscaled. The missing HP stats are worked out on the spot: 30 of 100 HP
    /// gives MissingHP 70 and MissingHPRate 0.7.
    /// </summary>
    public static float GetSourceStatValue(this GameEntity? gameEntity, StatsType statsType) => gameEntity is not { } unit
        ? 0
        : statsType switch
        {
            StatsType.HP when unit.hasHp => unit.hp.value,
            StatsType.Attack when unit.hasAttack => unit.attack.value,
            StatsType.Defense when unit.hasDefense => unit.defense.value,
            StatsType.MoveSpeed when unit.hasSpeed => unit.speed.value,
            StatsType.Resistance when unit.hasResistStatusEffect => unit.resistStatusEffect.value,
            StatsType.Accuracy when unit.hasCauseStatusEffect => unit.causeStatusEffect.value,
            StatsType.CriticalRate when unit.hasCriticalRate => unit.criticalRate.value,
            StatsType.CriticalMulti when unit.hasCriticalMultiplayer => unit.criticalMultiplayer.value,
            StatsType.AttackSpeed when unit.hasAttackTimer => unit.attackTimer.attackSpeed,
            StatsType.Shield when unit.hasShield => unit.shield.value,
            StatsType.MaxHP when unit.hasMaxHp => unit.maxHp.value,
            StatsType.MissingHP when unit.hasHp && unit.hasMaxHp => unit.maxHp.value - unit.hp.value,
            StatsType.MissingHPRate when unit.hasHp && unit.hasMaxHp => 1 - unit.hp.value / unit.maxHp.value,
            StatsType.BaseAttack when unit.hasBaseAttack => unit.baseAttack.value,
            StatsType.BaseDefense when unit.hasBaseDefense => unit.baseDefense.value,
            StatsType.BaseAttackSpeed when unit.hasBaseAttackSpeed => unit.baseAttackSpeed.value,
            StatsType.BaseMoveSpeed when unit.hasBaseMoveSpeed => unit.baseMoveSpeed.value,
            StatsType.CurrentHit when unit.hasCurrentHit => unit.currentHit.value,
            StatsType.DamageTaken when unit.hasCurrentDamageTaken => unit.currentDamageTaken.value,
            StatsType.LifeSteal when unit.hasLifeSteal => unit.lifeSteal.value,
            StatsType.ManaPoint when unit.hasManaPoint => unit.manaPoint.value,
            StatsType.Piercing when unit.hasPiercing => unit.piercing.value,
            StatsType.BaseManaPoint when unit.hasBaseManaPoint => unit.baseManaPoint.value,
            StatsType.ManaGeneration => unit.hasManaGeneration ? unit.manaGeneration.value : FullRate,
            StatsType.AccuracyRate => unit.hasAccuracyRate ? unit.accuracyRate.value : FullRate,
            _ => 0,
        };

    /// <summary>Adds to a stat. A base stat changes first and then carries its current stat along.</summary>
    public static void ModifySourceStatValue(this GameEntity gameEntity, StatsType statsType, float value)
    {
        // The base has to go first because the current stat is capped by it. At 100 of 100 HP, +20
        // MaxHP makes the maximum 120 and then HP 120; the other way round, HP would be held at
        // 100.
        gameEntity.AddToStat(statsType, value);
        gameEntity.AddToStat(CurrentStatOf(statsType), value);
    }

    /// <summary>
    /// Scales the amount by the position buff and then by the generation rate, a percentage. With a
    /// multiplier of 1.5 and a rate of 50, 20 mana becomes 30 and then 15.
    /// </summary>
    public static void GenerateMana(this GameEntity gameEntity, float manaValue)
    {
        if (gameEntity.hasPositionBuff)
            manaValue *= gameEntity.positionBuff.manaMultiplier;
        // Only gains are scaled by the rate, so a drain keeps its size. A negative rate counts as
        // 0, so a gain can shrink to nothing but not turn into a loss.
        if (manaValue > 0 && gameEntity.hasManaGeneration)
            manaValue = manaValue * Math.Max(gameEntity.manaGeneration.value, 0) / FullRate;

        gameEntity.AddToStat(StatsType.ManaPoint, manaValue);
    }

    /// <summary>
    /// A stat without a partner gives None, which AddToStat has no case for, so the second step of
    /// ModifySourceStatValue then does nothing.
    /// </summary>
    private static StatsType CurrentStatOf(StatsType baseStat) => baseStat switch
    {
        StatsType.MaxHP => StatsType.HP,
        StatsType.BaseAttack => StatsType.Attack,
        StatsType.BaseDefense => StatsType.Defense,
        StatsType.BaseManaPoint => StatsType.ManaPoint,
        _ => StatsType.None,
    };

    /// <summary>
    /// Starts from what GetSourceStatValue reports, so a missing stat is created from 0, and a
    /// missing ManaGeneration from 100: +20 makes it 120. Kinds without a case are passed over
    /// without an error.
    /// </summary>
    private static void AddToStat(this GameEntity unit, StatsType statsType, float value)
    {
        var sum = unit.GetSourceStatValue(statsType) + value;
        switch (statsType)
        {
            // Capped above but not below, so a large negative value can take HP under 0. The
            // maximum has to be set first, since a missing one reads as 0.
            case StatsType.HP: unit.ReplaceHp(Math.Min(sum, unit.GetSourceStatValue(StatsType.MaxHP))); break;
            case StatsType.Attack: unit.ReplaceAttack(sum); break;
            case StatsType.Defense: unit.ReplaceDefense(sum); break;
            case StatsType.CriticalRate: unit.ReplaceCriticalRate(sum); break;
            case StatsType.CriticalMulti: unit.ReplaceCriticalMultiplayer(sum); break;
            case StatsType.Resistance: unit.ReplaceResistStatusEffect(sum); break;
            case StatsType.Accuracy: unit.ReplaceCauseStatusEffect(sum); break;
            case StatsType.Shield: unit.ReplaceShield(Math.Max(sum, 0)); break;
            case StatsType.MaxHP: unit.ReplaceMaxHp(sum); break;
            case StatsType.BaseAttack: unit.ReplaceBaseAttack(sum); break;
            case StatsType.BaseDefense: unit.ReplaceBaseDefense(sum); break;
            case StatsType.LifeSteal: unit.ReplaceLifeSteal(sum); break;
            // Added like the others: set outright, a modifier's undo of its own amount would leave the negative behind.
            case StatsType.Piercing: unit.ReplacePiercing(sum); break;
            // Kept between 0 and the unit's maximum: at 90 of 100, +30 gives 100, and -120 gives
            // 0.
            case StatsType.ManaPoint: unit.ReplaceManaPoint(Maths.Clamp(sum, 0, unit.MaxMana())); break;
            // The cast drops the fraction, so 110.9 is stored as 110.
            case StatsType.ManaGeneration: unit.ReplaceManaGeneration((int)sum); break;
            case StatsType.BaseManaPoint: unit.ReplaceBaseManaPoint((int)sum); break;
            // The first value is stored as it is and not added to the default of 100: 80 gives 80,
            // and a further 10 gives 90.
            case StatsType.AccuracyRate: unit.ReplaceAccuracyRate(unit.hasAccuracyRate ? sum : value); break;
            // GetSourceStatValue has no arm for this stat, so the sum holds only the new amount
            // and the value is added to the component directly.
            case StatsType.ActiveSkillDefense when unit.hasActiveSkillDefense: unit.activeSkillDefense.value += value; break;
            case StatsType.ActiveSkillDefense: unit.AddActiveSkillDefense(value); break;
        }
    }

    private static float MaxMana(this GameEntity unit) => unit.hasBaseManaPoint ? unit.baseManaPoint.value : DefaultMaxMana;
}
