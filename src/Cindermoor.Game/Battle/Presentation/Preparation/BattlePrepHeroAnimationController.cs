namespace BasedNBattle.UI.BattlePrep;

/// <summary>Keeps a hero that has an animator in its idle pose while it is on show.</summary>
public sealed class BattlePrepHeroAnimationController : Component
{
    private Animator? _animator;

    protected override void OnCreate() => _animator = GetComponentInChildren<Animator>();

    protected override void OnEnable() => _animator?.SetBool("Idle", true);
}
