using System.Collections.Concurrent;

namespace Cindermoor.Engine;

/// <summary>Hands work to the thread that runs the frames.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static volatile Thread? thread;

    public static bool IsCurrent => thread == null || thread == Thread.CurrentThread;

    /// <summary>Current during frames, so that code after an <c>await</c> is back on the main thread.</summary>
    public static SynchronizationContext Context { get; } = new LoopContext();

    /// <summary>Runs an action at the start of the next frame, even when called from the main thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Runs an action at once on the main thread; from any other, posts it without waiting.</summary>
    public static void Send(Action action)
    {
        if (IsCurrent)
            Log.Guard(action);
        else
            Post(action);
    }

    /// <summary>Makes the calling thread the main one, with <see cref="Context"/> current until the scope is disposed.</summary>
    public static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        thread = Thread.CurrentThread;
        SynchronizationContext.SetSynchronizationContext(Context);
        return scope;
    }

    internal static void RunPosted()
    {
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            Log.Guard(action);
    }

    internal static void Reset() => Posted.Clear();

    /// <summary>Puts the former synchronisation context back.</summary>
    public readonly struct Scope(SynchronizationContext? former) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(former);
    }

    private sealed class LoopContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));
        public override void Send(SendOrPostCallback callback, object? state) => MainThread.Send(() => callback(state));
        public override SynchronizationContext CreateCopy() => this;
    }
}
