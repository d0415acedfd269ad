namespace Vexhollow.Devevez;

/// <summary>Marks a way point of the map as taken or free.</summary>
public sealed class WayPointData : Component
{
    public bool inUsed;

    protected override void OnStart() => inUsed = false;
}

/// <summary>
/// Lays the triggers that tell whether the squad walks its way forward or back: one at the start cell and one at each
/// way point of the attacked map, each facing the next, with the boss's trigger last. Only a dungeon's scene has them.
/// </summary>
public sealed class GenerateCorrectWayTriggers : Component
{
    public SceneObject wayTriggerPrefab = null!;
    public SceneObject bossTrigger = null!;

    private List<Vector3>? wayPoints;

    public Vector3 StartPoint { get; private set; }

    public List<Vector3> WayPoint => wayPoints ??=
        [StartPoint, .. ServiceLocator.Find<TargetGameDataMaster>()?.targetBattleData.wayPoints ?? []];

    protected override void OnCreate() =>
        StartPoint = MathHelper.GetPositionByMatrixPosValue(ServiceLocator.Get<IBaseMapLayout>().StartPoint);

    protected override void OnStart()
    {
        if (SceneName.CurrentScene != SceneName.DUNGEON_ENV)
            return;

        foreach (var child in Transform.Children.ToList())
            child.Object.SetActive(false);
        for (var k = 0; k < WayPoint.Count; k++)
        {
            var trigger = Instantiate(wayTriggerPrefab, Transform);
            trigger.SetActive(true);
            trigger.Transform.Position = WayPoint[k] with { Y = 2 };
            trigger.Name = $"{k + 1}";
            if (k + 1 < WayPoint.Count)
                trigger.Transform.LookAt(WayPoint[k + 1] with { Y = 2 });
        }

        bossTrigger.Transform.SetAsLastSibling();
        bossTrigger.SetActive(true);
    }
}

/// <summary>Drifts its object forward at its speed for a while each time it is enabled.</summary>
public sealed class MoveForwardBySpeedAndTime : Component
{
    public float _moveForwardSpeed;
    public float _moveForwardTime;

    private float remaining;

    protected override void OnEnable() => remaining = _moveForwardTime;

    protected override void OnUpdate()
    {
        if (remaining < 0)
            return;
        remaining -= Time.DeltaTime;
        Transform.Position += Transform.Forward * _moveForwardSpeed * Time.DeltaTime;
    }
}
