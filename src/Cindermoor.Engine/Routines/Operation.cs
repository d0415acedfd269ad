namespace Cindermoor.Engine;

/// <summary>Something that finishes in a later frame. Poll it, yield it, await it or listen to it.</summary>
public class Operation : Wait
{
    private Action? completed;

    /// <summary>Raised on the main thread; a listener added afterwards is called at once.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
                value();
            else
                completed += value;
        }
        remove => completed -= value;
    }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get => IsDone ? 1f : field;
        internal set;
    }

    /// <summary>Does some work at the start of the next frame; the operation ends even if the work throws.</summary>
    internal static Operation Deferred(Action work)
    {
        var operation = new Operation();
        MainThread.Post(() =>
        {
            Log.Guard(work);
            operation.Complete();
        });
        return operation;
    }

    protected internal void Complete()
    {
        IsDone = true;
        foreach (var listener in Delegate.EnumerateInvocationList(completed))
            Log.Guard(listener);
        completed = null;
    }

    protected internal override bool IsOver(double mark) => IsDone;
}
