/*
 * Builds the main system list of the real-time battle from single systems, nested features and the
 * groups that StatusEffectSystems returns. Setup comes first, then movement, then the combat block
 * of AddCombat, then status effects, and after them the systems for HP, camera, outcome and
 * achievements. The systems share state through the contexts, so this order settles which changes
 * a later system sees in the same pass.
 */
namespace Vexhollow.Devevez;

/// <summary>The systems of the real-time battle, in the order in which they run.</summary>
public sealed class GameBattleFeatures : Feature
{
    public GameBattleFeatures(Contexts contexts)
        : base("Game Battle Features Systems")
    {
        Add(new BattleInitSystem(contexts));
        // A nested feature takes one place in the order, and its own systems run there. The one
        // inside puts new heroes into the camera group and drops a hero without a view; as only
        // the Hero component triggers it, a view that comes later does not bring the hero back.
        Add(new GameBattleViewFeatures(contexts));
        Add(new RevivingSystem(contexts));
        Add(new FormSystem(contexts));
        Add(new ControlAgentRadiusWhenForming(contexts));
        Add(new SyncPositionSystem(contexts));
        Add(new StoppingWhenStuckSystem(contexts));
        Add(new AgentPathSystem(contexts));
        Add(new PositionSystem(contexts));
        Add(new RotationSystem(contexts));
        Add(new ControlCaculatePathSystem(contexts));
        // The call puts its entries at this point, after the movement systems and before
        // BattleTimeSystem.
        AddCombat(contexts);
        Add(new BattleTimeSystem(contexts));
        Add(new KnockBackExecuteSystem(contexts));
        // The turn effects (heal over turns, reflection, shields and their kind) come only with the turn-based battle.
        Add(StatusEffectSystems.TimersAndDebuffCount(contexts));
        Add(StatusEffectSystems.ControlAndBuffs(contexts));
        Add(StatusEffectSystems.SkillCoolDowns(contexts));
        Add(StatusEffectSystems.StunRelease(contexts));
        // Buildings stand only on a real-time battle's map.
        Add(new ReduceBuildingDamageCoolDownSystem(contexts));
        // Stands after combat and status effects, so HP changed by either in this pass is already
        // in place.
        Add(new HPReactiveSystem(contexts));
        Add(new HealingSystem(contexts));
        Add(new CameraFollowCharacterUsingSkillSystem(contexts));
        Add(new CameraFollowAbilityCooldownSystem(contexts));
        // Comes after the HP and healing systems, so the outcome is judged on this pass's values.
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
        Add(new InterruptNormalAttackWhenFormingSystem(contexts));
        Add(new AttackMechanicsSytem(contexts));
        Add(new TowerAttackTargetSystem(contexts));
        Add(new TowerRoofTopFollowingTargetSystem(contexts));
        Add(new TowerTypeReactiveSystem(contexts));
    }
}
