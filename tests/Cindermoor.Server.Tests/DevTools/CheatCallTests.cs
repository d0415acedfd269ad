/*
 * Exercises cheat calls on a server that has them switched on. The constructor logs a player in
 * and keeps the id; the tests then send a call through Client and check its effect in the reply,
 * in a new login with that id, or in a balance read from Server. The network probe test goes
 * around Client and uses plain HTTP instead.
 */
using Vexhollow.Devevez.Network.Proto;
using CheatUserResourceRequestProto = Vexhollow.Platform.Network.Proto.CheatUserResourceRequestProto;
using CheatUserResourceResponseProto = Vexhollow.Platform.Network.Proto.CheatUserResourceResponseProto;
using LevelResourceProto = Vexhollow.Platform.Model.Proto.LevelResourceProto;
using XpResourceProto = Vexhollow.Platform.Model.Proto.XpResourceProto;

namespace Cindermoor.Server.Tests;

public sealed class CheatCallTests : ServerTest
{
    private const int BronzeChest = 101;

    private readonly string playerId;

    public CheatCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    protected override bool Cheats => true;

    [Fact]
    public void CurrencyIsAddedPastItsCapacityAndTakenOnlyWhenHeld()
    {
        // A credit of zero returns the balance and leaves it as it was, so it serves as a read
        // here and below.
        var food = Server.Credit(playerId, "Food", 0);
        var gold = Server.Credit(playerId, "Gold", 0);

        // Gold asks for one more than is held, so with 200 in hand it would take 201. That entry
        // is passed over while Food still goes through, which leaves a single resource in the
        // answer.
        var answer = Client.Call<CheatUserResourceResponseProto>(
            "c001001", new CheatUserResourceRequestProto { Items = { ["Food"] = 5000, ["Gold"] = -(gold + 1) } });

        Assert.Single(answer.Resources);
        Assert.Equal(food + 5000, Server.Credit(playerId, "Food", 0));
        Assert.Equal(gold, Server.Credit(playerId, "Gold", 0));

        // Taking exactly what is held is allowed and ends at zero, the other side of the limit
        // tried above.
        Client.Send("c001001", new CheatUserResourceRequestProto { Items = { ["Gold"] = -gold } });
        Assert.Equal(0, Server.Credit(playerId, "Gold", 0));
    }

    // The client takes a level, with its gold and gems, from the envelope only; in the answer it would wait for a restart.
    [Fact]
    public void ALevelThatAddedExperienceBringsTravelsInTheEnvelopeWithItsRewards()
    {
        var gold = Server.Credit(playerId, "Gold", 0);
        var reply = Client.Send("c001001", new CheatUserResourceRequestProto { Items = { ["EXP"] = 100_000 } });

        var answer = reply.Data.Unpack<CheatUserResourceResponseProto>();
        Assert.True(Assert.Single(answer.Resources).Is(XpResourceProto.Descriptor));
        // The envelope's list can mix message types, so entries are filtered by descriptor first;
        // unpacking one as the wrong type would throw.
        var levels = reply.Resources.Where(entry => entry.Is(LevelResourceProto.Descriptor)).Select(entry => entry.Unpack<LevelResourceProto>()).ToList();
        // Assert.All passes on an empty list, so this line is what proves that a level was gained.
        Assert.NotEmpty(levels);
        Assert.All(levels, level => Assert.NotEmpty(level.Rewards));
        Assert.True(Server.Credit(playerId, "Gold", 0) > gold);
    }

    [Fact]
    public void AnUnknownCurrencyChangesNothing()
    {
        var gold = Server.Credit(playerId, "Gold", 0);
        // The Gold entry is valid by itself. Its unchanged balance shows that an unknown name
        // refuses the whole request, unlike a balance that is too small, which drops just its own
        // entry.
        var reply = Client.Send("c001001", new CheatUserResourceRequestProto { Items = { ["Gold"] = 10, ["Marbles"] = 10 } });

        Assert.Equal(ErrorCode.InvalidInput, reply.Code);
        Assert.Equal(gold, Server.Credit(playerId, "Gold", 0));
    }

    /// <summary>
    /// The last two rows reuse the chest id that slot 0 accepts, so their refusal comes from the
    /// slot number alone.
    /// </summary>
    [Theory]
    [InlineData(0, BronzeChest, 0)]
    [InlineData(0, 9999, ErrorCode.InvalidInput)]
    [InlineData(4, BronzeChest, ErrorCode.InvalidInput)]
    [InlineData(-1, BronzeChest, ErrorCode.InvalidInput)]
    public void AChestGoesOnlyIntoAnEmptySlot(int slot, int chest, int code)
    {
        var request = new CheatChestAddRequestProto { ChestSlot = slot, ChestId = chest };
        Assert.Equal(code, Client.Send("c101001", request).Code);
        if (code == 0)
        {
            // The new login shows that the chest was stored. Sending the same request again then
            // fails because slot 0 is now taken.
            Assert.Equal(chest, Client.LogIn(playerId).UserData.ChestData.PvpChest[slot].ChestId);
            Assert.Equal(ErrorCode.InvalidInput, Client.Send("c101001", request).Code);
        }
    }

    [Fact]
    public void HeroLevelsStopAtEachHerosLastLevelAndHeroesNotOwnedArePassedOver()
    {
        var owned = Client.LogIn(playerId).UserData.Heroes.Select(hero => hero.StaticId).ToArray();
        Client.Send("c106001", new CheatHeroLevelRequestProto { Ids = { owned, 999 }, Level = 9999 });

        var heroes = Client.LogIn(playerId).UserData.Heroes;
        // The comparison is ordered, so it also fails if 999 was added to the heroes or their
        // order changed.
        Assert.Equal(owned, heroes.Select(hero => hero.StaticId));
        // The level asked for is cut down rather than refused: heroes must have risen above 1 yet
        // stay short of 9999.
        Assert.All(heroes, hero => Assert.True(hero.Level is > 1 and < 9999));
    }

    [Fact]
    public void TrophiesMoveThePlayerThroughTheLeagues()
    {
        var answer = Client.Call<CheatBattleTrophyResponseProto>("c103001", new CheatBattleTrophyRequestProto { Trophy = 5000 });

        Assert.True(answer.League > 1);
        // A single jump upwards lifts the highest league reached along with the current one, so
        // the two must agree.
        Assert.Equal(answer.League, answer.MaxLeague);
        Assert.Equal(answer.Trophy, Client.LogIn(playerId).UserData.Trophy);
    }

    [Fact]
    public void CampaignStarsAreRecordedInOrderAndNeverLowered()
    {
        // Level 4 is passed over because level 3 has no stars yet, and the late single star for
        // level 1 does not replace its three. That leaves 3 and 2 stars for levels 1 and 2, and
        // the call still returns 0.
        var request = new CheatCampaignPassRequestProto
        {
            PassCampaign =
            {
                Entry(1, 3), Entry(2, 2), Entry(4, 3), Entry(1, 1),
            },
        };
        Assert.Equal(0, Client.Send("c111001", request).Code);

        var normal = Client.LogIn(playerId).Campaign.Chapter["Forest"].Difficulty["Normal"];
        Assert.Equal([3, 2], normal.Level.OrderBy(level => level.Id).Select(level => level.Star));
    }

    /// <summary>
    /// The difficulty is sent in lower case while the login data is keyed by "Normal", so the test
    /// also relies on the server accepting either case.
    /// </summary>
    private static CheatCampaignPassRequestProto.Types.CampaignProto Entry(int level, int star) =>
        new() { Chapter = "Forest", Difficulty = "normal", Level = level, Star = star };

    [Fact]
    public async Task TheNetworkProbeAnswersAGetWithAShortTextAndNoSession()
    {
        using var http = new HttpClient();

        using var answer = await http.GetAsync(Server.Address + "/test");

        Assert.Equal(System.Net.HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("ok", await answer.Content.ReadAsStringAsync());
        Assert.False(answer.Headers.Contains("Auth"));
        // The same address must not answer a POST with OK, so the probe is tied to the GET method.
        using var posted = await http.PostAsync(Server.Address + "/test", new ByteArrayContent([]));
        Assert.NotEqual(System.Net.HttpStatusCode.OK, posted.StatusCode);
    }
}
