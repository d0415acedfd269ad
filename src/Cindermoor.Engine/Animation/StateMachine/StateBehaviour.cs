namespace Cindermoor.Engine.Animation;

/// <summary>Code attached to a state of an animator controller.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, ClipState state)
    {
    }

    public virtual void OnStateUpdate(Animator animator, ClipState state)
    {
    }

    /// <summary>By default this hands the state on to the form that is told of it and of its layer, the only one here.</summary>
    public virtual void OnStateExit(Animator animator, ClipState state) => OnStateExit(animator, new AnimatorStateInfo(state), 0);

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
