namespace Vexhollow.Devevez;

/// <summary>Runs routines for code that has no component of its own.</summary>
public interface IRoutineRunner
{
    Routine StartCoroutine(IEnumerator routine);

    void StopCoroutine(IEnumerator routine);

    void StopCoroutine(Routine handle);
}
