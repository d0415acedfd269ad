namespace Vexhollow.Devevez;

/// <summary>
/// Asks for the limited offers whenever the home screen's offer buttons appear, once the tutorial is over. Buttons that
/// appear during the first steps ask as soon as those end, so that the offers come up on that same visit home and not
/// first at some later one.
/// </summary>
public sealed class SendLimitedOfferRequestHandler : Component
{
    private bool isWaitingForFirstSteps;

    protected override void OnCreate()
    {
        if (TutorialManager.IsFTUE && ServiceLocator.Find<TutorialManager>() is { } tutorial)
        {
            isWaitingForFirstSteps = true;
            TutorialManager.AddCompletedTaskListener((TutorialTaskName)tutorial.TaskCompleteFtueId, OnFirstStepsOver);
        }
    }

    protected override void OnEnable()
    {
        if (!TutorialManager.IsFTUE)
        {
            Fetch();
        }
    }

    protected override void OnDestroy() => StopWaiting();

    private void OnFirstStepsOver(int _)
    {
        StopWaiting();
        Fetch();
    }

    private void StopWaiting()
    {
        if (isWaitingForFirstSteps && ServiceLocator.Find<TutorialManager>() is { } tutorial)
        {
            TutorialManager.RemoveCompletedTaskListener((TutorialTaskName)tutorial.TaskCompleteFtueId, OnFirstStepsOver);
        }

        isWaitingForFirstSteps = false;
    }

    private static void Fetch() => ServiceLocator.Find<LimitedOfferController>()?.Fetch();
}
