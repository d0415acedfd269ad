using System.Runtime.InteropServices;

namespace Cindermoor.Engine;

/// <summary>
/// Keeps a weak note of every scene object made, so that a test or a long run can count those that are still reachable
/// although no loaded scene holds them: destroyed trees, or trees that were never given a scene. Templates and
/// prototypes, which bundles and views keep in order to copy them, and which come and go with their bundles, are not
/// counted.
/// </summary>
public static class ObjectCensus
{
    private static readonly Lock Gate = new();
    private static readonly List<GCHandle> Notes = [];
    private static int pruneAt = 1024;

    /// <summary>
    /// Collects all garbage, waiting for finalisers, so that what is counted next is only what is reachable, and gives the
    /// memory that the heap no longer needs back to the system, so that resident memory then shows what is held.
    /// </summary>
    public static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The scene objects that are reachable, in a scene or not.</summary>
    public static int Alive
    {
        get
        {
            lock (Gate)
                return Notes.Count(note => note.Target is not null);
        }
    }

    /// <summary>The reachable scene objects that are destroyed, or stand in no loaded scene and are no template.</summary>
    public static int OutsideScenes => FindOutsideScenes().Count;

    /// <summary>The objects that <see cref="OutsideScenes"/> counts, for a report of what they are.</summary>
    public static List<SceneObject> FindOutsideScenes()
    {
        var found = new List<SceneObject>();
        lock (Gate)
        {
            foreach (var note in Notes)
            {
                if (note.Target is SceneObject thing && IsOutside(thing))
                    found.Add(thing);
            }
        }

        return found;
    }

    internal static void Note(SceneObject thing)
    {
        lock (Gate)
        {
            if (Notes.Count >= pruneAt)
                Prune();
            Notes.Add(GCHandle.Alloc(thing, GCHandleType.Weak));
        }
    }

    private static bool IsOutside(SceneObject thing) =>
        thing.IsDestroyed || (thing.Scene is not { IsLoaded: true } && thing.Transform.Root.Object.Builder is null);

    /// <summary>Frees the notes of objects that are gone, and lets the list grow to twice what remains.</summary>
    private static void Prune()
    {
        var kept = 0;
        for (var i = 0; i < Notes.Count; i++)
        {
            if (Notes[i].Target is null)
                Notes[i].Free();
            else
                Notes[kept++] = Notes[i];
        }

        Notes.RemoveRange(kept, Notes.Count - kept);
        pruneAt = Math.Max(1024, 2 * kept);
    }
}
