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

    public void FadeIn(float time) => Restart(Fade(time, fadingIn: true));
    public void FadeOut(float time) => Restart(Fade(time, fadingIn: false));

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

    private IEnumerator Fade(float time, bool fadingIn)
    {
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
            alpha += (fadingIn ? 1 : -1) * Time.DeltaTime / MathF.Max(time, float.Epsilon);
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
