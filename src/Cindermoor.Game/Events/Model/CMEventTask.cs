/*
 * Extends the base task's reset and makes clones of its own type, passing the current progress and
 * claim time through the private constructor.
 */
using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>The game's task: a reset also forgets the progress that its row showed last.</summary>
public class CMEventTask : EventTask
{
    public CMEventTask(IEventTaskData staticData, IEvent owner, RbeTaskProto? state, IEventTask? previousTask)
        : base(staticData, owner, state, previousTask)
    {
    }

    private CMEventTask(IEventTaskData staticData, IEvent owner, IEventTask? previousTask, int progress, long claimedAt)
        : base(staticData, owner, previousTask, progress, claimedAt, isModel: false)
    {
    }

    public override void ResetProgress()
    {
        base.ResetProgress();
        Previous = 0;
    }

    /// <summary>
    /// The clone is built with isModel false, and its Model points back to the task it was taken
    /// from.
    /// </summary>
    protected override IEventTask MakeClone() =>
        new CMEventTask(StaticData, Event, PreviousTask, Current.Value, ClaimTime) { Model = this };
}
