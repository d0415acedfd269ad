/*
 * Takes a step from its start to its completion. RunTutorialStep sets up the environment, whose
 * callback either completes the step, runs its action, or on the home screen queues the action for
 * a turn. When the action ends by itself, TutorialStepComplete undoes the environment if asked to
 * and tells the step's listeners. curTutorialStep holds the running step in between.
 */
namespace Vexhollow.TutorialSystem;

/// <summary>Runs one step at a time: first its environment, then its action.</summary>
public sealed class TutorialStepController
{
    public TutorialStep? curTutorialStep { get; private set; }

    private static TutorialActionController Actions => ServiceLocator.Get<TutorialActionController>();

    public bool CheckRunningStep(TutorialStepName name) => curTutorialStep?.Name == name;

    public void RunTutorialStep(TutorialStep step)
    {
        curTutorialStep = step;
        step.IsPassedOver = false;
        step.OwnerTask.MarkStepStart(step.IndexInTask);
        Log.Error($"Tutorial step run : {step.Name}");

        if (ServiceLocator.Find<TutorialEnvController>() is { } environment)
        {
            environment.SetUpEnvironment(step.StaticData.tutorialEnvId, () => OnEnvironmentReady(step));
        }
        else
        {
            OnEnvironmentReady(step);
        }
    }

    public void TutorialStepComplete(TutorialStep step)
    {
        if (ServiceLocator.Get<TutorialEnvironmentDatabase>().GetDataById(step.StaticData.tutorialEnvId) is { resetAfterDone: true })
        {
            ServiceLocator.Find<TutorialEnvController>()?.ResetEnvironment(step.StaticData.tutorialEnvId, true);
        }

        step.OwnerTask.MarkStepFinish(step.IndexInTask);
        // Completing a step other than the running one must not clear the running one.
        if (curTutorialStep?.ID == step.ID)
        {
            curTutorialStep = null;
        }

        Log.Error($"Tutorial step Done : {step.Name}");
        // Comes last, so that a listener starting the next step does not have its curTutorialStep
        // cleared afterwards.
        step.ChangeState(TutorialStatus.Complete);
    }

    public void CleanUp()
    {
        if (curTutorialStep is { } running)
        {
            ServiceLocator.Find<TutorialEnvController>()?.ResetEnvironment(running.StaticData.tutorialEnvId, true);
        }

        curTutorialStep = null;
        // Drops the action's callback without calling it, so the step does not complete and a home
        // turn is not ended; call Interrupt on the action controller first, as FinishAllTutorial
        // does, to release the turn.
        Actions.CleanUp();
    }

    private void OnEnvironmentReady(TutorialStep step)
    {
        if (step.StaticData.tutorialActionID < 1)
        {
            TutorialStepComplete(step);
        }
        else if (step.Location == ScreenManager.SCREEN_ID_BASE_MAIN)
        {
            QueueBehindPopups(step);
        }
        else
        {
            RunAction(step);
        }
    }

    /// <summary>The home screen has a queue of rewards and popups, and the tutorial lets all of them go first.</summary>
    private void QueueBehindPopups(TutorialStep step)
    {
        var queued = GameQueueActionContext.AddCommonActionToQueueAction(
            turn => OnTurn(step, turn.Complete), $"{step.ID}{step.Name}", step.Location, false);
        GameQueueActionContext.SetPriority(queued, int.MaxValue);
    }

    private void OnTurn(TutorialStep step, Action endTurn)
    {
        // The task may have been disabled while the step stood in the queue; the turn is still
        // ended so that the queue can go on.
        if (step.OwnerTask.Status == TutorialStatus.Disable)
        {
            endTurn();
        }
        else
        {
            RunAction(step, endTurn);
        }
    }

    private void RunAction(TutorialStep step, Action? ended = null) => Actions.RunTutorialAction(step, forced =>
    {
        // The turn ends for a forced end too, or the home queue would stay held by an action that
        // is gone.
        ended?.Invoke();
        if (!forced)
        {
            // Read before completing, because a next step started by the completion would reset
            // HasWaited.
            step.IsPassedOver = !Actions.HasWaited;
            TutorialStepComplete(step);
        }
    });
}
