namespace Cindermoor.Engine.Ecs;

/// <summary>A row of component slots, addressed by index.</summary>
/// <remarks>
/// Entities are never reused, so a stale reference stays disabled and cannot come back as somebody else. Their rows of
/// slots are reused: a destroyed entity hands its emptied row back to its context and from then on reads the context's row
/// that stays empty.
/// </remarks>
public abstract class Entity
{
    private IComponent?[] components = [];

    public Context Context { get; private set; } = null!;

    public int CreationIndex { get; private set; }

    /// <summary>False from the moment the entity is destroyed.</summary>
    public bool IsEnabled { get; private set; }

    public IEnumerable<IComponent> Components => Held();

    public bool HasComponent(int index) => components[index] is not null;

    public IComponent GetComponent(int index) => components[index] ?? throw Refusal("get", index, "it has none");

    /// <summary>A spare instance from the index's pool, still holding its old values, or else a new one.</summary>
    public T CreateComponent<T>(int index) where T : IComponent, new() => Context.TakeSpare(index) is T spare ? spare : new T();

    public void AddComponent(int index, IComponent component)
    {
        if (HasComponent(index))
            throw Refusal("add", index, "it already has one");

        Store("add", index, component);
    }

    /// <summary>Adds the component or swaps it in; a swap counts as a removal and an addition, whatever the values.</summary>
    public void ReplaceComponent(int index, IComponent component) => Store("replace", index, component);

    public void RemoveComponent(int index)
    {
        if (!HasComponent(index))
            throw Refusal("remove", index, "it has none");

        Store("remove", index, null);
    }

    public void Destroy()
    {
        if (!IsEnabled)
            throw new EntityException($"Cannot destroy {this} twice.");

        IsEnabled = false;
        Context.Forget(this);
        for (var index = 0; index < components.Length; index++)
        {
            if (HasComponent(index))
                Swap(index, null);
        }

        // A handler of the removals above may have read the row, but none can have filled it again.
        Context.KeepSlots(components);
        components = Context.NoSlots;
    }

    public override string ToString()
    {
        var names = Enumerable.Range(0, components.Length).Where(HasComponent).Select(index => Context.ComponentNames[index]);
        return $"{Context} entity {CreationIndex} ({(IsEnabled ? string.Join(", ", names) : "destroyed")})";
    }

    internal void Enable(Context context, int creationIndex)
    {
        Context = context;
        CreationIndex = creationIndex;
        components = context.TakeSlots();
        IsEnabled = true;
    }

    protected void SetFlag(int index, IComponent flag, bool value)
    {
        if (value != HasComponent(index))
            Store("set", index, value ? flag : null);
    }

    protected void AddListener<TComponent, TListener>(int index, TListener listener)
        where TComponent : ListenerComponent<TListener>, new()
    {
        if (components[index] is not TComponent component)
        {
            component = CreateComponent<TComponent>(index);
            component.value = [];
        }

        component.value.Add(listener);
        ReplaceComponent(index, component);
    }

    protected void RemoveListener<TListener>(int index, TListener listener, bool removeComponentWhenEmpty)
    {
        var component = (ListenerComponent<TListener>)GetComponent(index);
        component.value.Remove(listener);
        if (removeComponentWhenEmpty && component.value.Count == 0)
            RemoveComponent(index);
        else
            ReplaceComponent(index, component);
    }

    // Reads the row afresh at each step, since a destroyed entity's row goes to the next one made.
    private IEnumerable<IComponent> Held()
    {
        for (var index = 0; index < components.Length; index++)
        {
            if (components[index] is { } component)
                yield return component;
        }
    }

    private void Store(string verb, int index, IComponent? component)
    {
        if (!IsEnabled)
            throw Refusal(verb, index, "it is destroyed");

        Swap(index, component);
    }

    private void Swap(int index, IComponent? component)
    {
        var previous = components[index];
        components[index] = component;
        Context.Announce(this, index, previous, component);
        if (previous is not null && previous != component)
            Context.KeepSpare(index, previous);
    }

    private EntityException Refusal(string verb, int index, string reason) =>
        new($"Cannot {verb} {Context.ComponentNames[index]} on {this}: {reason}.");
}
