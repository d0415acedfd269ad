namespace Vexhollow.Devevez;

/// <summary>One entry of an ability: an action and the trigger that starts it.</summary>
public sealed class BehaviourActionAndTrigger
{
    public IBehaviourAction behaviour;
    public IBehaviourTrigger? trigger;

    /// <param name="owner">The entity whose ability holds the entry; the entry keeps only the action and its trigger.</param>
    public BehaviourActionAndTrigger(IBehaviourAction behaviour, IBehaviourTrigger? trigger, GameEntity owner)
    {
        this.behaviour = behaviour;
        this.trigger = trigger;
    }
}
