namespace Vexhollow.Devevez;

/// <summary>Runs the owner in a straight line. A change of wave ends the run without completion.</summary>
public abstract class RunToPointBehaviour : BaseBehaviourAction
{
    protected readonly float maxSpeed;
    protected readonly GameStateContext gameStateContext = Contexts.sharedInstance.gameState;
    protected Vector3 targetPos;

    protected RunToPointBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : this(e, finder, delay) => maxSpeed = new ValuePieces(rawData).Float(0);

    protected RunToPointBehaviour(GameEntity e, ITargetFinder? target, float delay)
        : base(e, target, delay) => needToUpdatePerFrame = true;

    protected RunToPointBehaviour(GameEntity e)
        : base(e) => needToUpdatePerFrame = true;

    protected bool IsChangingWave => gameStateContext is { hasTurnState: true, turnState.value: TurnState.ChangingWave };

    protected void SetOff(GameEntity unit, Vector3 destination, bool restartAnimation)
    {
        targetPos = destination;
        needToUpdatePerFrame = true;
        unit.isMoving = true;
        // A unit made without a design speed would throw here, so it runs at the animation's own pace.
        if (restartAnimation)
            unit.ReplaceAnimation("Run", unit.hasSpeedOnDesign ? maxSpeed / unit.speedOnDesign.value : 1, 0);
        unit.TurnTo(destination);
    }

    /// <summary>Stops the unit if it has come near enough.</summary>
    protected bool Arrives(GameEntity unit, float distance)
    {
        if (!MathHelper.SmallerDistanceWithoutYAxis(unit.position.value, targetPos, distance))
            return false;

        unit.isMoving = false;
        unit.PlayIdle();
        return true;
    }

    protected override void OnActiveUpdate(GameEntity entity) =>
        entity.ReplacePosition(Vector3.MoveTowards(entity.position.value, targetPos, maxSpeed * Time.DeltaTime));
}

/// <summary>Runs to within reach of the target, or of the point that activated it. Value string: speed[, extra distance].</summary>
public sealed class RunForwardToPositionBehaviour : RunToPointBehaviour
{
    private const float Clearance = 0.5f;

    private readonly float offset;

    public RunForwardToPositionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay) => offset = new ValuePieces(rawData).Float(1, 0);

    public RunForwardToPositionBehaviour(GameEntity e, ITargetFinder? target, float delay)
        : base(e, target, delay)
    {
    }

    public RunForwardToPositionBehaviour(GameEntity e)
        : base(e)
    {
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (entity is { hasGameAgent: true, hasSkillEntity: false })
        {
            // The real-time battle brings a unit within reach by its avoidance agent, whose place the unit takes every frame
            // out of a skill: a straight run would never arrive. It strikes from where it stands.
            if (EntityHelper.CheckEntityActive(target) && target != entity && target.hasPosition)
                entity.TurnTo(target.position.value);
            needToUpdatePerFrame = false;
            Finished();
        }
        else if (!EntityHelper.CheckEntityActive(target))
            needToUpdatePerFrame = false;
        else if (target != entity && target.hasPosition)
            SetOff(entity, target.position.value, restartAnimation: true);
        else
            SetOff(entity, ((INumberBehaviourResult<Vector3>)data!).GetValue(), restartAnimation: true);
    }

    protected override bool BreakConditionChecker(GameEntity entity)
    {
        if (IsChangingWave)
            return true;
        if (!Arrives(entity, ReachOf(entity)))
            return false;

        Finished();
        return true;
    }

    private float ReachOf(GameEntity unit) =>
        Clearance + unit.RadiusOr(0) + (unit.hasAttackRange ? unit.attackRange.value : 0) + offset;
}

/// <summary>Runs back to the owner's slot. It pauses for a skill and gives way to a new attack. Value string: speed.</summary>
public sealed class RunBackToHolerBehaviour : RunToPointBehaviour
{
    private const float NearEnough = 0.25f;

    public RunBackToHolerBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
    }

    public RunBackToHolerBehaviour(GameEntity e, ITargetFinder? target, float delay)
        : base(e, target, delay)
    {
    }

    public RunBackToHolerBehaviour(GameEntity e)
        : base(e)
    {
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // A unit that walks by its avoidance agent has no slot: a run back to the map's middle would cross the map in a
        // straight line, through walls and towers, so it has nothing to run back to and is done.
        if (SlotOf(entity) is null && entity.hasGameAgent)
        {
            needToUpdatePerFrame = false;
            Finished();
            return;
        }

        SetOff(entity, SlotOf(entity)?.Position ?? Vector3.Zero, restartAnimation: entity.animation.animationName != "Run");
    }

    protected override void OnActiveUpdate(GameEntity entity)
    {
        if (!entity.hasSkillEntity)
            base.OnActiveUpdate(entity);
    }

    protected override bool BreakConditionChecker(GameEntity entity)
    {
        if (IsChangingWave || !EntityHelper.CheckEntityActive(entity))
            return true;
        if (!Arrives(entity, NearEnough))
            return entity.isInAttackProgress;
        if (SlotOf(entity) is { } slot)
            entity.ReplaceRotation(slot.Rotation);

        Finished();
        return true;
    }

    private static Transform? SlotOf(GameEntity unit) => unit.hasParentTransform ? unit.parentTransform.parent.OrNull() : null;
}
