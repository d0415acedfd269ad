namespace Cindermoor.Engine.Ecs;

/// <summary>Handles the entities that set off its trigger since its last step and still pass its filter.</summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem where TEntity : Entity, new()
{
    private readonly Collector<TEntity> collector;
    private readonly List<TEntity> passed = [];

    protected ReactiveSystem(Context<TEntity> context) => collector = GetTrigger(context);

    /// <summary>Handles what a collector made elsewhere gathers, in place of its own trigger.</summary>
    protected ReactiveSystem(Collector<TEntity> collector) => this.collector = collector;

    public void Activate() => collector.Activate();

    public void Deactivate() => collector.Deactivate();

    public void Clear() => collector.Clear();

    public void Execute()
    {
        if (collector.Collected.Count == 0)
            return;

        try
        {
            foreach (var entity in collector.Collected)
            {
                if (Filter(entity))
                    passed.Add(entity);
            }

            collector.Clear();
            if (passed.Count > 0)
                Execute(passed);
        }
        finally
        {
            passed.Clear();
        }
    }

    /// <summary>Called by this class's constructor, so before the body of a derived one.</summary>
    protected abstract Collector<TEntity> GetTrigger(Context<TEntity> context);

    /// <summary>Sees each entity as it is when the step runs, which may be destroyed.</summary>
    protected virtual bool Filter(TEntity entity) => true;

    protected abstract void Execute(List<TEntity> entities);
}
