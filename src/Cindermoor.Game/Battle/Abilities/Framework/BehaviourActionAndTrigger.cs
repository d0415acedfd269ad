namespace Vexhollow.Devevez;

/// <summary>One entry of an ability: an action and the trigger that starts it.</summary>
public sealed class BehaviourActionAndTrigger
{
    public IBehaviourAction behaviour;
    public IBehaviourTrigger? trigger;

    public BehaviourActionAndTrigger(IBehaviourAction behaviour, IBehaviourTrigger? trigger)
    {
        this.behaviour = behaviour;
        this.trigger = trigger;
    }
}
