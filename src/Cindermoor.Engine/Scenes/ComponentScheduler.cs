/*
 * Add files a component under its hooks as a pair with its current epoch, and Tick walks one
 * update list per phase. An entry counts only while its epoch equals the component's own, so
 * disabling need not search the lists: stale entries are passed over, then dropped before the next
 * pass. Pending starts run ahead of each tick and at layout, so a start comes before the first
 * update.
 */
using System.Reflection;

namespace Cindermoor.Engine;

/// <summary>Calls the start and update hooks. A component is listed only for the hooks that its class overrides.</summary>
internal static class ComponentScheduler
{
    private static readonly HookList Starts = new("OnStart", static component => component.Start());
    private static readonly HookList FixedUpdates = new("OnFixedUpdate", static component => component.FixedUpdate());
    private static readonly HookList Updates = new("OnUpdate", static component => component.Update());
    private static readonly HookList LateUpdates = new("OnLateUpdate", static component => component.LateUpdate());
    private static readonly HookList[] All = [Starts, FixedUpdates, Updates, LateUpdates];
    /// <summary>
    /// Filled on the first Add of a type, to spare the reflection later. It depends on the type
    /// alone, so Reset leaves it.
    /// </summary>
    private static readonly Dictionary<Type, HookList[]> ListsByType = [];

    public static void Add(Component component)
    {
        foreach (var list in ListsOf(component.GetType()))
            list.Entries.Add((component, component.Epoch));
    }

    public static void Run(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.FixedUpdate:
                Tick(FixedUpdates);
                break;
            case FramePhase.Update:
                Tick(Updates);
                break;
            case FramePhase.LateUpdate:
                Tick(LateUpdates);
                break;
            case FramePhase.Layout:
                RunStarts();
                break;
        }
    }

    public static void Reset()
    {
        foreach (var list in All)
            list.Entries.Clear();
    }

    private static void RunStarts()
    {
        // Count is read again each round, so a component listed by another's start is started in
        // this same pass.
        for (var i = 0; i < Starts.Entries.Count; i++)
        {
            var (component, epoch) = Starts.Entries[i];
            if (component.Epoch == epoch && !component.Started)
                Starts.Call(component);
        }

        Starts.Entries.Clear();
    }

    private static void Tick(HookList list)
    {
        RunStarts();
        var entries = list.Entries;
        Compact(entries);

        // Components enabled during the pass are appended, and wait for the next one.
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var (component, epoch) = entries[i];
            // A hook called earlier in this pass may have changed the epoch after Compact ran.
            if (component.Epoch != epoch)
                continue;

            // A hook that throws is logged, and the components after it still get their call.
            try
            {
                list.Call(component);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Drops the components disabled since they were listed, keeping the others in order.</summary>
    private static void Compact(List<(Component Component, int Epoch)> entries)
    {
        // With three entries and the second stale, the third moves to index 1, kept ends at 2 and
        // one entry is cut from the tail.
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Component.Epoch == entries[i].Epoch)
                entries[kept++] = entries[i];
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private static HookList[] ListsOf(Type type) =>
        ListsByType.TryGetValue(type, out var lists) ? lists : ListsByType[type] = FindLists(type);

    /// <summary>
    /// The lookup gives the most derived version, so a declaring type other than Component means an
    /// override. A lookup that finds nothing gives null, which also passes the test.
    /// </summary>
    private static HookList[] FindLists(Type type) => Array.FindAll(All, list =>
        type.GetMethod(list.Hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component));

    private sealed record HookList(string Hook, Action<Component> Call)
    {
        public List<(Component Component, int Epoch)> Entries { get; } = [];
    }
}
