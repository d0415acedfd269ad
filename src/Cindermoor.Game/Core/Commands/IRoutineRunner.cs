namespace Vexhollow.Devevez;

/// <summary>Runs routines for code that has no component of its own.</summary>
public interface IRoutineRunner
{
    Routine StartCoroutine(IEnumerator routine);

    /// <summary>Runs the runner's own routine method of that name; null when it has none.</summary>
    Routine? StartCoroutine(string methodName);

    void StopCoroutine(string methodName);

    void StopCoroutine(IEnumerator routine);

    void StopCoroutine(Routine handle);
}
