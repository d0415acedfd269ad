/*
 * Turns a unit's new destination into movement along one of two routes. AgentPathSystem searches a
 * path and stores its corners in the unit's AgentPath, which RVOMovementSystem then steers along
 * and removes on arrival. DestinationSystem hands the destination to the unit's own navigation
 * agent, and passes over a unit that holds an AgentPath. Both wake on the Destination component
 * being added or replaced, so writing into its value in place wakes neither.
 */
namespace Vexhollow.Devevez;

/// <summary>Plans a way over the ground to each new destination of a unit that the avoidance simulation steers.</summary>
public sealed class AgentPathSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private static float formationSpeed = -1;

    /// <summary>The speed at which a run animation plays as authored; read again while the tuning lacks it.</summary>
    public static float FormationSpeed =>
        formationSpeed >= 0 ? formationSpeed : formationSpeed = MiscParams.GetFloat("FormationSpeed", -1);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Destination);

    protected override bool Filter(GameEntity entity) =>
        entity.hasDestination && entity.hasGameAgent && !entity.isStatic && !entity.hasStunEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            // ControlCaculatePathSystem counts this wait down. Set to 0.5 with frames of 0.2, it
            // reads 0.3, 0.1, then -0.1, which lets the next destination through.
            if (unit.hasControlCatulateDestination)
            {
                if (unit.controlCatulateDestination.value > 0)
                    continue;
                ReplaceAgentPathRequest(unit, PathFindingHelper.SearchingPath(
                    PathFindingHelper.MainArea, unit.position.value, unit.destination.value, Vector3.Zero));
                unit.ReplaceControlCatulateDestination(0.5f);
                continue;
            }

            // A unit without a previous position has none to read: it would throw.
            if (unit.hasPrePosition && !MathHelper.SmallerDistanceWithoutYAxis(unit.position.value, unit.prePosition.value, 0.6f))
                continue;

            var minion = unit.hasMinion && unit.isEnemyFaction;
            ReplaceAgentPathRequest(unit, PathFindingHelper.SearchingPath(
                minion ? PathFindingHelper.MinionArea : PathFindingHelper.MainArea, unit.position.value,
                unit.destination.value, minion ? GetTargetForMinion.MINION_OFFSET : Vector3.Zero));
        }
    }

    /// <summary>
    /// A null path leaves the unit's current path and animation alone. An empty one would throw at
    /// the read of its last corner, so callers must pass null or at least one corner.
    /// </summary>
    public static void ReplaceAgentPathRequest(GameEntity unit, Vector3[]? path)
    {
        if (path is null)
            return;
        if (MathHelper.SmallerDistanceWithoutYAxis(unit.position.value, path[^1], 0.5f) && !unit.isInAttackProgress)
        {
            unit.ReplaceAnimation("Idle", 1, 0);
            return;
        }

        // Flattens the caller's own array, so a path searched on raised ground is still walked at
        // height 0.
        for (var i = 0; i < path.Length; i++)
            path[i].Y = 0;
        if (unit.hasAgentPath)
            (unit.agentPath.wp, unit.agentPath.agentPath) = (0, path);
        else
            unit.AddAgentPath(path, 0);

        if (unit.isInAttackProgress)
            return;
        // Steering writes RunTimeSpeed, so a unit not yet steered falls back on FormationSpeed. A
        // pace of 3 over a design speed of 2 plays the animation at 1.5.
        var pace = unit.hasRunTimeSpeed ? unit.runTimeSpeed.value : FormationSpeed;
        unit.ReplaceAnimation("Run", unit.hasSpeedOnDesign ? pace / unit.speedOnDesign.value : 1, 0);
    }
}

/// <summary>Hands each new destination of a unit with a navigation agent of its own to that agent.</summary>
public sealed class DestinationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public static bool IsControlByTap() => GameController.controlledType == GameController.ControllType.Tap;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Destination);

    protected override bool Filter(GameEntity entity) => entity.hasDestination && entity.hasAi && !entity.hasAgentPath;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            var agent = unit.ai.pathFindingBehaviour.GetAgent();
            if (!agent.IsOnNavMesh)
                continue;
            if (!IsControlByTap())
            {
                agent.SetDestination(unit.destination.value);
                continue;
            }

            var path = new NavMeshPath();
            agent.CalculatePath(unit.destination.value, path);
            if (path.Status == NavPathStatus.Invalid)
            {
                // Replacing the destination triggers this system again, so the path to the sampled
                // point is planned on a later run. If no ground lies within 100, the destination
                // stays and the agent gets no path.
                if (NavMesh.SamplePosition(unit.destination.value, out var hit, 100, NavAreas.All))
                    unit.ReplaceDestination(hit.Position);
                continue;
            }

            agent.SetPath(path);
            // A partial path ends short of the goal, so the destination becomes the last corner.
            // Writing the value in place avoids triggering another round of planning.
            unit.destination.value = path.Corners[^1];
        }
    }
}
