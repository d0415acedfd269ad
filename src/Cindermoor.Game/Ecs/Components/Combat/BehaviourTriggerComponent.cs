namespace Vexhollow.Devevez;

/// <summary>A battle event that ability actions subscribe to.</summary>
public interface IBehaviourTrigger
{
    /// <summary>The subscribers, called with the id of the action that raised the event (-1 for none) and its data.</summary>
    Action<int, object?>? Trigger { get; set; }

    void Publish(int actionId, object? data);

    bool CheckConditionTrigger(Entity owner, int triggerOperator, float triggerParram);
}

[Game(67)]
public class BehaviourTriggerComponent : IComponent, IBehaviourTrigger
{
    public Action<int, object?>? Trigger { get; set; }

    public virtual void Publish(int actionId, object? data) => Trigger?.Invoke(actionId, data);

    public bool CheckConditionTrigger(Entity owner, int triggerOperator, float triggerParram) => true;
}

/// <summary>Fires at most once for the callbacks that it holds.</summary>
[Game(281)]
public sealed class OnShieldDestroyTrigger : BehaviourTriggerComponent
{
    public override void Publish(int actionId, object? data)
    {
        base.Publish(actionId, data);
        Trigger = null;
    }
}
