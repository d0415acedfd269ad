namespace Cindermoor.Engine.Ecs;

/// <summary>Base of the markers that put a component class into a context, at a fixed index.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public abstract class ContextAttribute(string contextName, int index) : Attribute
{
    public string ContextName { get; } = contextName;
    public int Index { get; } = index;
}

/// <summary>At most one entity holds the component, and the context gets accessors for it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UniqueAttribute : Attribute;

/// <summary>Gives the component a listener interface, a listener component at the given index and an event system.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class EventAttribute(int listenerIndex) : Attribute
{
    public int ListenerIndex { get; } = listenerIndex;

    /// <summary>Reports the component's removal, not its addition or replacement.</summary>
    public bool Removed { get; set; }

    /// <summary>Calls the listeners of every entity, not only those of the entity that changed.</summary>
    public bool AnyEntity { get; set; }

    /// <summary>Event systems run by ascending order, and by component name within one order.</summary>
    public int Order { get; set; }
}

/// <summary>Entities that hold the component are destroyed in the clean-up step; systems run by ascending order.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CleanupAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>Starts the name of a flag's property with another word than "is".</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FlagPrefixAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;
}

/// <summary>The context finds the one entity that holds a given value of this field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PrimaryIndexAttribute : Attribute;

/// <summary>The context finds all entities that hold a given value of this field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GroupedIndexAttribute : Attribute;

/// <summary>Add and Replace leave this member as the pooled instance holds it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAParameterAttribute : Attribute;
