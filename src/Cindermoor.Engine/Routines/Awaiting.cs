using System.Runtime.CompilerServices;

namespace Cindermoor.Engine;

/// <summary>Lets <c>async</c> code on the main thread await whatever a routine can yield.</summary>
public static class Awaiting
{
    public static WaitAwaiter<bool> GetAwaiter(this Wait wait) => new(wait, static () => true);
    public static WaitAwaiter<bool> GetAwaiter(this IEnumerator steps) => Routine.Start(steps).GetAwaiter();

    /// <summary>Lets a task run on by itself, logging its failure.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Exception(failed.Exception!.InnerException ?? failed.Exception),
        default, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}

/// <summary>Resumes an <c>async</c> method when a <see cref="Wait"/> is over.</summary>
public readonly struct WaitAwaiter<T>(Wait wait, Func<T> result) : INotifyCompletion
{
    public bool IsCompleted => !wait.AlwaysPauses && wait.IsOver(0);

    public T GetResult() => result();
    public void OnCompleted(Action continuation) => Routine.Start(Continue(wait, continuation));

    private static IEnumerator Continue(Wait wait, Action continuation)
    {
        yield return wait;
        continuation();
    }
}
