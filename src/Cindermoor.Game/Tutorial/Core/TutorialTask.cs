/*
 * Decides which step of a task a screen gets next, from the steps' status and two position
 * markers. TutorialTaskController asks each active task through GetNextStepAtLocation, and
 * MarkStepStart and MarkStepFinish move the markers on which later answers depend. Completing the
 * task flips the eligible range from the steps up to RequireIndexStep to those after it.
 */
namespace Vexhollow.TutorialSystem;

/// <summary>A running task. Steps after the required one are an epilogue, offered once the task is complete.</summary>
public sealed class TutorialTask : BaseTutorial
{
    private readonly ILookup<string, TutorialStep> listTutorialStepByLocation;
    private int lastCompletedStepIndex = -1;
    private int currentActiveStepIndex = -1;

    public TutorialTask(int taskID, TutorialStatus status) : base(taskID, status)
    {
        StaticData = ServiceLocator.Get<TutorialTaskDatabase>()[taskID];
        SequenceSteps = [.. StaticData.sequenceStepIDs.Select((id, index) => new TutorialStep(id, index, this))];
        // A break step found at index 1 or later of the sequence shares that step's object and
        // status; one that is absent, or first, gets its own object with index -1.
        SequenceBreakSteps = StaticData.breakSequenceStepIDs.ConvertAll(id =>
            StaticData.sequenceStepIDs.IndexOf(id) is >= 1 and var index ? SequenceSteps[index] : new TutorialStep(id, -1, this));
        // With steps 11, 12, 13 and 14, of which 12 and 13 are required, this is 2 and 14 is the
        // epilogue; no match gives 0.
        RequireIndexStep = Math.Max(SequenceSteps.FindLastIndex(step => IsRequired(step.ID)), 0);
        listTutorialStepByLocation = SequenceSteps.ToLookup(step => step.Location);
    }

    public TutorialTaskData StaticData { get; }

    public List<TutorialStep> SequenceSteps { get; }

    public List<TutorialStep> SequenceBreakSteps { get; }

    public int RequireIndexStep { get; }

    /// <summary>The next step on that screen, or one already done there if the player has strayed back nearer to it.</summary>
    public TutorialStep? GetNextStepAtLocation(string location)
    {
        var eligible = listTutorialStepByLocation[location].Where(IsEligible).ToList();
        var fallback = eligible.Find(step => step.IndexInTask <= lastCompletedStepIndex);
        var next = eligible.Find(step => step.IndexInTask > lastCompletedStepIndex);
        if (next == null || fallback == null)
        {
            return next ?? fallback;
        }

        // With step 3 last started and finished, a fallback at 2 beats a next step at 5 (1 against
        // 2) but loses the tie to one at 4. Distance 0 is the step started last, which yields to
        // the next one.
        return Distance(fallback) != 0 && Distance(fallback) < Distance(next) ? fallback : next;

        int Distance(TutorialStep step) => Math.Abs(step.IndexInTask - currentActiveStepIndex);
    }

    public TutorialStep? GetStepByName(TutorialStepName name) => SequenceSteps.Find(step => step.Name == name);

    public void MarkStepStart(int index) => currentActiveStepIndex = index;

    public void MarkStepFinish(int index) => lastCompletedStepIndex = index;

    /// <summary>After a change of scene, a run-once step no longer counts as the one completed last.</summary>
    public void Refresh()
    {
        if (SequenceSteps.ElementAtOrDefault(lastCompletedStepIndex) is { StaticData.IsRunOneTime: true })
        {
            lastCompletedStepIndex--;
        }
    }

    internal bool IsRequired(int stepId) => StaticData.RequiredStepID?.Contains(stepId) == true;

    private bool IsEligible(TutorialStep step)
    {
        // A repeatable step can be offered again after it completes while the task is unfinished;
        // a completed epilogue step cannot.
        var isDue = Status == TutorialStatus.Complete
            ? step.IndexInTask > RequireIndexStep && step.Status != TutorialStatus.Complete
            : step.IndexInTask <= RequireIndexStep;
        return isDue && (step.Status == TutorialStatus.NotStart || !step.StaticData.IsRunOneTime);
    }
}
