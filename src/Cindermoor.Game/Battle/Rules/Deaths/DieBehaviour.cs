namespace Vexhollow.Devevez;

/// <summary>Lowers the death flag as the animation ends, so that it does not play again.</summary>
public sealed class DieBehaviour : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool("Die", false);
}
