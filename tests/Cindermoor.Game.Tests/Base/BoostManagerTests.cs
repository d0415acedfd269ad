/*
 * Checks how BoostManager stacks boosts of the same effect, either by duration or by value, and
 * how it rebuilds them at login. The constructor parses the effect table and then the boost table,
 * whose rows name effects by id; each test adds boosts with expiry stamps relative to the current
 * stamp and reads back seconds left or boosted values. Effects that stack by Duration have their
 * maximum in seconds, those that stack by Value in the unit of the value.
 */
using BoostProto = Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.BoostProto;

namespace Cindermoor.Game.Tests;

public sealed class BoostManagerTests : GameTest
{
    private const int Timed = 1;

    private readonly BoostManager boosts = new();

    public BoostManagerTests()
    {
        TestContent.Parse<BoostEffectDataBase>("""
            Id,BoostEffect,Target,TriggerAction,BoostType,StackType,StackMaxValue
            1,IncreaseGenerateResource,Gold,CollectResource,Percent,Duration,3600
            2,LootMultiplier,Gold,EndBattle,Percent,Value,40
            3,LootMultiplier,Gold,EndBattle,Flat,Value,100
            4,LootMultiplier,Gold,EndBattle,Percent,Duration,3600
            """);
        TestContent.Parse<BoostDataBase>("""
            Id,Name,Rarity,Duration,BoostEffects,BoostEffectValues
            1,Timed,Common,1800,1,100
            2,Small,Common,60,"2,3","20,10"
            3,Large,Common,60,2,30
            4,Banner,Common,1800,4,50
            5,Huge,Common,60,2,50
            """);
    }

    /// <summary>
    /// Expiry stamps are absolute, so the tests write them as offsets from now. The exact seconds
    /// they expect hold only while this stamp stands still within a test.
    /// </summary>
    private static long Stamp => TimerManager.CurrentStamp;

    /// <summary>
    /// The boost lasts 1800 seconds: 1000 + 1800 = 2800, 2000 + 1800 = 3800 is cut to 3600, and one
    /// that ran out 5 seconds ago adds nothing to the new 1800.
    /// </summary>
    [Theory]
    [InlineData(1000, 2800)]
    [InlineData(2000, 3600)]
    [InlineData(-5, 1800)]
    public void BuyingATimedBoostAgainExtendsItUpToTheMaximum(int left, int expected)
    {
        boosts.AddBoostData(new Boost(Timed, -1, Stamp + left));
        boosts.AddBoostData(new Boost(Timed, -1, Stamp + 1800));

        Assert.Equal(expected, boosts.GetBoostData(Timed)!.SecondsLeft);
    }

    // A boost bought again runs on as one, whatever its effects stack by: lengthened up to its first effect's maximum in
    // seconds while it runs, started afresh once it has run out, and new when there is none.
    [Theory]
    [InlineData(Timed, 1000, 2800)]
    [InlineData(3, 10, 40)]
    [InlineData(3, 0, 60)]
    [InlineData(3, null, 60)]
    public void ABoostBoughtFromTheBillboardLengthensTheOneRunning(int id, int? left, int expected)
    {
        if (left is { } seconds)
            boosts.AddBoostData(new Boost(id, -1, Stamp + seconds));

        // For boost 3, 10 + 60 = 70 seconds is cut to 40, the maximum of its effect 2; a fresh
        // start takes the full 60 seconds without that cut.
        BuildingResourceBoostAPIHandler.Apply(boosts, id, ServiceLocator.Get<BoostDataBase>()[id].Duration);

        Assert.Equal(expected, boosts.GetBoostData(id)!.SecondsLeft);
        Assert.Single(boosts.CurrentBoosts[id]);
    }

    [Fact]
    public void PurchasesAreChainedAtLoginAndNoSecondCountsTwice()
    {
        // The first purchase ends at -7200, before the next begins. The other three chain: -1000
        // runs to 800, -400 lengthens that to 2600, and -100 would reach 4400 but is cut to 3600
        // seconds from its purchase, so 3500.
        int[] boughtAt = [-9000, -1000, -400, -100];
        boosts.LoadBoost(boughtAt.Select(start => new BoostProto { Id = Timed, End = Stamp + start + 1800 }));

        Assert.Equal(3500, boosts.GetBoostData(Timed)!.SecondsLeft);
        // The window opens at -8000 and meets the first run for 800 seconds, up to -7200, then the
        // chain from -1000 to 3500 for 4500.
        Assert.Equal(800 + 4500, boosts.GetBoostDuration(Stamp - 8000, Stamp + 9000, boosts.AllBoosts[Timed]));
    }

    [Fact]
    public void ASingleCopyAboveTheCapCountsOnlyTheCap()
    {
        boosts.AddBoostData(new Boost(5, -1, Stamp + 60));

        Assert.Equal(40, boosts.GetBoostPercentValue(BoostTrigger.EndBattle, BoostEffect.LootMultiplier, "Gold"));
    }

    [Fact]
    public void ValuesAddUpToTheirCapAndLeaveWithTheirBoost()
    {
        var large = new Boost(3, -1, Stamp + 60);
        // An expiry of -1 does not count as run out: this boost still gives its value at the end
        // of the test.
        boosts.AddBoostData(new Boost(2, -1, -1));
        boosts.AddBoostData(large);
        // 20 + 30 = 50 percent, cut to the effect's maximum of 40.
        Assert.Equal(40, boosts.GetBoostPercentValue(BoostTrigger.EndBattle, BoostEffect.LootMultiplier, "Gold"));

        large.ExpriedTime = Stamp - 1;
        // Only boost 2 is left: 20 percent of 100 plus its flat 10 makes 30.
        Assert.Equal(30,
            boosts.GetBoostValueFromValueBeforeBoost(100, BoostTrigger.EndBattle, BoostEffect.LootMultiplier, "Gold"));
        // The way back from the boosted value: (130 - 10) / 1.2 = 100, so 30 of the 130 came from
        // the boost.
        Assert.Equal(30,
            boosts.GetBoostValueFromValueAfterBoost(130, BoostTrigger.EndBattle, BoostEffect.LootMultiplier, "Gold"), 0.01f);
    }

    // The chains of timed boosts are registered after every other boost of the login, so of two that change the same
    // thing the chain's value is the one that counts.
    [Fact]
    public void AtLoginTheChainOfATimedBoostComesAfterTheOthers()
    {
        // The timed boost 4 stands first in the list, yet its 50 counts and not the 30 of boost 3,
        // so the order of the list does not decide.
        boosts.LoadBoost([new BoostProto { Id = 4, End = Stamp + 600 }, new BoostProto { Id = 3, End = Stamp + 60 }]);

        Assert.Equal(50, boosts.GetBoostPercentValue(BoostTrigger.EndBattle, BoostEffect.LootMultiplier, "Gold"));
        Assert.Single(boosts.AllBoosts[4]);
    }
}
