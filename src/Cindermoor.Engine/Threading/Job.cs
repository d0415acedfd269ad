namespace Cindermoor.Engine;

/// <summary>Work on another thread, whose end is reported on the main thread.</summary>
public sealed class Job<T> : Operation
{
    private readonly Task<T> task;

    internal Job(Task<T> task) => this.task = task;

    /// <summary>What the work threw, if anything.</summary>
    public Exception? Error => IsDone ? task.Exception?.InnerException : null;

    /// <summary>The value, once done; rethrows what the work threw.</summary>
    public T Result => IsDone ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("The job is still running.");

    public WaitAwaiter<T> GetAwaiter() => new(this, () => Result);
}
