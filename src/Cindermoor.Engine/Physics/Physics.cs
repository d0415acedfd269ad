/*
 * Keeps the enabled colliders in one list, which they join and leave through Add and Remove, and
 * answers each query by testing them in turn. In the fixed update, Step pairs the triggers with
 * the other colliders, and Compare checks each pair against Touching so that listeners hear only
 * of changes. Listeners run in the middle of that walk, so both lists may change under it.
 */
namespace Cindermoor.Engine;

/// <summary>Ray casts, overlap queries and triggers over the enabled colliders. Nothing is simulated.</summary>
public static class Physics
{
    public const int AllLayers = Layers.All;

    private static readonly List<Collider> Colliders = [];
    /// <summary>
    /// The pairs that overlapped when last compared. Two triggers are stored once, the one earlier
    /// in Colliders first.
    /// </summary>
    private static readonly List<(Collider Trigger, Collider Other)> Touching = [];

    static Physics() => FrameLoop.Attach(FramePhase.FixedUpdate, Step);

    /// <summary>Finds the nearest hit.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        foreach (var collider in Colliders)
        {
            // Shrinking maxDistance to the best hit so far makes farther colliders miss; at an
            // equal distance the later one wins.
            if (IsIn(collider, layerMask) && collider.Raycast(ray, out var nearer, maxDistance))
                (hit, maxDistance) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Every hit, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in Colliders)
        {
            if (IsIn(collider, layerMask) && collider.Raycast(ray, out var hit, maxDistance))
                hits.Add(hit);
        }

        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers) =>
        [.. Colliders.Where(collider => IsIn(collider, layerMask) && collider.Reaches(center, radius))];

    /// <summary>The colliders whose bounds touch an upright box.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = AllLayers)
    {
        var box = new Bounds(center, halfExtents * 2);
        return [.. Colliders.Where(collider => IsIn(collider, layerMask) && collider.Bounds.Intersects(box))];
    }

    internal static void Add(Collider collider) => Colliders.Add(collider);

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        // No exit is told for these pairs, and a collider enabled again while it overlaps is
        // reported as entering anew.
        Touching.RemoveAll(pair => pair.Trigger == collider || pair.Other == collider);
    }

    /// <summary>Reports the colliders that have met or parted from a trigger since the last step.</summary>
    private static void Step()
    {
        for (var i = 0; i < Colliders.Count; i++)
        {
            // The count is checked again on each turn because listeners may add or remove
            // colliders, on which a foreach would throw.
            for (var j = 0; i < Colliders.Count && Colliders[i].IsTrigger && j < Colliders.Count; j++)
            {
                // Triggers at 0 and 2 are compared at i = 0 and skipped at i = 2, so their meeting
                // is told once.
                var isPairedAlready = Colliders[j].IsTrigger && j <= i;
                if (!isPairedAlready && Colliders[i].Object != Colliders[j].Object)
                    Compare(Colliders[i], Colliders[j]);
            }
        }
    }

    /// <summary>
    /// Layer 3 is in the mask when the bit worth 8 is set.
    /// </summary>
    private static bool IsIn(Collider collider, int layerMask) => (layerMask & (1 << collider.Object.Layer)) != 0;

    private static void Compare(Collider trigger, Collider other)
    {
        var touches = trigger.Overlaps(other);
        if (touches == Touching.Contains((trigger, other)))
            return;

        // Recorded before the listeners are told, so that if one disables either collider, Remove
        // finds the pair and leaves no stale entry.
        if (touches)
            Touching.Add((trigger, other));
        else
            Touching.Remove((trigger, other));
        Tell(trigger, other, touches);
        Tell(other, trigger, touches);
    }

    private static void Tell(Collider collider, Collider other, bool entered)
    {
        foreach (var listener in collider.GetComponents<ITriggerListener>())
        {
            if (entered)
                listener.OnTriggerEnter(other);
            else
                listener.OnTriggerExit(other);
        }
    }
}
