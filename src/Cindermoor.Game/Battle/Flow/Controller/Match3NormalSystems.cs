/*
 * Assembles the systems common to nearly the whole battle: the controller runs this group during
 * preparation and in each running turn except the choice of an ability target. In Entitas each
 * phase goes through the systems in the order they were added, so the list below is the order of
 * work within a frame. In the player's turn the turn's own systems execute before this group; in
 * the opponent's turn and between waves they execute after it.
 */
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

        // A throw only launches its target; this lands it. Without it a thrown unit would hang where it was thrown from,
        // unable to attack, for the rest of the battle.
        Add(new BallisticMotionMoveEntitySystem(contexts));
        // Status effects are added in five separate parts. Joining them would move their work past
        // the HP, win and target systems that stand between.
        Add(StatusEffectSystems.TimersAndDebuffCount(contexts));
        // A reactive system handles changes made above it in the same frame, such as damage, but
        // those made below it only when the group next runs.
        Add(new HPReactiveSystem(contexts));
        Add(new HealingSystem(contexts));
        Add(new CameraFollowAbilityCooldownSystem(contexts));
        Add(new CheckUsingSkillSystem(contexts));
        Add(new UpdateSkillButtonWhenDestroyedSystem(contexts));
        Add(new UpdateSkillButtonWhenSilenceSystem(contexts));
        Add(StatusEffectSystems.ControlAndBuffs(contexts));
        Add(new WinLoseSystem(contexts));
        Add(new BattleAchievementFeatures(contexts));
        Add(StatusEffectSystems.SkillCoolDowns(contexts));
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
        Add(StatusEffectSystems.TurnEffects(contexts));
        Add(new CountEnemyAndHeroKilledSystem(contexts));
        Add(new BattleAchievementReactiveSystem(contexts));
        Add(StatusEffectSystems.StunRelease(contexts));
        Add(new GameFeatures(contexts));
        Add(new CharacterInitSystem(contexts.game));
        // The controller reads the turn before it runs this group, so a turn changed here selects
        // other groups only from the next frame.
        Add(new SwitchTurnReactiveSystem(contexts));
        // Event systems tell listeners, such as the markers from BindMarker, of component changes.
        // Changes made by the systems after them are reported on the next run.
        Add(new GameEventSystems(contexts));
        Add(new UIEventSystems(contexts));
        Add(new GameStateEventSystems(contexts));
        Add(new AutoSkillSystem(contexts));
        Add(new AutoSkillReactiveSystem(contexts));
        Add(new HeroUpdateSizeSystem(contexts));
    }
}
