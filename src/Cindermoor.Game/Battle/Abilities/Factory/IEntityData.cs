namespace Vexhollow.Devevez;

/// <summary>A record that knows which components it gives to an entity.</summary>
public interface IEntityData
{
    void AddComponentForEntity(GameEntity entity);
}

/// <summary>Base of records that must say for themselves what they add.</summary>
public abstract class BaseEntityData : IEntityData
{
    public abstract void AddComponentForEntity(GameEntity entity);
}
