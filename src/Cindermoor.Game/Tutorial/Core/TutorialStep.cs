namespace Vexhollow.TutorialSystem;

public sealed class TutorialStep : BaseTutorial
{
    public TutorialStep(int id, int indexInTask, TutorialTask ownerTask) : base(id, TutorialStatus.NotStart)
    {
        IndexInTask = indexInTask;
        OwnerTask = ownerTask;
        StaticData = ServiceLocator.Get<TutorialStepDatabase>()[id];
        Location = ServiceLocator.Get<TutorialEnvironmentDatabase>().GetLocation(StaticData.tutorialEnvId);
    }

    public TutorialStepName Name => StaticData.name;

    /// <summary>-1 for a break step that sends its task back to the start.</summary>
    public int IndexInTask { get; }

    public TutorialTask OwnerTask { get; }

    public TutorialStepData StaticData { get; }

    /// <summary>The id of the screen on which the step runs.</summary>
    public string Location { get; }

    /// <summary>
    /// Its last run ended without waiting for anything, as when what it points at is gone because the player did it before
    /// a restart: no tap of it leads to another screen.
    /// </summary>
    public bool IsPassedOver { get; set; }
}
