/*
 * Lets a StatModifierData serve as the template of a buff or debuff: applying it puts a scaled
 * copy on the target. SimpleActive and Reverse go through CopyOnto, which merges shields into one
 * record, while SimpleActiveReturnValue adds a plain copy and hands it back. Cancel and
 * ModifyDuration work on a record that a unit already carries, and Cancel leaves the undoing of
 * the stat to RevertStatSystem's next sweep.
 */
namespace Vexhollow.Devevez;

public sealed partial class StatModifierData : IBuffOrDebuffBehaviourAction
{
    public const string KEY_LOCALIZATION_STAT_MODIFIER = "!!DESC_STAT_MODIFIER_STATUS_EFFECT";
    public const string KEY_LOCALIZATION_STAT_MODIFIER_FLAT = "!!DESC_STAT_MODIFIER_STATUS_EFFECT_FLAT";

    public bool AbleToDispelledOrOverride { get; set; } = true;

    public void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        CopyOnto(caster, target, powerRate, duration);

    public StatModifierData? SimpleActiveReturnValue(GameEntity? caster, GameEntity target, float powerRate, float duration)
    {
        if (!GameEntityStaticHelper.CheckGameEntityAlive(target))
            return null;

        // The copy's percentage is taken of this unit's stat.
        var origin = ModifyOrigin == ModifyOrigin.Target ? target : caster;
        // A rate of 0.5 turns flat 10 and 20% into 5 and 10%; Reverse passes -1 to flip both
        // signs.
        var copy = new StatModifierData(origin, targetType, sourceType, valueFlat * powerRate, valuePercent * powerRate, duration)
        {
            ModifyOrigin = ModifyOrigin,
        };
        Apply(copy, caster, target);
        return copy;
    }

    /// <summary>
    /// Without the floor, a record marked as timed out, 1 minus 2, would hand on -1, which means
    /// endless.
    /// </summary>
    public float GetCopyDuration(GameEntity caster, StatusEffectData data) => Math.Max(duration - currentTime, 0);

    public void Cancel(GameEntity owner)
    {
        if (!AbleToDispelledOrOverride)
            return;

        MarkTimeOut();
        if (owner.hasHeroStatusEffect)
            owner.heroStatusEffect.RemoveAllHeroStatusEffect(StatusName(IsBuff), owner);
    }

    public void Reverse(GameEntity owner)
    {
        if (!AbleToDispelledOrOverride)
            return;

        // Read before Cancel, which overwrites both times. An endless record passes on its -1.
        var remaining = duration - currentTime;
        Cancel(owner);
        CopyOnto(source, owner, -1, remaining);
    }

    public void ModifyDuration(GameEntity owner, float value)
    {
        // Stopped at 0: pushed below zero, the duration would read as one that never ends.
        if (duration > 0)
            duration = StatusRecords.Extend(duration, value);
    }

    public bool IsTimeOut() => isTimeOut;

    public string StatusText()
    {
        var flat = StatusTexts.Signed(valueFlat, IsPercentStat(targetType) ? "%" : "");
        // valuePercent is a fraction: 0.2 is shown as 20.
        var percent = StatusTexts.Signed(valuePercent * 100, "%");
        if (percent.Length == 0)
            return UIText.Get(KEY_LOCALIZATION_STAT_MODIFIER_FLAT, flat, NameOf(targetType));

        return sourceType == targetType
            ? $"{flat}{percent} {NameOf(targetType)}"
            : UIText.Get(KEY_LOCALIZATION_STAT_MODIFIER, flat, percent, NameOf(sourceType), NameOf(targetType));
    }

    /// <summary>A record without a source reverses with no caster, so that no unit is counted as having cast it.</summary>
    private void CopyOnto(GameEntity? caster, GameEntity target, float powerRate, float duration)
    {
        if (targetType != StatsType.Shield)
        {
            SimpleActiveReturnValue(caster, target, powerRate, duration);
        }
        else if (GameEntityStaticHelper.CheckGameEntityAlive(target))
        {
            // The old shield and the new one merge into a single record.
            var total = target.GetSourceStatValue(StatsType.Shield) + valueFlat * powerRate;
            // Cleared only once the total has been read: 30 left plus a flat 50 at rate 1 makes
            // one shield of 80.
            ShieldModifierBehaviour.ClearAllShieldEffect(target);
            Apply(new StatModifierData(target, targetType, sourceType, total, 0, duration), caster, target);
        }
    }

    /// <summary>
    /// The isStatusEffect passed on is the template's, since the copy is built with false.
    /// </summary>
    private void Apply(StatModifierData copy, GameEntity? caster, GameEntity target) =>
        StatModifierComponent.Of(target).AddStatModifier(target, copy, isStatusEffect, caster, stackable: false);

    /// <summary>
    /// Invariant casing keeps the keys independent of the player's culture; Attack gives !!ATTACK.
    /// </summary>
    private static string NameOf(StatsType stat) => UIText.Get($"!!{stat.ToString().ToUpperInvariant()}");
}
