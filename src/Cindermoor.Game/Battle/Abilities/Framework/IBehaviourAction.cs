namespace Vexhollow.Devevez;

/// <summary>One step of an ability, as its trigger sees it.</summary>
public interface IBehaviourAction
{
    /// <summary>The action id, besides -1, that this action answers to.</summary>
    int triggerId { get; set; }

    /// <summary>Published each time the action completes; later steps of the ability chain on it.</summary>
    IBehaviourTrigger onCompleteTrigger { get; set; }

    void Active(GameEntity entity, object? data);
}
