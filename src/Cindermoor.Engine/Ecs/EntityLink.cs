namespace Cindermoor.Engine.Ecs;

/// <summary>Ties a scene object to the entity that it shows.</summary>
public sealed class EntityLink : Component
{
    public Entity? Entity { get; private set; }

    /// <summary>The context that the entity was linked in, when the linker named one.</summary>
    public Context? Context { get; private set; }

    public void Link(Entity entity, Context? context = null)
    {
        if (Entity is not null)
            throw new EntityException($"{Name} is already linked to {Entity}.");

        (Entity, Context) = (entity, context);
    }

    public void Unlink() => (Entity, Context) = (null, null);

    protected override void OnDestroy() => Unlink();
}

/// <summary>Reaches the entity link of a scene object.</summary>
public static class EntityLinkExtensions
{
    public static EntityLink? GetEntityLink(this SceneObject sceneObject) => sceneObject.GetComponent<EntityLink>();

    /// <summary>The linked entity; null without a link or when the entity is of another kind.</summary>
    public static TEntity? GetLinkedEntity<TEntity>(this SceneObject sceneObject) where TEntity : Entity =>
        sceneObject.GetEntityLink()?.Entity as TEntity;

    public static EntityLink Link(this SceneObject sceneObject, Entity entity, Context? context = null)
    {
        var link = sceneObject.GetEntityLink() ?? sceneObject.AddComponent<EntityLink>();
        link.Link(entity, context);
        return link;
    }

    public static void Unlink(this SceneObject sceneObject) => sceneObject.GetEntityLink()?.Unlink();
}
