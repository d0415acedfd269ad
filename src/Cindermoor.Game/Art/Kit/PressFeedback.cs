/*
 * Tweens a control's scale down on a press and back on release, where the click also sounds. The
 * scale found at the press is kept in restScale, and tween stays set from the press until the
 * spring back completes, even while a finished press is held. Settle relies on that to restore the
 * scale when a new press or a disable cuts in.
 */
namespace Vexhollow.Devevez;

/// <summary>Shrinks a control of the kit while it is pressed, springs it back, and sounds its click.</summary>
public sealed class PressFeedback : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string DefaultSound = "sfx_drvk_normal_access_button";

    private const float PressSeconds = 0.06f;
    private const float ReleaseSeconds = 0.22f;

    private Vector3 restScale;
    private Tween? tween;
    private bool isPressed;

    public float PressedScale { get; set; } = 0.93f;

    /// <summary>Null for silence.</summary>
    public string? Sound { get; set; } = DefaultSound;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (GetComponent<Selectable>() is { IsInteractable: false })
            return;

        // Must come before the scale is read: a press during the spring back would otherwise
        // record a halfway scale, such as 0.95, as the resting one.
        Settle();
        (restScale, isPressed) = (Transform.LocalScale, true);
        tween = ScaleTo(restScale * PressedScale, PressSeconds);
    }

    // The sound comes with the release, as the click that follows may take the control away.
    public void OnPointerUp(PointerEvent pointer)
    {
        if (!isPressed)
            return;

        isPressed = false;
        tween?.Kill();
        tween = ScaleTo(restScale, ReleaseSeconds).SetEase(Ease.OutBack, 3).OnComplete(() => tween = null);
        if (Sound != null && pointer.CanClick && pointer.Hovered?.Transform.IsChildOf(Transform) == true)
            PlaySound(Sound);
    }

    protected override void OnDisable()
    {
        isPressed = false;
        Settle();
    }

    private static void PlaySound(string name)
    {
        if (ServiceLocator.IsSet<IGameAudioManager>())
            ServiceLocator.Get<IGameAudioManager>().PlaySFX(name);
    }

    private void Settle()
    {
        // Without a tween restScale may never have been set, and writing its zero default would
        // make the control vanish.
        if (tween == null)
            return;
        tween.Kill();
        tween = null;
        Transform.LocalScale = restScale;
    }

    private Tween ScaleTo(Vector3 scale, float seconds) => Transform.TweenScale(scale, seconds).SetTarget(this).SetRealTime();
}
