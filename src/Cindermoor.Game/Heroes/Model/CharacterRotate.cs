/*
 * Tells a turn from a tap through one shared flag, isRotate. A drag or a long enough hold sets it
 * by way of SetTurning, which also kills a running spin and signals the camera pan; the release
 * clears it and cancels the click. A click therefore starts an attack only when nothing has turned
 * and the idle clip is playing.
 */
namespace Vexhollow.Devevez;

/// <summary>Lets the player turn a hero's model: a drag turns it, a hold spins it and a tap has it attack.</summary>
public sealed class CharacterRotate : Component,
    IPointerEnterHandler, IPointerExitHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    private const string Idle = "Idle";
    private const float rotationSpeed = 0.2f;
    private const float SmallestTurn = 0.05f;
    private const float SpinSeconds = 2.5f;

    private static readonly string[] Attacks = ["Attack", "Attack2"];

    private bool isRotate;
    private bool isBlockRotate;
    private bool isHovered;
    private float timeToRotate = 0.5f;
    private Vector3 baseAngle;
    private Tween? rotateAutoTween;
    private ClipPlayer? _animation;
    private string _oldClip = "";

    public void ResetRotation()
    {
        if (Transform.LocalEulerAngles != baseAngle)
            Transform.TweenLocalRotate(baseAngle, 0.5f).SetEase(Ease.OutBack).OnComplete(() => isRotate = false);
    }

    public void BlockRotation(bool isBlock) => isBlockRotate = isBlock;

    /// <summary>
    /// Leaves out the clip chosen last, so the two attacks alternate after the first pick; a single
    /// entry in Attacks would leave the second pick no candidate.
    /// </summary>
    public string GetRandomAnimationClip() => _oldClip = Attacks.Where(clip => clip != _oldClip).ToList().Random()!;

    public void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => isHovered = false;

    public void OnDrag(PointerEvent pointer)
    {
        // A drag of 10 units gives 2 degrees; one under 0.25 units falls below SmallestTurn and is
        // ignored, so a slightly unsteady press still counts as a tap.
        var degrees = pointer.Delta.X * rotationSpeed;
        if (isBlockRotate || Math.Abs(degrees) < SmallestTurn)
            return;

        SetTurning(true);
        if (_animation?.IsPlaying(_oldClip) == true)
            _animation.CrossFade(Idle);

        Transform.Rotate(0, -degrees, 0);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        timeToRotate = 1;
        if (!isRotate)
            return;

        SetTurning(false);

        // A turn is no tap: the click that the release would make otherwise ends every turn in an attack.
        pointer.CanClick = false;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isRotate || isBlockRotate || _animation?.IsPlaying(Idle) != true)
            return;

        _animation.CrossFade(GetRandomAnimationClip());
        // Brings the idle clip back after the attack; without it the check above would refuse the
        // next tap.
        _animation.CrossFadeQueued(Idle);
    }

    protected override void OnCreate() =>
        (baseAngle, _animation) = (Transform.LocalEulerAngles, GetComponentInChildren<ClipPlayer>());

    protected override void OnUpdate()
    {
        // The countdown stands last, so it runs only while the other conditions allow a spin: 0.5
        // seconds at first, 1 second after a release.
        if (!isHovered || !Input.PointerHeld || isRotate || isBlockRotate || (timeToRotate -= Time.DeltaTime) > 0)
            return;

        // Must precede the new tween, since SetTurning kills whatever rotateAutoTween holds.
        SetTurning(true);
        var start = Transform.LocalEulerAngles;
        rotateAutoTween = Tween.Value(0, 360, SpinSeconds, turn => Transform.LocalEulerAngles = start - Vector3.UnitY * turn)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
    }

    private void SetTurning(bool isTurning)
    {
        rotateAutoTween?.Kill();
        isRotate = isTurning;
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(isTurning);
    }
}
