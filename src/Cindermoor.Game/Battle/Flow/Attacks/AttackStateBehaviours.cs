namespace Vexhollow.Devevez;

/// <summary>Clears the flag that played an attack when the animator leaves that attack's state.</summary>
public abstract class AttackStateBehaviour(string flag) : StateBehaviour
{
    public override void OnStateExit(Animator animator, ClipState state) => animator.SetBool(flag, false);
}

public sealed class AttackOneBehaviour() : AttackStateBehaviour("Attack");

public sealed class AttackTwoBehaviour() : AttackStateBehaviour("Attack2");

public sealed class AttackThreeBehaviour() : AttackStateBehaviour("Attack3");
