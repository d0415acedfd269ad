namespace Cindermoor.Engine;

/// <summary>What all signals share: listeners that take the arguments untyped, and are called last.</summary>
public abstract class SignalBase
{
    private Action<SignalBase, object?[]>? rawListeners;

    protected bool HasRawListeners => rawListeners != null;

    public void AddRawListener(Action<SignalBase, object?[]> listener) => rawListeners = Including(rawListeners, listener);
    public void RemoveRawListener(Action<SignalBase, object?[]> listener) => rawListeners -= listener;
    public virtual void RemoveAllListeners() => rawListeners = null;

    protected void DispatchRaw(params object?[] arguments) => rawListeners?.Invoke(this, arguments);

    private protected static T Including<T>(T? listeners, T listener) where T : Delegate
    {
        foreach (var existing in Delegate.EnumerateInvocationList(listeners))
        {
            if (existing.Equals(listener))
                return listeners!;
        }

        return (T)Delegate.Combine(listeners, listener);
    }
}

/// <summary>The listener lists of a signal. A dispatch calls the listeners that were there when it began.</summary>
public abstract class SignalBase<TListener> : SignalBase where TListener : Delegate
{
    private TListener? onceListeners;

    public bool HasListeners => Listeners != null || onceListeners != null || HasRawListeners;

    private protected TListener? Listeners { get; private set; }

    public void AddListener(TListener listener) => Listeners = Including(Listeners, listener);
    public void AddOnce(TListener listener) => onceListeners = Including(onceListeners, listener);

    /// <summary>
    /// Listens until the owner is destroyed, also one that was never active, so that a signal that outlives a view does
    /// not keep it. Nothing is added for an owner already gone.
    /// </summary>
    public void AddListener(TListener listener, Component owner)
    {
        if (!owner.Exists())
            return;

        var before = Listeners;
        AddListener(listener);
        if (!ReferenceEquals(before, Listeners))
            owner.Destroyed += () => RemoveListener(listener);
    }

    public void RemoveListener(TListener listener)
    {
        Listeners = (TListener?)Delegate.Remove(Listeners, listener);
        onceListeners = (TListener?)Delegate.Remove(onceListeners, listener);
    }

    public override void RemoveAllListeners()
    {
        Listeners = onceListeners = null;
        base.RemoveAllListeners();
    }

    private protected TListener? TakeOnceListeners()
    {
        var taken = onceListeners;
        onceListeners = null;
        return taken;
    }
}
