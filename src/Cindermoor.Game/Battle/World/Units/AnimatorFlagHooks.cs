/*
 * Lowers an animator flag when the state it led into is left; the base class does the work and
 * each sealed class only supplies the flag's name. HeroAnimationListener raises such flags and
 * does not lower them, so without these hooks a flag would stay up after its state ended.
 */
namespace Vexhollow.Devevez;

/// <summary>Clears the flag that led into an animator state when that state is left.</summary>
public abstract class ClearFlagOnExit(string flag) : StateBehaviour
{
    public override void OnStateExit(Animator animator, ClipState state) => animator.SetBool(flag, false);
}

public sealed class IdleBehaviour() : ClearFlagOnExit("Idle");

public sealed class AbilityAnimBehaviour() : ClearFlagOnExit("ActiveAbility");

/// <summary>
/// The flag is looked up by this text, so the spelling has to match the animator's parameter.
/// </summary>
public sealed class CritalHitBehaviour() : ClearFlagOnExit("CritalHit");

public sealed class AttackOneBehaviour() : ClearFlagOnExit("Attack");

public sealed class AttackTwoBehaviour() : ClearFlagOnExit("Attack2");

public sealed class AttackThreeBehaviour() : ClearFlagOnExit("Attack3");

public sealed class RunBehaviour() : ClearFlagOnExit("Run");

public sealed class RunAttackBehaviour() : ClearFlagOnExit("RunAttack");

public sealed class VictoryBehaviour() : ClearFlagOnExit("Victory");
