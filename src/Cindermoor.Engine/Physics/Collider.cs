namespace Cindermoor.Engine;

/// <summary>A shape that rays and overlap queries find while it is enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Whether it tells the <see cref="ITriggerListener"/>s of both objects when a collider comes or goes.</summary>
    public bool IsTrigger { get; set; }

    public abstract Bounds Bounds { get; }

    protected Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The point of the shape nearest to a point, which is that point itself when it lies inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>A ray that starts inside the shape does not hit it.</summary>
    public abstract bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity);

    /// <summary>Exact when either shape is a sphere; two boxes are compared by their bounds.</summary>
    public bool Overlaps(Collider other) => (this, other) switch
    {
        (SphereCollider sphere, _) => other.Reaches(sphere.WorldCenter, sphere.WorldRadius),
        (_, SphereCollider sphere) => Reaches(sphere.WorldCenter, sphere.WorldRadius),
        _ => Bounds.Intersects(other.Bounds),
    };

    internal bool Reaches(Vector3 center, float radius) => Vector3.Distance(ClosestPoint(center), center) <= radius + 1e-5f;

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable() => Physics.Remove(this);
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
}

/// <summary>A component that hears of colliders meeting its object's trigger, or of its object meeting a trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other)
    {
    }
}
