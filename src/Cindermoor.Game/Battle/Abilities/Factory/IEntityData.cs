namespace Vexhollow.Devevez;

/// <summary>A record that knows which components it gives to an entity.</summary>
public interface IEntityData
{
    void AddComponentForEntity(GameEntity entity);
}

/// <summary>Base of records that must say for themselves what they add.</summary>
public class BaseEntityData : IEntityData
{
    /// <exception cref="NotImplementedException">Always: a record says for itself what it adds.</exception>
    public virtual void AddComponentForEntity(GameEntity entity) =>
        throw new NotImplementedException($"{GetType().Name} does not say which components it adds");
}
