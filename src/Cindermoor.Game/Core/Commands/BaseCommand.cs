namespace Vexhollow.Devevez;

/// <summary>One piece of work that is started, perhaps after a delay, and reports when it is done.</summary>
public abstract class BaseCommand(float seconds = 0)
{
    private Routine? waitRoutine;

    /// <summary>
    /// What a delayed start runs with, kept only while it waits: a command lasts the whole run, and what it was started with
    /// often holds the view that started it.
    /// </summary>
    private object[] waiting = [];

    public event Action<BaseCommand>? onComplete;

    public bool inProgress { get; protected set; }

    /// <summary>Ignored while the command is in progress.</summary>
    public void Start(params object[] data)
    {
        if (inProgress)
        {
            return;
        }

        inProgress = true;
        if (seconds > 0)
        {
            Log.Info("Time");
            waiting = data;
            waitRoutine = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(ExecuteAfterDelay());
        }
        else
        {
            Execute(data);
        }
    }

    /// <summary>Makes the command ready to start again. A delay that is running goes on.</summary>
    public virtual void Clean()
    {
        inProgress = false;
        waitRoutine = null;
    }

    /// <summary>Runs at once, with what a delayed start still waits to run it with, if any.</summary>
    public virtual void SkipToEnd()
    {
        SkipWait();
        ExecuteWaiting();
    }

    public virtual void Stop() => SkipWait();

    protected abstract void Execute(object[] data);

    protected void Complete()
    {
        if (inProgress)
        {
            inProgress = false;
            onComplete?.Invoke(this);
        }
    }

    protected void SkipWait()
    {
        if (waitRoutine is not null)
        {
            ServiceLocator.Get<IRoutineRunner>().StopCoroutine(waitRoutine);
            waitRoutine = null;
        }
    }

    private IEnumerator ExecuteAfterDelay()
    {
        yield return Wait.Seconds(seconds);
        waitRoutine = null;
        ExecuteWaiting();
    }

    private void ExecuteWaiting()
    {
        var data = waiting;
        waiting = [];
        Execute(data);
    }
}
