namespace Cindermoor.Engine;

public abstract partial class Component
{
    private bool created;
    private bool live;
    private bool destroying;

    /// <summary>Raised after the destroy hook, and also for a component that was never activated.</summary>
    public event Action? Destroyed;

    /// <summary>Raised after each disable hook.</summary>
    public event Action? Disabled;

    internal bool Started { get; private set; }

    /// <summary>Counts enables and disables, which tells the scheduler that an entry of its lists is stale.</summary>
    internal int Epoch { get; private set; }

    /// <summary>Called once, when the object is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first update.</summary>
    protected virtual void OnStart() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }

    /// <summary>Called only if the create hook was.</summary>
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>The object or one of its ancestors has a new parent. Also called while inactive.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child was added, removed or reordered. Also called while inactive.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Calls whichever of create, enable and disable are due. Hooks may change the state again meanwhile.</summary>
    internal void SyncHooks()
    {
        if (!created && !destroying && Object.ActiveInHierarchy)
        {
            created = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        if (live == IsActiveAndEnabled)
            return;

        live = !live;
        Epoch++;
        if (live)
        {
            ComponentScheduler.Add(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
            Log.Guard(Disabled);
        }
    }

    internal void Start()
    {
        Started = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void FixedUpdate() => OnFixedUpdate();
    internal void Update() => OnUpdate();
    internal void LateUpdate() => OnLateUpdate();
    internal void NotifyParentChanged() => OnParentChanged();

    /// <summary>The component was added to its object's list, or taken off it.</summary>
    internal virtual void NotifyAttachmentChanged() { }
    internal void NotifyChildrenChanged() => OnChildrenChanged();
    internal void NotifyPause(bool paused) => OnApplicationPause(paused);
    internal void NotifyFocus(bool focused) => OnApplicationFocus(focused);
    internal void NotifyQuit() => OnApplicationQuit();

    internal override void DestroyNow()
    {
        if (this is Transform)
            throw new InvalidOperationException($"The transform of {Name} cannot be destroyed without its object.");

        RunDestroyHooks();
        MarkDestroyed();
        Object?.Detach(this);
    }

    internal void RunDestroyHooks()
    {
        if (destroying)
            return;

        destroying = true;
        SyncHooks();
        if (created)
            Log.Guard(this, static self => self.OnDestroy());
        StopAllRoutines();
        Log.Guard(Destroyed);
    }

    /// <summary>Lets go of what a destroyed component found in its tree, such as the canvas above it.</summary>
    internal virtual void ForgetLinks() { }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Destroyed = Disabled = null;
    }
}
