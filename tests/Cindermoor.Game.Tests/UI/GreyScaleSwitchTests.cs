namespace Cindermoor.Game.Tests;

public sealed class GreyScaleSwitchTests : GameTest
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    // Grey is each colour's brightness, alpha included; grey off puts back the colours of the switch's creation, even
    // over those that other code has set since.
    [Fact]
    public void AGreyedGradientTurnsTheColoursItWasMadeWithGreyAndGivesThemBack()
    {
        var node = Kit.Picture("Face", Skins.Rounded).Configure<Image>(image => image.Gradient = new ColorFade(Red, Green))
            .With<GradientChangeGrayScale>();
        Kit.Canvas("Canvas", 0, node).Spawn();
        var (image, grey) = (node.Get<Image>(), node.Get<GradientChangeGrayScale>());
        image.Gradient = new ColorFade(Green, Green);

        grey.SetGrayScale(true);
        Assert.Equal((new Color(0.299f, 0.299f, 0.299f, 0.299f), new Color(0.587f, 0.587f, 0.587f, 0.587f)),
            (image.Gradient!.Value.From, image.Gradient.Value.To));

        grey.SetGrayScale(false);
        Assert.Equal(new ColorFade(Red, Green), image.Gradient);
    }
}
