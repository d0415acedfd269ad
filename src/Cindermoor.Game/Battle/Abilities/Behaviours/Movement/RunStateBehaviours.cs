namespace Vexhollow.Devevez;

/// <summary>Clears the animator's "Run" flag when its state is left.</summary>
public sealed class RunBehaviour : StateBehaviour
{
    public override void OnStateExit(Animator animator, ClipState state) => animator.SetBool("Run", false);
}

/// <summary>Clears the animator's "RunAttack" flag when its state is left.</summary>
public sealed class RunAttackBehaviour : StateBehaviour
{
    public override void OnStateExit(Animator animator, ClipState state) => animator.SetBool("RunAttack", false);
}
