/*
 * Restarts a common event after its last reward is claimed. InitTasks sets up the tasks and then
 * watches the unclaimed count; StartOver clears the completion and calls InitTasks again, which
 * replaces that watch.
 */
using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>An event without a window that starts over once every open task is done and its last reward claimed.</summary>
public class AutoResetEvent(CommonEventData staticData) : CommonEvent(staticData)
{
    private IDisposable? unclaimedSubscription;
    private IDisposable? pendingReset;

    public override void InitTasks(RbeEventProto? eventProto)
    {
        base.InitTasks(eventProto);
        UpdateRecurringTasks();
    }

    public virtual void UpdateRecurringTasks()
    {
        unclaimedSubscription?.Dispose();
        var previous = UnclaimedTasks.Value;
        unclaimedSubscription = UnclaimedTasks.Subscribe(count =>
        {
            var open = Tasks.Count(task => !task.Hidden && task.Unlocked.Value);
            // Only a fall to zero counts, such as 1 to 0 with three open tasks and a progress of
            // 3. A count that is zero from the start does not reset the event.
            var isDone = count < 1 && previous > 0 && TaskProgress.Value >= open;
            previous = count;
            // Waiting a frame lets this notification end before StartOver disposes the
            // subscription it runs in.
            if (isDone)
                pendingReset = Observable.TimerFrame(1, ReactiveClock.Frames).Subscribe(_ => StartOver());
        });
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
        {
            unclaimedSubscription?.Dispose();
            pendingReset?.Dispose();
        }
    }

    private void StartOver()
    {
        CompleteTime = 0;
        Completed.Value = false;
        InitTasks(null);
    }
}
