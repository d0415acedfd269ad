namespace Cindermoor.Engine.Navigation;

/// <summary>How far a path query got.</summary>
public enum NavPathStatus
{
    Complete = 0,
    Partial = 1,
    Invalid = 2,
}

/// <summary>The corners of a path over the walkable ground, from its start to where it ends.</summary>
public sealed class NavMeshPath
{
    private Vector3[] corners = [];

    public NavPathStatus Status { get; private set; } = NavPathStatus.Invalid;
    public IReadOnlyList<Vector3> Corners => corners;
    public int CornerCount => corners.Length;

    public Vector3[] GetCorners() => (Vector3[])corners.Clone();

    /// <summary>The sum of the lengths of its segments.</summary>
    public float Length()
    {
        var sum = 0f;
        for (var i = 1; i < corners.Length; i++)
            sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    public void Clear() => Set(NavPathStatus.Invalid, []);

    internal void Set(NavPathStatus status, Vector3[] points) => (Status, corners) = (status, points);
}

/// <summary>The point found on the walkable ground by a sample.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, int Area);
