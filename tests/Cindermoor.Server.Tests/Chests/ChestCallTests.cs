/*
 * Tests the chests that a player wins or earns with stars: how they unlock, what they cost to open
 * early, and how their stock refills. Most tests set the player up directly on Server, move Clock
 * to let time pass, act through coded calls, and read the result from the answer or from a fresh
 * login. Those about a clock that has moved back also restart the server between the move and the
 * login. The last test works on a player object and sends no call.
 */
using Vexhollow.Devevez.Network.Proto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Server.Tests;

public sealed class ChestCallTests : ServerTest
{
    /// <summary>
    /// The chest that most tests use; it takes 3600 seconds to unlock.
    /// </summary>
    private const int SilverChest = 102;

    private readonly string playerId;

    public ChestCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void OneChestUnlocksAtATimeAndIsCollectedOnceWhenItsTimeIsUp()
    {
        Server.PlaceChest(playerId, SilverChest);
        Server.PlaceChest(playerId, SilverChest);
        Assert.NotEqual(0, Collect(0));
        Assert.Equal(0, Start(0));
        Assert.NotEqual(0, Start(1));
        // One minute short of the hour is still too early, and the full hour is enough.
        Clock += TimeSpan.FromMinutes(59);
        Assert.NotEqual(0, Collect(0));

        Clock += TimeSpan.FromMinutes(1);
        // Once the first chest's time is up it no longer holds back the second, even though it has
        // not been collected.
        Assert.Equal(0, Start(1));
        Assert.Equal(0, Collect(0));
        // Slot 0 has just been emptied, and no chest was placed in -1 or 4.
        Assert.All(new[] { 0, -1, 4 }, slot => Assert.NotEqual(0, Collect(slot)));
    }

    [Fact]
    public void OpeningNowCostsTheTimeLeftAndOffersOneGift()
    {
        Server.PlaceChest(playerId, SilverChest);
        Start(0);
        // Leaves 601 seconds of the hour, for which the price is 2. With a single minute left, as
        // in a later test, it is 1.
        Clock += TimeSpan.FromSeconds(3600 - 601);

        Assert.Equal(2, Client.Call<ChestOpenNowResponseProto>("102003", new ChestOpenNowRequestProto()).Cost);
        var gift = Client.Call<ChestExtraItemResponseProto>("102007", new ChestExtraItemRequestProto());
        // A credit of zero reads the balance. It is taken after the first call, so the repeated
        // call must return the same gift without paying it again.
        var balance = Server.Credit(playerId, gift.Name, 0);
        Assert.True(gift.Amount > 0);
        Assert.Equal(gift, Client.Call<ChestExtraItemResponseProto>("102007", new ChestExtraItemRequestProto()));
        Assert.Equal(balance, Server.Credit(playerId, gift.Name, 0));
    }

    [Theory]
    [InlineData(101, 0, SilverChest)]
    [InlineData(103, ErrorCode.InvalidInput, 103)]
    public void OnlyACommonChestIsUpgradedAndRetriesChangeNothing(int won, int code, int kept)
    {
        Server.PlaceChest(playerId, won);

        // For chest 101 all three requests succeed, yet it rises a single step to 102. Chest 103
        // is refused each time and stays.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(code, Client.Send("102006").Code));
        Assert.Equal(kept, Client.LogIn(playerId).UserData.ChestData.PvpChest[0].ChestId);
    }

    [Fact]
    public void ALongAbsenceRefillsTheStarChestsOnlyOnce()
    {
        Server.AddStars(playerId, 100);
        Clock += TimeSpan.FromDays(1);
        Assert.Equal(2, Client.LogIn(playerId).UserData.ChestData.StarChest.Amount);
        Clock += TimeSpan.FromDays(30);
        Client.LogIn(playerId);

        // Three collects work: two from the full stock and one from the refill that fell due while
        // it was full. The thirty days away count for one refill, not for thirty.
        Assert.Equal([0, 0, 0, ErrorCode.InvalidInput], Enumerable.Range(0, 4).Select(_ => Client.Send("102005").Code));
    }

    /// <summary>The client spends every due cycle at once, even those that the room of its stock cannot take.</summary>
    [Fact]
    public void TheStarChestsLeftAfterACollectAreThoseThatTheServerKeeps()
    {
        Server.AddStars(playerId, 100);
        // Two whole cycles and half of a third. The stock is full at 2, and the half cycle alone
        // still counts, so Last lies half a day back.
        Clock += TimeSpan.FromDays(2.5);
        var before = Client.LogIn(playerId).UserData.ChestData.StarChest;
        Assert.Equal(2, before.Amount);
        Assert.Equal(Now - (long)TimeSpan.FromDays(0.5).TotalSeconds, before.Last);

        // Taking one leaves 1, since half a cycle is not enough to bring another.
        var left = Client.Call<ChestCollectStarChestResponseProto>("102005").Amount;
        Assert.Equal((1, 1), (left, Client.LogIn(playerId).UserData.ChestData.StarChest.Amount));
    }

    /// <summary>
    /// A stock that stood full for more than a cycle refills at once when a collect makes room. The answer counts that
    /// refill, as the client cannot tell for how long the server's stock stood full.
    /// </summary>
    [Fact]
    public void ACollectAnswersTheStarChestsThatTheServerThenHolds()
    {
        Server.AddStars(playerId, 100);
        Clock += TimeSpan.FromDays(1);
        Client.LogIn(playerId);
        Clock += TimeSpan.FromDays(1.5);

        // Each pair is a collect and then a login, in that order, so the second number is what the
        // server holds after the answer was given.
        var answers = Enumerable.Range(0, 2).Select(_ => (
            Client.Call<ChestCollectStarChestResponseProto>("102005").Amount,
            Client.LogIn(playerId).UserData.ChestData.StarChest.Amount));

        // The stock has been full for a day and a half. The first collect takes it from 2 to 1 and
        // the due cycle brings it back to 2; the half day that remains gives the second collect no
        // refill, so 1 is left.
        Assert.Equal([(2, 2), (1, 1)], answers);
    }

    /// <summary>
    /// A chest that began to unlock at a time later than the clock now reads starts its hour again from the start, so
    /// that its countdown and its price never come to more than its own hour.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(7, 0)]
    public void AChestStartedAheadOfTheClockNeedsNoMoreThanItsOwnTime(int startedDays, int thenDays)
    {
        var today = Clock;
        Server.PlaceChest(playerId, SilverChest);
        Clock = today.AddDays(startedDays);
        Start(0);

        Clock = today.AddDays(thenDays);
        Restart();
        var slot = Client.LogIn(playerId).UserData.ChestData.PvpChest[0];
        // Comes to 3600 only if OpenAt equals the present time, so the countdown has been started
        // anew.
        Assert.Equal(3600, slot.OpenAt + 3600 - Now);

        Clock += TimeSpan.FromMinutes(59);
        Assert.NotEqual(0, Collect(0));
        // One minute is left, so the price is that of a minute and not of the days between the two
        // clocks.
        Assert.Equal(1, Client.Call<ChestOpenNowResponseProto>("102003", new ChestOpenNowRequestProto()).Cost);
    }

    /// <summary>The next star chest of a clock that has moved back comes a cycle from then, not a cycle from the time it left.</summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(7, 0)]
    public void AStarChestTakenAheadOfTheClockIsRestockedACycleLater(int takenDays, int thenDays)
    {
        var today = Clock;
        Server.AddStars(playerId, 100);
        Clock = today.AddDays(takenDays);
        Client.LogIn(playerId);
        var left = Client.Call<ChestCollectStarChestResponseProto>("102005").Amount;

        Clock = today.AddDays(thenDays);
        Restart();
        var star = Client.LogIn(playerId).UserData.ChestData.StarChest;
        // The stock stays as the collect left it, and its cycle now counts from the present time.
        Assert.Equal((left, Now), (star.Amount, star.Last));
        Clock += TimeSpan.FromDays(1);
        Assert.Equal(left + 1, Client.LogIn(playerId).UserData.ChestData.StarChest.Amount);
    }

    [Fact]
    public void AHeroIsUnlockedOnlyForItsShards()
    {
        var request = new HeroUnlockRequestProto { Id = 102 };
        // One shard short of the 20 that the hero costs.
        Server.Credit(playerId, "Knight_Water_Shard", 19);
        Assert.Equal(ErrorCode.NotEnoughResources, Client.Send("106005", request).Code);

        Server.Credit(playerId, "Knight_Water_Shard", 21);
        Assert.Equal(0, Client.Send("106005", request).Code);
        // The 40 shards held by now paid 20 for the hero and 20 remain, so this refusal is not for
        // want of shards.
        Assert.NotEqual(0, Client.Send("106005", request).Code);
        Assert.Equal(20, Server.Credit(playerId, "Knight_Water_Shard", 0));
    }

    [Fact]
    public void EveryStepOfAWinningStreakAddsToTheGoldOfASlot()
    {
        var player = NewPlayer();
        // Sets the streak directly in the player's state, with no battles fought.
        player.State<Arena>().Streak = 2;

        var gold = player.OpenSlot(player.State<ChestSlots>().Place(101)).Items[0].Unpack<CurrencyResourceProto>();

        // One of three amounts may come out, and the test accepts each of them.
        Assert.Contains(gold.Amount, new[] { 144, 180, 240 });
    }

    /// <summary>
    /// Starts the unlocking of a slot and returns the answer's code alone, where 0 means done.
    /// </summary>
    private int Start(int slot) => Client.Send("102001", new ChestOpenRequestProto { ChestSlot = slot }).Code;

    private int Collect(int slot) => Client.Send("102002", new ChestCollectRequestProto { ChestSlot = slot }).Code;
}
