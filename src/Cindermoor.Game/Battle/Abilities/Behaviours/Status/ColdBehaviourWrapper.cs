/*
 * Ties two optional stat changes to one cold entry, so that the status list can copy, lengthen,
 * time out or cancel them as a unit. Record enters the wrapper itself as the action behind the
 * status, and later calls on that status fan out to whichever parts are not null.
 */
namespace Vexhollow.Devevez;

/// <summary>The two stat changes of one cold on one unit.</summary>
public sealed class ColdBehaviourWrapper(StatModifierData? moveSpeedData, StatModifierData? attackSpeedData)
    : IBuffOrDebuffBehaviourAction
{
    public bool AbleToDispelledOrOverride => true;

    /// <summary>Enters the cold in the target's status list, to the caster's credit.</summary>
    public void Record(GameEntity caster, GameEntity target, float duration)
    {
        target.AddStatusEffect(HeroStatusEffectComponent.COLD, duration, this);
        caster.IncreaseCountEffectHeroCasted(1);
    }

    /// <summary>
    /// Applies both changes afresh to the given target and records a new wrapper around the
    /// results, so this instance keeps pointing at its own unit's changes.
    /// </summary>
    public void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration)
    {
        var moveSpeed = moveSpeedData?.SimpleActiveReturnValue(caster, target, powerRate, duration);
        var attackSpeed = attackSpeedData?.SimpleActiveReturnValue(caster, target, powerRate, duration);
        new ColdBehaviourWrapper(moveSpeed, attackSpeed).Record(caster, target, duration);
    }

    public float GetCopyDuration(GameEntity caster, StatusEffectData data) => data.duration;

    public void Cancel(GameEntity owner)
    {
        owner.RemoveRecord(HeroStatusEffectComponent.COLD);
        moveSpeedData?.Cancel(owner);
        attackSpeedData?.Cancel(owner);
    }

    public void Reverse(GameEntity owner) => Cancel(owner);

    public void ModifyDuration(GameEntity owner, float value)
    {
        moveSpeedData?.ModifyDuration(owner, value);
        attackSpeedData?.ModifyDuration(owner, value);
    }

    /// <summary>
    /// A missing part yields null, and null != false is true, so it counts as run out. With no move
    /// speed part and an attack speed part still running the answer is false; with both parts
    /// missing it is true.
    /// </summary>
    public bool IsTimeOut() => moveSpeedData?.IsTimeOut() != false && attackSpeedData?.IsTimeOut() != false;

    public string StatusText() => "";
}
