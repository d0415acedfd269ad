/*
 * Checks how the items of a summon become the results shown to the player, and how the result
 * popup merges them and counts affordable repeats. Most tests build a summon with the Summon
 * helper and pass it to SummonResults.Build with the shared Rewards table, which supplies the
 * rarities. The merge test feeds Build's output on to SummonResultPopup.Merge, while the
 * affordability test needs only a banner. Reward looks names up in the currency database through
 * ServiceLocator.
 */
namespace Cindermoor.Game.Tests;

public sealed class SummonResultTests : GameTest
{
    private readonly PlayerGameDataMaster master;

    public SummonResultTests() => master = SamplePlayer.Load();

    /// <summary>
    /// Each reward has a different pool, so a rarity in a result shows which reward was matched.
    /// The amounts matter as well: the tests use items that agree with them and items that don't.
    /// </summary>
    private static List<GachaRewardInfo> Rewards => Reward("Knight_Fire_Shard", 5, GachaPoolType.Rare)
        .Concat(Reward("Gold", 300, GachaPoolType.Common)).Concat(Reward("Chest_11", 2, GachaPoolType.Epic))
        .Concat(Reward("Rune_7", 3, GachaPoolType.Legendary)).ToList();

    [Fact]
    public void EachItemBecomesOneResultInOrderWithTheRarityOfItsReward()
    {
        // Five items give four results, because the level item yields none. The 7 shards fit no
        // reward of that amount and come out Common, while the chest is Epic with amount 1
        // although its reward says 2.
        var chest = new ChestResourceItem(11, [new CurrencyResourceItem("Gold", 10)]);
        var results = SummonResults.Build(Summon(
            new CurrencyResourceItem("Knight_Fire_Shard", 5) { BeforeAmount = -3, AfterAmount = 5 },
            new LevelResourceItem(2, []),
            new CurrencyResourceItem("Knight_Fire_Shard", 7),
            chest,
            new CurrencyResourceItem("Gold", 300)), Rewards);

        Assert.Equal(
            [(RewardType.Currency, RarityType.Rare, 5), (RewardType.Currency, RarityType.Common, 7),
                (RewardType.Chest, RarityType.Epic, 1), (RewardType.Currency, RarityType.Common, 300)],
            results.Select(result => (result.Type, result.Rarity, result.Amount)));
        // The before count of -3 is raised to 0; the after count passes through unchanged.
        Assert.Equal((0, 5), (results[0].BeforeAmount, results[0].AfterAmount));
        Assert.Same(master.GetCharacterDataByStaticID(101), results[0].ReferenceData);
        Assert.Same(chest, results[2].ReferenceData);
        Assert.IsType<CurrencyData>(results[3].Data);
    }

    // A prize is one cell with the pulls' amounts summed; a chest is one prize, whose contents its opening shows.
    [Fact]
    public void TheListOfASummonMergesThePullsOfOnePrizeAndShowsAChestAsOne()
    {
        var chest = new ChestResourceItem(11, [new CurrencyResourceItem("Gold", 200), new CurrencyResourceItem("Knight_Fire_Shard", 3)]);
        var results = SummonResults.Build(Summon(
            new CurrencyResourceItem("Knight_Fire_Shard", 5), chest, new CurrencyResourceItem("Knight_Fire_Shard", 5)), Rewards);

        var listed = SummonResultPopup.Merge(results);

        Assert.Equal([("Knight_Fire_Shard", 10), ("Chest_11", 1)], listed.Select(result => (result.rootData!.name, result.Amount)));
        // The merged cell holds 5 + 5 = 10, yet the first result must still read 5: Merge may not
        // add up amounts in the results it was given.
        Assert.Equal(5, results[0].Amount);
    }

    [Fact]
    public void ARuneFindsItsRewardByItsCurrencyAndStandsForAllItsItems()
    {
        // Three items of rune 7 collapse into one result of amount 3, matching the Legendary
        // reward Rune_7. Rune 8 has no reward, so it stays a separate result and falls back to
        // Common.
        var runes = Enumerable.Range(0, 3).Select(index => (IResourceItem)new RuneResourceItem(7, 40 + index, 0, 0));
        var results = SummonResults.Build(Summon([.. runes, new RuneResourceItem(8, 50, 0, 0)]), Rewards);

        Assert.Equal([(3, RarityType.Legendary), (1, RarityType.Common)], results.Select(result => (result.Amount, result.Rarity)));
    }

    [Fact]
    public void ACheatRarityReplacesEveryRarity()
    {
        // Without the override these would be Common and Rare, so neither could pass as Epic by
        // chance.
        var results = SummonResults.Build(
            Summon(new CurrencyResourceItem("Gold", 300), new CurrencyResourceItem("Knight_Fire_Shard", 5)), Rewards, RarityType.Epic);

        Assert.All(results, result => Assert.Equal(RarityType.Epic, result.Rarity));
    }

    // Summoning again counts the largest option's price: the alternate one only for a banner paid in one currency.
    [Theory]
    [InlineData(false, false, 250, 2)]
    [InlineData(false, true, 250, 5)]
    [InlineData(true, true, 250, 2)]
    [InlineData(true, false, 99, 0)]
    public void SummoningAgainCountsTheTimesThePlayerCanPay(bool byCategory, bool countsInAlternate, int held, int times)
    {
        // The larger option costs 100, or 50 in the alternate currency. Holding 250 gives 250 /
        // 100 = 2 or 250 / 50 = 5, rounded down, so 99 gives 0. With a currency category set, the
        // alternate price is ignored and the answer is 2 again.
        var banner = new CharacterGacha
        {
            NumberOfPulls = [1, 10], Cost = [10, 100], AltCost = [5, 50], AltCurrency = "Gem",
            CurrencyCategory = byCategory ? CurrencyCategory.Shards : CurrencyCategory.None,
        };

        Assert.Equal(times, SummonResultPopup.TimesAffordable(banner, 1, countsInAlternate, held));
    }

    private static GachaResourceItem Summon(params IResourceItem[] items) => new(1, items.Length, [.. items]);

    /// <summary>
    /// Builds one reward as a sequence so that calls can be chained with Concat. A name the
    /// database lacks gets a bare CurrencyData carrying just that name.
    /// </summary>
    private static IEnumerable<GachaRewardInfo> Reward(string name, int amount, GachaPoolType pool)
    {
        var currency = ServiceLocator.Get<CurrenciesDatabase>().GetDataById(name) ?? new CurrencyData { name = name };
        // The shard category is tested before the name prefixes, and anything left over is a plain
        // currency that serves as its own data. The cast to object gives the branches, whose data
        // differ in type, one common tuple type.
        var (type, data) = currency.categories.Contains(CurrencyCategory.Shards)
            ? (RewardType.Currency, (object?)currency.CharacterStatData)
            : name.StartsWith("Chest_", StringComparison.Ordinal) ? (RewardType.Chest, currency.ChestData)
            : name.StartsWith("Rune_", StringComparison.Ordinal) ? (RewardType.Rune, null) : (RewardType.Currency, currency);
        yield return new GachaRewardInfo(type, name, amount, data, currency, pool, (int)pool, 1);
    }
}
