/*
 * Plays a notice as one sequence of tweens on its label, then hands its object to the caller's
 * callback, which decides what becomes of it.
 */
namespace Vexhollow.Devevez;

/// <summary>A notice on a canvas that swells, floats up and fades.</summary>
public sealed class FloatingTextAnimation : Component, ITextAnimation
{
    internal Label _textAsset = null!;

    private Sequence? tweenSequence;

    public Label TextAsset => _textAsset;

    public void Play(Action<SceneObject>? onComplete)
    {
        // A replay must stop the earlier run, or two sequences would drive the same label.
        tweenSequence?.Kill();
        var text = _textAsset.Transform;
        text.LocalPosition = Vector3.Zero;
        _textAsset.Color = _textAsset.Color.WithAlpha(0);

        // Fades in until 0.4 s, swells and shrinks back by 0.8 s, and rises to 60 while fading out
        // from 0.6 to 1.6 s.
        tweenSequence = Tween.Sequence()
            .Insert(0, _textAsset.TweenFade(1, 0.4f))
            .Insert(0, text.TweenScale(new Vector3(1.2f), 0.4f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InQuart))
            .Insert(0.6f, text.TweenLocalMoveY(60, 1))
            .Insert(0.6f, _textAsset.TweenFade(0, 1));
        tweenSequence.SetTarget(this).OnComplete(() => onComplete?.Invoke(Object));
    }

    [Template(GameTextDisplay.BATTLE_MISC_PREFIX + GameTextDisplay.HERO_MISSING_TIP, GameTextDisplay.BATTLE_MISC_BUNDLE)]
    private static Node Layout(FloatingTextAnimation view) =>
        Kit.Rect(GameTextDisplay.HERO_MISSING_TIP, Kit.Title(size: 24).Into(out view._textAsset).At(Anchor.Center));
}
