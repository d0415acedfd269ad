/*
 * Checks, for four rarities, that the panel's readable form of a rarity's first colour is light
 * enough and keeps the order of its channels.
 */
namespace Cindermoor.Game.Tests;

public sealed class RuneRarityTextTests
{
    [Theory]
    [InlineData(RarityType.Common)]
    [InlineData(RarityType.Rare)]
    [InlineData(RarityType.Epic)]
    [InlineData(RarityType.Legendary)]
    public void EveryRarityNameReadsAsLightOnThePanelAndKeepsItsHue(RarityType rarity)
    {
        var colour = ColorsRarityCollection.GetColorByRarity(rarity)[0];

        var shown = RuneInfoPanelView.Readable(colour);

        // The 1e-4 slack allows for float rounding right at the 0.45 floor.
        Assert.True(shown.Grayscale >= 0.45f - 1e-4f, $"{rarity} at {shown.Grayscale}");
        Assert.Equal(colour.R >= colour.G, shown.R >= shown.G);
        Assert.Equal(colour.G >= colour.B, shown.G >= shown.B);
    }
}
