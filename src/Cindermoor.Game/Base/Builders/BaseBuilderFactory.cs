namespace Vexhollow.Devevez;

/// <summary>Makes one kind of object for the base.</summary>
public interface IBuilderFactory
{
    string Name { get; }

    /// <summary>The object made, or null for a builder whose view is made later from its entity.</summary>
    SceneObject? Build(IEntityData data);
}

public interface IBuilderController
{
    IBuilderFactory GetBuilder(string name);

    void AddFactory(IBuilderFactory factory);
}

/// <summary>A builder that enters itself in the registry.</summary>
public abstract class BaseBuilderFactory : IBuilderFactory
{
    protected readonly IResourcesManager resourcesManager;

    protected BaseBuilderFactory(IResourcesManager resourcesManager)
    {
        this.resourcesManager = resourcesManager;
        ServiceLocator.Get<IBuilderController>().AddFactory(this);
    }

    public virtual string Name => "";

    public abstract SceneObject? Build(IEntityData data);

    /// <summary>Links the object and the entity of the context.</summary>
    public void Link(SceneObject go, Entity entity, GameContext context) => go.Link(entity);

    /// <summary>Puts each listener of an object on the entity; a missing array does nothing.</summary>
    public void LinkEvents(IEventListener[]? listeners, Entity entity)
    {
        foreach (var listener in listeners ?? [])
            listener.Add(entity);
    }
}
