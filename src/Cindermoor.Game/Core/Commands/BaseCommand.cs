namespace Vexhollow.Devevez;

/// <summary>One piece of work that is started, perhaps after a delay, and reports when it is done.</summary>
public abstract class BaseCommand(float seconds = 0)
{
    /// <summary>The delay before the work, in seconds of game time; 0 for none.</summary>
    protected readonly float seconds = seconds;

    private Routine? waitRoutine;

    /// <summary>What the last accepted start was given.</summary>
    private object[] data = [];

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
        this.data = data;
        if (seconds > 0)
        {
            Log.Info("Time");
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

    /// <summary>Runs at once, with what the last start was given.</summary>
    public virtual void SkipToEnd()
    {
        SkipWait();
        Execute(data);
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
        Execute(data);
    }
}
