namespace Vexhollow.Devevez;

/// <summary>Something that is to happen when a certain screen is on top and its turn has come.</summary>
public interface IGameQueueAction
{
    string actionId { get; }

    /// <summary>The ids of actions that must not be pending when this one starts.</summary>
    string[]? dependActions { get; }

    /// <summary>The id of the screen.</summary>
    string location { get; }

    /// <summary>Free for the action; for a popup, its data.</summary>
    object? state { get; }

    /// <summary>Seconds from its turn to its start.</summary>
    float delay { get; }

    /// <summary>While it answers true, the action is passed over and those behind it may go first; none when never held.</summary>
    // Never held, a queued popup would come up between a lesson's taps, or close a purchase's result before it is read.
    Func<bool>? holdWhile { get; }

    bool isExecuting { get; }

    Signal<IGameQueueAction> OnExecute { get; }

    Signal<IGameQueueAction> OnStart { get; }

    Signal<IGameQueueAction> OnComplete { get; }

    void Execute();

    void Complete();

    IGameQueueAction SetState(object? state);

    IGameQueueAction SetDelay(float time);

    IGameQueueAction SetDependActions(params string[] dependActions);

    IGameQueueAction SetHoldWhile(Func<bool> hold);
}

public class BaseQueueAction(string actionId, string location) : IGameQueueAction
{
    public string actionId { get; } = actionId;

    public string[]? dependActions { get; private set; }

    public string location { get; } = location;

    public object? state { get; private set; }

    public float delay { get; private set; } = -1;

    public Func<bool>? holdWhile { get; private set; }

    public bool isExecuting { get; private set; }

    public Signal<IGameQueueAction> OnExecute { get; } = new();

    public Signal<IGameQueueAction> OnStart { get; } = new();

    public Signal<IGameQueueAction> OnComplete { get; } = new();

    public virtual IGameQueueAction SetState(object? state)
    {
        this.state = state;
        return this;
    }

    public virtual IGameQueueAction SetDelay(float time)
    {
        delay = time;
        return this;
    }

    public virtual IGameQueueAction SetDependActions(params string[] dependActions)
    {
        this.dependActions = dependActions;
        return this;
    }

    public IGameQueueAction SetHoldWhile(Func<bool> hold)
    {
        holdWhile = hold;
        return this;
    }

    public virtual void Execute()
    {
        OnExecute.Dispatch(this);
        isExecuting = true;
        if (delay > 0)
            Observable.Timer(TimeSpan.FromSeconds(delay)).Subscribe(_ => Action());
        else
            Action();
    }

    /// <summary>Only the first call is heard.</summary>
    public virtual void Complete()
    {
        OnComplete.Dispatch(this);
        Dispose();
    }

    public virtual void Dispose()
    {
        isExecuting = false;
        OnStart.RemoveAllListeners();
        OnComplete.RemoveAllListeners();
    }

    protected virtual void Action() => OnStart.Dispatch(this);
}
