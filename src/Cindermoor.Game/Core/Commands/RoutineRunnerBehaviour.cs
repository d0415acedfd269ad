namespace Vexhollow.Devevez;

/// <summary>A component that lends its object to other code's routines, which end with it.</summary>
public class RoutineRunnerBehaviour : Component, IRoutineRunner
{
    public Routine StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    public void StopCoroutine(IEnumerator routine) => StopRoutine(routine);

    public void StopCoroutine(Routine handle) => StopRoutine(handle);
}
