namespace Vexhollow.Devevez;

/// <summary>
/// Colours the fill of its slider: blue, or green when it is full. A slider that fills from the bottom has its gradient
/// run up the bar.
/// </summary>
public sealed class ColoredProgressBar : Component
{
    internal bool gradient;

    private Image? fillImage;

    /// <summary>The two colours laid along the fill, or null without a gradient.</summary>
    private ColorFade? fillGradient;

    public Slider Slider => field ??= GetComponent<Slider>()!;

    protected override void OnCreate() => Slider.ValueChanged.AddListener(Recolour);

    protected override void OnDestroy() => Slider.ValueChanged.RemoveListener(Recolour);

    private void Recolour(float value)
    {
        fillImage = Slider.FillRect?.GetComponent<Image>();
        if (fillImage == null)
            return;

        var vertical = fillImage.FillMethod == FillMethod.Vertical;
        var colours = Math.Abs(value - 1) < 0.01f
            ? new ColorFade(ColorsRarityCollection.ProgressBarEnoughLeft, ColorsRarityCollection.ProgressBarEnoughRight, vertical)
            : new ColorFade(ColorsRarityCollection.ProgressBarNotEnoughLeft, ColorsRarityCollection.ProgressBarNotEnoughRight, vertical);
        fillGradient = gradient ? colours : null;
        fillImage.Color = gradient ? Color.White : colours.From;
        fillImage.Gradient = fillGradient;
    }
}
