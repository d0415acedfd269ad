namespace Cindermoor.Engine.Ecs;

/// <summary>Base of the generated event systems: tells listeners that a component was added, replaced or removed.</summary>
public abstract class ListenerSystem<TEntity, TListener>(
    Context<TEntity> context, int componentIndex, int listenerIndex, bool removed, bool anyEntity)
    : ReactiveSystem<TEntity>(context)
    where TEntity : Entity, new()
{
    private readonly Group<TEntity>? audience = anyEntity ? context.GetHolders(listenerIndex) : null;
    private readonly List<TEntity> audienceBuffer = [];
    private readonly List<TListener> listenerBuffer = [];

    protected override Collector<TEntity> GetTrigger(Context<TEntity> context)
    {
        var matcher = context.GetHolders(componentIndex).Matcher;
        return context.CreateCollector(removed ? matcher.Removed() : matcher.Added());
    }

    protected override bool Filter(TEntity entity) =>
        entity.HasComponent(componentIndex) != removed && (audience is not null || entity.HasComponent(listenerIndex));

    protected override void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities)
        {
            // An earlier listener may have taken the component away or destroyed the entity, and reading it would throw.
            if (!removed && !entity.HasComponent(componentIndex))
                continue;

            var component = removed ? null : entity.GetComponent(componentIndex);
            if (audience is null)
            {
                Deliver(entity, entity, component);
                continue;
            }

            foreach (var holder in audience.GetEntities(audienceBuffer))
                Deliver(holder, entity, component);
        }
    }

    protected abstract void Notify(TListener listener, TEntity entity, IComponent? component);

    private void Deliver(TEntity holder, TEntity entity, IComponent? component)
    {
        // An earlier listener may have taken these listeners away or destroyed their entity, and reading them would throw.
        if (!holder.HasComponent(listenerIndex))
            return;

        listenerBuffer.Clear();
        listenerBuffer.AddRange(((ListenerComponent<TListener>)holder.GetComponent(listenerIndex)).value);
        foreach (var listener in listenerBuffer)
            Notify(listener, entity, component);
    }
}
