using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

public static class EntityHelper
{
    public static bool CheckEntityActive([NotNullWhen(true)] GameEntity? entity) =>
        GameEntityStaticHelper.CheckGameEntityAlive(entity);

    public static bool CheckEntitiesActive([NotNullWhen(true)] GameEntity?[]? entities) =>
        entities is { Length: > 0 } && entities.All(CheckEntityActive);

    public static bool CheckTargetAvailable([NotNullWhen(true)] GameEntity? entity) =>
        CheckEntityActive(entity) && !entity.hasUnTargetable && !entity.hasCamouflage;

    /// <summary>Stunned, frozen, afraid or hiding: an attack begun now could not go on, and would hold up the turn.</summary>
    public static bool IsHeldFromAttacking(GameEntity unit) =>
        unit.isStunAttack || unit.hasUncontrolledMovement || unit.hasCamouflage;

    /// <summary>True when the hero cannot cast its skill now.</summary>
    public static bool CheckBlockSkill(GameEntity heroOwner) =>
        !heroOwner.hasManaPoint
        || heroOwner.manaPoint.value < heroOwner.baseManaPoint.value
        || heroOwner.isInAttackProgress
        || heroOwner.hasSilence
        || heroOwner.hasStunEffect
        || heroOwner.hasConfuse
        || heroOwner.isBearTrapEffect
        || heroOwner.hasUncontrolledMovement
        || heroOwner.isStunAttack;

    /// <summary>A candidate's aggro weight is taken off its squared distance, which draws the choice towards it.</summary>
    public static GameEntity? GetTheNearestEntity(GameEntity? target, IEnumerable<GameEntity> entities, float radius)
    {
        if (!CheckEntityActive(target))
            return null;

        var origin = target.position.value;
        return Nearest(entities, radius, unit => SquareDistance(origin, unit) - Pull(unit));

        static float Pull(GameEntity unit) => unit.hasAggroWeight ? unit.aggroWeight.value : 0;
    }

    public static GameEntity? GetTheNearestEntityWithFilter(
        GameEntity? target, IEnumerable<GameEntity> entities, List<GameEntity> filters, float radius) =>
        CheckEntityActive(target) ? GetTheNearestEntityWithFilter(target.position.value, entities, filters, radius) : null;

    public static GameEntity? GetTheNearestEntityWithFilter(
        Vector3 targetposition, IEnumerable<GameEntity> entities, List<GameEntity> filters, float radius) =>
        Nearest(entities.Where(unit => !filters.Contains(unit)), radius, unit => SquareDistance(targetposition, unit));

    public static float RadiusOr(this GameEntity unit, float fallback) => unit.hasRadius ? unit.radius.value : fallback;

    /// <summary>Whether the unit's edge lies strictly within a ground distance of a point.</summary>
    public static bool IsWithin(this GameEntity unit, float distance, Vector3 point) =>
        unit.hasPosition && MathHelper.SmallerDistanceWithoutYAxis(point, unit.position.value, distance + unit.RadiusOr(0));

    /// <summary>The first of the units that measure least, provided that this is below the limit.</summary>
    public static GameEntity? LowestBy(
        this IEnumerable<GameEntity> units, Func<GameEntity, float> measure, float limit = float.MaxValue) =>
        units.Where(unit => measure(unit) < limit).MinBy(measure);

    public static GameEntity? PickOne(GameEntity?[] units) => units.Length == 0 ? null : units[Rng.Range(0, units.Length)];

    public static float HpRatio(this GameEntity unit) => unit.hp.value / unit.maxHp.value;

    private static GameEntity? Nearest(IEnumerable<GameEntity> units, float radius, Func<GameEntity, float> squareDistance) =>
        units.Where(unit => CheckEntityActive(unit) && squareDistance(unit) <= radius * radius).MinBy(squareDistance);

    private static float SquareDistance(Vector3 point, GameEntity unit) => Vector3.DistanceSquared(point, unit.position.value);
}
