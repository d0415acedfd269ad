namespace Vexhollow.Devevez;

/// <summary>Shrinks something while it is pressed and springs it back. No press is taken before it is at rest again.</summary>
public abstract class PressScale : Component, IPointerDownHandler, IPointerUpHandler
{
    internal Ease ease = Ease.InOutBounce;
    internal Vector3 scaleValue = new(0.85f);
    internal float time = 0.2f;

    private Tween? tween;
    private Vector3 curScaleValue;

    protected bool isTweenDone { get; private set; } = true;

    protected virtual bool CanPress => true;

    /// <summary>Whether what it scales is still there to spring back.</summary>
    protected virtual bool HasTarget => true;

    protected virtual Vector3 Scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!CanPress || !isTweenDone)
            return;

        (isTweenDone, curScaleValue) = (false, Scale);
        ScaleTo(curScaleValue * scaleValue, ease);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Not asked whether it is still interactable: one that turned otherwise while pressed would stay small and,
        // its press never over, refuse every later press.
        if (HasTarget)
            SpringBack(Ease.OutBack);
    }

    protected void SpringBack(Ease springEase)
    {
        if (!isTweenDone)
            ScaleTo(curScaleValue, springEase).OnComplete(() => isTweenDone = true);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
        if (!isTweenDone)
            RestoreRestScale(curScaleValue);
        isTweenDone = true;
    }

    /// <summary>Puts what it scales back at rest at once, when it is disabled.</summary>
    protected virtual void RestoreRestScale(Vector3 rest) => Scale = rest;

    private Tween ScaleTo(Vector3 scale, Ease scaleEase)
    {
        tween?.Kill();
        return tween = Tween.To(() => Scale, value => Scale = value, scale, time).SetEase(scaleEase).SetTarget(this);
    }
}

/// <summary>A press scale that also sounds its clicks.</summary>
public abstract class SoundingPressScale : PressScale, IPointerClickHandler
{
    internal string overridedOnTapSFX = UISound.Tap;
    internal bool isEnableSound = true;

    protected virtual bool IsSounding => isEnableSound;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsSounding)
            UISound.Play(overridedOnTapSFX);
    }
}
