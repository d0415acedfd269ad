/*
 * Holds started routines in one list and ticks them in three frame phases; each routine decides in
 * Tick whether that phase concerns it.
 */
namespace Cindermoor.Engine;

/// <summary>Resumes routines in the order they were started.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = [];

    public static Routine Start(Component? owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner != null && (owner.IsDestroyed || !owner.Object.ActiveInHierarchy))
        {
            Log.Engine(LogLevel.Error, $"A routine cannot start on {owner}, which is inactive.");
            // The constructor has already put the routine in its owner's list; stopping takes it
            // off again.
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void Run(FramePhase phase)
    {
        if (phase is not (FramePhase.FixedUpdate or FramePhase.Routines or FramePhase.FrameEnd))
            return;

        Running.RemoveAll(static routine => !routine.IsRunning);
        // The count is fixed beforehand, so a routine started during this pass, whose first step
        // Start already ran, waits for the next.
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Tick(phase);
    }

    public static void Reset()
    {
        Running.ForEach(routine => routine.Stop());
        Running.Clear();
    }
}
