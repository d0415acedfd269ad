/*
 * Lays out an emblem on a full-size background and, on start, plays one tween sequence over both
 * that ends by destroying the object.
 */
namespace Vexhollow.Devevez;

/// <summary>The emblem that pops up over the very first scene and then fades away.</summary>
public sealed class SplashScreenLogo : Component
{
    internal Graphic logo = null!;
    internal Graphic bg = null!;

    internal static Node Layout(SplashScreenLogo view) =>
        Kit.Canvas("SplashScreenLogo", LoadingScreenView.SortingOrder + 1,
            Kit.Tint("Background", Palette.Ink).Fill().Into(out view.bg),
            Kit.Icon(Resources.Load<Sprite>("Emblem"), 240).Named("Logo").At(Anchor.Center, 0, 0).Into(out view.logo));

    protected override void OnStart()
    {
        // Insert times count from the sequence's start: the emblem has faded at 1 + 0.5 = 1.5
        // seconds, just as the background begins to, and the end comes at 2.1.
        Tween.Sequence()
            .Insert(0.2f, logo.Transform.TweenScale(1.5f, 0.8f).SetEase(Ease.OutBack))
            .Insert(1.3f, logo.Transform.TweenScale(1, 0.5f))
            .Insert(1, logo.TweenFade(0, 0.5f))
            .Insert(1.5f, bg.TweenFade(0, 0.6f))
            .SetTarget(this)
            .OnComplete(() => Destroy(Object));
    }
}
