/*
 * Checks the rules behind summoning: how taps reveal a rarity, how banners and results are laid
 * out in rows, and which banners count as affordable. The tap, layout and merge tests call static
 * methods of the views on made-up data, with no view spawned. The banner tests load a sample
 * player first, then parse a small banner table and refresh it against that player.
 */
namespace Cindermoor.Game.Tests;

public sealed class SummonRulesTests : GameTest
{
    /// <summary>
    /// Taps needed to climb from the previous rarity to the one at this index, None first. The
    /// running sums 0, 2, 4, 7 and 10 are the totals expected below.
    /// </summary>
    private static readonly int[] Taps = [0, 2, 2, 3, 3];

    [Theory]
    [InlineData(RarityType.None, 0)]
    [InlineData(RarityType.Common, 2)]
    [InlineData(RarityType.Rare, 4)]
    [InlineData(RarityType.Epic, 7)]
    [InlineData(RarityType.Legendary, 10)]
    public void ARarerResultAsksForMoreTaps(RarityType rarity, int taps) => Assert.Equal(taps, PullRoomView.TotalTapsOf(rarity, Taps));

    /// <summary>
    /// Whole numbers are rarities reached and the fraction is the share of taps towards the next.
    /// Five taps spend 2 + 2 on reaching level 2 and make one of the three for Epic, hence 2.3333.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 1)]
    [InlineData(3, 1.5f)]
    [InlineData(4, 2)]
    [InlineData(5, 2.3333f)]
    [InlineData(7, 3)]
    [InlineData(8, 3.3333f)]
    [InlineData(10, 4)]
    public void TapsClimbThroughTheRarities(int taps, float level) =>
        Assert.Equal(level, PullRoomView.TapProgress(taps, Taps), 3);

    [Fact]
    public void TheEnergyOfEachTapTellsTheRarityReached()
    {
        var colours = Enumerable.Range(1, 10).Select(PullRoomView.GetEnergyColor).Select(colour => colour.ToString()).ToList();

        // The names only label groups and are not compared with the real colours. The bands end at
        // taps 2, 4, 7 and 10, the running sums of Taps, so the colour changes on the first tap
        // after a rarity is reached.
        string[] bands = ["cyan", "cyan", "yellow", "yellow", "magenta", "magenta", "magenta", "green", "green", "green"];
        var byBand = bands.Zip(colours).GroupBy(pair => pair.First, pair => pair.Second).ToList();
        Assert.Equal(4, byBand.Count);
        Assert.All(byBand, band => Assert.Single(band.Distinct()));
        // Together with the check above, this means one colour within a band and a different one
        // in each band.
        Assert.Equal(4, byBand.Select(band => band.First()).Distinct().Count());
    }

    [Fact]
    public void HalfSizeBannersShareRowsThatMayStandAboveFullOnes()
    {
        var (f1, h1, f2, h2, h3) = (Banner(1, true), Banner(2, false), Banner(3, true), Banner(4, false), Banner(5, false));

        var rows = SummonListView.Arrange([f1, h1, f2, h2, h3]);

        // Banner 2 opens a half-size row that stays open past the full banner 3 until 4 fills it,
        // so 4 stands above 3. Banner 5 finds no partner, and its empty place reads as 0.
        Assert.Equal([[1], [2, 4], [3], [5, 0]], rows.Select(row => row.Select(gacha => gacha?.Id ?? 0).ToList()).ToList());
        Assert.Equal([285f, 220, 285, 220], rows.Select(SummonListView.GetCellViewSize));
    }

    [Fact]
    public void ResultsOfOnePrizeMergeIntoTheFirstAndRowsHoldSix()
    {
        var knight = new CharacterStatData { id = 101 };
        var gold = new CurrencyData { name = "Gold" };
        var mana = new CurrencyData { name = "Mana" };
        // Each call makes a new result around the same knight, so merging has to go by the prize
        // and not by the result object.
        GachaResultInfo Shards() => new(RewardType.Currency, 5, knight, null, 1, null, RarityType.Common);
        GachaResultInfo Of(CurrencyData currency) => new(RewardType.Currency, 100, currency, null, 1, currency, RarityType.Common);
        List<GachaResultInfo> results = [Shards(), Of(gold), Shards(), Of(mana), Shards(), .. Enumerable.Range(0, 5)
            .Select(index => new GachaResultInfo(RewardType.Chest, 1, new CurrencyData { name = $"Chest{index}" }, null, 1, null,
                RarityType.Rare))];

        var merged = SummonResultPopup.Merge(results);

        // Ten results become eight: three shard results fold into one, while gold, mana and five
        // chests stay apart. Gold and mana share a reward type, so the type alone must not merge
        // them.
        Assert.Equal(8, merged.Count);
        // The merged shards add up to 3 x 5 = 15, but the first input still holds 5: Merge must
        // leave the results it is given unchanged.
        Assert.Equal((15, 100, 5), (merged[0].Amount, merged[1].Amount, results[0].Amount));
        // The count is rounded up to whole rows: 12 fills two, 7 needs a second and 13 a third.
        Assert.Equal([2, 2, 3], new[] { 12, 7, 13 }.Select(SummonResultPopup.GetNumberOfCells));
    }

    // Of the league levels only 0 stands for every league when the affordable banners are counted.
    [Fact]
    public void ABannerOfANegativeLeagueLevelIsNeverCountedAffordable()
    {
        SamplePlayer.Load();
        var banners = new GachaDatabase();
        banners.DeserializeFromCSV("""
            Id,CodeName,Priority,LeagueLevel,ResetThreshold,GachaPoolId,BannerSize,NumberPulls,NumberPullsBonus,CurrencyType,CurrencyCategory,CurrencyCost,AltCurrencyType,AltCurrencyCost,Feature
            7,BELOW,1,-1,0,1,1,1,0,Gold,None,10,Gem,1,
            8,EVERY,1,0,0,1,1,1,0,Gold,None,10,Gem,1,
            9,OTHER,1,99,0,1,1,1,0,Gold,None,10,Gem,1,
            """);

        banners.UpdateSummonable();

        // The three rows have the same price, so the league level alone decides.
        Assert.Equal([8], banners.SummonableGachas);
    }

    [Fact]
    public void AnUnknownCurrencyFailsTheRefreshAndAMissingTrainingBannerIsLogged()
    {
        var player = SamplePlayer.Load().playerData;
        var banners = new GachaDatabase();
        banners.DeserializeFromCSV("""
            Id,CodeName,Priority,LeagueLevel,ResetThreshold,GachaPoolId,BannerSize,NumberPulls,NumberPullsBonus,CurrencyType,CurrencyCategory,CurrencyCost,AltCurrencyType,AltCurrencyCost,Feature
            8,EVERY,1,0,0,1,1,1,0,Gold,SoftCurrency,10,Gem,1,
            """);
        // A marker value: if it is still 5 after the exception, the refresh failed before it
        // published a new count.
        ServiceLocator.Get<BadgeNotificationsManager>().NewSummonableGachas.Value = 5;

        Assert.Throws<KeyNotFoundException>(() => banners.UpdateSummonable("Nothing"));
        Assert.Equal(5, ServiceLocator.Get<BadgeNotificationsManager>().NewSummonableGachas.Value);
        // The table holds only banner 8, so this id cannot be found. The lookup then logs the id
        // and returns no banners instead of throwing.
        MiscParams.Instance[MiscParams.FTUE_GACHA_TRAINNING_ID] = "99";
        Assert.Empty(banners.GetActiveGacha(player));
        Assert.Contains("Opp! Can't get this id: 99", Logged);
    }

    private static CharacterGacha Banner(int id, bool isFull) =>
        new() { Id = id, GachaBannerSize = isFull ? GachaBannerSize.FullSize : GachaBannerSize.HalfSize };
}
