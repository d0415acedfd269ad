namespace Cindermoor.Engine;

/// <summary>A running routine. Yield it to wait for its end.</summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> calls = new();
    private readonly Component? owner;
    private Wait? wait;
    private double mark;
    private int pausedInFrame;
    private Action? ended;

    internal Routine(Component? owner, IEnumerator steps)
    {
        this.owner = owner;
        Source = steps;
        calls.Push(steps);
        if (owner != null)
            (owner.RunningRoutines ??= []).Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator Source { get; }

    /// <summary>Starts a routine that belongs to no object, and so runs until it ends or is stopped.</summary>
    public static Routine Start(IEnumerator steps) => RoutineScheduler.Start(null, steps);

    public void Stop()
    {
        IsRunning = false;
        owner?.RunningRoutines?.Remove(this);
    }

    protected internal override bool IsOver(double mark) => !IsRunning;

    internal void Tick(FramePhase phase)
    {
        if (phase != (wait?.Phase ?? FramePhase.Routines) || (phase == FramePhase.Routines && pausedInFrame == Time.FrameCount))
            return;

        Resume();
    }

    /// <summary>Runs on to the next pause, provided that the current wait is over.</summary>
    internal void Resume()
    {
        try
        {
            if (IsRunning && (wait == null || wait.IsOver(mark)))
                RunSteps();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunSteps()
    {
        while (IsRunning && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                calls.Pop();
            else if (steps.Current is IEnumerator nested)
                calls.Push(nested);
            else if (Pause(steps.Current))
                return;
        }

        Stop();
        ended?.Invoke();
    }

    private bool Pause(object? yielded)
    {
        wait = yielded is Task task ? UntilCompleted(task) : yielded as Wait;
        mark = wait?.Begin() ?? 0;
        pausedInFrame = Time.FrameCount;
        if (wait is Routine { IsRunning: true } awaited)
            awaited.ended += Resume;
        return wait == null || wait.AlwaysPauses || !wait.IsOver(mark);
    }

    private static Wait UntilCompleted(Task task) => Until(() => task.IsCompleted);
}
