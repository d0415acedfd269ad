namespace Cindermoor.Engine.Ecs;

/// <summary>An ordered list of systems, itself a system: each step runs over the members in the order they were added.</summary>
public class Feature(string? name = null) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<ISystem> systems = [];

    // Bound once: a call through the interface, from one place to dozens of kinds of system, each frame looked the method up
    // in the runtime's table of kinds that that place had met.
    private readonly List<Action> executeSteps = [];
    private readonly List<Action> cleanupSteps = [];

    public IReadOnlyList<ISystem> Systems => systems;

    public virtual Feature Add(ISystem system)
    {
        systems.Add(system);
        if (system is IExecuteSystem execute)
            executeSteps.Add(execute.Execute);
        if (system is ICleanupSystem cleanup)
            cleanupSteps.Add(cleanup.Cleanup);
        return this;
    }

    /// <summary>Adds each of a run of systems, in order, as members of this list rather than as a list of their own.</summary>
    public Feature Add(IEnumerable<ISystem> run)
    {
        foreach (var system in run)
            Add(system);
        return this;
    }

    public virtual void Initialize() => ForEach<IInitializeSystem>(system => system.Initialize());

    public virtual void Execute()
    {
        for (var i = 0; i < executeSteps.Count; i++)
            executeSteps[i]();
    }

    public virtual void Cleanup()
    {
        for (var i = 0; i < cleanupSteps.Count; i++)
            cleanupSteps[i]();
    }

    public virtual void TearDown() => ForEach<ITearDownSystem>(system => system.TearDown());

    public void ActivateReactiveSystems() => ForEachReactive(system => system.Activate());

    /// <summary>Contexts outlive features: without this, a discarded feature goes on collecting.</summary>
    public void DeactivateReactiveSystems() => ForEachReactive(system => system.Deactivate());

    public void ClearReactiveSystems() => ForEachReactive(system => system.Clear());

    public override string ToString() => name ?? GetType().Name;

    private void ForEachReactive(Action<IReactiveSystem> action)
    {
        ForEach(action);
        ForEach<Feature>(feature => feature.ForEachReactive(action));
    }

    private void ForEach<TSystem>(Action<TSystem> action)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is TSystem system)
                action(system);
        }
    }
}
