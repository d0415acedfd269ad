/*
 * Repeats calls that cost or give something, and checks through the player's balances and chests
 * that the effect comes once. The constructor logs in a new player and fixes one stamp, and a call
 * sent again with that stamp counts as a retry, while another stamp makes a new call.
 */
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

/// <summary>A retry comes under a new id with the stamp of the first send, after an answer that was lost.</summary>
public sealed class RetryTests : ServerTest
{
    private const int SilverChest = 102;

    private readonly string playerId;

    /// <summary>The time of a first send, by the server's clock, which its retries repeat.</summary>
    private readonly long stamp;

    public RetryTests() => (playerId, stamp) = (Client.LogIn().UserData.PlayerId, Clock.ToFileTimeUtc());

    public static TheoryData<string, IMessage, string> Starts => new()
    {
        { "120004", new CampaignStartRequestProto { Chapter = "Forest", Level = 1, Difficulty = "Normal" }, "Energy" },
        { "113003", new DungeonStartRequestProto { Id = 1, Level = 1 }, "Food" },
    };

    /// <summary>
    /// The stamp alone tells a retry from a new start: the same one leaves the balance one price
    /// down, and one tick more takes it two prices down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void ARetriedStartIsChargedOnceAndTheNextStartAgain(string apiCode, IMessage start, string currency)
    {
        var full = Balance(currency);
        Assert.Equal(0, Client.Send(apiCode, start, stamp).Code);
        var price = full - Balance(currency);

        Assert.Equal(0, Client.Send(apiCode, start, stamp).Code);
        Assert.Equal(full - price, Balance(currency));
        Assert.Equal(0, Client.Send(apiCode, start, stamp + 1).Code);
        Assert.Equal(full - (2 * price), Balance(currency));
        Assert.True(price > 0);
    }

    [Fact]
    public void ARetriedVideoCutsTheTimeOnceAndOnlyAnAnsweredCallIsKept()
    {
        var reduce = new ChestReduceTimeRequestProto { ChestSlot = 0 };
        Server.PlaceChest(playerId, SilverChest);
        // Refused, as the chest is not being opened yet. The same stamp succeeds once it is, so a
        // refusal is not remembered as the answer.
        Assert.NotEqual(0, Client.Send("102004", reduce, stamp).Code);
        Client.Send("102001", new ChestOpenRequestProto { ChestSlot = 0 });

        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(0, Client.Send("102004", reduce, stamp).Code));
        Server.Inspect(playerId, held =>
        {
            // One cut is 1800 seconds. Had all three sends counted, this would be Now - 5400.
            Assert.Equal(Now - 1800, held.UserData.ChestData.PvpChest[0].OpenAt);
            Assert.Equal(1, held.Ads.Single(offer => offer.Id == "reduce_chest_time").Watched);
        });
    }

    [Fact]
    public void ARetriedOpeningGivesTheSameChestAndCostsOnce()
    {
        var open = new ChestOpenNowRequestProto { ChestSlot = 0 };
        Server.PlaceChest(playerId, SilverChest);
        var gems = Balance("Gem");

        var first = Client.Send("102003", open, stamp);
        var again = Client.Send("102003", open, stamp);
        // The remembered part is the data. The envelope around it carries a new id.
        Assert.Equal(first.Data, again.Data);
        Assert.NotEqual(first.Id, again.Id);
        Assert.Equal(gems - first.Data.Unpack<ChestOpenNowResponseProto>().Cost, Balance("Gem"));
    }

    private int Balance(string currency) => Server.Credit(playerId, currency, 0);
}
