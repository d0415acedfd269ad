namespace Cindermoor.Game.Tests;

/// <summary>The victory's offer to upgrade the won chest, read against the chest that the upgrade puts in the slot.</summary>
public sealed class ChestUpgradeOfferTests : GameTest
{
    public ChestUpgradeOfferTests() => SamplePlayer.Load();

    // The offer named a rarity, and the chest it gave came titled by its own name: the offer names the chest.
    [Theory]
    [InlineData(GameLanguage.EN)]
    [InlineData(GameLanguage.VI)]
    public void TheOfferNamesTheChestThatTheUpgradeGivesInEveryLeague(GameLanguage language)
    {
        var texts = ShippedTexts.Shipped(language);
        var offer = texts["!!UPGRADE_TO_RARE_CHEST"].Replace("\\n", " ", StringComparison.Ordinal);
        var given = ServiceLocator.Get<ChestDatabase>().Values
            .Where(chest => chest is { ChestType: ChestType.Battle, ChestRarityType: RarityType.Rare })
            .Select(chest => texts[$"!!CHEST_{chest.Id}"])
            .ToList();

        Assert.NotEmpty(given);
        Assert.All(given, name => Assert.Contains(name, offer, StringComparison.CurrentCultureIgnoreCase));
    }
}
