namespace Cindermoor.Engine;

/// <summary>A running routine. Yield it to wait for its end.</summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> calls = new();
    private readonly Component? owner;
    private Wait? wait;
    private double mark;
    private int pausedInFrame;
    private int stepping;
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

    /// <summary>Null once the routine is over: a routine that something still holds keeps nothing of what it ran.</summary>
    internal IEnumerator? Source { get; private set; }

    /// <summary>Starts a routine that belongs to no object, and so runs until it ends or is stopped.</summary>
    public static Routine Start(IEnumerator steps) => RoutineScheduler.Start(null, steps);

    public void Stop()
    {
        IsRunning = false;
        owner?.RunningRoutines?.Remove(this);
        if (stepping == 0)
            LetGo();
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
        stepping++;
        try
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
        }
        finally
        {
            // A step that stopped its own routine is let go of here, once it has returned.
            if (--stepping == 0 && !IsRunning)
                LetGo();
        }

        Stop();
        var then = ended;
        ended = null;
        then?.Invoke();
    }

    /// <summary>
    /// Drops the steps, with the callbacks and views that they captured, and what they waited for, so that whoever keeps
    /// the routine after it is over, to stop it later or to ask whether it runs, keeps them no longer.
    /// </summary>
    private void LetGo()
    {
        calls.Clear();
        (wait, Source) = (null, null);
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
