namespace Vexhollow.Devevez;

/// <summary>What pushes the scene back behind a popup: a blurred picture of the screen under a veil.</summary>
public sealed class UIBlurEffectBackground : Backdrop
{
    internal const string TemplatePath = "Misc/BlurObj";

    private const float FadeSeconds = 0.25f;

    public void SetUpBlurEffect() => Color = Palette.BlurredDimmer;

    public void RestBlurObj()
    {
        this.KillTweens();
        SetUpBlurEffect();
        Release();
    }

    public void CaptureBlur()
    {
        RestBlurObj();
        Enabled = true;
        Capture();
    }

    public void ReleaseBlur() => this.TweenFade(0, FadeSeconds).OnComplete(() =>
    {
        Enabled = false;
        Release();
    });

    [Template(TemplatePath)]
    internal static Node Layout(UIBlurEffectBackground view) => Kit.Group("BlurObj").With(view).Tinted(Palette.Dimmer).Fill();
}
