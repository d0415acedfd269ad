/*
 * Answers the collider queries from a world centre and one radius, so an uneven scale never makes
 * the ball an ellipsoid.
 */
namespace Cindermoor.Engine;

/// <summary>A ball, scaled by the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2));

    internal float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            return Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var offset = point - WorldCenter;
        // Returning inside points as they are also keeps the centre itself from being normalised
        // to NaN.
        return offset.Length() <= WorldRadius ? point : WorldCenter + Vector3.Normalize(offset) * WorldRadius;
    }

    public override bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var toCenter = WorldCenter - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // Pythagoras, for a direction of length 1: a radius of 0.5 passed at 0.3 leaves 0.16, so
        // with the centre 5 along, the hit is at 5 - 0.4 = 4.6.
        var halfChordSquared = WorldRadius * WorldRadius - (toCenter - ray.Direction * along).LengthSquared();
        var distance = along - MathF.Sqrt(Math.Max(halfChordSquared, 0));
        if (halfChordSquared < 0 || distance < 0 || distance > maxDistance)
            return false;

        var point = ray.GetPoint(distance);
        hit = new RaycastHit(this, point, Vector3.Normalize(point - WorldCenter), distance);
        return true;
    }
}
