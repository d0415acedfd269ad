/*
 * Turns a behaviour name into a new action object. A caller fills one BehaviourArguments, looks
 * the name up in BehaviourTable.Factories and calls the delegate it finds, which hands the chosen
 * class the values its constructor takes. Owner, Finder, Data and Delay go to all of the classes;
 * AbilityId, Behaviours and SkillType go only to those that ask for them. The table itself holds
 * no actions and keeps no arguments, so what an action does, and how it reads Data, is settled in
 * its own class.
 */
namespace Vexhollow.Devevez;

/// <summary>Everything that the constructor of an action may ask for.</summary>
public sealed record BehaviourArguments(
    GameEntity Owner, ITargetFinder? Finder, string Data, float Delay,
    int AbilityId, Dictionary<int, AbilityBehaviour> Behaviours, SkillType SkillType);

/// <summary>
/// One signature covers constructors of different shapes: the factory takes the whole argument
/// record and picks from it. SetFactionBehaviour uses four of the values, DealDamageBehaviour also
/// takes SkillType, and DealChainDamageBehaviour takes both Behaviours and SkillType. A constructor
/// that needs a new kind of value therefore needs a new member on BehaviourArguments, filled
/// wherever one is created, while the other factories stay as they are. The Behaviours dictionary
/// is passed on by reference, so actions built from the same record are handed the same dictionary,
/// not copies. An exception from a constructor passes straight to whoever called the factory.
/// </summary>
public delegate BaseBehaviourAction BehaviourFactory(BehaviourArguments arguments);

/// <summary>The action class behind each behaviour name.</summary>
internal static class BehaviourTable
{
    /// <summary>
    /// Built once, no later than the first read, and then shared by all callers. Sharing works
    /// because the lambdas capture nothing: what they use comes in through their argument, so two
    /// calls with the same record give two separate actions. Reading it through the indexer throws
    /// KeyNotFoundException for a name that has no entry, while TryGetValue returns false. For
    /// example, Factories[BehaviourName.SetEnemyBehaviour] called with Data "1" returns a
    /// SetEnemyBehaviour that will mark its target as an enemy. The read-only type offers callers
    /// no way to add or replace entries.
    /// </summary>
    public static IReadOnlyDictionary<BehaviourName, BehaviourFactory> Factories { get; } = Build();

    /// <summary>
    /// Filling the dictionary creates only delegates; a constructor, and any parsing of Data in it,
    /// runs when a factory is called. Entries are set through the indexer, so a name listed twice
    /// would not throw: the later entry would silently win. Their order otherwise has no effect.
    /// Constructors that take AbilityId want it before Delay, while Behaviours and SkillType follow
    /// Delay, in that order when both are taken. The key need not match the class name, as with
    /// PlaySound and PlaySFXSkillBehaviour, so look up the class here rather than guess it. A new
    /// behaviour needs its BehaviourName value and an entry here before it can be found.
    /// </summary>
    private static Dictionary<BehaviourName, BehaviourFactory> Build() => new()
    {
        [BehaviourName.StatModifier] = a => new StatModifierBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ShieldModifier] = a => new ShieldModifierBehaviour(a.Owner, a.Finder, a.Data, a.Delay, a.Behaviours),
        [BehaviourName.StealStatModifier] = a => new StealStatModifierBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DealDamage] = a => new DealDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay, a.SkillType),
        [BehaviourName.BonusDamage] = a => new BonusDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StartAnimation] = a => new PlayAnimationBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StartRandomAnimations] = a => new PlayRandomAnimationsBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.MoveToPosition] = a => new MoveToPositionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ActiveEffect] = a => new ActiveEffectBehaviour(a.Owner, a.Finder, a.Data, a.AbilityId, a.Delay),
        [BehaviourName.ActiveThunderEffect] = a => new ActiveThunderEffectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.AnimationActiveEffect] = a =>
            new AnimationActiveEffectBehaviour(a.Owner, a.Finder, a.Data, a.AbilityId, a.Delay),
        [BehaviourName.CameraShake] = a => new CameraShakeBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ChanceToBlockAttack] = a => new ChanceToBlockAttackBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ChanceToDealCriticalAttack] = a =>
            new ChanceToDealCriticalAttackBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ChanceToNextAction] = a => new ChanceToNextActionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.BlockAttack] = a => new BlockAttackBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DealCriticalAttack] = a => new DealCriticalAttackBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StartAbility] = a => new StartAbilityBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StartAttack] = a => new StartAttackBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.FinishAttack] = a => new FinishAttackBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.AttackAction] = a => new AttackActionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ProjectileAttack] = a => new ProjectileAttackBehaviour(a.Owner, a.Finder, a.Data, a.AbilityId, a.Delay),
        [BehaviourName.SetActiveObject] = a => new SetActiveObjectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.LightningTowerAttackActive] = a =>
            new LightningTowerAttackActiveBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.FlameTowerAttackActive] = a => new FlameTowerAttackActiveBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StatModifierInRange] = a => new StartAbilityBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StatModifierSpecific] = a => new StatModifierSpecificBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.FindNearestTargetFromSkillPositionBehaviour] = a =>
            new FindNearestTargetFromSkillPositionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CheckEnemyInDeadRange] = a => new CheckEnemyInDeadRangeBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.AOEProjectileAttack] = a => new AOEProjectileAttack(a.Owner, a.Finder, a.Data, a.AbilityId, a.Delay),
        [BehaviourName.ChainProjectileAttack] = a => new ChainProjectileAttack(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.TargetProjectileAttack] = a => new TargetProjectileAttack(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.AnimationProjectileAttack] = a =>
            new AnimationProjectileAttackBehaviour(a.Owner, a.Finder, a.Data, a.AbilityId, a.Delay),
        [BehaviourName.StraightProjectileAttack] = a => new StraightProjectileAttackBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SpikeTrapDealDamage] = a => new SpikeTrapDealDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.AbsorbAllyDamageTaken] = a => new AbsorbAllyDamageTakenBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.FindNearestTargetOnDrag] = a => new FindNearestTargetOnDragBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DrawSkillIndicator] = a => new DrawSkillIndicatorBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SetTargetColor] = a => new SetTargetColorBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.Healing] = a => new HealingBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.HealingCriticalDamage] = a => new HealingCriticalDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.FindNearestGroupTargetOnDrag] = a =>
            new FindNearestGroupTargetsOnDragBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CurseTrapAttackBehaviour] = a => new CurseTrapAttackBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ChargeUp] = a => new ChargeUpBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.Revive] = a => new ReviveBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StunBehaviour] = a => new StunBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.RemoveStunEffect] = a => new RemoveStunEffectBehavior(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SetEnemyBehaviour] = a => new SetEnemyBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SetFactionBehaviour] = a => new SetFactionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SetHPBarAsset] = a => new SetHPBarBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.BearTrapAction] = a => new BearTrapActionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.RemoveBearTrapEffect] = a => new RemoveBearTrapEffectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.PunchAttack] = a => new PunchBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SummonMinions] = a => new SummonMinionsBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SummonMultipleMinions] = a => new SummonMultipleMinionsBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DestroyBehaviour] = a => new DestroyBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.Stealth] = a => new StealthBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.Camouflage] = a => new CamouflageBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CamouflageBuilding] = a => new CamouflageBuildingBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.RemoveStealth] = a => new RemoveStealthBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.HPValueCondition] = a => new HPValueConditionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CheckAbilityCoolDown] = a => new CheckAbilityCoolDownBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StartAbilityCoolDown] = a => new StartAbilityCoolDownBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.TauntAndBlindEnemy] = a => new TauntAndBlindEnemyBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ReduceAbilityCoolDown] = a => new ReduceAbilityCoolDownBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DealChainDamage] = a =>
            new DealChainDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay, a.Behaviours, a.SkillType),
        [BehaviourName.BuffTimeModifier] = a => new BuffTimeModifierBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CheckNumberPartyKilled] = a => new CheckNumberPartyKilledBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StatModifierRuntimeTarget] = a =>
            new StatModifierRuntimeTargetBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SuckTarget] = a => new SuckTargetBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.RevertStatModifier] = a => new RevertStatModifierBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.RemoveCharge] = a => new RemoveChargeBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CheckNumberTargetKilled] = a => new CheckNumberTargetKilledBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.Projectile] = a => new ProjectileBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.Silence] = a => new SilenceBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ParaballPush] = a => new ParaballPushBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.OilWallAction] = a => new OilWallActionBehaviour(a.Owner, a.Finder, a.Data, a.Delay, a.Behaviours),
        [BehaviourName.Invulnerability] = a => new InvulnerabilityBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.Thorn] = a => new ThornBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ReduceBuildingDamage] = a => new ReduceBuildingDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ReviveDeadMinion] = a => new ReviveDeadMinionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CompareStat] = a => new CompareStatsBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SaveTarget] = a => new SaveTargetBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ActiveEffectWithTarget] = a =>
            new ActiveEffectWithTargetBehaviour(a.Owner, a.Finder, a.Data, a.AbilityId, a.Delay),
        [BehaviourName.CountTime] = a => new CountTimeBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StealStat] = a => new StealStatBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.BuffActiveSkillDealDamageBehaviour] = a =>
            new BuffActiveSkillDealDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.RandomIntergerValue] = a => new RandomIntergerValueBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CheckTriggerIntergerValue] = a =>
            new CheckTriggerIntergerValueBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StatModifierDynamicByInputValue] = a =>
            new StatModifierDynamicByInputValueBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.Cold] = a => new ColdBehaviour(a.Owner, a.Finder, a.Data, a.Delay, a.Behaviours),
        [BehaviourName.Confuse] = a => new ConfuseBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.GetDebuffCount] = a => new GetDebuffCountBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.GetBuffCount] = a => new GetBuffCountBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CopyRandomDebuffToTarget] = a => new CopyRandomDebuffToTargetBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DynamicInputProjectileAttack] = a =>
            new DynamicInputProjectileAttackBehaviour(a.Owner, a.Finder, a.Data, a.AbilityId, a.Delay),
        [BehaviourName.DrawAOEViewOnTarget] = a => new DrawAOEViewOnTargetBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ThrowWeapon] = a => new ThrowWeaponBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ReleasePet] = a => new ReleasePetBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ComebackToHolder] = a => new ComebackToHolderBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DynamicInputDealDamage] = a =>
            new DynamicInputDealDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay, a.SkillType),
        [BehaviourName.DynamicInputShieldModifier] = a =>
            new DynamicInputShieldModifierBehaviour(a.Owner, a.Finder, a.Data, a.Delay, a.Behaviours),
        [BehaviourName.GetTeamDebuffCount] = a => new GetTeamDebuffCountBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.IntervalTime] = a => new IntervalTimeBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DynamicInputHealing] = a => new DynamicInputHealingBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ConvertNegativeEffectToPositiveEffect] = a =>
            new ConvertNegativeEffectToPositiveEffectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ChangeDurationOfStatusEffect] = a =>
            new ChangeDurationOfStatusEffectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.BuffDamageWhenTargetHasBurn] = a =>
            new BuffDamageWhenTargetHasBurnBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ClearAllDebuffEffect] = a => new ClearAllStatusEffectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SetStat] = a => new SetStatBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.RemoveSetStat] = a => new RemoveSetStatBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.Piercing] = a => new PiercingBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DynamicInputEffectDamage] = a =>
            new DynamicInputEffectDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay, a.SkillType),
        [BehaviourName.RunForwardToPosition] = a => new RunForwardToPositionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.RunBackToHolder] = a => new RunBackToHolerBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.WaitingForSelectingAbilityTarget] = a =>
            new WaitingForSelectingAbilityTargetBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.HealOverTurn] = a => new HealOverTurnBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ImmunedNegativeEffect] = a => new ImmunedNegativeEffectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StealBuff] = a => new StealBuffBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.FindNearbyOfEntity] = a => new FindNearbyOfEntityBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.HealingModifier] = a => new HealingModifierBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.SplitTakenDamageToAllies] = a => new SplitTakenDamageToAlliesBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.StealStatAndShareAllies] = a => new StealStatAndShareAlliesBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.TransferHealToCaster] = a => new TransferHealToCasterBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CountDeadHeroWithFaction] = a => new CountDeadHeroWithFactionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.GetCenterPointOfSquad] = a => new GetCenterPointOfSquadBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ActiveEffectAtPosition] = a => new ActiveEffectAtPositionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CompareValue] = a => new CompareValueBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ManaValueCondition] = a => new ManaValueConditionBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.PlaySound] = a => new PlaySFXSkillBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.BurnEffect] = a => new BurnEffectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ReflectDamage] = a => new ReflectDamageBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.GetTeamElementCount] = a => new GetTeamElementCountBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.ModifyDefenceByAttackerElement] = a =>
            new ModifyDefenceByAttackerElementBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.GetIndexPointOfSquad] = a => new GetIndexPointOfSquadBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.DynamicInputHealOverTurn] = a => new DynamicInputHealOverTurnBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CountEachPercentHpLoss] = a => new EachPercentHpLossCountBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.CheckHeroDontHasListEffect] = a =>
            new CheckHeroDontHasListEffectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
        [BehaviourName.BlockPositiveEffect] = a => new BlockPositiveEffectBehaviour(a.Owner, a.Finder, a.Data, a.Delay),
    };
}
