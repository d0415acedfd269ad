namespace Vexhollow.Devevez;

/// <summary>
/// What pushes the scene back behind a popup: a blurred picture of the screen under a veil. Its own colour is the
/// picture's, which <see cref="Backdrop.Tint"/> carries; the template's veil goes with it.
/// </summary>
public sealed class UIBlurEffectBackground : Backdrop
{
    internal const string TemplatePath = "Misc/BlurObj";

    private const float FadeSeconds = 0.25f;

    private Color veil;

    /// <summary>
    /// A blur of one over eight iterations. The screen is always taken and blurred at a quarter of its size
    /// (<see cref="Backdrop.Reduction"/>), which is the desampling and the reduction of four.
    /// </summary>
    public void SetUpBlurEffect()
    {
        BlurFactor = 1;
        Iterations = 8;
    }

    public void RestBlurObj()
    {
        this.KillTweens();
        SetAlpha(1);
        Release();
    }

    public void CaptureBlur()
    {
        RestBlurObj();
        Capture();
        Enabled = true;
    }

    public void ReleaseBlur() => Tween.To(() => Tint.A, SetAlpha, 0, FadeSeconds).SetTarget(this).OnComplete(() =>
    {
        Release();
        Enabled = false;
    });

    /// <summary>
    /// A readable copy of the whole blurred picture, read back from the renderer that drew it, which the caller owns; null
    /// while no picture is taken. Headless, nothing is drawn, and the copy holds the picture's own blank pixels.
    /// </summary>
    public Texture? GetCurTexture()
    {
        if (Picture is not { } picture)
            return null;

        var pixels = Stage.ReadBack(picture) ?? picture.Read();
        var copy = new Texture(pixels.Width, pixels.Height, picture.Name);
        pixels.Bytes.AsSpan().CopyTo(copy.Pixels);
        copy.Apply();
        return copy;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        veil = Color;
    }

    /// <summary>The picture's alpha, keeping its colour, with the veil as much shown.</summary>
    private void SetAlpha(float alpha)
    {
        Tint = Tint.WithAlpha(alpha);
        Color = veil.WithAlpha(veil.A * alpha);
    }

    [Template(TemplatePath)]
    internal static Node Layout(UIBlurEffectBackground view) => Kit.Group("BlurObj").With(view).Tinted(Palette.Dimmer).Fill();
}
