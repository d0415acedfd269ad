/*
 * Answers whether a status name is a buff or a debuff by looking it up in two fixed sets. No
 * constant is listed in both, so the two checks should not both be true for one name, but both can
 * be false.
 */
using static Vexhollow.Devevez.HeroStatusEffectComponent;

namespace Vexhollow.Devevez;

/// <summary>Sorts status names into buffs and debuffs. Other names are never counted, blocked or dispelled.</summary>
public static class CheckBuffOrDebuffService
{
    private static readonly HashSet<string> buffEffectName =
    [
        ATTACK_UP, DEFENSE_UP, ATTACKSPEED_UP, ACCURACY_UP, CRITICALMULTI_UP, CRITICALRATE_UP, HP, INVULNERABLE, MOVESPEED_UP,
        STEALTH, TAUNT, THORN, HEAL_OVER_TURN, IMMUNED_NEGATIVE_EFFECT, SPLIT_TAKEN_DAMAGE_TO_ALLIES, HEALMODIFIER_UP,
        ACCURACYRATE_UP, MANAGEN_MODIFIER_UP, SHIELD_UP, ACTIVESKILLDEFENSE_UP, REFLECTDAMAGE,
    ];

    /// <summary>
    /// A new status constant has to be added here or to the buffs by hand. Until then both checks
    /// return false for it, which is not the same as being harmless.
    /// </summary>
    private static readonly HashSet<string> debuffEffectName =
    [
        ATTACK_DOWN, DEFENSE_DOWN, ATTACKSPEED_DOWN, ACCURACY_DOWN, CRITICALMULTI_DOWN, CRITICALRATE_DOWN, BURN, CONFUSE, FEAR,
        FROZEN, MOVESPEED_DOWN, POISONED, SILENCED, STUNT, COLD, TRANSFER_HEAL, HEALMODIFIER_DOWN, MANAGEN_MODIFIER_DOWN,
        ACCURACYRATE_DOWN, LOSTHP_OVER_TURN, MODIFYDEFENCEBYATTACKERELEMENT, ACTIVESKILLDEFENSE_DOWN,
    ];

    public static bool IsBuff(string name) => buffEffectName.Contains(name);

    public static bool IsDebuff(string name) => debuffEffectName.Contains(name);
}
