namespace Vexhollow.Devevez;

/// <summary>A view component that follows an entity: it puts itself on the entity's listener lists, and takes itself off.</summary>
public interface IEventListener
{
    void Add(Entity entity);

    void Remove(Entity entity);
}
