namespace Vexhollow.TutorialSystem;

/// <summary>Feeds the sub-actions of a step's action, one by one, to the sub-action controller.</summary>
public sealed class TutorialActionController
{
    private readonly Queue<TutorialSubActionData> subActionQueue = [];
    private Action<bool>? OnActionComplete;

    private static TutorialSubActionController SubActions => ServiceLocator.Get<TutorialSubActionController>();

    /// <summary>Whether the last action waited for the player, or ended at once with nothing to point at.</summary>
    public bool HasWaited => SubActions.HasWaited;

    /// <summary>Whether a step's action runs now: its bubble, hand or dim are on show, or it waits for what it asks.</summary>
    public bool IsRunning => OnActionComplete != null;

    /// <summary>The callback gets true when the action was cut short by another.</summary>
    public void RunTutorialAction(TutorialStep step, Action<bool> onActionComplete)
    {
        EndAction(forced: true);
        CleanUp();

        // The player who has switched the achievement helper off is not led through its lessons.
        var actionId = step.StaticData.tutorialActionID;
        if (ServiceLocator.Find<EventController>()?.ShowAchievementHelper is { Value: false })
        {
            Log.Error($"Run action {actionId} of step {step.ID} of tutorial {step.OwnerTask.ID}");
            if (MiscParams.GetArrayInt("AchievementTutorials").Contains(step.OwnerTask.ID))
                return;
        }

        OnActionComplete = onActionComplete;
        SubActions.ForgetWaits();
        ServiceLocator.Get<TutorialActionDatabase>().GetDataById(actionId)?.subActions.ForEach(subActionQueue.Enqueue);
        RunQueue();
    }

    /// <summary>Cuts the running action short, as another action would, so that its step does not complete.</summary>
    public void Interrupt()
    {
        EndAction(forced: true);
        CleanUp();
    }

    public void CleanUp()
    {
        subActionQueue.Clear();
        SubActions.RefreshStepData();
        OnActionComplete = null;
    }

    private void RunQueue()
    {
        try
        {
            SubActions.RefreshStepData();
            if (subActionQueue.TryDequeue(out var next))
            {
                SubActions.SetData(next, RunQueue);
            }
            else
            {
                EndAction(forced: false);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void EndAction(bool forced)
    {
        // Taken out first, because the callback may start the next action.
        var callback = OnActionComplete;
        OnActionComplete = null;
        callback?.Invoke(forced);
    }
}
