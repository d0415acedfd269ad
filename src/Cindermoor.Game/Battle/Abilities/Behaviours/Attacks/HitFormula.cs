/*
 * Reads a row's damage parameters once and builds hits from them. GetTakenDamageData works out the
 * amount and the elemental effect, then sends the hit through WithCritical, which also serves
 * alone for a hit made elsewhere.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The damage parameters of a row: a flat part and a share of a stat, both growing with charges, and an element.
/// </summary>
public sealed class HitFormula(ValuePieces pieces)
{
    public readonly ScaledAmount amount = new(pieces, perChargeIndex: 8);
    public readonly float intervalTime = pieces.Float(7);
    public readonly AttackElement element = pieces.Enum<AttackElement>(11);
    /// <summary>
    /// Writable because DynamicInputEffectDamageBehaviour rescales it before a hit; the next
    /// GetTakenDamageData call uses the new value.
    /// </summary>
    public float valueEffect = pieces.Float(12);
    public readonly float effectDuration = pieces.Float(13);
    public readonly bool canCritical = pieces.Flag(14);

    public HitFormula(string rawData)
        : this(ValuePieces.WithoutEmpty(rawData))
    {
    }

    public TakenDamageData GetTakenDamageData(GameEntity caster, GameEntity target, float charges, SkillType skillType)
    {
        var effect = caster.Inflicting(element, valueEffect, effectDuration);
        var hit = new TakenDamageData(amount.For(caster, target, charges), AttackType.Normal, caster, effect, skillType, false);
        return WithCritical(caster, hit);
    }

    public TakenDamageData WithCritical(GameEntity caster, TakenDamageData hit)
    {
        // Nothing is rolled here: the flag comes from the caster, where StartAttackBehaviour sets
        // it, and a row that forbids criticals overrules it.
        var critical = canCritical && caster.isWillDealCriticalDamage;
        hit.AttackType = critical ? AttackType.Critical : AttackType.Normal;
        hit.damage *= critical ? caster.CriticalFactor() : 1;
        return hit;
    }
}
