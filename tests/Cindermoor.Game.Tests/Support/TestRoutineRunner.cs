namespace Cindermoor.Game.Tests;

/// <summary>Runs the routines of code that has no component of its own, as the composition root does in the game.</summary>
public static class TestRoutineRunner
{
    public static void Register() =>
        ServiceLocator.Set<IRoutineRunner>(new SceneObject("Runner").AddComponent<RoutineRunnerBehaviour>());
}
