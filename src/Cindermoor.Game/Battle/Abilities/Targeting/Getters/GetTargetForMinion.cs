namespace Vexhollow.Devevez;

/// <summary>Chooses the target with the shortest way to it. Searching is costly, so most calls skip it.</summary>
public sealed class GetTargetForMinion : IGetTarget
{
    private const int CallsBetweenSearches = 20;

    private int threshHoldFrame = 1;

    public GameEntity? GetTarget(GameEntity me, GameEntity[] candidates, float range)
    {
        threshHoldFrame--;
        if (threshHoldFrame >= 0 && HasOpposingTarget(me))
            return me.target.value;
        if (threshHoldFrame > 0)
            return null;

        threshHoldFrame = CallsBetweenSearches;
        var others = candidates.Where(unit => unit != me).ToLookup(IsObstacle);

        // TODO(realtime): cost the corners of the path search, skip unreachable units, and add a wall's base-map label squared
        var target = others[false].LowestBy(unit => WayTo(me, unit));
        return me.isPartyFaction
            ? target ?? others[true].Where(wall => wall.hasBuildingIndex).LowestBy(wall => WayTo(me, wall))
            : others[false].Concat(others[true]).LowestBy(unit => WayTo(me, unit));
    }

    private static bool HasOpposingTarget(GameEntity me) =>
        me.hasTarget && me.target.value is var target && EntityHelper.CheckTargetAvailable(target)
        && target.faction.faction != me.faction.faction;

    private static bool IsObstacle(GameEntity unit) => unit.Is(BuildingType.Wall) || unit.Is(BuildingType.Decorator);

    private static float WayTo(GameEntity me, GameEntity unit)
    {
        var way = Vector3.Abs(unit.position.value - me.position.value);
        return way.X + way.Z;
    }
}
