/*
 * Forwards routine calls to a RoutineRunnerBehaviour on a scene object that is spawned with the
 * runner and marked to survive scene loads. Dispose destroys that object together with the
 * behaviour, so no routine should be started afterwards.
 */
namespace Vexhollow.Devevez;

/// <summary>Runs routines on an object of its own, which outlives every scene until the runner is disposed.</summary>
public sealed class RoutineRunner : IRoutineRunner, IDisposable
{
    public readonly SceneObject ContextView = new Node(nameof(RoutineRunner)).With<DontDestroyOnLoadMono>().Spawn();

    public readonly RoutineRunnerBehaviour mb;

    /// <summary>
    /// Field initialisers run before the constructor body, so ContextView is already spawned here.
    /// </summary>
    public RoutineRunner() => mb = ContextView.AddComponent<RoutineRunnerBehaviour>();

    public Routine StartCoroutine(IEnumerator routine) => mb.StartRoutine(routine);

    public Routine? StartCoroutine(string methodName) => mb.StartCoroutine(methodName);

    public void StopCoroutine(IEnumerator routine) => mb.StopRoutine(routine);

    public void StopCoroutine(Routine handle) => mb.StopRoutine(handle);

    public void StopCoroutine(string methodName) => mb.StopCoroutine(methodName);

    public void Dispose() => EngineObject.Destroy(ContextView);
}
