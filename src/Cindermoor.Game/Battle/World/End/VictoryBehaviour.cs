namespace Vexhollow.Devevez;

/// <summary>Lets the victory state play once.</summary>
public sealed class VictoryBehaviour : StateBehaviour
{
    public override void OnStateExit(Animator animator, ClipState state) => animator.SetBool("Victory", false);
}
