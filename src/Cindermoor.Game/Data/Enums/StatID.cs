/*
 * Names the stats and growth measures, whether a stat is flat or a percentage, and the kinds of
 * owner a multiplier belongs to.
 */
namespace Vexhollow.Devevez;

/// <summary>What counts towards a power rating.</summary>
public enum StatID
{
    HP,
    ATTACK,
    DEFENSE,
    ATTACK_SPEED,
    SHIELD_DEFENSE,
    MOVEMENT_SPEED,
    AGGRO_RANGE,
    ATTACK_RANGE,
    LIFE_STEAL,
    DAMAGE_REFLECTION,
    AOE_EVADE_CHANCE,
    COUNTER_ATTACK_CHANCE,
    COUNTER_ATTACK_MULTIPLIER,
    CRITICAL_RATE,
    CRITICAL_MULTIPLIER,
    CAUSE_STATUS_EFFECT,
    RESIST_STATUS_EFFECT,
    EVADE_CHANCE,
    LEVEL,
    TIER,
    STAR,
}

/// <summary>
/// The order is the reverse of ValueType, so casting between them swaps the meaning.
/// </summary>
public enum StatType
{
    Flat,
    Percent,
}

public enum MultiplierType
{
    HERO,
    RUNE,
    BUILDING,
}
