namespace Cindermoor.Engine.Navigation;

/// <summary>Walks its object along paths over the ground, at its speed, turning to face the way it goes.</summary>
public sealed class NavMeshAgent : Component
{
    private readonly NavMeshPath path = new();
    private int corner;

    public float Speed { get; set; } = 3.5f;
    public int AreaMask { get; set; } = NavAreas.All;
    public float StoppingDistance { get; set; }
    public bool IsStopped { get; set; }
    public Vector3 Destination { get; private set; }
    public Vector3 Velocity { get; set; }
    public bool HasPath => path.Status != NavPathStatus.Invalid && corner < path.CornerCount;
    public NavMeshPath Path => path;

    /// <summary>True when the object stands on ground of its areas.</summary>
    public bool IsOnNavMesh => NavMesh.SamplePosition(Transform.Position, out var hit, 0.5f, AreaMask) && hit.Distance < 0.5f;

    /// <summary>What is left of the path, from here.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0;
            var sum = Vector3.Distance(Transform.Position, path.Corners[corner]);
            for (var i = corner + 1; i < path.CornerCount; i++)
                sum += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
            return sum;
        }
    }

    /// <summary>Plans a path to the point and walks it; false when no path starts here.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        if (!NavMesh.CalculatePath(Transform.Position, target, AreaMask, path))
            return false;
        corner = 1;
        return true;
    }

    public bool CalculatePath(Vector3 target, NavMeshPath result) => NavMesh.CalculatePath(Transform.Position, target, AreaMask, result);

    /// <summary>Walks a path planned elsewhere.</summary>
    public bool SetPath(NavMeshPath planned)
    {
        if (planned.Status == NavPathStatus.Invalid || planned.CornerCount == 0)
            return false;
        path.Set(planned.Status, planned.GetCorners());
        Destination = path.Corners[^1];
        corner = 1;
        return true;
    }

    /// <summary>Moves straight to the point, dropping the path; false when the point is off the ground.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavMesh.SamplePosition(position, out var hit, 1f, AreaMask))
            return false;
        Transform.Position = hit.Position;
        ResetPath();
        return true;
    }

    public void ResetPath()
    {
        path.Clear();
        corner = 0;
        Velocity = Vector3.Zero;
    }

    protected override void OnUpdate() => Advance(Time.DeltaTime);

    /// <summary>Walks the given time along the path.</summary>
    public void Advance(float seconds)
    {
        Velocity = Vector3.Zero;
        if (IsStopped || !HasPath || seconds <= 0)
            return;

        var position = Transform.Position;
        var budget = Speed * seconds;
        while (corner < path.CornerCount && budget > 0)
        {
            var target = path.Corners[corner];
            var left = Vector3.Distance(position, target);
            var isLast = corner == path.CornerCount - 1;
            var stop = isLast ? StoppingDistance : 0;
            if (left - stop <= budget)
            {
                position = isLast && stop > 0 ? Vector3.Lerp(target, position, stop / MathF.Max(left, stop)) : target;
                budget -= MathF.Max(0, left - stop);
                corner++;
                continue;
            }

            position += (target - position) / left * budget;
            budget = 0;
        }

        var moved = position - Transform.Position;
        Velocity = moved / seconds;
        if (moved with { Y = 0 } is { } flat && flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Quaternion.LookRotation(flat);
        Transform.Position = position;
        if (corner >= path.CornerCount)
            ResetPath();
    }
}
