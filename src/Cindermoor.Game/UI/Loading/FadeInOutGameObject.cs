namespace Vexhollow.Devevez;

/// <summary>Fades the renderers of an object and its children in and out, once or in a loop.</summary>
public sealed class FadeInOutGameObject : Component
{
    internal float fadeDelay;
    internal float fadeTime = 0.5f;
    internal bool fadeInOnStart;
    internal bool fadeOutOnStart;
    internal bool isLoop = true;

    private readonly Dictionary<Renderer, Color> colors = [];
    private bool logInitialFadeSequence;
    private bool isFadeIn;

    public float MaxAlpha =>
        GetComponentsInChildren<Renderer>().Select(renderer => renderer.Material.Color.A).DefaultIfEmpty().Max();

    public void FadeIn()
    {
        isFadeIn = true;
        FadeIn(fadeTime);
    }

    public void FadeOut()
    {
        isFadeIn = false;
        FadeOut(fadeTime);
    }

    /// <param name="time">Seconds of the fade; a negative time fades out over its size instead.</param>
    public void FadeIn(float time) => Restart(Fade(time));

    /// <param name="time">Seconds of the fade; a negative time fades in over its size instead.</param>
    public void FadeOut(float time) => Restart(Fade(-time));

    protected override void OnStart() => StartRoutine(FadeAfterDelay());

    private void Restart(IEnumerator fade)
    {
        StopAllRoutines();
        StartRoutine(fade);
    }

    private IEnumerator FadeAfterDelay()
    {
        yield return Wait.Seconds(fadeDelay);
        if (fadeInOnStart)
        {
            logInitialFadeSequence = true;
            FadeIn();
        }

        if (fadeOutOnStart)
            FadeOut(fadeTime);
        if (isLoop)
            FadeIn();
    }

    /// <summary>Fades in over a positive time and out over a negative one, minus nought included.</summary>
    private IEnumerator Fade(float time)
    {
        var fadingIn = !float.IsNegative(time);
        var renderers = GetComponentsInChildren<Renderer>();
        foreach (var renderer in renderers)
        {
            // Kept at the first fade alone, a renderer added since would have no colour, and the fade would throw on it.
            colors.TryAdd(renderer, renderer.Material.Color);
            renderer.Enabled = true;
        }

        var alpha = fadingIn && logInitialFadeSequence ? 0 : MaxAlpha;
        logInitialFadeSequence &= !fadingIn;
        while (fadingIn ? alpha <= 1 : alpha >= 0)
        {
            alpha += (fadingIn ? 1 : -1) * Time.DeltaTime / MathF.Max(MathF.Abs(time), float.Epsilon);
            foreach (var renderer in renderers)
                renderer.Material.Color = colors[renderer].WithAlpha(Maths.Clamp01(MathF.Min(colors[renderer].A, alpha)));
            yield return null;
        }

        foreach (var renderer in renderers)
            renderer.Enabled = fadingIn;

        if (isLoop && isFadeIn)
            FadeOut();
        else if (isLoop)
            FadeIn();
    }
}
