/*
 * Keeps a box as its centre and full size and works out the corners on each read. Encapsulate goes
 * through the corners and back to centre and size. Points on a face count as inside.
 */
namespace Cindermoor.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds MinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;
    /// <summary>
    /// Grows this box by the other's size and tests the other's centre: widths 2 and 4 just touch
    /// with centres 3 apart, half of 6.
    /// </summary>
    public readonly bool Intersects(Bounds other) => new Bounds(Center, Size + other.Size).Contains(other.Center);

    public void Encapsulate(Vector3 point) => this = MinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));
    public void Encapsulate(Bounds other) => this = MinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    public void Expand(float amount) => Size += new Vector3(amount);

    /// <summary>Finds how far along the ray the box begins; zero when the ray starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high, step) = (Min[axis] - ray.Origin[axis], Max[axis] - ray.Origin[axis], ray.Direction[axis]);
            if (step == 0f)
            {
                if (low > 0f || high < 0f)
                    return false;
                continue;
            }

            // A negative step swaps the near and far faces, hence Min and Max. Starting from zero
            // rules out a box behind the ray, whose exit is negative.
            distance = MathF.Max(distance, MathF.Min(low / step, high / step));
            exit = MathF.Min(exit, MathF.Max(low / step, high / step));
        }

        return distance <= exit;
    }
}
