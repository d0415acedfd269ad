/*
 * Keeps tower entities classified, attacking and aimed, through three systems that work together
 * only by way of the components on those entities. One reacts to a tower type and marks traps and
 * walls. The attack system steps the attack timer of towers ready to strike or already striking,
 * and raises the triggers that abilities answer. The roof system turns roofs towards their targets
 * and removes a target that is no longer alive, which also takes the tower out of the attack
 * system's ready group.
 */
namespace Vexhollow.Devevez;

public sealed class TowerTypeReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TowerType);

    protected override bool Filter(GameEntity entity) => EntityHelper.CheckEntityActive(entity) && entity.hasTowerType;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var building in entities)
        {
            building.isTrap |= building.towerType.type == (int)BuildingType.Trap;
            building.isWall |= building.towerType.type == (int)BuildingType.Wall;
        }
    }
}

/// <summary>Turns the phases of each tower's attack timer into ability triggers.</summary>
public sealed class TowerAttackTargetSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> ready = contexts.game.GetGroup(GameMatcher
        .AllOf(GameMatcher.TowerAttackMechanics, GameMatcher.Target, GameMatcher.AttackTimer, GameMatcher.TargetInAttackRange)
        .NoneOf(GameMatcher.InAttackProgress, GameMatcher.Destroyed, GameMatcher.StunAttack, GameMatcher.Camouflage));

    /// <summary>
    /// No target is asked for here, so an attack under way runs its timer to the end even after the
    /// target is lost.
    /// </summary>
    private readonly Group<GameEntity> attacking = contexts.game.GetGroup(GameMatcher
        .AllOf(GameMatcher.InAttackProgress, GameMatcher.Tower)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.StunAttack, GameMatcher.Camouflage));

    public void Execute()
    {
        // Both lists are taken before the first trigger is raised, and InAttackProgress keeps them
        // apart, so no tower is stepped twice in one pass.
        foreach (var tower in ready.GetEntities().Concat(attacking.GetEntities()))
            Step(tower, tower.attackTimer);
    }

    /// <summary>
    /// The checks are not exclusive: one pass may raise several triggers, and the later checks see
    /// the timer as ResetTimer left it.
    /// </summary>
    private static void Step(GameEntity tower, AttackTimerComponent timer)
    {
        if (timer.IsAbleToStartNewAttack())
        {
            tower.Raise(TriggerName.OnAbleToStartNewAttack);
            timer.ResetTimer();
        }

        if (timer.IsAbleToDealDamage())
        {
            tower.Raise(TriggerName.OnAbleToActiveAttack);
            timer.isAbleToTakeDamage = false;
        }

        if (timer.IsFinishAttackAnimation())
        {
            tower.Raise(TriggerName.OnFinishedAttack);
            timer.isAbleAnimComplete = false;
        }

        // Unlike the two steps above, this one clears nothing, so the trigger is raised on each
        // pass in which the timer reports the cooldown complete.
        if (timer.IsCoolDownCompleted())
            tower.Raise(TriggerName.OnWaitForTheNextAttack);
    }
}

public sealed class TowerRoofTopFollowingTargetSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>
    /// Multiplied by the frame time, this gives the share of the remaining turn: a fifth at 0.02 s,
    /// and from 0.1 s on the whole turn, where TurnTowards clamps it.
    /// </summary>
    private const float TurnRate = 10;

    private readonly Group<GameEntity> towers =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.TowerRoofTop, GameMatcher.Target));

    public void Execute()
    {
        foreach (var tower in towers)
        {
            if (GameEntityStaticHelper.CheckGameEntityAlive(tower.target.value))
                tower.towerRoofTop.roofTop.TurnTowards(tower.target.value.position.value, Time.DeltaTime * TurnRate);
            else
                tower.RemoveTarget();
        }
    }
}
