namespace Vexhollow.Devevez;

/// <summary>The systems of the real-time battle, in the order in which they run.</summary>
public sealed class GameBattleFeatures : Feature
{
    public GameBattleFeatures(Contexts contexts)
        : base("Game Battle Features Systems")
    {
        // TODO(realtime): add BattleInitSystem
        // TODO(realtime): add GameBattleViewFeatures ("Game Battle View Features"), with InitSquadGroupForCameraFollowingSystem
        Add(new RevivingSystem(contexts));
        // TODO(realtime): add the formation systems, SyncPositionSystem, StoppingWhenStuckSystem, AgentPathSystem, PositionSystem
        AddCombat(contexts);
        Add(new BattleTimeSystem(contexts));
        Add(new KnockBackExecuteSystem(contexts));
        AddStatusCoolDowns(contexts);
        AddStatusReactions(contexts);
        Add(new HPReactiveSystem(contexts));
        Add(new HealingSystem(contexts));
        Add(new CameraFollowCharacterUsingSkillSystem(contexts));
        Add(new CameraFollowAbilityCooldownSystem(contexts));
        Add(new WinLoseSystem(contexts));
        Add(new BattleAchievementFeatures(contexts));
        Add(new BattleAchievementReactiveSystem(contexts));
    }

    private void AddCombat(Contexts contexts)
    {
        Add(new SkillFeatures(contexts));
        Add(new GameEffectSystems(contexts));
        Add(new ChangeTargetOfHeroIfHaveDangerousEnemy(contexts));
        Add(new ChangeDangerousTargetToTarget(contexts));
        Add(new DamageCalculateFeatures(contexts));
        Add(new AttackTimerSystem(contexts));
        // TODO(realtime): add InterruptNormalAttackWhenFormingSystem
        Add(new AttackMechanicsSytem(contexts));
        Add(new TowerAttackTargetSystem(contexts));
        Add(new TowerRoofTopFollowingTargetSystem(contexts));
        Add(new TowerTypeReactiveSystem(contexts));
    }

    private void AddStatusCoolDowns(Contexts contexts)
    {
        Add(new UnTargetableCoolDownSystem(contexts));
        Add(new BuffActiveSkillDealDamageCoolDownSystem(contexts));
        Add(new ConfuseEffectCoolDownSystem(contexts));
        Add(new SilenceCoolDownSystem(contexts));
        Add(new InvulnerabilityCooldownSystem(contexts));
        Add(new ThornCoolDownSystem(contexts));
        Add(new TauntAndBlindCooldownReactiveSystem(contexts));
        Add(new HeroStatusEffectCooldownSystem(contexts));
        Add(new DelayActiveSkillCoolDownSystem(contexts));
        Add(new DealMoreDamageWhenTargetHasBurnCoolDownSystem(contexts));
        Add(new ReduceBuildingDamageCoolDownSystem(contexts));
    }

    private void AddStatusReactions(Contexts contexts)
    {
        Add(new StealthViewReactiveUpdateSystem(contexts));
        Add(new InvulnerabilityReactiveSystem(contexts));
        Add(new TauntEffectReactiveSystem(contexts));
        Add(new HeroStatusEffectReactiveSystem(contexts));
        Add(new SilenceEffectReactiveSystem(contexts));
        Add(new ThornStatusEffectReactiveSystem(contexts));
        Add(new StunAttackEffectReactiveSystem(contexts));
        Add(new FearEffectReactiveSystem(contexts));
        Add(new FrozenEffectReactiveSystem(contexts));
        Add(new BurnEffectReactiveSystem(contexts));
        Add(new StealthEffectReactiveSystem(contexts));
        Add(new ConfuseEffectReactiveSystem(contexts));
        Add(new BuffActiveSkillEffectReactiveSystem(contexts));
    }
}
