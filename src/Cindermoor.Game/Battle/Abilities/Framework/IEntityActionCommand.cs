namespace Vexhollow.Devevez;

/// <summary>Something done to an entity at a fixed moment of an attack or an effect.</summary>
public interface IEntityActionCommand
{
    void Execute(GameEntity owner);
}
