/*
 * Checks that a hero's level-up, tier-up, unlock and skill-up change the player's data as soon as
 * the request is sent, and that a refusal puts the data back. A test sets server.Answer and sends
 * through a handler from the service locator. Data read before server.Settle shows the change
 * while it is unconfirmed, and data read after it shows what the reply left. The constructor makes
 * the sample player, its knight and the fake server anew for each test.
 */
using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class HeroUpgradeRequestTests : GameTest
{
    private readonly PlayerGameDataMaster master;
    private readonly Character knight;
    private readonly FakeServer server;

    public HeroUpgradeRequestTests()
    {
        master = SamplePlayer.Load(state => state.UserResource.Add(new ResourceProto { Name = "Knight_Fire_Shard", Amount = 30 }));
        knight = master.GetCharacterDataByStaticID(101)!;
        server = new FakeServer(Host);
    }

    /// <summary>
    /// The same refusal with its default status and with status 200, so a handler that judged by
    /// the status alone would leave the second one's change standing.
    /// </summary>
    public static TheoryData<Reply> Refusals => new() { Reply.Error(-1004), Reply.Error(-1004, status: 200) };

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // A level-up paid by a video and held back behind a paid one already takes its retries while it waits.
    [Fact]
    public void ALevelUpHeldBackTakesItsOwnVideoFlagAtOnce()
    {
        server.Answer = _ => Reply.Ok();
        var levelUp = Resolve<HeroLevelUpAPIHandler>();
        levelUp.SendRaw(knight, false);
        levelUp.SendRaw(knight, true);

        // Read before Settle, while the first request is still out, so these values must come from
        // the second call.
        Assert.Equal((true, 3, true), (levelUp.IsWatchAds, levelUp.TotalRetry, levelUp.IsAttemptRetryWhenDisconnected));
        server.Settle();
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedTierUpGivesBackTheShardsAndTheStar(Reply reply)
    {
        server.Answer = _ => reply;
        Resolve<HeroEnhanceAPIHandler>().SendRaw(knight);
        // The star has gone from 1 to 2 and 20 of the 30 shards are spent, though no reply has
        // come yet.
        Assert.Equal((2, 10), (knight.Star.Value, Shards));

        server.Settle();
        Assert.Equal((1, 30), (knight.Star.Value, Shards));
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedUnlockLocksTheHeroAgainAndGivesBackItsShards(Reply reply)
    {
        // Exactly the price of the unlock: the balance falls to 0 while the request is out and
        // returns to 40.
        master.playerData.AddResources("Pirate_Fire_Shard", 40);
        var pirate = master.GetCharacterDataByStaticID(501)!;
        server.Answer = _ => reply;
        Resolve<HeroUnlockAPIHandler>().SendRaw(pirate);
        Assert.Equal((true, 0), (pirate.Unlocked, master.playerData.GetResourceValue("Pirate_Fire_Shard")));

        server.Settle();
        Assert.Equal((false, 40), (pirate.Unlocked, master.playerData.GetResourceValue("Pirate_Fire_Shard")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUndoneLevelUpGivesBackOnlyWhatWasPaid(bool byVideo)
    {
        server.Answer = _ => Reply.Error(-1004);
        Resolve<HeroLevelUpAPIHandler>().SendRaw(knight, byVideo);
        Assert.Equal(2, knight.Level.Value);
        // A level costs 90 of the 1000 gold and a video costs none, so an undo that always
        // refunded the price would leave 1090 after a video.
        Assert.Equal(byVideo ? 1000 : 910, master.playerData.GetResourceValue("Gold"));

        server.Settle();
        Assert.Equal((1, 1000), (knight.Level.Value, master.playerData.GetResourceValue("Gold")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedLevelUpOfAHeroAtItsCapLeavesTheLevelItHas(bool byVideo)
    {
        // At the cap there is no level to gain, so an undo that simply took one off would leave
        // the hero lower than before.
        knight.Level.Value = knight.MaxLevel;
        var (level, power) = (knight.Level.Value, PowerHelper.GetHeroPower(knight));
        server.Answer = _ => Reply.Error(-1004);
        Resolve<HeroLevelUpAPIHandler>().SendRaw(knight, byVideo);

        server.Settle();
        Assert.Equal((level, power, 1000), (knight.Level.Value, PowerHelper.GetHeroPower(knight), master.playerData.GetResourceValue("Gold")));
    }

    // A refusal is told while the local change still stands, before it is undone.
    [Fact]
    public void ARefusedLevelUpIsToldBeforeTheLevelIsTakenBack()
    {
        var told = new List<int>();
        var failed = new LevelUpCharacterFailResponseSignal();
        failed.AddListener(() => told.Add(knight.Level.Value));
        ServiceLocator.Replace(failed);
        server.Answer = _ => Reply.Error(-1004);
        Resolve<HeroLevelUpAPIHandler>().SendRaw(knight, false);

        server.Settle();
        Assert.Equal((2, 1), (told.Single(), knight.Level.Value));
    }

    [Fact]
    public void EachSkillRequestKeepsToItsOwnPriceAndSlot()
    {
        master.playerData.AddResources("Ability_Point_Tier_1", 20);
        // One reply for each request, in order: the first is refused and its 5 points come back,
        // the second stands and costs 7, so 20 - 5 + 5 - 7 leaves 13.
        var replies = new Queue<Reply>([Reply.Error(-1004, status: 200), Reply.Ok()]);
        server.Answer = _ => replies.Dequeue();

        SkillUp(price: 5);
        server.Settle();
        SkillUp(price: 7);
        server.Settle();

        Assert.Equal(2, knight.SkillLevels[0].Value);
        Assert.Equal(13, master.playerData.GetResourceValue("Ability_Point_Tier_1"));
        Assert.Equal(2, server.Requests.Count);
        Assert.All(server.Requests, sent => Assert.Equal(1011, sent.Envelope.Data.Unpack<HeroLevelUpSkillRequestProto>().SkillId));
    }

    private int Shards => master.playerData.GetResourceValue("Knight_Fire_Shard");

    private void SkillUp(int price) =>
        Resolve<HeroLevelUpSkillAPIHandler>().SendRaw(101, 1011, new Cost(price, "Ability_Point_Tier_1"), 0, false);

    private static T Resolve<T>() where T : class => ServiceLocatorLazy.Instance.Resolve<T>();
}
