namespace Vexhollow.TutorialSystem;

/// <summary>Chooses the step to run on a screen, and moves tasks on as their steps complete.</summary>
public sealed class TutorialTaskController
{
    private string? currentLocation;

    // The screen that the last step's tap opens, until a screen comes.
    private string? onTheWayTo;

    // The screen that a dialog stands over, while it does.
    private string? behindDialog;

    // A step made active, until the end of its frame runs it or drops it.
    private TutorialStep? starting;

    /// <summary>The id of the screen that the lessons were last offered.</summary>
    public string? CurrentLocation => currentLocation;

    public List<TutorialTask> ActiveTutorialTasks { get; } = [];

    /// <summary>
    /// The screen of the lesson that runs on the screen in view, or is about to: a step started there and not yet run, or
    /// the next step of a lesson whose tap is on its way to that step's screen. A dialog over the screen hides no lesson:
    /// it asks its question and goes, and the lesson is still there behind it. Null when no lesson is on or coming.
    /// </summary>
    public string? LessonLocationAhead =>
        onTheWayTo
        ?? new[] { Steps.curTutorialStep, starting }
            .FirstOrDefault(step => step is { Status: TutorialStatus.Active } && step.Location == (behindDialog ?? currentLocation))
            ?.Location;

    private static TutorialStepController Steps => ServiceLocator.Get<TutorialStepController>();

    public void StartTutorialTask(TutorialTask task)
    {
        Log.Error("Tutorial task run : " + task.StaticData.name);
        ActiveTutorialTasks.Add(task);
        foreach (var step in task.SequenceSteps.Concat(task.SequenceBreakSteps))
        {
            step.OnStateChangeListener(OnTutorialStepChangeState);
        }
    }

    /// <summary>The smallest priority number wins, and among equals the task that became active last.</summary>
    public bool TryRunTutorialAtLocation(string location)
    {
        // Taken for a screen, a dialog would hide its lesson, and a new hero's Continue would open under that lesson's dim.
        if (location == PopupCommonView.DialogScreenId)
        {
            behindDialog ??= currentLocation;
        }
        else
        {
            (behindDialog, onTheWayTo) = (null, null);
        }

        currentLocation = location;

        // Chosen anew, the running lesson would start again over itself, or a run-once one would be skipped for the next step.
        if (Steps.curTutorialStep is { Status: TutorialStatus.Active } running && running.Location == location)
        {
            return true;
        }

        var step = ActiveTutorialTasks
            .Select(task => task.GetNextStepAtLocation(location))
            .OfType<TutorialStep>()
            .Reverse()
            .MinBy(candidate => candidate.OwnerTask.StaticData.priority);
        step?.ChangeState(TutorialStatus.Active);
        return step != null;
    }

    /// <summary>Offers a step on the screen last shown, unless a lesson is running or on its way to another screen.</summary>
    public void TryRunAtCurrentLocation()
    {
        if (currentLocation != null && Steps.curTutorialStep == null && onTheWayTo == null)
        {
            TryRunTutorialAtLocation(currentLocation);
        }
    }

    public TutorialStep? GetStepAvailableByName(TutorialStepName name) =>
        ActiveTutorialTasks.Select(task => task.GetStepByName(name)).FirstOrDefault(step => step != null);

    public void FinishTutorialTask(TutorialTask task)
    {
        task.ChangeState(TutorialStatus.Complete);
        Log.Error("Tutorial Task Done : " + task.StaticData.name);
        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(GameAnalyticEventName.FTUE_STEP_TRIGGER, new()
        {
            [GameAnalyticParamName.FTUE_ID] = task.ID,
            [GameAnalyticParamName.FTUE_Name] = task.StaticData.name,
        });
    }

    public void DisableTutorialTask(TutorialTask task)
    {
        if (ActiveTutorialTasks.Remove(task))
        {
            task.ChangeState(TutorialStatus.Disable);
        }
    }

    public void ForceCompleteTutorialTask(TutorialTask task)
    {
        FinishTutorialTask(task);
        var running = Steps.curTutorialStep;
        if (running == null)
        {
            Log.Error($"ForceCompleteTutorialTask({task.ID}) CHECK STEP NULL HERE");
        }

        if (running?.OwnerTask == task)
        {
            Steps.TutorialStepComplete(running);
        }
        else
        {
            ActiveTutorialTasks.Remove(task);
        }
    }

    public void BreakTaskRunningAtCurrentLocation()
    {
        if (Steps.curTutorialStep is { } running)
        {
            BreakTask(running.OwnerTask.ID, -1);
        }
        else
        {
            Log.Error("Don't have any task running on this screen");
        }
    }

    /// <summary>A step id below 1 picks the break step of the current screen.</summary>
    public void BreakTask(int taskID, int stepID)
    {
        if (FindActive(taskID) is not { } task)
        {
            Log.Error($"Task {taskID} is not activated.");
            return;
        }

        task.SequenceBreakSteps
            .Find(step => stepID < 1 ? step.Location == currentLocation : step.ID == stepID)
            ?.ChangeState(TutorialStatus.Active);
    }

    public void RefreshTasks() => ActiveTutorialTasks.ForEach(task => task.Refresh());

    internal TutorialTask? FindActive(int taskID) => ActiveTutorialTasks.Find(task => task.ID == taskID);

    private void OnTutorialStepChangeState(TutorialStatus status, IBaseTutorial step)
    {
        if (status == TutorialStatus.Active)
        {
            starting = (TutorialStep)step;
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(RunIfStillOnScreen(starting));
        }
        else if (status == TutorialStatus.Complete)
        {
            Advance((TutorialStep)step);
        }
    }

    private IEnumerator RunIfStillOnScreen(TutorialStep step)
    {
        yield return Wait.EndOfFrame;
        if (starting == step)
        {
            starting = null;
        }

        if (step.Location == currentLocation)
        {
            Steps.RunTutorialStep(step);
        }
    }

    private void Advance(TutorialStep step)
    {
        var task = step.OwnerTask;
        if (task.Status != TutorialStatus.Complete && task.IsRequired(step.ID))
        {
            if (task.StaticData.FinishTaskRequire == null || task.IsRequired(-1))
            {
                FinishTutorialTask(task);
            }
            else
            {
                // The step stays due until the task's finish rule is met.
                task.MarkStepFinish(step.IndexInTask - 1);
            }
        }

        if (task is { Status: TutorialStatus.Complete, SequenceSteps: [.., { Status: TutorialStatus.Complete }] })
        {
            DisableTutorialTask(task);
        }

        // A lesson started here while the tap opens its task's next screen would lie dimmed under that screen, its target covered.
        onTheWayTo = step.IsPassedOver ? null : NextScreenElsewhere(step);

        // Sought only at the finished step's own screen, a task that it started here would show nothing until the player left and came back.
        if (currentLocation is { } here && Steps.curTutorialStep == null && onTheWayTo == null)
        {
            TryRunTutorialAtLocation(here);
        }
    }

    private string? NextScreenElsewhere(TutorialStep step) =>
        step.OwnerTask is { Status: not TutorialStatus.Complete } task
        && task.SequenceSteps.ElementAtOrDefault(step.IndexInTask + 1) is { } next
        && next.Location != currentLocation
            ? next.Location
            : null;
}
