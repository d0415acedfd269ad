/*
 * Lists the systems of the battle's rules and gives them the shared contexts; the constructor is
 * all there is to it. Systems do not call one another here: they work on the same entities, so the
 * place of an Add decides whether a system sees another's changes in the same pass or only in the
 * next. Move a line only after checking what its neighbours read and write.
 */
namespace Vexhollow.Devevez;

/// <summary>The rules of the real-time battle, in the order in which they run.</summary>
public sealed class BattleLogicSystems : Feature
{
    public BattleLogicSystems(Contexts contexts)
        : base("Game System")
    {
        Add(new UpdateTargetSystem(contexts));
        Add(new ControllRotationInAttackSystem(contexts));
        Add(new FactionReactiveSystem(contexts));
        Add(new EspionateMinionControlFactionSystem(contexts));
        Add(new InitGameAgentSystem(contexts));
        Add(new ReIndexHeroSystem(contexts));
        Add(new DestinationSystem(contexts));
        Add(new StopFormingSystem(contexts));
        Add(new HPBarAssetSystem(contexts));
        Add(new RVOMovementSystem(contexts));
        Add(new CharacterFindTargetSystem(contexts));
        Add(new CheckTargetInAttackRangeSystem(contexts));
        Add(new RemoveTargetInAttackRangeReactiveSystem(contexts));
        Add(new FollowTargetInAgrroRangeSystem(contexts));
        // The three CaculateStar systems stand before WInBattleSystem, so what they write in a
        // pass is already there when it runs.
        Add(new CaculateStarWithSubObjectiveSystem(contexts));
        Add(new CaculateStarWithDestroyCastle(contexts));
        Add(new CaculateStarWithDestroyAllEnemyAndTower(contexts));
        Add(new WInBattleSystem(contexts));
        // Takes the game context alone, where its neighbours take the whole set.
        Add(new CharacterInitSystem(contexts.game));
        Add(new AllHeroDeadSystem(contexts));
        Add(new ProjectTileAoeDamageSystem(contexts));
        Add(new RevertStatSystem(contexts));
        Add(new FormAfterUseSkillSystem(contexts));
        Add(new ShieldReactiveSystem(contexts));
        Add(new UncontrolledMovementSystem(contexts));
        Add(new ChargeSystem(contexts));
        Add(new EspionateMinionControlFactionSystem(contexts));
        Add(new MinionRevealTrapSystem(contexts));
        Add(new CountEnemyAndHeroKilledSystem(contexts));
        Add(new CheckMoveFollowUserCommandSystem(contexts));
        Add(new TrackDisplayedTowerAndDefenderTutorialSystem(contexts));
        Add(new BattleAchievementReactiveSystem(contexts));
        Add(new StunAttackReactiveSystem(contexts));
    }
}
