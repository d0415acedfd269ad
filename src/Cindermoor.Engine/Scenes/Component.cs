/*
 * Forwards name, tag, transform and component searches to the owning object, so they need Object
 * to be set. The component itself keeps its enabled flag and a list of running routines. A change
 * of the flag reaches the hooks through SyncHooks, which compares IsActiveAndEnabled with the
 * state it last announced.
 */
namespace Cindermoor.Engine;

/// <summary>A piece of behaviour or data attached to a <see cref="SceneObject"/>.</summary>
public abstract partial class Component : EngineObject
{
    private bool enabled = true;

    /// <summary>The owner; not yet set while the constructor runs.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;
    /// <summary>
    /// Turns false once destruction begins, which makes the SyncHooks call in RunDestroyHooks
    /// disable a live component before its destroy hook.
    /// </summary>
    public bool IsActiveAndEnabled => enabled && !destroying && Object is { ActiveInHierarchy: true };

    public override string Name
    {
        get => Object?.Name ?? GetType().Name;
        set => Object.Name = value;
    }

    public string Tag
    {
        get => Object.Tag;
        set => Object.Tag = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            // Before the create hook only the flag is stored; the SyncHooks call that creates the
            // component reads it then.
            if (created)
                SyncHooks();
        }
    }

    public bool CompareTag(string tag) => Object.CompareTag(tag);
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public Component? GetComponent(Type type) => Object.GetComponent(type);
    public T[] GetComponents<T>() where T : class => Object.GetComponents<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        Object.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentsInParent<T>(includeInactive);

    /// <summary>Runs a routine's first step now and the rest in later frames, until the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => RoutineScheduler.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();
    /// <summary>
    /// Matches by reference the steps the routine was started with; an enumerator nested inside
    /// them finds nothing.
    /// </summary>
    public void StopRoutine(IEnumerator? steps) => RunningRoutines?.Find(routine => routine.Source == steps)?.Stop();

    public void StopAllRoutines()
    {
        // Stop removes the routine from this list, so the loop shortens it from the end until it
        // is empty.
        while (RunningRoutines is [.., var last])
            last.Stop();
    }

    /// <summary>
    /// Null until the first routine starts; Routine's constructor adds to it.
    /// </summary>
    internal List<Routine>? RunningRoutines { get; set; }
}
