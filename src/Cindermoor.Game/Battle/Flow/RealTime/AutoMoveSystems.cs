/*
 * Steers the squad by moving one pointer entity that the forming heroes follow. Each Cleanup obeys
 * a user's move command first, then waits while any hero fights, and otherwise calls SetOff when
 * nobody is forming or KeepGoing when someone is. Both systems share the static way point index.
 * SetOff raises AutoMoveAgain, which triggers AutoMoveReactiveSystem to choose the way point
 * afresh from the pointer's place; a tap in BattleInputSystem clears that flag again.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Walks the squad's pointer along the map's way points toward the boss, lets the heroes stop to fight whoever they can
/// reach, and goes on when they stand idle again. It runs while the GameState flag <c>AutoMove</c> is set.
/// </summary>
public sealed class AutoMoveSystem : ICleanupSystem
{
    /// <summary>
    /// Static so that AutoMoveReactiveSystem can change it too; it outlives a battle, which is why
    /// the constructor sets it back to 0.
    /// </summary>
    private static int nextWayPointIndex;

    private readonly GameContext _gameContext;
    private readonly GameStateContext _gameStateContext;
    private readonly Group<GameEntity> _heroGroup;
    /// <summary>
    /// Enemies that become untargetable or camouflaged drop out of this group, so KeepGoing does
    /// not offer them to the heroes.
    /// </summary>
    private readonly Group<GameEntity> enemyFactionTargetable;
    private Vector3[]? _autoWaypoint;
    private GameEntity? _boss;
    private GameEntity? _pointerEntity;

    public AutoMoveSystem(Contexts contexts)
    {
        (_gameContext, _gameStateContext) = (contexts.game, contexts.gameState);
        _heroGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero).NoneOf(GameMatcher.Destroyed));
        enemyFactionTargetable = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyFaction)
            .NoneOf(GameMatcher.Destroyed, GameMatcher.UnTargetable, GameMatcher.Camouflage));
        nextWayPointIndex = 0;
    }

    public static int NextWayPointIndex => nextWayPointIndex;

    /// <summary>
    /// Read on first use and then kept, even if empty, so the map's data has to be in place by
    /// then.
    /// </summary>
    public Vector3[] AutoWaypoint => _autoWaypoint ??= WayPoints();

    /// <summary>
    /// Looked up again on each use until a castle is found, then kept.
    /// </summary>
    public GameEntity? Boss => _boss ??= _gameContext.GetEntityWithCastle(true);

    /// <summary>
    /// Clamps to the array: with 4 points, 4 becomes 3. A length of 0 would give -1, so callers
    /// first make sure that there are way points.
    /// </summary>
    public static void SetNextWaypoint(int value, int arrlengh) => nextWayPointIndex = Math.Min(Math.Max(value, 0), arrlengh - 1);

    /// <summary>The mean place of the squad's active heroes.</summary>
    public static Vector3 GetCenterOfSquad(IReadOnlyCollection<GameEntity> heroes)
    {
        var active = heroes.Where(hero => EntityHelper.CheckEntityActive(hero)).ToList();
        // With no active hero the origin is returned, which avoids dividing by zero.
        return active.Count == 0 ? Vector3.Zero : active.Aggregate(Vector3.Zero, (sum, hero) => sum + hero.position.value) / active.Count;
    }

    /// <summary>Sets the pointer off again one unit from the squad toward the destination.</summary>
    public void UpdatePointer(Vector3 destination, Vector3 currentFormPos)
    {
        if (_pointerEntity is null)
            return;
        var agent = _pointerEntity.ai.pathFindingBehaviour.GetAgent();
        var toward = destination - currentFormPos;
        // From a squad at x 10 toward x 20 the agent lands at x 11. A zero direction cannot be
        // normalized without giving NaN, so the agent is then put on the squad itself.
        agent.Warp(currentFormPos + (toward == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(toward)));
        agent.SetDestination(destination);
        _pointerEntity.destination.value = destination;
        _pointerEntity.isFlagFindNextTrackPoint = true;
    }

    /// <summary>The length of the way from start to end, and whether it ends within 2 of the end.</summary>
    public static float CaculateDistance(Vector3 startPos, Vector3 endPos, out bool reachable) =>
        PathFindingHelper.WayLength(PathFindingHelper.SearchingNavMeshPath(startPos, endPos, NavAreas.All).Corners, endPos, out reachable);

    /// <summary>The two way points with the shortest walks from the point; the earlier one wins a tie.</summary>
    public static (int Best, int Second) NearestTwo(Vector3 from, Vector3[] wayPoints, Func<Vector3, Vector3, float> distance)
    {
        // An index of -1 means none was found, as for the second of a single point. Distances 5, 3
        // and 4 run like this: 5 leads, 3 pushes it to second place, then 4 replaces 5, giving (1,
        // 2). The old best must move down before it is overwritten, which the tuple assignment
        // does in one step.
        var (best, second, bestIndex, secondIndex) = (1e9f, 1e8f, -1, -1);
        for (var i = 0; i < wayPoints.Length; i++)
        {
            var d = distance(from, wayPoints[i]);
            if (d < best)
                (second, secondIndex, best, bestIndex) = (best, bestIndex, d, i);
            else if (d < second)
                (second, secondIndex) = (d, i);
        }

        return (bestIndex, secondIndex);
    }

    /// <summary>Marks every way point with a black post ten units high, for a developer watching the walk.</summary>
    public void DebugLogWaypoint()
    {
        foreach (var wayPoint in AutoWaypoint)
            DebugLines.DrawLine(wayPoint, wayPoint + Vector3.UnitY * 10, Color.Black);
    }

    /// <summary>Draws the ways from the pointer to the first four way points, in red, blue, black and black.</summary>
    public void DebugLogPath()
    {
        if (_pointerEntity is not { hasPosition: true } pointer)
            return;
        Color[] colours = [Color.Red, Color.Blue, Color.Black, Color.Black];
        for (var i = 0; i < Math.Min(colours.Length, AutoWaypoint.Length); i++)
        {
            var corners = PathFindingHelper.SearchingNavMeshPath(pointer.position.value, AutoWaypoint[i], NavAreas.All).Corners;
            // Starts at 1 because each line joins a corner to the one before it.
            for (var corner = 1; corner < corners.Count; corner++)
                DebugLines.DrawLine(corners[corner - 1], corners[corner], colours[i]);
        }
    }

    public void Cleanup()
    {
        if (!_gameStateContext.isAutoMove || AutoWaypoint.Length == 0)
            return;
        DebugLogWaypoint();
        // Id -1 is the pointer that BattleInitSystem creates; until it exists the search is
        // repeated on each run.
        _pointerEntity ??= _gameContext.GetEntityWithId(-1);
        if (_pointerEntity is null)
            return;

        var heroes = _heroGroup.GetEntities();
        // While the command stays set, this branch runs each time and automatic steering waits.
        // Heroes drop their targets to follow the user's point, except those with a skill entity,
        // a movement stun or a bear trap effect.
        if (_gameStateContext.hasMoveUserCommand)
        {
            foreach (var hero in heroes.Where(hero => !hero.hasSkillEntity && !hero.isStunMove && !hero.isBearTrapEffect))
            {
                hero.isForming = true;
                if (hero.hasTarget)
                    hero.RemoveTarget();
            }

            return;
        }

        // One hero with a target, or with one in attack range, holds back the whole squad.
        if (heroes.Any(hero => hero.hasTarget || hero.isTargetInAttackRange))
            return;
        if (!heroes.Any(hero => hero.isForming))
            SetOff(heroes);
        else
            KeepGoing(heroes);
    }

    /// <summary>
    /// Resumes the march after a fight or a user's command. If the nearest point is the current
    /// aim, the next one is taken; otherwise the later of the two nearest is. With aim 2, nearest 2
    /// gives 3, while nearest 3 and 4 give 4, so the squad does not turn back to the earlier of the
    /// pair.
    /// </summary>
    private void SetOff(GameEntity[] heroes)
    {
        if (_gameStateContext.isAutoMoveAgain)
        {
            var centre = GetCenterOfSquad(heroes);
            var (best, second) = NearestTwo(centre, AutoWaypoint, (a, b) => CaculateDistance(a, b, out _));
            SetNextWaypoint(best < 0 || best == nextWayPointIndex ? nextWayPointIndex + 1 : Math.Max(best, second), AutoWaypoint.Length);
            UpdatePointer(Heading(), centre);
        }
        else
        {
            // The first pass leaves the pointer where it is: raising the flag lets
            // AutoMoveReactiveSystem choose the way point, and KeepGoing sends the pointer on
            // later.
            _gameStateContext.isAutoMoveAgain = true;
        }

        foreach (var hero in heroes.Where(hero => !hero.hasSkillEntity))
            hero.isForming = true;
    }

    /// <summary>
    /// Looks for enemies before it moves the pointer, so that a fight takes precedence over the
    /// march.
    /// </summary>
    private void KeepGoing(GameEntity[] heroes)
    {
        var enemies = enemyFactionTargetable.GetEntities();
        var found = false;
        foreach (var hero in heroes)
        {
            if (!hero.hasGetTarget || hero.getTarget.value.GetTarget(hero, enemies, 0) is not { } candidate)
                continue;
            hero.isTargetInAttackRange = false;
            hero.ReplaceTarget(candidate);
            found = true;
        }

        // One find stops every hero, including those without a target; the next Cleanup then waits
        // for the fight to end.
        if (found)
        {
            foreach (var hero in heroes)
                hero.isForming = false;
            return;
        }

        foreach (var hero in heroes.Where(hero => !hero.hasSkillEntity))
            hero.isForming = true;

        var pointer = _pointerEntity!;
        var wayPoint = AutoWaypoint[nextWayPointIndex];
        if (MathHelper.SmallerDistanceWithoutYAxis(pointer.position.value, wayPoint, 1))
        {
            if (nextWayPointIndex == AutoWaypoint.Length - 1)
                return;
            // The pointer waits at the way point until a hero is within 4 of it, or it would run
            // away from the squad.
            if (heroes.Any(hero => MathHelper.SmallerDistanceWithoutYAxis(hero.position.value, pointer.position.value, 4)))
            {
                // Only the index advances here. On a later pass the pointer is far from the new
                // way point but still within 1 of its old destination, so the branch below gives
                // it the new heading.
                SetNextWaypoint(nextWayPointIndex + 1, AutoWaypoint.Length);
                pointer.isFlagFindNextTrackPoint = true;
            }
        }
        else if (MathHelper.SmallerDistanceWithoutYAxis(pointer.position.value, pointer.destination.value, 1))
        {
            // Once the index reaches the last way point, this sends the pointer straight to the
            // boss, if there is one, instead of to that point.
            pointer.ReplaceDestination(Heading());
        }
    }

    // The current way point, or the boss once the last one is the aim.
    private Vector3 Heading() =>
        nextWayPointIndex == AutoWaypoint.Length - 1 && Boss is { } boss ? boss.position.value : AutoWaypoint[nextWayPointIndex];

    /// <summary>
    /// Without battle data the result is empty, and Cleanup then does nothing.
    /// </summary>
    internal static Vector3[] WayPoints() => ServiceLocator.Find<TargetGameDataMaster>()?.targetBattleData.wayPoints ?? [];
}

/// <summary>When automatic movement may go on, heads for the later of the two way points nearest the pointer.</summary>
public sealed class AutoMoveReactiveSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    private readonly GameContext _gameContext = contexts.game;
    private Vector3[]? _autoWaypoint;

    public Vector3[] AutoWaypoint => _autoWaypoint ??= AutoMoveSystem.WayPoints();

    /// <summary>
    /// Measures along a path from SearchingPath, unlike the method of the same name in
    /// AutoMoveSystem, which uses SearchingNavMeshPath.
    /// </summary>
    public static float CaculateDistance(Vector3 startPos, Vector3 endPos, out bool reachable) =>
        PathFindingHelper.WayLength(PathFindingHelper.SearchingPath(NavAreas.All, startPos, endPos, Vector3.Zero), endPos, out reachable);

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.AutoMoveAgain);

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (entities.Count == 0 || _gameContext.GetEntityWithId(-1) is not { } pointer)
            return;

        // Measures from the pointer, where SetOff measures from the squad's centre. Only the
        // shared index changes here; the pointer's destination is left to AutoMoveSystem.
        var (best, second) = AutoMoveSystem.NearestTwo(pointer.position.value, AutoWaypoint, (a, b) => CaculateDistance(a, b, out _));
        if (best >= 0)
            AutoMoveSystem.SetNextWaypoint(Math.Max(best, second), AutoWaypoint.Length);
    }
}
