namespace Vexhollow.Devevez;

/// <summary>The opponents in a cone before the owner's view: a distance and, optionally, the full angle in degrees.</summary>
public sealed class FindTargetInACone(int faction, string rawData) : TargetFinder
{
    private readonly float distance = new ValuePieces(rawData).Float(0);
    private readonly float angle = new ValuePieces(rawData).Float(1, 60);

    protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        EntityHelper.CheckTargetAvailable(owner) && owner.hasView
            ? Sides.OfFaction(faction)
                .Where(unit => !unit.hasDestroyed && unit.hasView && IsInside(owner.view.value.Transform, unit))
            : [];

    private bool IsInside(Transform origin, GameEntity unit)
    {
        var point = unit.view.value.Transform.Position;
        return Vector3.Angle(origin.Forward, point - origin.Position) < angle / 2
            && MathHelper.SmallerDistanceWithoutYAxis(origin.Position, point, distance + unit.RadiusOr(0));
    }
}

/// <summary>The opponents in the lane before the owner's view, as far as its attack reaches.</summary>
public class FindTargetFrontAttackRange(int faction) : TargetFinder
{
    private const float HalfAngle = 45;

    protected virtual bool Accepts(GameEntity unit) => true;

    protected sealed override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
        owner.hasView ? Sides.Targetable(faction).Where(unit => Accepts(unit) && IsInLane(owner, unit)) : [];

    private static bool IsInLane(GameEntity owner, GameEntity unit)
    {
        var origin = owner.view.value.Transform;
        if (!unit.IsWithin(owner.attackRange.value, origin.Position))
            return false;

        var offset = unit.position.value - origin.Position;
        var facing = origin.Forward;
        var halfWidth = MathF.Abs(unit.RadiusOr(0) * 0.5f) + 1;

        // Facing exactly along one axis tests the other one only; any other facing passes with either.
        return Vector3.Angle(facing, offset) < HalfAngle
            && (((int)facing.X == 0 && MathF.Abs(offset.X) < halfWidth)
                || ((int)facing.Z == 0 && MathF.Abs(offset.Z) < halfWidth));
    }
}

public sealed class FindTargetFrontAttackRangeNotStun(int faction) : FindTargetFrontAttackRange(faction)
{
    protected override bool Accepts(GameEntity unit) => !unit.hasStunEffect && !unit.isBearTrapEffect && unit.hasView;
}
