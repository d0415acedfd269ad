/*
 * Runs a stun: one system drives its timer, one mirrors it as a status record, and one applies it
 * to the unit. When the stun goes, the last one undoes the static state, the skill button and the
 * flags.
 */
namespace Vexhollow.Devevez;

public sealed class StunEffectUpdateSytem(Contexts contexts) : TimerEffectSystem(contexts, GameComponentsLookup.StunEffect);

public sealed class StunAttackEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.StunEffect, HeroStatusEffectComponent.STUNT, unfiltered: true);

public sealed class StunEffectActiveSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.StunEffect, activeOnly: true)
{
    protected override void OnPresent(GameEntity unit)
    {
        // The effect chooses its own flags, so a stun may stop movement and leave attacks free,
        // whereas a freeze sets all three.
        unit.isStunMove = unit.stunEffect.stunMove;
        unit.isStunAnimation = unit.stunEffect.stunAnimation;
        unit.isStunAttack = unit.stunEffect.stunAttack;
        unit.isStatic = true;
        unit.RemoveIfExisting(GameComponentsLookup.AgentPath);
        if (unit.hasButtonSkill)
            unit.buttonSkill.value.OnOwnerStunEffect();
    }

    protected override void OnGone(GameEntity unit)
    {
        unit.isStatic = false;
        if (unit.hasButtonSkill)
            unit.buttonSkill.value.OnOwnerRemoveStunEffect();
        // Clearing isStunAttack also matters for aiming: AimAgain refuses a hero while that flag
        // is set.
        new StunEffectComplete().Execute(unit);
    }
}
