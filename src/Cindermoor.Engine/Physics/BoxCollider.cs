/*
 * Finds the nearest point and ray hits in the box's own turned frame, and turns the results back
 * into world space. Unturn undoes only the rotation; the scale is already in HalfSize, so lengths
 * in that frame remain world lengths. Bounds instead projects the turned axes onto the world's.
 */
namespace Cindermoor.Engine;

/// <summary>A box that turns and scales with its object. It may be flat.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds
    {
        get
        {
            // Each row is a box axis in world space: a unit cube turned 45 degrees about z reaches
            // 0.707 along x and y.
            var (axes, half) = (Matrix4x4.CreateFromQuaternion(Transform.Rotation), HalfSize);
            var reach = Vector4.Abs(axes.X) * half.X + Vector4.Abs(axes.Y) * half.Y + Vector4.Abs(axes.Z) * half.Z;
            return new Bounds(WorldCenter, reach.AsVector3() * 2);
        }
    }

    private Vector3 HalfSize => Vector3.Abs(Size * Transform.WorldScale) / 2;

    public override Vector3 ClosestPoint(Vector3 point) =>
        WorldCenter + Vector3.Transform(Vector3.Clamp(Unturn(point - WorldCenter), -HalfSize, HalfSize), Transform.Rotation);

    public override bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var (origin, direction, half) = (Unturn(ray.Origin - WorldCenter), Unturn(ray.Direction), HalfSize);
        var (enter, leave, face) = (float.NegativeInfinity, float.PositiveInfinity, 0);
        // Narrows the ray to the stretch between all three pairs of faces. With half sizes of 1, a
        // ray from x = -5 along +x enters at 4 and leaves at 6.
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (Math.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }

            var farSide = MathF.CopySign(half[axis], direction[axis]);
            var near = (-farSide - origin[axis]) / direction[axis];
            if (near > enter)
                (enter, face) = (near, axis);
            leave = Math.Min(leave, (farSide - origin[axis]) / direction[axis]);
        }

        // A negative entry means that the ray starts inside the box or past it.
        if (enter < 0 || enter > leave || enter > maxDistance)
            return false;

        var normal = Vector3.Zero.WithElement(face, -MathF.Sign(direction[face]));
        hit = new RaycastHit(this, ray.GetPoint(enter), Vector3.Transform(normal, Transform.Rotation), enter);
        return true;
    }

    private Vector3 Unturn(Vector3 vector) => Vector3.Transform(vector, Quaternion.Inverse(Transform.Rotation));
}
