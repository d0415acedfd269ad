/*
 * Checks that currencies resolve to the right icon or model and that no asset is reported missing
 * on the way. Each test collects the names passed to the load callback, steps the clock so that a
 * later callback can arrive, and then compares the list, which also shows that the callback ran
 * once.
 */
namespace Cindermoor.Game.Tests;

public sealed class CurrencyIconTests : GameTest
{
    public CurrencyIconTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    /// <summary>
    /// A star in the rune name leaves that part open. The picture then follows only Primary or
    /// Secondary; Epic and Legendary do not show in it.
    /// </summary>
    [Theory]
    [InlineData("RUNE_*_Epic_Primary_0_*_*", "UI_Rune_None_Primary")]
    [InlineData("RUNE_*_Legendary_Secondary_*_*_*", "UI_Rune_None_Secondary")]
    [InlineData("Gold", "UI_Icon_Gold")]
    public void ARuneLeftToChanceShowsTheOpenRunePictureOfItsTypeWithoutMissingArt(string currency, string sprite)
    {
        var icons = new List<string?>();

        ServiceLocator.Get<CurrenciesDatabase>().GetDataById(currency)!.LoadIconSprite(icon => icons.Add(icon?.Name));
        Step(1);

        Assert.Equal([sprite], icons);
        Assert.Empty(MissingAssets.All);
    }

    [Theory]
    [InlineData("Gold")]
    [InlineData("EXP")]
    [InlineData("Chest_11")]
    [InlineData("Chest_14")]
    public void ACurrencyThatAChestOrASummonHandsOutRisesAsItsModel(string currency)
    {
        var models = new List<string?>();

        ServiceLocator.Get<CurrenciesDatabase>().GetDataById(currency)!.LoadCurrencyModel(model => models.Add(model?.Name));
        Step(5);

        Assert.Equal([currency], models);
        Assert.Empty(MissingAssets.All);
    }
}
