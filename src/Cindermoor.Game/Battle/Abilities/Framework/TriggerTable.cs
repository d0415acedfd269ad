/*
 * Maps trigger names to component indices, so that battle code can publish an event on a unit by
 * name without knowing the component's type. Raise looks the index up and publishes to the actions
 * subscribed on that component, and RaiseOnFaction calls Raise for a whole side. The same table
 * feeds AtConstruction, which walks its keys afresh on each enumeration, so a new entry in Indices
 * is listed there too unless OnDemand also holds it. A name without an entry makes Raise throw,
 * and an entry whose component is no IBehaviourTrigger fails at the cast once a unit carrying it
 * is raised.
 */
namespace Vexhollow.Devevez;

/// <summary>Which component of a unit stands for which trigger.</summary>
public static class TriggerTable
{
    /// <summary>Triggers that few abilities listen to: the lookup adds the component when a row names it and the unit lacks it.</summary>
    public static IReadOnlySet<TriggerName> OnDemand { get; } = new HashSet<TriggerName>
    {
        TriggerName.OnPartyStartCriticalAttack,
        TriggerName.OnAllyRemoveBurnEffect,
        TriggerName.OnAllyGetBurnEffect,
        TriggerName.OnPartyAttacked,
        TriggerName.OnEnemyGetFreeze,
        TriggerName.OnEnemyRemoveFreeze,
        TriggerName.OnPartyStunEnemy,
    };

    /// <summary>
    /// The triggers that every character and tower carries from the start: all but the rarely heard ones, of which only the
    /// attack on a member of the party is heard often enough to be given to every unit.
    /// </summary>
    public static IEnumerable<TriggerName> AtConstruction =>
        Indices.Keys.Where(name =>
            name != TriggerName.OnBehaviourComplete && (!OnDemand.Contains(name) || name == TriggerName.OnPartyAttacked));

    /// <summary>The component index of each trigger.</summary>
    public static IReadOnlyDictionary<TriggerName, int> Indices { get; } = new Dictionary<TriggerName, int>
    {
        [TriggerName.OnNormalHit] = GameComponentsLookup.OnNormalHitTrigger,
        [TriggerName.OnAbilityStart] = GameComponentsLookup.OnAbilityStartTrigger,
        [TriggerName.OnAbilityActive] = GameComponentsLookup.OnAbilityActiveTrigger,
        [TriggerName.OnDeath] = GameComponentsLookup.OnDeathTrigger,
        [TriggerName.OnAttacked] = GameComponentsLookup.OnAttackedTrigger,
        [TriggerName.OnAttackedBy] = GameComponentsLookup.OnAttackedByTrigger,
        [TriggerName.OnBehaviourComplete] = GameComponentsLookup.OnBehaviourActionCompleteTrigger,
        [TriggerName.OnCharacterStartBattle] = GameComponentsLookup.OnCharacterStartBattleTrigger,
        [TriggerName.OnAbleToStartRunAttack] = GameComponentsLookup.OnAbleToStartRunAttackTrigger,
        [TriggerName.OnAbleToStartNewAttack] = GameComponentsLookup.OnAbleToStartNewAttackTrigger,
        [TriggerName.OnAbleToActiveAttack] = GameComponentsLookup.OnAbleToActiveAttackTrigger,
        [TriggerName.OnAbleToActiveAttack1] = GameComponentsLookup.OnAbleToActiveAttack1Trigger,
        [TriggerName.OnAbleToActiveAttack2] = GameComponentsLookup.OnAbleToActiveAttack2Trigger,
        [TriggerName.OnAbleToActiveCriticalAttack] = GameComponentsLookup.OnAbleToActiveCriticalAttackTrigger,
        [TriggerName.OnFinishedAttack] = GameComponentsLookup.OnFinishedAttackTrigger,
        [TriggerName.OnWaitForTheNextAttack] = GameComponentsLookup.OnWaitForTheNextAttackTrigger,
        [TriggerName.OnSkillDrag] = GameComponentsLookup.OnSkillDragTrigger,
        [TriggerName.OnFoundTarget] = GameComponentsLookup.OnFoundTargetTrigger,
        [TriggerName.OnShieldDestroy] = GameComponentsLookup.OnShieldDestroyTrigger,
        [TriggerName.OnStartNormalAttack] = GameComponentsLookup.OnStartNormalAttackTrigger,
        [TriggerName.OnStartCriticalAttack] = GameComponentsLookup.OnStartCriticalAttackTrigger,
        [TriggerName.OnSummonMinion] = GameComponentsLookup.OnSummonMinionTrigger,
        [TriggerName.OnPartySummonMinion] = GameComponentsLookup.OnPartySummonMinionTrigger,
        [TriggerName.OnHeroInPartyDead] = GameComponentsLookup.OnHeroInPartyDeadTrigger,
        [TriggerName.OnHPChange] = GameComponentsLookup.OnHpChangeTrigger,
        [TriggerName.OnMinionInFactionDead] = GameComponentsLookup.OnMinionInFactionDeadTrigger,
        [TriggerName.OnPartyKillEnemy] = GameComponentsLookup.OnPartyKillEnemyTrigger,
        [TriggerName.OnKillEnemy] = GameComponentsLookup.OnKillEnemyTrigger,
        [TriggerName.OnMinionKillEnemy] = GameComponentsLookup.OnMinionKillEnemyTrigger,
        [TriggerName.OnHpAllyChange] = GameComponentsLookup.OnHpAllyChangeTrigger,
        [TriggerName.OnPartyActiveAttack] = GameComponentsLookup.OnPartyActiveAttackTrigger,
        [TriggerName.OnSilenceTarget] = GameComponentsLookup.OnSilenceTargetTrigger,
        [TriggerName.OnTowerStealthRemoved] = GameComponentsLookup.OnTowerStealthRemovedTrigger,
        [TriggerName.OnBattleStartIntro] = GameComponentsLookup.OnBattleStartIntroTrigger,
        [TriggerName.OnAttackedByMelee] = GameComponentsLookup.OnAttackedByMeleeTrigger,
        [TriggerName.OnPartyStartCriticalAttack] = GameComponentsLookup.OnPartyStartCriticalAttackTrigger,
        [TriggerName.OnCountDebuffEffectChange] = GameComponentsLookup.OnCountDebuffEffectChangeTrigger,
        [TriggerName.OnDealDamage] = GameComponentsLookup.OnDealDamageTrigger,
        [TriggerName.OnHoldActiveAbility] = GameComponentsLookup.OnHoldActiveAbilityTrigger,
        [TriggerName.OnPetReachTarget] = GameComponentsLookup.OnPetReachTargetTrigger,
        [TriggerName.OnWeaponReachTarget] = GameComponentsLookup.OnWeaponReachTargetTrigger,
        [TriggerName.OnAllyRemoveBurnEffect] = GameComponentsLookup.OnAllyRemoveBurnEffectTrigger,
        [TriggerName.OnAllyGetBurnEffect] = GameComponentsLookup.OnAllyGetBurnEffectTrigger,
        [TriggerName.OnPartyAttacked] = GameComponentsLookup.OnPartyAttackedTrigger,
        [TriggerName.OnEnemyGetFreeze] = GameComponentsLookup.OnEnemyGetFreezeEffectTrigger,
        [TriggerName.OnEnemyRemoveFreeze] = GameComponentsLookup.OnEnemyRemoveFreezeEffectTrigger,
        [TriggerName.OnPartyStunEnemy] = GameComponentsLookup.OnPartyStunEnemyTrigger,
        [TriggerName.OnDealSkillDamageToTarget] = GameComponentsLookup.OnDealSkillDamageToTargetTrigger,
        [TriggerName.OnActiveSkillKillEnemy] = GameComponentsLookup.OnActiveSkillKillEnemyTrigger,
        [TriggerName.OnActiveSkillDealSurplusDamage] = GameComponentsLookup.OnActiveSkillDealSurplusDamageTrigger,
        [TriggerName.OnFinishActiveSkill] = GameComponentsLookup.OnFinishActiveSkillTrigger,
        [TriggerName.OnHeal] = GameComponentsLookup.OnHealTrigger,
        [TriggerName.OnDealNormalAttack] = GameComponentsLookup.OnDealNormalAttackDealDamage,
        [TriggerName.OnEnemyDispelDebuff] = GameComponentsLookup.OnEnemyDispelDebuff,
    };

    /// <summary>Publishes one of the unit's triggers, if it carries it.</summary>
    public static void Raise(this GameEntity unit, TriggerName name, object? data = null)
    {
        // The test makes a missing component a silent no-op: a unit without an ability that names
        // OnEnemyGetFreeze, for instance, carries no such component, and nothing happens. The
        // index lookup comes first, though, so a name absent from Indices throws
        // KeyNotFoundException whatever the unit carries. Publish is called here without an action
        // id, which sends AnyAction (-1), so the subscribed actions respond whatever their
        // triggerId, and each receives the data in its Active call. Whether the unit is still
        // alive is not checked here; a caller that wants only living units must filter them first,
        // as RaiseOnFaction does.
        if (unit.HasComponent(Indices[name]))
            ((IBehaviourTrigger)unit.GetComponent(Indices[name])).Publish(data);
    }

    /// <summary>Publishes a trigger on every living unit of a faction that carries it.</summary>
    public static void RaiseOnFaction(int faction, TriggerName name, object? data = null)
    {
        // Where is lazy, so each unit is tested just before its own Raise and not all of them up
        // front. If the faction holds A, B and C, and an action started by A's trigger takes C out
        // of the battle at once, B still hears the trigger while C fails the test when its turn
        // comes and is skipped. Collecting the units into a list after the filter would lose this
        // and raise the trigger on C as well. All units receive the same data object, so a change
        // that one listener makes to it is seen by the units after it.
        foreach (var unit in Sides.OfFaction(faction).Where(EntityHelper.CheckEntityActive))
            unit.Raise(name, data);
    }
}
