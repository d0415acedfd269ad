namespace Vexhollow.Devevez;

/// <summary>Buttons that set the parameters of an animator by hand.</summary>
public sealed class TestAnimationController : Component
{
    public Animator? _animator;

    public void Attack() => _animator?.SetBool("Attack", true);

    public void Idle() => _animator?.SetBool("Idle", true);

    public void Running() => _animator?.SetBool("Running", true);

    public void AttackValue(int value) => _animator?.SetInteger("AttackValue", value);
}
