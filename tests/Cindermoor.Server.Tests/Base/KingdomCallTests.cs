/*
 * Checks the kingdom's zone buildings: construction by workers, finishing, rushing with gems, and
 * collecting what the buildings produce. Requests that may be refused go through Send, which keeps
 * the last reply code in Refusal, while Collect and the successful rushes unpack a typed reply.
 * Worker and building state is read by logging in again, and balances by a credit of zero. Time
 * passes only as a test moves Clock, so durations and amounts are exact.
 */
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class KingdomCallTests : ServerTest
{
    private readonly string playerId;

    public KingdomCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void AConstructionTakesAWorkerUntilItsTimeIsUpAndThenProduces()
    {
        var (gold, mana) = (Balance("Gold"), Balance("Mana"));
        Assert.Equal(0, Construct("North"));
        Assert.Equal(mana - 400, Balance("Mana"));
        // A worker with a start time of zero is idle, so a positive one marks the worker that is
        // building.
        var worker = Workers().Single(worker => worker.StartTime > 0);
        Assert.Equal(("North", Now), (worker.Slot, worker.StartTime));

        // Level 1 takes 60 seconds; a little early is accepted, as the client's clock may lag.
        Clock += TimeSpan.FromSeconds(50);
        Assert.Equal(ErrorCode.InvalidInput, Finish("North"));
        // Makes 59 seconds in all, one short of the full time and within the tolerance.
        Clock += TimeSpan.FromSeconds(9);
        Assert.Equal(0, Finish("North"));
        Assert.Equal(1, Client.LogIn(playerId).Base.ZoneBuilding["North"].Level);
        Assert.All(Workers(), idle => Assert.Equal(0, idle.StartTime));

        // 100 gold an hour up to 600: half an hour gives 50, and a day no more than the capacity.
        Clock += TimeSpan.FromMinutes(30);
        Assert.Equal(50, Collect("North").Value);
        Clock += TimeSpan.FromDays(1);
        var collected = Collect("North");
        // A day would make 2400 gold, but the store stops at 600. The reply's time is the moment
        // from which it fills again.
        Assert.Equal((600, Now), (collected.Value, collected.Time));
        // The two collections, 50 and 600. The construction itself took mana and no gold.
        Assert.Equal(gold + 650, Balance("Gold"));
    }

    [Fact]
    public void FinishingNowCostsWhatTheTimeLeftIsWorthAndFinishesTheBuilding()
    {
        Assert.Equal(0, Construct("North"));
        var gems = Balance("Gem");

        // Level 1 takes 60 seconds, and a gem buys 600: the 59 left cost one.
        Clock += TimeSpan.FromSeconds(1);
        var rush = Client.Call<ZoneBuildingRushResponseProto>("114003", new ZoneBuildingRushRequestProto { Slot = "North" });
        Assert.Equal(1, rush.Cost);
        Assert.Equal(gems - 1, Balance("Gem"));
        Assert.Equal(1, Client.LogIn(playerId).Base.ZoneBuilding["North"].Level);
        Assert.All(Workers(), idle => Assert.Equal(0, idle.StartTime));
        // The rush has already completed the work, so finishing gets the code of an idle slot.
        Assert.Equal(1, Finish("North"));
    }

    /// <summary>
    /// A construction or a store of gold begun later than the clock now reads, which has moved back, counts again from
    /// now: the building takes no more than its own minute, its rush costs no more, and the store fills from then.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(7, 0)]
    public void WorkBegunAheadOfTheClockTakesNoMoreThanItsOwnTime(int begunDays, int thenDays)
    {
        var today = Clock;
        // Pays for the two constructions, at 400 mana for North and the price of West.
        Server.Credit(playerId, "Mana", 2000);
        Clock = today.AddDays(begunDays);
        Construct("North");
        Clock += TimeSpan.FromSeconds(60);
        Finish("North");
        // North now holds a store begun ahead of the later clock, and West a construction begun
        // ahead of it, so one run covers both cases.
        Construct("West");

        Clock = today.AddDays(thenDays);
        Restart();
        // The log-in after the restart has pulled the worker's start back to the present.
        Assert.Equal(Now, Workers().Single(worker => worker.StartTime > 0).StartTime);
        Clock += TimeSpan.FromSeconds(1);
        // 59 seconds are left, which cost one gem. Had the start stayed a day ahead, the wait of
        // over 86,400 seconds would cost more than 144.
        Assert.Equal(1, Client.Call<ZoneBuildingRushResponseProto>("114003", new ZoneBuildingRushRequestProto { Slot = "West" }).Cost);
        Clock += TimeSpan.FromMinutes(30);
        Assert.Equal(50, Collect("North").Value);
    }

    /// <summary>
    /// The rows are run with North and East under construction, which occupies both workers. North
    /// still answers 3 and not 2, so a busy slot is reported ahead of the lack of a worker.
    /// </summary>
    public static TheoryData<string, Action<KingdomCallTests>, int> Refusals => new()
    {
        { "no free worker", test => test.Construct("West"), 2 },
        { "a slot under construction", test => test.Construct("North"), 3 },
        { "an unknown slot", test => test.Construct("Moon"), ErrorCode.InvalidInput },
        { "a player level too low", test => test.Construct("SouthEast"), ErrorCode.InvalidInput },
        { "finishing an idle slot", test => test.Finish("West"), 1 },
        { "rushing an idle slot", test => test.Send("114003", new ZoneBuildingRushRequestProto { Slot = "West" }), 1 },
        { "collecting from a building site", test => test.Send("114004", new ZoneBuildingCollectRequestProto { Slot = "North" }), ErrorCode.InvalidInput },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedKingdomRequestChangesNothing(string what, Action<KingdomCallTests> send, int code)
    {
        Server.Credit(playerId, "Mana", 1000);
        Assert.Equal(0, Construct("North"));
        Assert.Equal(0, Construct("East"));
        var before = Client.LogIn(playerId);
        // The constructions above also wrote to Refusal, so it is cleared to leave only the code
        // of the request under test.
        Refusal = 0;
        send(this);
        // The rows are actions without a result, so the code is read from Refusal.
        Assert.True(Refusal == code, $"{what}: {Refusal}");
        var after = Client.LogIn(playerId);
        Assert.Equal((before.Base.ToString(), before.UserResource.ToString()), (after.Base.ToString(), after.UserResource.ToString()));
    }

    [Fact]
    public void ABuildingThatHoldsTooLittleIsNotCollectedAgain()
    {
        Assert.Equal(0, Construct("North"));
        Clock += TimeSpan.FromMinutes(1);
        Assert.Equal(0, Finish("North"));
        Clock += TimeSpan.FromHours(1);
        Assert.Equal(100, Collect("North").Value);

        // At 100 gold an hour the mine needs 216 seconds to hold the least worth collecting, 1% of its 600.
        Clock += TimeSpan.FromSeconds(200);
        var before = Client.LogIn(playerId);
        Assert.Equal(ErrorCode.InvalidInput, Send("114004", new ZoneBuildingCollectRequestProto { Slot = "North" }));
        var after = Client.LogIn(playerId);
        Assert.Equal((before.Base.ToString(), before.UserResource.ToString()), (after.Base.ToString(), after.UserResource.ToString()));
        // Completes the 216 seconds counted from the last successful collection, which shows that
        // the refused one did not start the store again.
        Clock += TimeSpan.FromSeconds(16);
        Assert.Equal(6, Collect("North").Value);
    }

    [Fact]
    public void AWindmillShortensThePeriodOfFoodAsTheClientCountsIt()
    {
        // Food grows by one every 5 minutes; a windmill at level 1 takes 7.5% off, leaving 277 seconds.
        var player = NewPlayer();
        // Empties the food, so that the balance at the end is only what has grown since.
        player.Wallet.Pay(new Cost("Food", player.Wallet.Balance("Food")));
        // Placed directly in the state, because a new player's level is too low to construct on
        // SouthEast.
        player.State<Kingdom>().Buildings["SouthEast"] = new Estate(1);
        // Two periods of 277 seconds make 554, which fit in 560. At the plain 300 seconds only one
        // food would have grown.
        player = Later(player, TimeSpan.FromSeconds(560));
        Assert.Equal(2, player.Wallet.Balance("Food"));
    }

    [Fact]
    public void AGemPriceThatThePlayerCannotPayFinishesNothing()
    {
        Assert.Equal(0, Construct("North"));
        Server.Charge(playerId, "Gem", Balance("Gem"));
        Assert.Equal(ErrorCode.NotEnoughResources, Send("114003", new ZoneBuildingRushRequestProto { Slot = "North" }));
        // A slot has no entry among the zone buildings until its first construction is finished,
        // so a missing key means that the rush completed nothing.
        Assert.False(Client.LogIn(playerId).Base.ZoneBuilding.ContainsKey("North"));
    }

    private int Refusal { get; set; }

    private int Construct(string slot) => Send("114001", new ZoneBuildingConstructRequestProto { Slot = slot });

    private int Finish(string slot, Action<string>? before = null)
    {
        before?.Invoke(slot);
        return Send("114002", new ZoneBuildingFinishConstructionRequestProto { Slot = slot });
    }

    /// <summary>
    /// Stores the code as well as returning it, for the refusal rows, whose actions drop the return
    /// value.
    /// </summary>
    private int Send(string api, IMessage request) => Refusal = Client.Send(api, request).Code;

    private ZoneBuildingCollectResponseProto Collect(string slot) =>
        Client.Call<ZoneBuildingCollectResponseProto>("114004", new ZoneBuildingCollectRequestProto { Slot = slot });

    private int Balance(string currency) => Server.Credit(playerId, currency, 0);

    private IEnumerable<Vexhollow.Devevez.Model.Proto.WorkerResourceProto> Workers() => Client.LogIn(playerId).Base.Worker;
}
