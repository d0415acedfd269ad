namespace Vexhollow.Devevez;

/// <summary>The finder class behind each target kind.</summary>
internal static class TargetFinderTable
{
    /// <summary>The faction is the one that the owner fights. Null for a value that is no target kind.</summary>
    public static ITargetFinder? Create(BehaviourTarget target, int faction, string parameters) => target switch
    {
        BehaviourTarget.Self => new SelfTargetFinder(),
        BehaviourTarget.Enemy => new EnemyTargetFinder(faction, parameters),
        BehaviourTarget.AOEEnemy => new FindTargetInACircle(faction, parameters),
        BehaviourTarget.AOEEnemyAttackRange => new FindTargetInACircleAttackRange(faction),
        BehaviourTarget.AOEEnemyCone => new FindTargetInACone(faction, parameters),
        BehaviourTarget.AOEEnemyFront => new FindTargetFrontAttackRange(faction),
        BehaviourTarget.AOEEnemyFrontNotStun => new FindTargetFrontAttackRangeNotStun(faction),
        BehaviourTarget.Ally => new AllyTargetFinder(),
        BehaviourTarget.CurrentTarget => new GetCurrentTargetFromOwner(),
        BehaviourTarget.CurrentAbilityTarget => new GetCurrentAbilityTarget(),
        BehaviourTarget.TrappedTarget => new GetTrappedTargetFromOwner(),
        BehaviourTarget.NearestTarget => new FindNearestTarget(parameters),
        BehaviourTarget.AOEAlly => new FindAllyInACircle(parameters),
        BehaviourTarget.None => new NoneTargetFinder(),
        BehaviourTarget.TargetNearestPointer => new FindNearestTargetFromPointer(faction, parameters),
        BehaviourTarget.GroupTargetsNearestPointer => new FindNearestGroupTargetsFromPointer(faction, parameters),
        BehaviourTarget.SkillEntity => new GetSkillEntity(),
        BehaviourTarget.DeadAlly => new DeadAllyTargetFinder(),
        BehaviourTarget.SingleDead => new SingleDeadTargetFinder(),
        BehaviourTarget.BehaviourResult => new BehaviourResultTargetFinder(),
        BehaviourTarget.LowestHPAlly => new LowestHPAllyTargetFinder(),
        BehaviourTarget.SecondLowestHPAlly => new SecondLowestHpAllyTargetFinder(),
        BehaviourTarget.AllyMinion => new AllyMinionTargetFinder(),
        BehaviourTarget.AllyHero => new AllyHeroTargetFinder(),
        BehaviourTarget.AllyHeroWithRole => new AllyHeroWithRoleTargetFinder(parameters),
        BehaviourTarget.AllyHeroWithElement => new AllyHeroWithElementTargetFinder(parameters),
        BehaviourTarget.AOEAllyHero => new FindAllyHeroInACircle(parameters),
        BehaviourTarget.AOEAllyHeroAttackRange => new FindAllyHeroInACircleAttackRange(parameters),
        BehaviourTarget.AOEAllyMinion => new FindAllyMinionInACircle(parameters),
        BehaviourTarget.AOEAllyTower => new FindAllyTowerInACircle(parameters),
        BehaviourTarget.AOEAllyWithRole => new AOEAllyWithRoleTargetFinder(parameters),
        BehaviourTarget.AOEAllyWithElement => new AOEAllyWithElementTargetFinder(parameters),
        BehaviourTarget.AOEBuildingAttackRange => new AttackRangeBuildingTargetFinder(parameters),
        BehaviourTarget.OwnerMinion => new FindOwnerMinion(),
        BehaviourTarget.AOEEnemyWithoutTower => new FindTargetInACircleWithoutTower(faction, parameters),
        BehaviourTarget.Pet => new PetTargetFinder(),
        BehaviourTarget.Weapon => new WeaponTargetFinder(),
        BehaviourTarget.SingleHeroAlly => new SingleHeroAlly(),
        BehaviourTarget.AOEImmobileEnemy => new AOEImmobileEnemyFinder(parameters),
        BehaviourTarget.AllyHeroExceptMe => new AllyHeroExceptMeTargetFinder(),
        BehaviourTarget.CurrentTargetInAttackRange => new GetCurrentTargetInAttackRangeFromOwner(),
        BehaviourTarget.GetTargetWithPosition => new GetTargetWithPosition(parameters),
        BehaviourTarget.EnemyWithElement => new EnemyWithElementTargetFinder(parameters),
        _ => null,
    };
}
