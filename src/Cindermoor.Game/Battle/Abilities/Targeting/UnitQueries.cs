namespace Vexhollow.Devevez;

/// <summary>Questions about a unit that may lack the component asked about. Distances ignore height and are strict.</summary>
public static class UnitQueries
{
    public static bool Is(this GameEntity unit, ElementType element) => unit.hasElement && unit.element.value == element;

    public static bool Is(this GameEntity unit, CharacterRole role) => unit.hasRoles && unit.roles.value.Contains(role);

    public static bool Is(this GameEntity unit, BuildingType kind) => unit.hasTowerType && unit.towerType.type == (int)kind;

    /// <summary>The ground distance from a point to the unit's edge.</summary>
    public static float GapTo(this GameEntity unit, Vector3 point) =>
        unit.hasPosition ? MathHelper.DistanceWithoutYAxis(point, unit.position.value) - unit.RadiusOr(0) : float.MaxValue;

    public static bool IsWhollyWithin(this GameEntity unit, float distance, Vector3 point) =>
        unit.hasPosition && MathHelper.SmallerDistanceWithoutYAxis(point, unit.position.value, distance - unit.RadiusOr(0));

    /// <summary>The first of the units whose centre is nearest to the point.</summary>
    public static GameEntity? NearestTo(this IEnumerable<GameEntity> units, Vector3 point) =>
        units.MinBy(unit => MathHelper.SquareDistanceWithoutYAxis(point, unit.position.value));
}
