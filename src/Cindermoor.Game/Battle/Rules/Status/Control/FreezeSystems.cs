/*
 * Runs a freeze through three systems: one drives its timer, one stops the unit and its skill
 * button, and one mirrors the status and informs the opponents. The stun flags are shared with
 * other effects, while isStatic is set and cleared by the mirroring system here.
 */
namespace Vexhollow.Devevez;

public sealed class FreezeEffectUpdateSytem(Contexts contexts) : TimerEffectSystem(contexts, GameComponentsLookup.FreezeEffect);

public sealed class FreezeEffectActiveSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.FreezeEffect, activeOnly: true)
{
    protected override void OnPresent(GameEntity unit)
    {
        unit.isStunMove = unit.isStunAttack = unit.isStunAnimation = true;
        if (unit.hasButtonSkill)
            unit.buttonSkill.value.OnOwnerStunEffect();
    }

    /// <summary>
    /// The three stun flags are not cleared here. A freeze added by ApplyFreezeEffectCommand
    /// carries StunEffectComplete, which does that.
    /// </summary>
    protected override void OnGone(GameEntity unit)
    {
        if (unit.hasButtonSkill)
            unit.buttonSkill.value.OnOwnerRemoveStunEffect();
    }
}

/// <summary>Mirrors a freeze and tells the other side when a unit freezes or thaws.</summary>
public sealed class FrozenEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.FreezeEffect, HeroStatusEffectComponent.FROZEN)
{
    protected override void OnPresent(GameEntity unit)
    {
        unit.isStatic = true;
        base.OnPresent(unit);
        TellOpponents(unit, TriggerName.OnEnemyGetFreeze);
    }

    protected override void OnGone(GameEntity unit)
    {
        // Cleared before the check below, so a unit without a status component can still move
        // again. Such a unit gets no record removed and its opponents hear nothing.
        unit.isStatic = false;
        if (!unit.hasHeroStatusEffect)
            return;

        base.OnGone(unit);
        TellOpponents(unit, TriggerName.OnEnemyRemoveFreeze);
    }

    private static void TellOpponents(GameEntity unit, TriggerName trigger)
    {
        // A unit of neither faction has no other side to tell, so its freeze passes without a
        // trigger.
        if (!unit.isPartyFaction && !unit.isEnemyFaction)
            return;

        foreach (var listener in Sides.Opponents(unit))
            listener.Raise(trigger, new EntityBehaviourResult(unit));
    }
}
