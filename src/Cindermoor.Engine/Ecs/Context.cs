namespace Cindermoor.Engine.Ecs;

/// <summary>What all contexts share whatever their entity class: a name, a component table and the component pools.</summary>
public abstract class Context(string name, string[] componentNames, Type[] componentTypes)
{
    private readonly Stack<IComponent>?[] spares = new Stack<IComponent>?[componentNames.Length];

    // A battle makes and destroys entities by the hundred, each with a row as long as the component table.
    private readonly Stack<IComponent?[]> spareSlots = [];

    public string Name { get; } = name;

    public IReadOnlyList<string> ComponentNames { get; } = componentNames;

    public IReadOnlyList<Type> ComponentTypes { get; } = componentTypes;

    /// <summary>Destroys every entity and numbers new ones from 0 again. Groups, indices and collectors stay.</summary>
    public abstract void Reset();

    public override string ToString() => Name;

    internal IComponent? TakeSpare(int index) => (spares[index] ??= []).TryPop(out var spare) ? spare : null;

    // Only indices that were drawn from have a pool, so the shared instances of flags never pile up in one.
    internal void KeepSpare(int index, IComponent component) => spares[index]?.Push(component);

    /// <summary>Spare components still hold their last values, and with them the objects of a scene that has gone.</summary>
    private protected void DropSpares() => Array.Clear(spares);

    /// <summary>The row that every destroyed entity reads: all slots empty, and never written.</summary>
    internal IComponent?[] NoSlots { get; } = new IComponent?[componentNames.Length];

    internal IComponent?[] TakeSlots() => spareSlots.TryPop(out var slots) ? slots : new IComponent?[ComponentNames.Count];

    internal void KeepSlots(IComponent?[] slots)
    {
        if (slots != NoSlots && slots.Length == ComponentNames.Count && Array.TrueForAll(slots, static slot => slot is null))
            spareSlots.Push(slots);
    }

    internal abstract void Announce(Entity entity, int index, IComponent? previous, IComponent? current);

    internal abstract void Forget(Entity entity);
}

/// <summary>Creates the entities of one kind and keeps their groups and indices current.</summary>
public class Context<TEntity>(string name, string[] componentNames, Type[] componentTypes)
    : Context(name, componentNames, componentTypes)
    where TEntity : Entity, new()
{
    private readonly EntitySet<TEntity> entities = new();
    private readonly Dictionary<Matcher<TEntity>, Group<TEntity>> groups = [];
    private readonly List<Group<TEntity>>?[] groupsByComponent = new List<Group<TEntity>>?[componentNames.Length];
    private readonly Group<TEntity>?[] holders = new Group<TEntity>?[componentNames.Length];
    private readonly Dictionary<string, EntityIndex<TEntity>> indices = [];
    private readonly EntityIndex<TEntity>?[] indicesByComponent = new EntityIndex<TEntity>?[componentNames.Length];
    private readonly List<(Group<TEntity> Group, GroupChange Change)> pending = [];
    private int nextCreationIndex;

    public event Action<TEntity>? EntityCreated;

    public int Count => entities.Count;

    public TEntity CreateEntity()
    {
        var entity = new TEntity();
        entity.Enable(this, nextCreationIndex++);
        entities.Add(entity);
        EntityCreated?.Invoke(entity);
        return entity;
    }

    public TEntity[] GetEntities() => entities.GetEntities();

    public TEntity[] GetEntities(Matcher<TEntity> matcher) => GetGroup(matcher).GetEntities();

    /// <summary>The one group of this matcher and of every equal one.</summary>
    public Group<TEntity> GetGroup(Matcher<TEntity> matcher)
    {
        if (groups.TryGetValue(matcher, out var group))
            return group;

        groups[matcher] = group = new Group<TEntity>(matcher);
        foreach (var entity in entities)
            group.Refresh(entity);
        foreach (var index in matcher.Indices)
            (groupsByComponent[index] ??= []).Add(group);
        return group;
    }

    /// <summary>The group of the entities that hold one component.</summary>
    public Group<TEntity> GetHolders(int index) => holders[index] ??= GetGroup(Matcher.AllOf<TEntity>(index));

    public Collector<TEntity> CreateCollector(params Trigger<TEntity>[] triggers) =>
        new([.. triggers.Select(trigger => (GetGroup(trigger.Matcher), trigger.Change))]);

    public void AddEntityIndex(string name, EntityIndex<TEntity> index) => indices.Add(name, index);

    /// <summary>Registers an index under its name and under the component it is keyed by, for lookups that know the slot.</summary>
    public void AddEntityIndex(string name, int component, EntityIndex<TEntity> index)
    {
        if (indicesByComponent[component] is not null)
            throw new EntityException($"{this} already has an entity index on {ComponentNames[component]}.");
        indices.Add(name, index);
        indicesByComponent[component] = index;
    }

    public EntityIndex<TEntity> GetEntityIndex(string name) =>
        indices.GetValueOrDefault(name) ?? throw new EntityException($"{this} has no entity index named {name}.");

    public EntityIndex<TEntity> GetEntityIndex(int component) =>
        indicesByComponent[component]
        ?? throw new EntityException($"{this} has no entity index on {ComponentNames[component]}.");

    public override void Reset()
    {
        foreach (var entity in entities)
            entity.Destroy();
        nextCreationIndex = 0;
        DropSpares();
    }

    internal override void Forget(Entity entity) => entities.Remove((TEntity)entity);

    internal override void Announce(Entity entity, int index, IComponent? previous, IComponent? current)
    {
        if (groupsByComponent[index] is not { } watching)
            return;

        // Every group is brought up to date before any handler runs. Handlers may change entities in turn,
        // so each call works on its own stretch at the end of the shared list.
        var changed = (TEntity)entity;
        var start = pending.Count;
        foreach (var group in watching)
        {
            var replaced = previous is not null && current is not null;
            var change = !replaced ? group.Refresh(changed) : group.Contains(changed) ? GroupChange.AddedOrRemoved : 0;
            if (change != 0)
                pending.Add((group, change));
        }

        try
        {
            for (var i = start; i < pending.Count; i++)
                pending[i].Group.Raise(pending[i].Change, changed, (previous ?? current)!, (current ?? previous)!);
        }
        finally
        {
            pending.RemoveRange(start, pending.Count - start);
        }
    }

    /// <summary>The entity that holds a unique component; that none does is an error.</summary>
    protected TEntity RequireHolder(int index) =>
        GetHolders(index).GetSingleEntity() ?? throw new EntityException($"{this} has no entity with {ComponentNames[index]}.");

    /// <summary>A new entity for a unique component that no entity may hold yet.</summary>
    protected TEntity CreateHolder(int index, string className)
    {
        if (GetHolders(index).Count == 0)
            return CreateEntity();

        var component = ComponentNames[index];
        var property = $"{char.ToLowerInvariant(component[0])}{component[1..]}Entity";
        throw new EntityException(
            $"Could not set {component}!\n{this} already has an entity with {className}!",
            $"You should check if the context already has a {property} before setting it or use context.Replace{component}().");
    }
}
