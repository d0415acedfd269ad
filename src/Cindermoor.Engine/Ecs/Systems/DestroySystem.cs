namespace Cindermoor.Engine.Ecs;

/// <summary>Base of the generated clean-up systems: destroys every entity of a group.</summary>
public abstract class DestroySystem<TEntity>(Group<TEntity> group) : ICleanupSystem where TEntity : Entity
{
    public void Cleanup()
    {
        foreach (var entity in group)
            entity.Destroy();
    }
}
