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

    public virtual void OnStateExit(Animator animator, ClipState state)
    {
    }
}
