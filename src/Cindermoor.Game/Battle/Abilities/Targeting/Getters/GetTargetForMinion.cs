namespace Vexhollow.Devevez;

/// <summary>Chooses the target with the shortest walk to it. Searching is costly, so most calls skip it.</summary>
public sealed class GetTargetForMinion : IGetTarget
{
    /// <summary>How far the enemy minions' own copy of the ground is raised above the map's.</summary>
    public static readonly Vector3 MINION_OFFSET = MapNavMeshSurface.MinionLayerOffset;

    private const int CallsBetweenSearches = 20;
    private const float FirstBest = 10_000_000;

    private int threshHoldFrame = 1;

    public GameEntity? GetTarget(GameEntity me, GameEntity[] candidates, float range)
    {
        threshHoldFrame--;
        if (threshHoldFrame >= 0 && HasOpposingTarget(me))
            return me.target.value;
        if (threshHoldFrame > 0)
            return null;

        threshHoldFrame = CallsBetweenSearches;
        var others = candidates.Where(unit => unit != me).ToList();
        var obstacles = others.Where(IsObstacle).ToList();
        GameEntity? chosen = null;
        var best = FirstBest;
        foreach (var unit in others.Except(obstacles))
            Consider(me, unit, PathFindingHelper.MainArea, Vector3.Zero, ref chosen, ref best);

        if (me.isPartyFaction)
            return chosen ?? CheapestWall(me, obstacles);

        foreach (var unit in others)
            Consider(me, unit, PathFindingHelper.MinionArea, MINION_OFFSET, ref chosen, ref best);
        return chosen;
    }

    /// <summary>The length of the way to the unit, counted as |dx| + |dz| per leg, or null when it ends out of reach.</summary>
    public static float? WayTo(GameEntity me, GameEntity unit, int area, Vector3 offset)
    {
        if (PathFindingHelper.SearchingPath(area, me.position.value, unit.position.value, offset) is not [.., var end] path)
            return null;
        if (!MathHelper.SmallerDistanceWithoutYAxis(end, unit.position.value, (me.hasAttackRange ? me.attackRange.value : 0) + unit.RadiusOr(1)))
            return null;

        var cost = 0f;
        for (var i = 1; i < path.Length; i++)
            cost += MathF.Abs(path[i].X - path[i - 1].X) + MathF.Abs(path[i].Z - path[i - 1].Z);
        return cost;
    }

    private static void Consider(GameEntity me, GameEntity unit, int area, Vector3 offset, ref GameEntity? chosen, ref float best)
    {
        if (WayTo(me, unit, area, offset) is { } cost && cost < best)
            (chosen, best) = (unit, cost);
    }

    // A party minion with nobody to reach breaks through the wall that is cheapest to walk to and nearest the boss.
    private static GameEntity? CheapestWall(GameEntity me, List<GameEntity> obstacles)
    {
        var layout = ServiceLocator.Find<IBaseMapLayout>();
        GameEntity? chosen = null;
        var best = float.MaxValue;
        foreach (var wall in obstacles.Where(wall => wall.hasBuildingIndex))
        {
            if (WayTo(me, wall, PathFindingHelper.MainArea, Vector3.Zero) is not { } cost)
                continue;
            var label = layout?.GetLabel(wall.buildingIndex.value) ?? 0;
            if (cost + label * label < best)
                (chosen, best) = (wall, cost + label * label);
        }

        return chosen;
    }

    private static bool HasOpposingTarget(GameEntity me) =>
        me.hasTarget && me.target.value is var target && EntityHelper.CheckTargetAvailable(target)
        && target.faction.faction != me.faction.faction;

    private static bool IsObstacle(GameEntity unit) => unit.Is(BuildingType.Wall) || unit.Is(BuildingType.Decorator);

}
