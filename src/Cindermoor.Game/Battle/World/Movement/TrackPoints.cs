namespace Vexhollow.Devevez;

/// <summary>Where the track points stand.</summary>
public interface ITrackPointListConfig
{
    List<Vector3> GetTrackPointList();
}

/// <summary>Which track points are linked: a cell above 0 links its row's point to its column's.</summary>
public interface ITrackPointMatrixConfig
{
    int[,] GetTrackPointMatrix();
}

/// <summary>The hand-made track: a centre, a ring of four and spokes out to eight points round the map's edge.</summary>
public sealed class HandTrackPointListConfig : ITrackPointListConfig
{
    public List<Vector3> GetTrackPointList() =>
    [
        new(0, 0, 0), new(0, 0, 9), new(9, 0, 0), new(0, 0, -9), new(-9, 0, 0), new(0, 0, 27), new(28, 0, 0), new(0, 0, -27),
        new(-28, 0, 0), new(-20, 0, 27), new(20, 0, 27), new(28, 0, 20), new(28, 0, -20), new(20, 0, -27), new(-20, 0, -27),
        new(-28, 0, 20), new(-28, 0, -20),
    ];
}

public sealed class HandTrackPointMatrixConfig : ITrackPointMatrixConfig
{
    private static readonly (int From, int To)[] Links =
    [
        (0, 1), (0, 2), (0, 3), (0, 4), (1, 5), (2, 6), (3, 7), (4, 8), (5, 9), (5, 10), (6, 11), (6, 12), (7, 13), (7, 14),
        (8, 15), (8, 16), (9, 15), (10, 11), (12, 13), (14, 16),
    ];

    public int[,] GetTrackPointMatrix()
    {
        var matrix = new int[17, 17];
        foreach (var (from, to) in Links)
            matrix[from, to] = matrix[to, from] = 1;
        return matrix;
    }
}

/// <summary>The track graph that a leader may walk, its links weighted by their lengths.</summary>
public sealed class TrackPointConfig
{
    private static TrackPointConfig? instance;

    private TrackPointConfig()
    {
        trackPointList = new HandTrackPointListConfig().GetTrackPointList();
        matrixTrack = new HandTrackPointMatrixConfig().GetTrackPointMatrix();
        MakeTrackPointMatrixHaveDistance();
    }

    public List<Vector3> trackPointList { get; private set; }

    public int[,] matrixTrack { get; private set; }

    public static TrackPointConfig Instance() => instance ??= new TrackPointConfig();

    public void CreateListTrackPoint(List<Vector3> pointList) => trackPointList = pointList;

    public void CreateTrackMatrix(int[,] matrix) => matrixTrack = matrix;

    /// <summary>Turns each link mark into the link's length, cut to a whole number.</summary>
    public void MakeTrackPointMatrixHaveDistance()
    {
        var count = Math.Min(trackPointList.Count, matrixTrack.GetLength(0));
        for (var from = 0; from < count; from++)
        {
            for (var to = 0; to < count; to++)
            {
                if (matrixTrack[from, to] > 0)
                    matrixTrack[from, to] = (int)Vector3.Distance(trackPointList[from], trackPointList[to]);
            }
        }
    }
}

/// <summary>Sends a unit with a path-finding body to the track point that it was given.</summary>
public sealed class MoveToTrackPointSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.TrackPoint);

    protected override bool Filter(GameEntity entity) => entity.hasTrackPoint && entity.hasAi;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
            unit.ai.pathFindingBehaviour.SetDestination(TrackPointConfig.Instance().trackPointList[unit.trackPoint.value]);
    }
}

/// <summary>Tells the lead entity to look for its next track point once it stands on the current one.</summary>
public sealed class CheckComeTrackPointSystem(Contexts contexts) : IExecuteSystem
{
    private readonly GameContext _gameContext = contexts.game;
    private GameEntity? _leadPoint;

    public void Execute()
    {
        _leadPoint ??= _gameContext.GetEntityWithLeader(-1);
        if (_leadPoint is null)
        {
            Log.Error("Pointer dont have Pointer index");
            return;
        }

        if (!_leadPoint.hasTrackPoint)
            return;
        var point = TrackPointConfig.Instance().trackPointList[_leadPoint.trackPoint.value];
        if (Vector3.DistanceSquared(_leadPoint.position.value, point) < 0.5f)
            _leadPoint.isFlagFindNextTrackPoint = true;
    }
}

/// <summary>Chooses a unit's next track point on its way to its destination, or sends it straight there.</summary>
public sealed class FindNextTrackPointSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float NearEnough = 15;

    public static float Heuristic(Vector3 currentPoint, Vector3 nextPoint, Vector3 destination)
    {
        if (nextPoint != currentPoint)
            return Vector3.DistanceSquared(nextPoint, destination) + Vector3.DistanceSquared(currentPoint, destination);

        var distance = Vector3.Distance(currentPoint, destination);
        Log.Info("Distance: " + distance);
        return distance > NearEnough ? float.MaxValue : distance;
    }

    public static bool FindNextTrackPoint() => true;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FlagFindNextTrackPoint);

    protected override bool Filter(GameEntity entity) => entity.isFlagFindNextTrackPoint;

    protected override void Execute(List<GameEntity> entities)
    {
        Log.Info("Flag add");
        var track = TrackPointConfig.Instance();
        foreach (var unit in entities)
        {
            unit.isFlagFindNextTrackPoint = false;
            var (position, destination) = (unit.position.value, unit.destination.value);
            var best = Heuristic(position, position, destination);
            var chosen = -1;
            for (var i = 0; i < track.trackPointList.Count; i++)
            {
                if (unit.hasTrackPoint)
                {
                    if (track.matrixTrack[unit.trackPoint.value, i] <= 0)
                        continue;
                    Log.Info($"Check from to ({unit.trackPoint.value}, {i})");
                }

                var h = Heuristic(position, track.trackPointList[i], destination);
                if (h < best)
                    (best, chosen) = (h, i);
            }

            if (chosen < 1)
                unit.ai.pathFindingBehaviour.SetDestination(destination);
            else
                unit.ReplaceTrackPoint(chosen);
        }
    }
}
