/*
 * Builds a plane from a normal and a point, measures signed distances to it and casts rays at it
 * from either side.
 */
namespace Cindermoor.Engine;

/// <summary>Construction and ray casts for planes.</summary>
public static class PlaneExtensions
{
    extension(Plane plane)
    {
        public static Plane Through(Vector3 normal, Vector3 point) =>
            new(normal.Normalized, -Vector3.Dot(normal.Normalized, point));

        public float DistanceTo(Vector3 point) => Plane.DotCoordinate(plane, point);

        public bool Raycast(Ray ray, out float distance)
        {
            var approach = Vector3.Dot(ray.Direction, plane.Normal);
            // From 5 above, straight down gives -5 / -1 = 5. A parallel ray gets 0 and fails, as
            // does a plane behind the ray.
            distance = MathF.Abs(approach) < 1e-7f ? 0f : -plane.DistanceTo(ray.Origin) / approach;
            return distance > 0f;
        }
    }
}
