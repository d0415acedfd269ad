namespace Vexhollow.Devevez;

/// <summary>Keeps the rim, padding and caption of a kit button in proportion to its height.</summary>
internal sealed class ButtonProportions(Label? caption) : UIComponent
{
    public const float StandardHeight = 72;
    public const float StandardFontSize = 28;

    private float fontSize = StandardFontSize;

    protected override void OnResized()
    {
        var scale = RectTransform.Size.Y / StandardHeight;
        if (scale <= 0 || GetComponent<Image>() is not { } face)
            return;

        var rim = face.BorderScale = Math.Clamp(scale, 0.7f, 1);
        GetComponent<LayoutGroup>()?.Padding = new Padding(20 * rim, 20 * rim, 2, 2 + 8 * rim);

        // A caption that was given another size keeps it.
        if (caption?.FontSize == fontSize)
            caption.FontSize = fontSize = Math.Clamp(MathF.Round(StandardFontSize * scale), 18, 40);
    }
}
