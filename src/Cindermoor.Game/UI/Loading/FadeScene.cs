namespace Vexhollow.Devevez;

/// <summary>Fades the whole screen to black and back.</summary>
public sealed class FadeScene : View
{
    private const int SortingOrder = 800;
    private const float DefaultSeconds = 0.5f;

    internal Image blackImage = null!;

    private Tween? fadeInTween;
    private Tween? fadeOutTween;

    internal static Node Layout(FadeScene view) =>
        Kit.Canvas("FadeScene", SortingOrder, Kit.Tint("Black", Color.Clear).Fill().Catching().Into(out view.blackImage));

    /// <param name="force">Starts from transparent, however dark the screen is.</param>
    public void FadeIn(Action? complete = null, bool force = true, float timeToFade = DefaultSeconds)
    {
        fadeOutTween?.Kill(true);
        if (force)
            blackImage.Color = Color.Clear;

        Object.SetActive(true);

        // A finished fade lets go of its callback, which may belong to a screen that is gone by the next one.
        Tween? fade = null;
        fadeInTween = fade = blackImage.TweenFade(1, timeToFade).OnComplete(() =>
        {
            if (fadeInTween == fade)
                fadeInTween = null;
            complete?.Invoke();
        });
    }

    public void FadeOut(Action? complete = null, float timeToFade = DefaultSeconds)
    {
        fadeInTween?.Kill(true);
        Tween? fade = null;
        fadeOutTween = fade = blackImage.TweenFade(0, timeToFade).OnComplete(() =>
        {
            if (fadeOutTween == fade)
                fadeOutTween = null;
            Object.SetActive(false);
            complete?.Invoke();
        });
    }

    protected override void OnCreate()
    {
        KeepAcrossScenes(Object);
        ServiceLocator.ReplaceWithoutAutoUnLoad(this);
        Object.SetActive(false);
    }

    protected override void OnDestroy() => this.Withdraw();
}
