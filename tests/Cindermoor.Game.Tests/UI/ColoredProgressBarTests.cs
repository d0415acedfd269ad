/*
 * Checks how a progress bar colours the fill image of its slider when the value changes. A shared
 * helper builds the slider and its fill, spawns them and adds the bar component last. The tests
 * then set the slider's value, or leave it alone, and read the gradient and the flat colour from
 * the fill.
 */
namespace Cindermoor.Game.Tests;

public sealed class ColoredProgressBarTests : UITest
{
    // A bar within a hundredth of its end counts as full; a bar that fills from the bottom has its gradient run up it.
    [Theory]
    [InlineData(0.995f, FillMethod.Horizontal, true, false)]
    [InlineData(0.98f, FillMethod.Horizontal, false, false)]
    [InlineData(0.995f, FillMethod.Vertical, true, true)]
    [InlineData(0.5f, FillMethod.Vertical, false, true)]
    public void TheGradientTellsAFullBarAndRunsAlongTheBar(float value, FillMethod fill, bool full, bool vertical)
    {
        var bar = Bar(fill, gradient: true);

        bar.Slider.Value = value;

        // With 0.995 only 0.005 is missing, which is inside the hundredth, so the "enough" pair is
        // expected; 0.98 lacks 0.02 and keeps the "not enough" pair.
        var wanted = full
            ? new ColorFade(ColorsRarityCollection.ProgressBarEnoughLeft, ColorsRarityCollection.ProgressBarEnoughRight, vertical)
            : new ColorFade(ColorsRarityCollection.ProgressBarNotEnoughLeft, ColorsRarityCollection.ProgressBarNotEnoughRight, vertical);
        var image = bar.Slider.FillRect!.GetComponent<Image>()!;
        Assert.Equal((wanted, Color.White), (image.Gradient, image.Color));
    }

    /// <summary>
    /// At 1 the bar is full, so the left colour of the "enough" pair is expected as a flat colour,
    /// with no gradient even though this bar fills vertically.
    /// </summary>
    [Fact]
    public void WithoutAGradientTheFillTakesTheLeftColour()
    {
        var bar = Bar(FillMethod.Vertical, gradient: false);

        bar.Slider.Value = 1;

        var image = bar.Slider.FillRect!.GetComponent<Image>()!;
        Assert.Equal((ColorsRarityCollection.ProgressBarEnoughLeft, (ColorFade?)null), (image.Color, image.Gradient));
    }

    // A bar is coloured by its changes only: made, it leaves its fill as the template has it.
    [Fact]
    public void ABarLeavesItsFillAloneUntilItsValueChanges()
    {
        var bar = Bar(FillMethod.Horizontal, gradient: true);

        var image = bar.Slider.FillRect!.GetComponent<Image>()!;
        Assert.Equal((Color.White, (ColorFade?)null), (image.Color, image.Gradient));
    }

    /// <summary>
    /// The fill method is set before the component exists, but the gradient flag only after it;
    /// that is early enough, since colouring waits for the first change of value.
    /// </summary>
    private static ColoredProgressBar Bar(FillMethod fill, bool gradient)
    {
        var fillNode = Kit.Picture("Fill");
        fillNode.Get<Image>().FillMethod = fill;
        var barNode = Kit.Rect("Bar", fillNode).Size(200, 20).With(new Slider { FillRect = (RectTransform)fillNode.Transform });
        Kit.Canvas("Canvas", 0, barNode).Spawn();
        var bar = barNode.Transform.Object.AddComponent<ColoredProgressBar>();
        bar.gradient = gradient;
        return bar;
    }
}
