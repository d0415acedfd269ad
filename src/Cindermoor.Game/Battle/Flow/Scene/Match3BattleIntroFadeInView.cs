/*
 * Lays an ink-coloured cover over the battle and, once PreperationFinishSignal fires, fades it out
 * over a quarter of a second and then deactivates it.
 */
namespace Vexhollow.Devevez;

/// <summary>Covers the battle scene until it is ready.</summary>
public sealed class Match3BattleIntroFadeInView : Component
{
    private const float FadeSeconds = 0.25f;

    internal Image fadeImage = null!;

    internal static Node Layout(Match3BattleIntroFadeInView view) =>
        Kit.Group("IntroFade", Kit.Tint("Cover", Palette.Ink).Fill().Into(out view.fadeImage));

    protected override void OnCreate() => ServiceLocator.Get<PreperationFinishSignal>().AddListener(FadeIn);

    /// <summary>
    /// Find with a null check lets teardown pass when the signal is no longer registered.
    /// </summary>
    protected override void OnDestroy() => ServiceLocator.Find<PreperationFinishSignal>()?.RemoveListener(FadeIn);

    private void FadeIn(bool _) => fadeImage.TweenFade(0, FadeSeconds).OnComplete(() => fadeImage.Object.SetActive(false));
}
