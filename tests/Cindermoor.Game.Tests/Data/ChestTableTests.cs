/*
 * Checks chests against the reward pools they name by id. The constructor parses the pools and
 * then the chests, and the tests read previews, sure rarities and inherited cells from that pair
 * of tables. The last test needs no table row: it builds a star chest slot directly and follows
 * its status as stock and stars change.
 */
namespace Cindermoor.Game.Tests;

public sealed class ChestTableTests : GameTest
{
    /// <summary>
    /// Pool 1 gives 100 or 200 Gold, both Rare. Pool 2 gives either 50 Gold, Rare, or 5 Gem, Epic,
    /// so neither currency is certain from it.
    /// </summary>
    private const string Pools = """
        Id,CodeName,PoolRarity,RewardId,RewardType,RewardData,RarityType,RewardValue,Weight,WeightModifier
        1,Gold,Common,1,Currency,Gold,Rare,100,1,0
        ,,,2,Currency,Gold,Rare,200,1,0
        2,Mixed,Common,1,Currency,Gold,Rare,50,1,0
        ,,,2,Currency,Gem,Epic,5,1,0
        """;

    private readonly ChestDatabase chests;

    public ChestTableTests()
    {
        TestContent.Parse<ChestPoolDatabase>(Pools);
        chests = TestContent.Parse<ChestDatabase>("""
            Id,Chest,Rarity,League,PoolsId,UnlockTime,SpeedUpCurrency,CustomTexture,ExtraPool
            1,Battle,Rare,1,"1,2,9",60,Gem,,
            2,Battle,Epic,1,1,60,,Gold,4
            """);
    }

    [Fact]
    public void APreviewAddsWhatEachPoolSurelyGivesAndTheMostItCanGive()
    {
        var preview = chests.GetListChestItemView(1);

        // Gold is at least 100, from pool 1 alone, and at most 200 + 50 = 250. Gem may not come at
        // all, so its minimum is 0. The unknown pool 9 is logged and adds nothing.
        Assert.Equal((100, 250), (preview["Gold"].valueMin, preview["Gold"].valueMax));
        Assert.Equal((0, 5), (preview["Gem"].valueMin, preview["Gem"].valueMax));
        Assert.Contains("[ERROR] Chest pool 9 not found", Logged);
    }

    [Fact]
    public void OnlyAPoolOfOneRarityCountsTowardsTheSureRarities() =>
        Assert.Equal(new Dictionary<RarityType, int> { [RarityType.Rare] = 1 }, chests.GetContainRarityData(1));

    [Fact]
    public void AnEmptySpeedUpCurrencyKeepsTheOneAboveAndABadExtraPoolIsNone()
    {
        Assert.Equal(("Gem", 4, "UI_Icon_Chest_Gold"), (chests[2].SpeedUpCurrency, chests[2].ExtraPool, chests[2].ChestSprite));
        Assert.Equal((0, "UI_Icon_Chest_Rare"), (chests[1].ExtraPool, chests[1].ChestSprite));
        Assert.Contains("[WARNING] Chest 1 doesn't have extra pool.", Logged);
    }

    [Fact]
    public void AStarSlotIsEmptyWithoutStockAndWaitsForItsStarsWithIt()
    {
        SamplePlayer.Load();
        MiscParams.Instance["StarChestStarRequired"] = "10";
        MiscParams.Instance["StarChestMaximumAmount"] = "3";
        MiscParams.Instance["StarChestGetCycle"] = "3600-0";
        // The stars already meet the required 10, so only the missing stock makes the slot Empty
        // at first.
        using var slot = new ChestSlotData(PlayerData.STAR_CHEST_POSITION, star: 10, amount: 0, last: Now);

        var states = new List<ChestState> { slot.Status.Value };
        slot.Amount.Value = 1;
        states.Add(slot.Status.Value);
        slot.Star.Value = 4;
        states.Add(slot.Status.Value);

        Assert.Equal([ChestState.Empty, ChestState.ReadyToCollect, ChestState.RequiredKeys], states);
    }
}
