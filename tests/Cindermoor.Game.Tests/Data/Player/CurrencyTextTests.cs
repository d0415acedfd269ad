/*
 * Checks that currency descriptions and a banner's end text are kept after one lookup for each
 * language, while an empty answer is not kept. All tests share a counting text manager that the
 * constructor puts in place of the registered one.
 */
namespace Cindermoor.Game.Tests;

public sealed class CurrencyTextTests : GameTest
{
    private readonly CountingTexts texts = new();

    public CurrencyTextTests()
    {
        ServiceLocator.Unset<ILocalizationManager>();
        ServiceLocator.Set<ILocalizationManager>(texts);
    }

    [Fact]
    public void ADescriptionIsLookedUpOnceForEachLanguage()
    {
        var gold = new CurrencyData { name = "Gold" };

        // The key is built from the currency name in upper case. The count is read last, after
        // both descriptions.
        Assert.Equal(("EN !!DESC_CURRENCY_GOLD", "EN !!DESC_CURRENCY_GOLD", 1), (gold.Description, gold.Description, texts.Lookups));
        texts.CurrentLanguage = GameLanguage.VI;
        Assert.Equal(("VI !!DESC_CURRENCY_GOLD", 2), (gold.Description, texts.Lookups));
    }

    [Fact]
    public void ABannersEndTextIsLookedUpOnceForEachLanguage()
    {
        var banner = new CharacterGacha();

        Assert.Equal(("EN !!END_IN", "EN !!END_IN", 1), (banner.EndIn, banner.EndIn, texts.Lookups));
        texts.CurrentLanguage = GameLanguage.VI;
        Assert.Equal(("VI !!END_IN", 2), (banner.EndIn, texts.Lookups));
    }

    [Fact]
    public void AnEmptyDescriptionIsLookedUpAgain()
    {
        texts.Empty = true;
        var gold = new CurrencyData { name = "Gold" };

        // Two reads cost two lookups, so a text that arrives later can still be shown.
        Assert.Equal(("", "", 2), (gold.Description, gold.Description, texts.Lookups));
    }
}
