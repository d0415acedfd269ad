/*
 * Holds a test explosion for 2D bodies and two components that hang effects on objects when they
 * start. For the explosion, OnUpdate turns the pointer into a world point, and CreateExplosion
 * pushes the bodies whose colliders pass Reaches. PlayEffectOnObject copies an effect it already
 * has, while PlayBundleEffectOnObject asks the pool for one and places it in a callback.
 */
namespace Vexhollow.Devevez;

/// <summary>A developer's tester: the key pushes every 2D body near the pointer away from it.</summary>
public sealed class ExplosionController : Component
{
    public float Radius = 10;
    public float Power = 2000;
    public InputKey ExplosionKey = InputKey.Space;

    /// <summary>Pushes the body of each 2D collider that reaches into the circle, harder the nearer its object stands.</summary>
    public static void CreateExplosion(Vector2 position, float radius, float power)
    {
        foreach (var collider in Scenes.FindComponents<Collider2D>().ToList())
        {
            if (Reaches(collider, position, radius) && collider.GetComponent<Rigidbody2D>() is { } body)
                body.AddExplosionForce(power, position, radius);
        }
    }

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(ExplosionKey) && Camera.Main is { } camera)
            CreateExplosion(Flat(camera.ScreenToWorldPoint(Input.PointerPosition)), Radius, Power);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    // The outline's point nearest the centre, found in the collider's own space and measured in the world's.
    private static bool Reaches(Collider2D collider, Vector2 position, float radius)
    {
        var transform = collider.Transform;
        // Takes the centre at the collider's own depth, so that depth adds nothing to the
        // distance.
        var local = Flat(transform.InverseTransformPoint(new Vector3(position, transform.Position.Z)));
        // A centre inside the shape stays as it is and so ends at distance 0. Outside, a circle of
        // radius 1 turns (3, 0) into (1, 0), and a 2 by 2 box turns (3, 0.5) into (1, 0.5).
        var nearest = collider switch
        {
            CircleCollider2D circle => local.Length() <= circle.Radius ? local : Vector2.Normalize(local) * circle.Radius,
            BoxCollider2D box => Vector2.Clamp(local, -box.Size / 2, box.Size / 2),
            PolygonCollider2D polygon => NearestOnPolygon(polygon.Points, local),
            _ => local,
        };
        // Back to world space before measuring, since the radius is in world units: at scale 2, a
        // local gap of 1 is 2 in the world.
        var world = Flat(transform.TransformPoint(new Vector3(nearest, 0)));
        return Vector2.Distance(world, position) <= radius;
    }

    private static Vector2 NearestOnPolygon(Vector2[] points, Vector2 point)
    {
        if (points.Length == 0)
            return point;

        var (inside, nearest, best) = (false, points[0], float.MaxValue);
        // j trails i by one and starts at the last corner, so the closing edge is covered too.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (a, b) = (points[j], points[i]);
            // Counts the edges crossed by a ray from the point towards +X; an odd count means
            // inside. In a square from (0, 0) to (2, 2), the point (1, 1) crosses only the edge at
            // X = 2. Edges with both ends at the same height fail the first test, so the division
            // never meets a zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
                inside = !inside;
            var edge = b - a;
            // How far along the edge the point falls, held to its ends: for an edge from (0, 0) to
            // (2, 0), the point (3, 1) gives 6 / 4 = 1.5, cut to 1. Two equal corners would give 0
            // / 0, hence the 0.
            var share = edge == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0, 1);
            var onEdge = a + (edge * share);
            if (Vector2.DistanceSquared(onEdge, point) < best)
                (nearest, best) = (onEdge, Vector2.DistanceSquared(onEdge, point));
        }

        return inside ? point : nearest;
    }
}

/// <summary>Gives each of some objects a copy of an effect.</summary>
public sealed class PlayEffectOnObject : Component
{
    public SceneObject effects = null!;
    public List<SceneObject> parent = [];

    protected override void OnStart()
    {
        foreach (var holder in parent)
            Instantiate(effects, holder.Transform).Transform.Position = holder.Transform.Position;
    }
}

/// <summary>Hangs one effect from a bundle under the last of some objects.</summary>
public sealed class PlayBundleEffectOnObject : Component
{
    public string BundleName = "";
    public string BundleGroup = "";
    public List<SceneObject> parent = [];

    protected override void OnStart() => ObjectPool.Spawn(BundleGroup, BundleName, Attach, autoUnload: true, isODB: true);

    private void Attach(SceneObject? effect)
    {
        // Checked when the effect arrives, as the holder may be gone by then.
        if (effect is null || parent.LastOrDefault().OrNull() is not { } holder)
            return;

        effect.Transform.SetParent(holder.Transform, false);
        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.SetPositionAndRotation(holder.Transform.Position, holder.Transform.Rotation);
    }
}
