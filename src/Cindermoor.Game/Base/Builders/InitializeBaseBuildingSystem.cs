namespace Vexhollow.Devevez;

/// <summary>A system of the base whose start and frame steps do nothing.</summary>
public sealed class InitializeBaseBuildingSystem : IInitializeSystem, IExecuteSystem
{
    public void Initialize() { }

    public void Execute() { }
}
