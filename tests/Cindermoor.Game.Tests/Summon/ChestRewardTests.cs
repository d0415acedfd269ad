/*
 * Checks how chest rewards are explained and listed: the rarity behind a bonused amount, the
 * rarity a pool guarantees, the row layout of the summary, and the name-to-count list of the
 * reward popup. The tests share the Pools table, but a test must parse it itself before it asks
 * about a pool. The list tests hand GetRewardInfos an ordered dictionary to fill, so they check
 * the order of first appearance as well as the sums.
 */
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class ChestRewardTests : GameTest
{
    /// <summary>
    /// A row with a blank Id continues the pool above it, so pool 7 holds the Rare 100 and the Epic
    /// 500. The Stray row stands before the first Id and must not count towards pool 7, whose
    /// lowest rarity would otherwise be Common.
    /// </summary>
    private const string Pools = """
        Id,CodeName,PoolRarity,RewardId,RewardType,RewardData,RarityType,RewardValue,Weight,WeightModifier
        ,,,1,Currency,Stray,Common,1,1,0
        7,Mixed,rare,1,Currency,Gold,Rare,100,1,0
        ,,,2,Currency,Gold,Epic,500,1,0
        """;

    /// <summary>
    /// An amount is matched against the row's value with the bonuses applied: 100 with 10 percent
    /// gives 110, and a flat 5 on top gives 115, both Rare. With 10 percent the rows give 110 and
    /// 550, so a bare 100 fits neither and falls to Legendary.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500, RarityType.Epic)]
    [InlineData(0, 10, 110, RarityType.Rare)]
    [InlineData(5, 10, 115, RarityType.Rare)]
    [InlineData(0, 10, 100, RarityType.Legendary)]
    public void AnItemHasTheRarityOfThePoolRowThatExplainsItsAmount(int flat, int percent, int amount, RarityType rarity)
    {
        var bonuses = new ChestRewardBonuses();
        bonuses.Add("Gold", ValueType.Flat, flat);
        bonuses.Add("Gold", ValueType.Percent, percent);
        var pools = TestContent.Parse<ChestPoolDatabase>(Pools).Values;

        Assert.Equal(rarity, bonuses.RarityOf(new CurrencyResourceItem("Gold", amount), pools));
    }

    /// <summary>
    /// Pool 8 is not in the table and yields Common with a count of 0.
    /// </summary>
    [Theory]
    [InlineData(7, RarityType.Rare, 2)]
    [InlineData(8, RarityType.Common, 0)]
    public void AGiftPromisesTheLowestRarityOfItsPool(int pool, RarityType rarity, int count)
    {
        TestContent.Parse<ChestPoolDatabase>(Pools);

        // Tuple elements are evaluated from left to right, so the out variable is set before the
        // second element reads it.
        Assert.Equal((rarity, count), (OpenChestView.GetGuaranteedRarityType(pool, out var rarities), rarities));
    }

    /// <summary>
    /// Up to four rewards share one row; from five on the rows hold three, and whatever exceeds two
    /// rows is left out, as 8 gives 3 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(4, new[] { 4 })]
    [InlineData(5, new[] { 3, 2 })]
    [InlineData(6, new[] { 3, 3 })]
    [InlineData(8, new[] { 3, 3 })]
    public void TheSummaryRowsHoldSixRewardsAtMost(int rewards, int[] rows)
    {
        Assert.Equal(rows, OpenChestView.GetItemArrangement(rewards));
    }

    [Fact]
    public void TheRewardListSumsEqualNamesThroughInnerChests()
    {
        var inner = new ChestResourceItem(2, [new CurrencyResourceItem("Gold", 50), new BoostResourceItem(4, 0)]);
        var entries = new OrderedDictionary<string, int>();

        // The inner chest gets no entry of its own: its 50 Gold joins the outer 100, and its boost
        // is listed once.
        RewardPopupView.GetRewardInfos(new ChestResourceItem(1, [new CurrencyResourceItem("Gold", 100), inner]), entries);

        Assert.Equal([new("Gold", 150), new("Boost_4", 1)], entries.ToList());
    }

    [Fact]
    public void AWholeRuneIsListedByItsTableRowOnceAPieceLikeARuneNamedByItsId()
    {
        TestContent.Parse<RuneDatabase>("""
            Element,LevelUpCurrency,RecycleCurrency,RerollCurrency,AltRerollCurrency
            Water,Rune_Dust,Rune_Dust,Rune_Dust,Gem
            """);
        var entries = new OrderedDictionary<string, int>();
        var whole = new Rune(new RuneResourceProto { Id = 31, Element = (int)ElementType.Water, Rarity = 2, Slot = 1 });

        RewardPopupView.GetRewardInfos(new ChestResourceItem(1, [whole, new RuneResourceItem(7, 0, 0, 0), whole]), entries);

        Assert.Equal([new("RUNE_Water", 2), new("RUNE_7", 1)], entries.ToList());
    }

    [Fact]
    public void TheRewardListIsTitledChestItemsInEveryLanguage()
    {
        // The key gets a Vietnamese text here, so the English title below shows that the popup
        // does not take its title from it.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!CHEST_ITEMS,Vật phẩm trong rương",
        });
        TestBundles.Open();
        var list = Node.Of<RewardPopupView>(RewardPopupView.Layout).Spawn().GetComponent<RewardPopupView>()!;

        list.FillData(new ChestResourceItem(1, [new CurrencyResourceItem("Gold", 100)]));

        Assert.Equal(("CHEST ITEMS", GamePopupName.RewardInfo), (list.txtTitle.Text, list.Name));
    }
}
