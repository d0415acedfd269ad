using System.Runtime.CompilerServices;

namespace Cindermoor.Engine;

/// <summary>Lets <c>async</c> code on the main thread await whatever a routine can yield, and tasks, coming back to it.</summary>
public static class Awaiting
{
    public static WaitAwaiter<bool> GetAwaiter(this Wait wait) => new(wait, static () => true);
    public static WaitAwaiter<bool> GetAwaiter(this IEnumerator steps) => Routine.Start(steps).GetAwaiter();

    /// <summary>Lets a task run on by itself, logging its failure.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Exception(failed.Exception!.InnerException ?? failed.Exception),
        default, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>
    /// Awaits a task and resumes on the main thread: at once where the task ends there, else at the start of the next frame.
    /// </summary>
    /// <remarks>
    /// A plain <c>await</c> resumes through the context that was current where it began. Inside a frame that is the
    /// engine's; code begun between frames, as a test's is, would resume on whatever thread its caller's context picks.
    /// </remarks>
    public static MainThreadAwaiter OnMainThread(this Task task) => new(task);

    /// <inheritdoc cref="OnMainThread(Task)"/>
    public static MainThreadAwaiter<T> OnMainThread<T>(this Task<T> task) => new(task);
}

/// <summary>Resumes an <c>async</c> method on the main thread once a task has ended.</summary>
public readonly struct MainThreadAwaiter(Task task) : INotifyCompletion
{
    public bool IsCompleted => task.IsCompleted;

    public MainThreadAwaiter GetAwaiter() => this;
    public void GetResult() => task.GetAwaiter().GetResult();
    public void OnCompleted(Action continuation) => ResumeOnMainThread(task, continuation);

    // Run where the task ends: an await's own continuation would go to the pool while a context is current there.
    internal static void ResumeOnMainThread(Task task, Action continuation) => task.ContinueWith(
        static (_, continuation) => MainThread.Send((Action)continuation!), continuation,
        CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}

/// <summary>Resumes an <c>async</c> method on the main thread with the result of a task.</summary>
public readonly struct MainThreadAwaiter<T>(Task<T> task) : INotifyCompletion
{
    public bool IsCompleted => task.IsCompleted;

    public MainThreadAwaiter<T> GetAwaiter() => this;
    public T GetResult() => task.GetAwaiter().GetResult();
    public void OnCompleted(Action continuation) => MainThreadAwaiter.ResumeOnMainThread(task, continuation);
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
