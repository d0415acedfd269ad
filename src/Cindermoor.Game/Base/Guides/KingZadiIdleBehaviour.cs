/*
 * Times the king's fidgets from the animator's state callbacks. Entering Idle draws a countdown,
 * OnStateUpdate runs it down and fires one weighted gesture, and leaving Idle cancels it. A state
 * exit also posts the choice between the normal and the chest controller, unless ForceIdle holds
 * the king still. That swap works on lastAnimator, which the enter and exit callbacks set.
 */
namespace Vexhollow.Devevez;

/// <summary>Makes the king fidget after a few idle seconds, and changes his manner while a chest is ready.</summary>
public sealed class KingZadiIdleBehaviour : StateBehaviour
{
    private const string Idle = "Idle";

    private static readonly string[] animationsWhileIdle = ["WakeUp", "ImpatientReaction", "JumpDown", "Dance"];

    /// <summary>The chances in percent of the gestures of <see cref="animationsWhileIdle"/>, in their order.</summary>
    private static readonly int[] animationsWhileIdleChance = [30, 30, 25, 15];

    internal AnimatorController normalAnimator = null!;
    internal AnimatorController hasChestAnimator = null!;

    private const float NoFidget = -1;

    /// <summary>
    /// Seconds left until the next gesture; below zero, no countdown runs.
    /// </summary>
    private float secondsToFidget = NoFidget;
    private Animator? lastAnimator;
    private bool forceNormalIdle;
    private Action? useManner;

    /// <summary>
    /// Also false while no player data is registered, since a null result doesn't equal true.
    /// </summary>
    private static bool HasChest =>
        ServiceLocator.Find<PlayerGameDataMaster>()?.listChest.Any(
            slot => slot.Status.Value == ChestState.ReadyToCollect) == true;

    public static void WhileIdle(Animator animator)
    {
        if (animator.Exists())
            animator.SetTrigger(animationsWhileIdle[RandomUtilities.Percents(animationsWhileIdleChance)]);
    }

    public override void OnStateEnter(Animator animator, ClipState state)
    {
        lastAnimator = animator;
        if (state.Name != Idle || forceNormalIdle)
            return;

        secondsToFidget = Rng.Range(3, 6);
    }

    public override void OnStateUpdate(Animator animator, ClipState state)
    {
        if (secondsToFidget < 0 || state.Name != Idle)
            return;

        secondsToFidget -= Time.DeltaTime;
        if (secondsToFidget > 0)
            return;

        // Disarmed along with the gesture, so that the frames before Idle is left don't fire
        // another.
        secondsToFidget = NoFidget;
        WhileIdle(animator);
    }

    public override void OnStateExit(Animator animator, ClipState state)
    {
        lastAnimator = animator;
        if (state.Name == Idle)
            secondsToFidget = NoFidget;
        if (!forceNormalIdle)
            MainThread.Post(useManner ??= UseManner);
    }

    public void ForceIdle(bool force)
    {
        forceNormalIdle = force;
        // Releasing only lifts the flag: a new countdown waits for the next entry into Idle, and a
        // new choice of controller for the next state exit.
        if (!force)
            return;

        Use(normalAnimator);
        secondsToFidget = NoFidget;
    }

    private void UseManner() => Use(HasChest ? hasChestAnimator : normalAnimator);

    private void Use(AnimatorController controller)
    {
        if (lastAnimator.Exists() && lastAnimator.Controller != controller)
            lastAnimator.Controller = controller;
    }
}
