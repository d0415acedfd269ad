/*
 * Moves a unit by steering its avoidance agent and copying the agent's place back onto the unit.
 * Activation picks the goal and hands the agent the dash speed and the unit's place, and each
 * update then copies the agent's place and aims it again. The break check measures from the unit's
 * own position to the goal, and finishing gives the agent its stored speed and a normal radius.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Steers the owner's avoidance agent to the target or to the point that activated it; a unit without an agent stays put.
/// Value string: speed, and 1 to go to the target.
/// </summary>
public sealed class MoveToPositionBehaviour : BaseBehaviourAction
{
    private const float Gap = 0.3f;
    private const float SteeringRate = 0.08f;
    private const float ArrivalPerSpeed = 0.015f;

    private readonly float speed;
    private readonly bool isMoveToTargetPosition;
    private readonly float previousSpeed;
    private Vector3 targetPos;
    private Vector2 target2D;
    private bool isAbleToMoveToTarget;

    public MoveToPositionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        speed = pieces.Int(0);
        isMoveToTargetPosition = pieces.Float(1) == 1;
        // Taken when the action is built, not when it starts, so each finish restores this same
        // speed.
        previousSpeed = e.hasGameAgent ? e.gameAgent.agent.MaxSpeed : 0;
        needToUpdatePerFrame = true;
    }

    protected override void Reset() => isAbleToMoveToTarget = false;

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // Without a live target other than the owner, the goal comes from data, which must then
        // hold a Vector3 result or the read below throws.
        isAbleToMoveToTarget = isMoveToTargetPosition && target != entity && EntityHelper.CheckEntityActive(target);
        targetPos = isAbleToMoveToTarget
            ? EdgeOf(target!, entity.position.value)
            : ((INumberBehaviourResult<Vector3>)data!).GetValue();
        target2D = targetPos.XZ;
        if (!entity.hasGameAgent)
            return;

        // A negative radius takes the agent out of avoidance for the dash.
        var agent = entity.gameAgent.agent;
        (agent.MaxSpeed, agent.Position, agent.Radius) = (speed, entity.position.value.XZ, -1);
    }

    protected override void OnActiveUpdate(GameEntity entity)
    {
        if (!entity.hasGameAgent)
            return;

        FollowAgent(entity);
        var way = target2D - entity.gameAgent.agent.Position;
        // A hero's extra pull fades over the last unit of distance: at speed 10 the result is (1 +
        // 10) * 0.08 = 0.88 from afar and (0.25 + 10) * 0.08 = 0.82 at half a unit. Other units
        // keep 0.8.
        var haste = entity.hasHero ? Math.Min(way.LengthSquared(), 1) : 0;
        entity.gameAgent.agent.PrefVelocity = way.Normalized * (haste + speed) * SteeringRate;
    }

    /// <summary>
    /// The distance is squared, so speed 10 gives a limit of 0.15 and arrival within about 0.39
    /// units; faster units arrive from further out.
    /// </summary>
    protected override bool BreakConditionChecker(GameEntity entity) =>
        CompleteWhen(MathHelper.SquareDistanceWithoutYAxis(entity.position.value, targetPos) < speed * ArrivalPerSpeed);

    protected override void OnFinished()
    {
        if (!entity.hasGameAgent)
            return;

        var agent = entity.gameAgent.agent;
        (agent.MaxSpeed, agent.PrefVelocity, agent.Radius) = (previousSpeed, Vector2.Zero, entity.RadiusOr(1));
        FollowAgent(entity);
    }

    private static Vector3 EdgeOf(GameEntity target, Vector3 from)
    {
        var centre = target.position.value;
        // Without a radius there is no edge, and from the centre itself there is no direction of
        // approach, so the centre serves.
        if (!target.hasRadius || centre.XZ == from.XZ)
            return centre;

        // A target of radius 1 is approached to 1.3 from its centre. The height of 0 does no harm,
        // as arrival ignores it.
        var edge = GeometryHelper.ClosestIntersection(centre.XZ, target.radius.value + Gap, from.XZ, centre.XZ);
        return new Vector3(edge.X, 0, edge.Y);
    }

    private static void FollowAgent(GameEntity unit)
    {
        // The agent lives on a plane: its Y is the unit's Z, and the unit keeps its own height.
        var (position, steered) = (unit.position.value, unit.gameAgent.agent.Position);
        unit.ReplacePrePosition(position);
        unit.ReplacePosition(new Vector3(steered.X, position.Y, steered.Y));
    }
}

/// <summary>Moves nobody, and no behaviour name builds it.</summary>
public sealed class TeleportToPosition(GameEntity e) : BaseBehaviourAction(e)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
    }
}
