/*
 * Lifts 2D points into 3D at z 0, averages them, or strips their signs.
 */
namespace Vexhollow.Devevez;

/// <summary>Routines on 2D points, for drawing shapes.</summary>
public static class Util
{
    public static Vector3[] ToVector3(this Vector2[] vectors) => Array.ConvertAll(vectors, point => new Vector3(point, 0));

    /// <summary>
    /// An empty collection makes Aggregate throw.
    /// </summary>
    public static Vector2 Centroid(this ICollection<Vector2> vectors) => vectors.Aggregate(Vector2.Add) / vectors.Count;

    public static Vector2 Abs(Vector2 vector) => Vector2.Abs(vector);
}
