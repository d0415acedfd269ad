/*
 * Supplies the leaf commands of a group: one runs a callback, one does nothing but complete, and
 * one stays subscribed to an outside event until that fires or the command is skipped or stopped.
 */
namespace Vexhollow.Devevez;

/// <summary>Runs a callback.</summary>
public class ActionBaseCommand(float seconds, Action? action) : BaseCommand(seconds)
{
    public ActionBaseCommand(Action? action) : this(0, action)
    {
    }

    protected override void Execute(object[] data)
    {
        action?.Invoke();
        Complete();
    }
}

/// <summary>Only waits.</summary>
public class WaitBaseCommand(float seconds) : BaseCommand(seconds)
{
    protected override void Execute(object[] data) => Complete();
}

/// <summary>Completes when an outside event fires.</summary>
public class WaitForEventBaseCommand(Action<Action> subscribe, Action<Action> unsubscribe) : BaseCommand
{
    public override void SkipToEnd() => OnTriggered();

    public override void Stop() => unsubscribe(OnTriggered);

    protected override void Execute(object[] data) => subscribe(OnTriggered);

    private void OnTriggered()
    {
        // Unsubscribed before Complete, so that a listener that restarts the command on completion
        // keeps its new subscription.
        unsubscribe(OnTriggered);
        Complete();
    }
}
