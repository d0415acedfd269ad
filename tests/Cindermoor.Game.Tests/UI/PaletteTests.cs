/*
 * Checks the colour given for each decoration type and the reading of a hex string, with channels
 * written as 0 to 255 and divided by 255.
 */
namespace Cindermoor.Game.Tests;

public sealed class PaletteTests
{
    /// <summary>
    /// None is fully transparent, while the value 9 gets the same opaque white as Ornament.
    /// </summary>
    [Theory]
    [InlineData(DecorationType.Wall, 161, 136, 127, 255)]
    [InlineData(DecorationType.Lava, 251, 140, 0, 255)]
    [InlineData(DecorationType.None, 0, 0, 0, 0)]
    [InlineData(DecorationType.Ornament, 255, 255, 255, 255)]
    [InlineData((DecorationType)9, 255, 255, 255, 255)]
    public void EachDecorationHasItsColour(DecorationType type, int red, int green, int blue, int alpha) =>
        Assert.Equal(new Color(red / 255f, green / 255f, blue / 255f, alpha / 255f), ColorHelper.GetColorByDecorationTypeColor(type));

    [Fact]
    public void SixHexDigitsGiveAnOpaqueColour() =>
        Assert.Equal(new Color(1, 128 / 255f, 0, 1), ColorHelper.HexToRBG("FF8000"));
}
