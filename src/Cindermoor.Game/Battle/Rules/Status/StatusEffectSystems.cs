namespace Vexhollow.Devevez;

/// <summary>
/// The cool-downs and reactions of the status effects, kept once for both battles. The turn-based battle runs them as
/// these runs between its other systems, and the rules depend on where each run stands; the real-time battle runs all
/// but the turn effects together, in the same order.
/// </summary>
public static class StatusEffectSystems
{
    /// <summary>Every run, in order.</summary>
    public static IEnumerable<ISystem> All(Contexts contexts) =>
    [
        .. TimersAndDebuffCount(contexts), .. ControlAndBuffs(contexts), .. SkillCoolDowns(contexts),
        .. TurnEffects(contexts), .. StunRelease(contexts),
    ];

    /// <summary>In the turn-based battle, before health is checked.</summary>
    public static IEnumerable<ISystem> TimersAndDebuffCount(Contexts contexts) =>
    [
        new UnTargetableCoolDownSystem(contexts),
        new BuffActiveSkillDealDamageCoolDownSystem(contexts),
        new ConfuseEffectCoolDownSystem(contexts),
        new CountDebuffEffectReactiveSystem(contexts),
    ];

    /// <summary>In the turn-based battle, after the skill buttons have been brought up to date.</summary>
    public static IEnumerable<ISystem> ControlAndBuffs(Contexts contexts) =>
    [
        new SilenceCoolDownSystem(contexts),
        new StealthViewReactiveUpdateSystem(contexts),
        new InvulnerabilityCooldownSystem(contexts),
        new InvulnerabilityReactiveSystem(contexts),
        new ThornCoolDownSystem(contexts),
        new TauntAndBlindCooldownReactiveSystem(contexts),
        new TauntEffectReactiveSystem(contexts),
        new HeroStatusEffectReactiveSystem(contexts),
        new CountHeroStatusEffectReactiveSystem(contexts),
        new HeroStatusEffectCooldownSystem(contexts),
        new SilenceEffectReactiveSystem(contexts),
        new ThornStatusEffectReactiveSystem(contexts),
        new StunAttackEffectReactiveSystem(contexts),
        new FearEffectReactiveSystem(contexts),
        new FrozenEffectReactiveSystem(contexts),
        new BurnEffectReactiveSystem(contexts),
        new StealthEffectReactiveSystem(contexts),
        new ConfuseEffectReactiveSystem(contexts),
        new BuffActiveSkillEffectReactiveSystem(contexts),
    ];

    /// <summary>In the turn-based battle, after the battle's achievements.</summary>
    public static IEnumerable<ISystem> SkillCoolDowns(Contexts contexts) =>
    [
        new DelayActiveSkillCoolDownSystem(contexts),
        new DealMoreDamageWhenTargetHasBurnCoolDownSystem(contexts),
    ];

    /// <summary>In the turn-based battle, after stats have been reverted.</summary>
    public static IEnumerable<ISystem> TurnEffects(Contexts contexts) =>
    [
        new ImmunedNegativeEffectCooldownReactiveSystem(contexts),
        new ImmunedNegativeEffectReactiveSystem(contexts),
        new BlockPositiveEffectCooldownReactiveSystem(contexts),
        new HealOverTurnCoolDownReactiveSystem(contexts),
        new SplitTakenDamageToAlliesCooldownReactiveSystem(contexts),
        new SplitTakenDamageToAlliesEffectReactiveSystem(contexts),
        new HealModifierCooldownReactiveSystem(contexts),
        new HealModifierReactiveSystem(contexts),
        new HealOverTurnReactiveSystem(contexts),
        new ReflectDamageCoolDownReactiveSystem(contexts),
        new ReflectDamageReactiveSystem(contexts),
        new ModifyDefenceByAttackerElementCoolDownReactiveSystem(contexts),
        new ModifyDefenceByAttackerElementReactiveSystem(contexts),
        new TransferHealToThiefCoolDownReactiveSystem(contexts),
        new TransferHealToThiefEffectReactiveSystem(contexts),
        new ShieldReactiveSystem(contexts),
    ];

    /// <summary>In the turn-based battle, after the kills have been counted.</summary>
    public static IEnumerable<ISystem> StunRelease(Contexts contexts) => [new StunAttackReactiveSystem(contexts)];
}
