namespace Vexhollow.Devevez;

/// <summary>
/// What pushes the scene back behind a popup. The renderer cannot capture and blur the screen, so it is a veil.
/// </summary>
public sealed class UIBlurEffectBackground : Image
{
    internal const string TemplatePath = "Misc/BlurObj";

    private const float FadeSeconds = 0.25f;

    public void SetUpBlurEffect() => Color = Palette.Dimmer;

    public void RestBlurObj()
    {
        this.KillTweens();
        SetUpBlurEffect();
    }

    public void CaptureBlur()
    {
        RestBlurObj();
        Enabled = true;
    }

    public void ReleaseBlur() => this.TweenFade(0, FadeSeconds).OnComplete(() => Enabled = false);

    [Template(TemplatePath)]
    internal static Node Layout(UIBlurEffectBackground view) => Kit.Group("BlurObj").With(view).Tinted(Palette.Dimmer).Fill();
}
