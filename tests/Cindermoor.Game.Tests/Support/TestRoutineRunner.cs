namespace Cindermoor.Game.Tests;

/// <summary>Runs the routines of code that has no component of its own, as the composition root does in the game.</summary>
public sealed class TestRoutineRunner : Component, IRoutineRunner
{
    public static void Register() =>
        ServiceLocator.Set<IRoutineRunner>(new SceneObject("Runner").AddComponent<TestRoutineRunner>());

    public Routine StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    public void StopCoroutine(IEnumerator routine) => StopRoutine(routine);

    public void StopCoroutine(Routine handle) => StopRoutine(handle);
}
