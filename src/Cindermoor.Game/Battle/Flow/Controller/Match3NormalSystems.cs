namespace Vexhollow.Devevez;

/// <summary>The systems that run in every turn. They run in this order, and the rules depend on it.</summary>
public sealed class Match3NormalSystems : Feature
{
    public Match3NormalSystems(Contexts contexts)
        : base("Match3NormalSystem")
    {
        Add(new AddViewReactiveSystem(contexts));
        Add(new RevivingSystem(contexts));
        Add(new SkillFeatures(contexts));
        Add(new GameEffectSystems(contexts));
        Add(new HeroPositionBuffSystem(contexts));
        Add(new DamageCalculateFeatures(contexts));
        Add(new KnockBackExecuteSystem(contexts));
        Add(new UnTargetableCoolDownSystem(contexts));
        Add(new BuffActiveSkillDealDamageCoolDownSystem(contexts));
        Add(new ConfuseEffectCoolDownSystem(contexts));
        Add(new CountDebuffEffectReactiveSystem(contexts));
        Add(new HPReactiveSystem(contexts));
        Add(new HealingSystem(contexts));
        Add(new CameraFollowAbilityCooldownSystem(contexts));
        Add(new CheckUsingSkillSystem(contexts));
        /*TODO(wait) Add(new UpdateSkillButtonWhenDestroyedSystem(contexts));*/
        Add(new UpdateSkillButtonWhenSilenceSystem(contexts));
        Add(new SilenceCoolDownSystem(contexts));
        Add(new StealthViewReactiveUpdateSystem(contexts));
        Add(new InvulnerabilityCooldownSystem(contexts));
        Add(new InvulnerabilityReactiveSystem(contexts));
        Add(new ThornCoolDownSystem(contexts));
        Add(new TauntAndBlindCooldownReactiveSystem(contexts));
        Add(new TauntEffectReactiveSystem(contexts));
        Add(new HeroStatusEffectReactiveSystem(contexts));
        Add(new CountHeroStatusEffectReactiveSystem(contexts));
        Add(new HeroStatusEffectCooldownSystem(contexts));
        Add(new SilenceEffectReactiveSystem(contexts));
        Add(new ThornStatusEffectReactiveSystem(contexts));
        Add(new StunAttackEffectReactiveSystem(contexts));
        Add(new FearEffectReactiveSystem(contexts));
        Add(new FrozenEffectReactiveSystem(contexts));
        Add(new BurnEffectReactiveSystem(contexts));
        Add(new StealthEffectReactiveSystem(contexts));
        Add(new ConfuseEffectReactiveSystem(contexts));
        Add(new BuffActiveSkillEffectReactiveSystem(contexts));
        /*TODO(wait) Add(new WinLoseSystem(contexts));*/
        /*TODO(wait) Add(new BattleAchievementFeatures(contexts));*/
        Add(new DelayActiveSkillCoolDownSystem(contexts));
        Add(new DealMoreDamageWhenTargetHasBurnCoolDownSystem(contexts));
        Add(new RemoveTargetIfTargetKilledSystem(contexts));
        Add(new Match3CharacterFindTargetSystem(contexts));
        Add(new PartyChangeGemsAttackReactiveSystem(contexts));
        Add(new PartyFinishSkillReactiveSystem(contexts));
        Add(new Matcher3AttackTimerSystem(contexts));
        Add(new Match3AttackMechanicsSytem(contexts));
        Add(new ControllRotationInAttackSystem(contexts));
        Add(new FactionReactiveSystem(contexts));
        Add(new HPBarAssetSystem(contexts));
        Add(new AllHeroDeadSystem(contexts));
        Add(new Match3WinBattleSystem(contexts));
        Add(new ChangedWaveSystem(contexts));
        Add(new TraitBonusSystem(contexts));
        Add(new Match3StarSystem(contexts));
        Add(new ProjectTileAoeDamageSystem(contexts));
        Add(new RevertStatSystem(contexts));
        Add(new ImmunedNegativeEffectCooldownReactiveSystem(contexts));
        Add(new ImmunedNegativeEffectReactiveSystem(contexts));
        Add(new BlockPositiveEffectCooldownReactiveSystem(contexts));
        Add(new HealOverTurnCoolDownReactiveSystem(contexts));
        Add(new SplitTakenDamageToAlliesCooldownReactiveSystem(contexts));
        Add(new SplitTakenDamageToAlliesEffectReactiveSystem(contexts));
        Add(new HealModifierCooldownReactiveSystem(contexts));
        Add(new HealModifierReactiveSystem(contexts));
        Add(new HealOverTurnReactiveSystem(contexts));
        Add(new ReflectDamageCoolDownReactiveSystem(contexts));
        Add(new ReflectDamageReactiveSystem(contexts));
        Add(new ModifyDefenceByAttackerElementCoolDownReactiveSystem(contexts));
        Add(new ModifyDefenceByAttackerElementReactiveSystem(contexts));
        Add(new TransferHealToThiefCoolDownReactiveSystem(contexts));
        Add(new TransferHealToThiefEffectReactiveSystem(contexts));
        Add(new ShieldReactiveSystem(contexts));
        Add(new CountEnemyAndHeroKilledSystem(contexts));
        /*TODO(wait) Add(new BattleAchievementReactiveSystem(contexts));*/
        Add(new StunAttackReactiveSystem(contexts));
        Add(new GameFeatures(contexts));
        Add(new CharacterInitSystem(contexts.game));
        Add(new SwitchTurnReactiveSystem(contexts));
        Add(new GameEventSystems(contexts));
        Add(new UIEventSystems(contexts));
        Add(new GameStateEventSystems(contexts));
        Add(new AutoSkillSystem(contexts));
        Add(new AutoSkillReactiveSystem(contexts));
        Add(new HeroUpdateSizeSystem(contexts));
    }
}
