/*
 * Fades a label out and back without end while enabled.
 */
namespace Vexhollow.Devevez;

public sealed class UITextBlinking : Component
{
    private const float FadeSeconds = 0.3f;

    private Tween? tweenAlpha;

    protected override void OnEnable()
    {
        var currentText = GetComponent<Label>()!;
        // The last fade may have been killed halfway, so each one starts opaque.
        currentText.Alpha = 1;
        tweenAlpha = currentText.TweenFade(0, FadeSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => tweenAlpha?.Kill();
}
