/*
 * Checks summoning from the price to the rewards, mostly through the server's calls: "003001" for
 * ordinary banners and "109006" for the first-time experience. Such tests credit the player logged
 * in by the constructor, send a request and compare the reply with the balance. The tests of odds
 * and of the miss count call Summon on a player from NewPlayer instead, and trace each reward back
 * to its GachaPool row to learn its pool type. The tests of dates move Clock and look at the
 * tables, or their version, that the client is given.
 */
using System.Globalization;
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Devevez.Network.Proto;
using CommonBlueprintRequestProto = Vexhollow.Platform.Network.Proto.CommonBlueprintRequestProto;
using CommonBlueprintResponseProto = Vexhollow.Platform.Network.Proto.CommonBlueprintResponseProto;
using CommonLoginRequestProto = Vexhollow.Platform.Network.Proto.CommonLoginRequestProto;
using ChestResourceProto = Vexhollow.Devevez.Model.Proto.ChestResourceProto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Server.Tests;

public sealed class SummonCallTests : ServerTest
{
    /// <summary>
    /// These numbers are values of the Id column in GachaData, sent as the Id of a request.
    /// </summary>
    private const int Common = 1;
    private const int Premium = 2;
    private const int Limited = 3;
    private const int ShardBanner = 4;
    /// <summary>
    /// Refused by the ordinary call and accepted by the first-time one.
    /// </summary>
    private const int Training = 100;

    private readonly string playerId;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each begins with a login of its own.
    /// </summary>
    public SummonCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Theory]
    [InlineData(0, false, "Gold", 200, 1)]
    [InlineData(1, false, "Gold", 1800, 10)]
    [InlineData(0, true, "Gem", 30, 1)]
    [InlineData(1, true, "Gem", 270, 10)]
    public void AnOptionCostsItsPriceOnceAndGivesItsPulls(int option, bool alternative, string currency, int price, int pulls)
    {
        // Credit returns the balance after the addition. For ten pulls paid in Gem, 150 held at
        // the start and 300 credited make 450; less 270 that leaves 180, plus any Gem won.
        var before = Server.Credit(playerId, currency, 300);
        var stamp = Clock.ToFileTimeUtc();
        var request = new GachaOpenRequestProto { Id = Common, Pull = option, Alternative = alternative };

        var first = Client.Send("003001", request, stamp);
        // The same stamp marks this as the same request sent again: it must bring the first reply
        // and charge nothing, which is why the price is taken off once below.
        var retry = Client.Send("003001", request, stamp);

        Assert.Equal(0, first.Code);
        Assert.Equal(first.Data, retry.Data);
        var gacha = first.Data.Unpack<GachaOpenResponseProto>().Gacha;
        Assert.Equal((Common, pulls, pulls), (gacha.Id, gacha.Amount, gacha.Items.Count));
        // The pulls may give back some of the currency that paid for them, so that is added to the
        // expected balance. Items of other types are left out before unpacking, which would fail
        // on them.
        var won = gacha.Items.Where(item => item.Is(CurrencyResourceProto.Descriptor))
            .Select(item => item.Unpack<CurrencyResourceProto>()).Where(item => item.Name == currency).Sum(item => item.Amount);
        Assert.Equal(before - price + won, Balance(currency));
    }

    [Fact]
    public void TheBonusPullsComeWithTheOption()
    {
        Server.Credit(playerId, "Gem", 1000);
        var gacha = Client.Call<GachaOpenResponseProto>("003001", new GachaOpenRequestProto { Id = Limited, Pull = 1 }).Gacha;
        // The bonus is part of the same list of items, which therefore holds eleven.
        Assert.Equal(11, gacha.Items.Count);
    }

    [Fact]
    public void ARefusedSummonChargesAndGivesNothing()
    {
        var request = new GachaOpenRequestProto { Id = Common, Pull = 1 };
        // Alternative is left out, so the price is 1800 Gold; what a new player holds covers it
        // once but not twice.
        Assert.Equal(0, Client.Send("003001", request).Code);
        // Taken after the paid summon, and of all resources, so that the comparison would show a
        // reward given by mistake as well as a charge.
        var held = Client.LogIn(playerId).UserResource.ToDictionary(resource => resource.Name, resource => resource.Amount);

        Assert.Equal(ErrorCode.NotEnoughResources, Client.Send("003001", request).Code);
        Assert.Equal(held, Client.LogIn(playerId).UserResource.ToDictionary(resource => resource.Name, resource => resource.Amount));
    }

    /// <summary>
    /// The player holds 50 of each shard and a pull costs 30, which may be split between them: 20 +
    /// 10 buys one pull, 40 + 20 two. A payment of 25 is no whole price, and Gold is not taken.
    /// Entries of one name count together, so 30 + 30 asks for 60 of 50. A negative amount is
    /// refused although 60 - 30 makes a whole price.
    /// </summary>
    public static TheoryData<string, int[], int> ShardPayments => new()
    {
        { "Knight_Fire_Shard,Piggy_Earth_Shard", [20, 10], 0 },
        { "Knight_Fire_Shard,Piggy_Earth_Shard", [40, 20], 0 },
        { "Knight_Fire_Shard", [25], ErrorCode.InvalidInput },
        { "Gold", [30], ErrorCode.InvalidInput },
        { "Knight_Fire_Shard", [90], ErrorCode.NotEnoughResources },
        { "Knight_Fire_Shard,Piggy_Earth_Shard", [20, 70], ErrorCode.NotEnoughResources },
        { "Knight_Fire_Shard,Knight_Fire_Shard", [30, 30], ErrorCode.NotEnoughResources },
        { "Knight_Fire_Shard,Piggy_Earth_Shard", [60, -30], ErrorCode.InvalidInput },
    };

    [Theory]
    [MemberData(nameof(ShardPayments))]
    public void ACategoryBannerTakesWholePricesOfItsOwnCurrencies(string names, int[] amounts, int code)
    {
        Server.Credit(playerId, "Knight_Fire_Shard", 50);
        Server.Credit(playerId, "Piggy_Earth_Shard", 50);
        var request = new GachaOpenRequestProto { Id = ShardBanner, Pull = 0 };
        foreach (var (name, amount) in names.Split(',').Zip(amounts))
            request.Currency.Add(new GachaOpenRequestProto.Types.CurrencyProto { Name = name, Amount = amount });

        var reply = Client.Send("003001", request);

        Assert.Equal(code, reply.Code);
        if (code == 0)
        {
            // The number of pulls comes from the payment, as Pull is 0 in each case: 60 / 30 gives
            // two items.
            Assert.Equal(amounts.Sum() / 30, reply.Data.Unpack<GachaOpenResponseProto>().Gacha.Items.Count);
            // Both accepted payments name Knight_Fire_Shard first, so amounts[0] is what was taken
            // from it.
            Assert.Equal(50 - amounts[0], Server.Credit(playerId, "Knight_Fire_Shard", 0));
        }
        else
        {
            Assert.Equal(50, Server.Credit(playerId, "Knight_Fire_Shard", 0));
        }
    }

    [Fact]
    public void TheTrainingBannerIsPulledOnceAndOnlyInTheFirstTimeExperience()
    {
        var training = new GachaOpenRequestProto { Id = Training, Pull = 0 };

        Assert.Equal(ErrorCode.InvalidInput, Client.Send("003001", training).Code);
        var first = Client.Call<GachaOpenResponseProto>("109006", training).Gacha.Items.Single()
            .Unpack<CurrencyResourceProto>();
        Assert.Equal(("Knight_Water_Shard", 20), (first.Name, first.Amount));
        // The first-time call takes an ordinary banner too, so it is not bound to the training
        // one.
        Assert.Equal(0, Client.Send("109006", new GachaOpenRequestProto { Id = Common, Pull = 0 }).Code);
    }

    // A game killed during the free pull asks for it again after the next start: it is shown the pull that it had,
    // under a code of its own, and is given nothing more.
    [Fact]
    public void TheTrainingPullAskedForAgainAfterALoginAnswersWithTheFirstPullAndGivesNothing()
    {
        var training = new GachaOpenRequestProto { Id = Training, Pull = 0 };
        var first = Client.Send("109006", training);
        // Read after the first pull, so that it includes that pull's shards and any further gift
        // would show.
        var held = Balance("Knight_Water_Shard");

        // After a restart the first pull can be answered only from what was kept in the records,
        // not from memory.
        Restart();
        Client.LogIn(playerId);
        var again = Client.Send("109006", training);

        Assert.Equal((0, FirstTimeGachaCall.AlreadyTrained), (first.Code, again.Code));
        Assert.Equal(first.Data.Unpack<GachaOpenResponseProto>(), again.Data.Unpack<GachaOpenResponseProto>());
        Assert.Equal(held, Balance("Knight_Water_Shard"));
    }

    /// <summary>
    /// Rounds last fourteen days and follow on from each other: 27 December, 10 January, 24
    /// January, 7 February, 21 February and so on. The round that begins on 21 March would run to 4
    /// April, but is cut short at the banner's own end, the last second of 31 March.
    /// </summary>
    [Theory]
    [InlineData("2030-01-07 12:00:00", "2029-12-27 00:00:00", "2030-01-10 00:00:00")]
    [InlineData("2030-01-10 00:00:01", "2030-01-10 00:00:00", "2030-01-24 00:00:00")]
    [InlineData("2030-02-20 09:30:00", "2030-02-07 00:00:00", "2030-02-21 00:00:00")]
    [InlineData("2030-03-30 00:00:00", "2030-03-21 00:00:00", "2030-03-31 23:59:59")]
    public void ALimitedBannerComesRoundInTwoWeekRoundsAndTheClientGetsTheRoundThatRuns(string now, string start, string end)
    {
        // Both styles are needed: one reads the text as UTC, the other keeps the result in UTC
        // instead of turning it into local time.
        Clock = DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        Server.Credit(playerId, "Gem", 1000);

        var reply = Client.Call<CommonBlueprintResponseProto>("001004", new CommonBlueprintRequestProto { Blueprints = { "GachaData" } });

        // Raw is the text of the table as the client gets it, so reading it with Table checks the
        // dates that the client would go by.
        var banners = new Table("GachaData", Assert.Single(reply.Blueprints).Value.Unpack<DumpBlueprintData>().Raw);
        Assert.Equal((start, end), (banners.Get("Id", Limited)["StartTime"], banners.Get("Id", Limited)["EndTime"]));
        // The premium banner has no dates, and must not be given any when those of the limited one
        // are filled in.
        Assert.Equal(("", "", "||1,2,3"), (banners.Get("Id", Premium)["StartTime"], banners.Get("Id", Premium)["EndTime"], banners.Get("Id", Premium)["Feature"]));
        // The server must also accept a summon at a moment within the round it has announced.
        Assert.Equal(0, Client.Send("003001", new GachaOpenRequestProto { Id = Limited }).Code);
    }

    [Fact]
    public void TheTablesVersionChangesWithTheLimitedBannersRound()
    {
        // The steps depend on the clock that the test starts with: one day on must fall in the
        // same round, and four days on in the next.
        var first = TablesVersion();
        Clock += TimeSpan.FromDays(1);
        var sameRound = TablesVersion();
        Clock += TimeSpan.FromDays(3);
        var nextRound = TablesVersion();

        Assert.Equal(first, sameRound);
        Assert.NotEqual(first, nextRound);
    }

    [Fact]
    public void AnEndedBannerOrAMissingOptionIsRefused()
    {
        // One second after the limited banner's last round has ended.
        Clock = new DateTime(2030, 4, 1, 0, 0, 0, DateTimeKind.Utc);
        Server.Credit(playerId, "Gem", 1000);

        Assert.Equal(ErrorCode.InvalidInput, Client.Send("003001", new GachaOpenRequestProto { Id = Limited }).Code);
        // The common banner has options 0 and 1, so 2 and -1 lie just outside on either side.
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("003001", new GachaOpenRequestProto { Id = Common, Pull = 2 }).Code);
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("003001", new GachaOpenRequestProto { Id = Common, Pull = -1 }).Code);
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("003001", new GachaOpenRequestProto { Id = 999 }).Code);
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("003001", new GachaOpenRequestProto { Id = ShardBanner, Alternative = true }).Code);
        // A new player holds 150 Gem; with the 1000 credited, the sum shows that none of the
        // refusals took anything.
        Assert.Equal(1000 + 150, Balance("Gem"));
    }

    [Theory]
    [InlineData(Common)]
    [InlineData(ShardBanner)]
    public void EachRaritysShareOfManyPullsFollowsThePoolWeights(int bannerId)
    {
        const int pulls = 10_000;
        var player = NewPlayer();
        var banner = Banner.Get(player.World.Tables, bannerId);
        var rows = banner.Rewards.ToList();
        var poolTypes = rows.Select(row => (Pool: PoolTypeOf(player.World.Tables, row), Weight: row.Int("Weight"))).ToList();
        // A drawn item tells its name and amount but not its row, so that pair is the key. Two
        // rows of a banner with the same pair would make ToDictionary throw.
        var rarityOf = rows.Zip(poolTypes).ToDictionary(pair => (pair.First["RewardData"], pair.First.Int("RewardValue")),
            pair => pair.Second.Pool);

        // A chest carries an id and no amount, so it is written the way its row has it, as
        // "Chest_" and the id with a value of 1.
        var drawn = player.Summon(banner, pulls).Items.Select(item => item.Is(ChestResourceProto.Descriptor)
            ? ($"Chest_{item.Unpack<ChestResourceProto>().Id}", 1)
            : (item.Unpack<CurrencyResourceProto>().Name, item.Unpack<CurrencyResourceProto>().Amount));
        var shares = drawn.GroupBy(reward => rarityOf[reward]).ToDictionary(group => group.Key, group => group.Count() / (double)pulls);

        // A pool type with 200 of a total weight of 1000 should make up 0.2 of the pulls, and
        // passes from 0.19 to 0.21. One that was not drawn at all counts as 0.
        var total = poolTypes.Sum(entry => entry.Weight);
        foreach (var pool in poolTypes.GroupBy(entry => entry.Pool))
            Assert.InRange(shares.GetValueOrDefault(pool.Key) - (pool.Sum(entry => entry.Weight) / (double)total), -0.01, 0.01);
    }

    [Theory]
    [InlineData(Premium, "Legendary")]
    [InlineData(Limited, "Featured")]
    public void ThePityCountOutlivesTheRequestAndGivesTheBoostedRewardAtItsThreshold(int bannerId, string boostedPool)
    {
        var player = NewPlayer();
        var banner = Banner.Get(player.World.Tables, bannerId);
        // One miss short of the threshold, so the very next pull has to give the boosted reward.
        player.State<SummonHistory>().Misses[bannerId] = banner.ResetThreshold - 1;
        // The test goes on with the player that Later returns, so the count set above has to have
        // been kept.
        player = Later(player, TimeSpan.FromMinutes(1));

        var reward = player.Summon(banner, 1).Items.Single().Unpack<CurrencyResourceProto>();

        var row = banner.Rewards.First(row => row["RewardData"] == reward.Name && row.Int("RewardValue") == reward.Amount);
        Assert.Equal(boostedPool, PoolTypeOf(player.World.Tables, row));
        Assert.Equal(0, Later(player, TimeSpan.FromMinutes(1)).State<SummonHistory>().Misses[bannerId]);
    }

    [Fact]
    public void ThePremiumBannerNeverGoesItsThresholdWithoutALegendary()
    {
        var player = NewPlayer();
        var banner = Banner.Get(player.World.Tables, Premium);
        // Rewards are compared by name and amount together, as the same name may stand in another
        // pool with another amount.
        var legendary = banner.Rewards.Where(row => PoolTypeOf(player.World.Tables, row) == "Legendary")
            .Select(row => (row["RewardData"], row.Int("RewardValue"))).ToHashSet();

        // Kept outside the loop over requests, so that a streak running from one request into the
        // next is counted whole over the 3000 pulls.
        var run = 0;
        for (var request = 0; request < 300; request++)
        {
            foreach (var item in player.Summon(banner, 10).Items)
            {
                // The type is checked before unpacking, so a chest counts as a pull without a
                // legendary.
                var isLegendary = item.Is(CurrencyResourceProto.Descriptor)
                    && legendary.Contains((item.Unpack<CurrencyResourceProto>().Name, item.Unpack<CurrencyResourceProto>().Amount));
                run = isLegendary ? 0 : run + 1;
                Assert.True(run < banner.ResetThreshold, $"{run} pulls without a legendary");
            }
        }
    }

    private static string PoolTypeOf(Tables tables, Row reward)
    {
        // Only the first row of a pool has an Id, and its PoolType holds for the rows below it, so
        // the last row with an Id at or above the reward is the one to read. The reward must come
        // from these tables: otherwise IndexOf gives -1, Take(0) leaves nothing and Last throws.
        var pools = tables["GachaPool"].ToList();
        return pools.Take(pools.IndexOf(reward) + 1).Last(row => row.Has("Id"))["PoolType"];
    }

    private string TablesVersion()
    {
        // The version is in a header of the login's answer, not in its body, hence Post. Single
        // fails if the header has more than one value.
        using var answer = Client.Post("001002", new CommonLoginRequestProto { Id = playerId, Secret = Client.Secrets[playerId], Client = new() });
        return answer.Headers.GetValues("Blueprint").Single();
    }

    /// <summary>
    /// Crediting nothing changes nothing and returns what the player holds.
    /// </summary>
    private int Balance(string currency) => Server.Credit(playerId, currency, 0);
}
