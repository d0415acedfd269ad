namespace Vexhollow.Devevez;

public static class BehaviourTriggerExtensions
{
    /// <summary>The action id that every subscribed action answers to.</summary>
    public const int AnyAction = -1;

    public static void Publish(this IBehaviourTrigger trigger, object? data = null) => trigger.Publish(AnyAction, data);

    /// <summary>Activates the action for its owner whenever the trigger is published for it.</summary>
    public static void Subscribe(this IBehaviourTrigger trigger, IBehaviourAction action, GameEntity owner) =>
        trigger.Trigger += (actionId, data) =>
        {
            if (actionId == AnyAction || actionId == action.triggerId)
                action.Active(owner, data);
        };

    /// <summary>Subscribes every step that has a trigger, in the order of the rows.</summary>
    public static void Subscribe(this BehaviourActionCollectionComponent steps, GameEntity owner)
    {
        foreach (var step in steps.value)
            step.trigger?.Subscribe(step.behaviour, owner);
    }
}
