namespace Vexhollow.TutorialSystem;

/// <summary>What a step does: its sub-actions, one after the other.</summary>
public sealed record TutorialActionData(int ID, string name)
{
    public List<TutorialSubActionData> subActions { get; } = [];
}

public sealed class TutorialSubActionData
{
    public int stepID;
    public string description = "";

    /// <summary>Null hides the dialog.</summary>
    public TutorialStepTrainerData? TrainerData;
    public float delayTime;
    public bool isForce;
    public TutorialActionType ActionType;
    public string actionValue = "";
    public TutorialEffect guidePointerEffect;
    public TutorialEffectAnchor guidePointerEffectAnnchor;
    public TutorialSubActionRequire SubActionRequireToNextStep;
    public string RequireValue = "";

    /// <summary>A script's name, optionally followed by ':' and one argument.</summary>
    public string CustomScriptName = "";
}

/// <summary>What the trainer says, and how.</summary>
public sealed record TutorialStepTrainerData(
    string trainerAvatar, string message, PositionEnum TrainerPosition, Dictionary<string, int> trainerSequenceAnim);
