using Vexhollow.Devevez.Network.Proto;
using ChestResourceProto = Vexhollow.Devevez.Model.Proto.ChestResourceProto;

namespace Cindermoor.Game.Tests;

/// <summary>The star chests that the client counts against those that the server keeps, one cycle a day.</summary>
public sealed class StarChestStockTests : GameTest
{
    private const long Day = 86400;

    // The client reads the clock a little behind the server, so a restock may fall between the tap and the server's
    // handling, where the server restocks before it takes. Times are from the restock moment; one chest is in stock.
    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(-5, -4, 0)]
    [InlineData(1, 1, 1)]
    public void AfterACollectTheClientCountsTheStarChestsThatTheServerKeeps(long clientAt, long serverAt, int answered)
    {
        using var clock = new TimerManager();
        using var server = new FakeServer(Host);
        var master = SamplePlayer.Load();
        var restock = Now;
        TimerManager.CurrentStamp = restock + clientAt;
        var slot = StarChest(master, star: 10, amount: 1, last: restock - Day);
        server.Answer = _ => Reply.Ok(new ChestCollectStarChestResponseProto
        {
            Time = restock + serverAt, Amount = answered, Chest = new ChestResourceProto { Id = 3 },
        });

        ServiceLocatorLazy.Instance.Resolve<StarChestCollectAPIHandler>().SendRaw(PlayerData.STAR_CHEST_POSITION);
        server.Settle();
        TimerManager.CurrentStamp = restock + 10;
        Step(2);

        // Whichever way the moment fell, the server holds one chest until the next day's restock.
        Assert.Equal((1, 0), (slot.Amount.Value, slot.Star.Value));
    }

    // The stock that this clock filled may have been filled on the server's only when it next looked, a day later, so
    // the two hold different restock times for the same full stock; and an answer may come after this clock has passed
    // a restock moment that the server's time had not reached. Either way the count is the server's as of its time.
    // Times are from the restock moment at which this clock filled its stock.
    [Theory]
    [InlineData(Day + 3599, Day + 3600, 1, 1)]
    [InlineData(10, -5, 0, 1)]
    public void AfterACollectTheStockIsTheServersAsOfItsTime(long clientAt, long serverAt, int answered, int held)
    {
        using var clock = new TimerManager();
        using var server = new FakeServer(Host);
        var master = SamplePlayer.Load();
        var restock = Now;
        TimerManager.CurrentStamp = restock + clientAt;
        var slot = StarChest(master, star: 10, amount: 2, last: restock);
        server.Answer = _ => Reply.Ok(new ChestCollectStarChestResponseProto
        {
            Time = restock + serverAt, Amount = answered, Chest = new ChestResourceProto { Id = 3 },
        });

        ServiceLocatorLazy.Instance.Resolve<StarChestCollectAPIHandler>().SendRaw(PlayerData.STAR_CHEST_POSITION);
        server.Settle();
        Step(2);

        Assert.Equal((held, 0), (slot.Amount.Value, slot.Star.Value));
    }

    // The server restocks before it counts a battle's stars, so a win in the same gap, with the stock empty on this
    // clock, counts toward the chest that the server restocked there. Times are from the restock moment.
    [Theory]
    [InlineData(-1, 0, 3)]
    [InlineData(-5, -4, 0)]
    [InlineData(1, 1, 3)]
    public void StarsOfABattleCountAsTheServerCountedThem(long clientAt, long serverAt, int stars)
    {
        using var clock = new TimerManager();
        var master = SamplePlayer.Load();
        var restock = Now;
        TimerManager.CurrentStamp = restock + clientAt;
        var slot = StarChest(master, star: 0, amount: 0, last: restock - Day);
        var gameState = new Contexts().gameState;
        gameState.ReplaceWinOrLose(BattleOutcome.Won);
        gameState.ReplaceStar(3, []);

        PvpSettlement.Apply(new BattleEndResponseProto { Trophy = 30, League = 1, MaxLeague = 1, Time = restock + serverAt }, gameState);
        TimerManager.CurrentStamp = restock + 10;
        Step(2);

        // One chest is in stock until the next day's restock either way; the stars are those that the server holds.
        Assert.Equal((1, stars), (slot.Amount.Value, slot.Star.Value));
    }

    // A reply that holds no chest, with no payload at all or an empty one, takes nothing and leaves no result.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStarChestReplyWithoutAChestChangesNothing(bool emptyPayload)
    {
        using var server = new FakeServer(Host);
        var master = SamplePlayer.Load();
        var slot = StarChest(master, star: 10, amount: 1, last: Now);
        server.Answer = _ => emptyPayload ? Reply.Ok(new ChestCollectStarChestResponseProto()) : Reply.Ok();
        var handler = ServiceLocatorLazy.Instance.Resolve<StarChestCollectAPIHandler>();

        handler.SendRaw(PlayerData.STAR_CHEST_POSITION);
        server.Settle();

        Assert.Null(handler.Result.Value);
        Assert.Equal((1, 10), (slot.Amount.Value, slot.Star.Value));
        Assert.Contains("Collect star chest NULL", Logged);
    }

    /// <summary>Puts a star chest slot of these counts in place of the player's.</summary>
    private static ChestSlotData StarChest(PlayerGameDataMaster master, int star, int amount, long last)
    {
        var slot = new ChestSlotData(PlayerData.STAR_CHEST_POSITION, star: star, amount: amount, last: last);
        master.listChest.RemoveAll(chest => chest.Type.Value == ChestType.Star);
        master.listChest.Add(slot);
        return slot;
    }
}
