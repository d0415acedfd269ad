/*
 * Checks what a summon banner and its pools make of their raw values: featured items, dates and
 * prizes. Banners are built directly with the fields that a test needs. The prize test loads the
 * content first, because its currency and hero come from there.
 */
namespace Cindermoor.Game.Tests;

public sealed class SummonTableTests : GameTest
{
    /// <summary>
    /// Text and pools are matched by position. A single pool leaves 12 without a place, and a pool
    /// listed twice gathers both parts under one key.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 200 }, "100:3,7 200:12")]
    [InlineData(new[] { 100 }, "100:3,7")]
    [InlineData(new[] { 100, 100 }, "100:3,7,12")]
    public void EachPartOfTheFeatureTextBelongsToThePoolInItsPlace(int[] pools, string featured)
    {
        var banner = new CharacterGacha { GachaPoolId = pools, featureString = "3,7|12" };

        Assert.Equal(featured, string.Join(' ', banner.Feature.Select(pool => $"{pool.Key}:{string.Join(',', pool.Value)}")));
        Assert.Contains("featureString \"3,7|12\"", Logged);
    }

    [Fact]
    public void AFeatureItemThatIsNoNumberIsLeftOutWithItsErrorLine()
    {
        var banner = new CharacterGacha { GachaPoolId = [100], featureString = "3,,x" };

        Assert.Equal([3], banner.Feature[100]);
        // The item x and the empty piece between the commas each leave a line.
        Assert.Contains("Can't parse feature item x!!", Logged);
        Assert.Contains("Can't parse feature item !!", Logged);
    }

    [Fact]
    public void ABannerWithoutDatesHasStartedAndNeverEnds()
    {
        var banner = new CharacterGacha();

        Assert.Equal((true, false), (banner.HasStarted(), banner.HasEnded()));
    }

    [Fact]
    public void AShardPrizeIsACurrencyRecordThatCarriesItsHero()
    {
        TestContent.Load();
        var shards = ServiceLocator.Get<CurrenciesDatabase>().GetDataById("Knight_Fire_Shard")!;
        var pool = new CharacterGachaPool(9, "Heroes", GachaPoolType.Epic)
        {
            RewardId = [1, 2], RewardType = [RewardType.Currency, RewardType.Rune], RewardData = [shards.id, 5],
            RewardValue = [20, 1], Weight = [1, 1], WeightModifier = [0, 0],
        };

        // Rune is not handled here, so two entries give one prize, whose Id and amount come from
        // the first position.
        var prize = Assert.Single(pool.GetRewardInfos());

        Assert.Equal((RewardType.Currency, 20, 9, 1), (prize.Type, prize.Amount, prize.PoolId, prize.Id));
        // Although the type is Currency, Data is the hero record that the currency refers to.
        Assert.Same(shards.CharacterStatData, prize.Data);
        Assert.Contains("Not implement for gacha reward type Rune", Logged);
    }
}
