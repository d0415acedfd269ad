namespace Cindermoor.Engine.Ecs;

/// <summary>A member of a <see cref="Feature"/>; it takes part in the steps whose interfaces it implements.</summary>
public interface ISystem;

/// <summary>Runs once, before the first frame.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}

/// <summary>Runs every frame.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}

/// <summary>Runs every frame, after the execute steps.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

/// <summary>Runs once, after the last frame.</summary>
public interface ITearDownSystem : ISystem
{
    void TearDown();
}

/// <summary>A system that gathers changes between its execute steps.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    void Deactivate();

    void Clear();
}
