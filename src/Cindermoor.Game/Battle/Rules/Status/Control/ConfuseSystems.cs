namespace Vexhollow.Devevez;

public sealed class ConfuseEffectCoolDownSystem(Contexts contexts) : TimeCountdownSystem(contexts, GameComponentsLookup.Confuse);

public sealed class ConfuseEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.Confuse, HeroStatusEffectComponent.CONFUSE)
{
    protected override void OnPresent(GameEntity unit)
    {
        base.OnPresent(unit);
        unit.RemoveIfExisting(GameComponentsLookup.Target);
        if (unit.hasButtonSkill)
            unit.buttonSkill.value.DisableSkillView();
    }

    protected override void OnGone(GameEntity unit)
    {
        unit.RemoveIfExisting(GameComponentsLookup.Target);

        // Left without a target, a hero would sit out every volley after its confusion, since a volley passes over the untargeted.
        unit.AimAgain();
        base.OnGone(unit);
        if (unit.hasHeroStatusEffect && unit.hasButtonSkill)
            unit.buttonSkill.value.InitSkillView();
    }
}
