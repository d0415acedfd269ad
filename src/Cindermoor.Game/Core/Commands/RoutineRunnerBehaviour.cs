using System.Reflection;

namespace Vexhollow.Devevez;

/// <summary>A component that lends its object to other code's routines, which end with it.</summary>
public class RoutineRunnerBehaviour : Component, IRoutineRunner
{
    private readonly List<(string Name, Routine Routine)> named = [];

    public Routine StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>
    /// Runs this component's own routine of that name, a method that takes nothing; null, with an error, when it has none.
    /// </summary>
    public Routine? StartCoroutine(string methodName)
    {
        var method = GetType().GetMethod(
            methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method?.ReturnType != typeof(IEnumerator))
        {
            Log.Error($"{GetType().Name} has no routine named {methodName}");
            return null;
        }

        named.RemoveAll(entry => !entry.Routine.IsRunning);
        var routine = StartRoutine((IEnumerator)method.Invoke(this, null)!);
        named.Add((methodName, routine));
        return routine;
    }

    public void StopCoroutine(IEnumerator routine) => StopRoutine(routine);

    public void StopCoroutine(Routine handle) => StopRoutine(handle);

    /// <summary>Stops every routine that was started by that name.</summary>
    public void StopCoroutine(string methodName)
    {
        foreach (var (_, routine) in named.Where(entry => entry.Name == methodName))
        {
            StopRoutine(routine);
        }

        named.RemoveAll(entry => entry.Name == methodName);
    }
}
