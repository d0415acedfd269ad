namespace Vexhollow.Devevez;

/// <summary>A view component that follows an entity: it joins and leaves the entity's listener lists.</summary>
public interface IEventListener
{
    void Add(Entity entity);

    void Remove(Entity entity);
}
