namespace Vexhollow.Devevez;

/// <summary>Makes the king fidget after a few idle seconds, and changes his manner while a chest is ready.</summary>
public sealed class KingZadiIdleBehaviour : StateBehaviour
{
    private const string Idle = "Idle";

    private static readonly IdleGestures animationsWhileIdle =
        new(("WakeUp", 30), ("ImpatientReaction", 30), ("JumpDown", 25), ("Dance", 15));

    internal AnimatorController normalAnimator = null!;
    internal AnimatorController hasChestAnimator = null!;

    private IDisposable? idleTimer;
    private Animator? lastAnimator;
    private bool forceNormalIdle;

    private static bool HasChest =>
        ServiceLocator.Find<PlayerGameDataMaster>()?.listChest.Any(
            slot => slot.Status.Value == ChestState.ReadyToCollect) == true;

    public static void WhileIdle(Animator animator)
    {
        if (animator.Exists())
            animationsWhileIdle.Play(animator);
    }

    public override void OnStateEnter(Animator animator, ClipState state)
    {
        lastAnimator = animator;
        if (state.Name != Idle || forceNormalIdle)
            return;

        idleTimer?.Dispose();
        idleTimer = Observable.Timer(TimeSpan.FromSeconds(Rng.Range(3, 6))).Subscribe(_ => WhileIdle(animator));
    }

    public override void OnStateExit(Animator animator, ClipState state)
    {
        lastAnimator = animator;
        if (state.Name == Idle)
            idleTimer?.Dispose();
        else if (!forceNormalIdle)
            MainThread.Post(() => Use(HasChest ? hasChestAnimator : normalAnimator));
    }

    public void ForceIdle(bool force)
    {
        forceNormalIdle = force;
        if (!force)
            return;

        Use(normalAnimator);
        idleTimer?.Dispose();
    }

    private void Use(AnimatorController controller)
    {
        if (lastAnimator.Exists() && lastAnimator.Controller != controller)
            lastAnimator.Controller = controller;
    }
}
