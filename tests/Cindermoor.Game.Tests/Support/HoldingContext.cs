namespace Cindermoor.Game.Tests;

/// <summary>
/// A synchronisation context that keeps what is posted to it and never runs it. It stands in for a test runner's own,
/// under which code that resumes through its caller's context would go on off the main thread.
/// </summary>
public sealed class HoldingContext : SynchronizationContext
{
    /// <summary>Runs an action between frames with a holding context current.</summary>
    public static void Run(Action action)
    {
        var former = Current;
        SetSynchronizationContext(new HoldingContext());
        try
        {
            action();
        }
        finally
        {
            SetSynchronizationContext(former);
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
    }
}
