using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class WalletTests : GameTest
{
    private const int EnergyPeriod = 180;

    [Theory]
    [InlineData(50, false, 60)]
    [InlineData(70, false, 70)]
    [InlineData(50, true, 70)]
    public void AddingStopsAtTheCapacityUnlessForced(int held, bool isForce, int expected)
    {
        var player = SamplePlayer.Load(state => state.UserResource[2].Amount = held).playerData;

        Assert.Equal(expected, player.AddResources("Energy", 20, isForce));
    }

    [Theory]
    [InlineData((6 * EnergyPeriod) + 50, 16, 130)]
    [InlineData(-5000, 10, EnergyPeriod)]
    [InlineData(1000 * EnergyPeriod, 60, EnergyPeriod)]
    public void LoginGrantsWhatWasGeneratedWhileAway(int secondsAway, int energy, int secondsToNext)
    {
        var player = SamplePlayer.Load(state => state.UserResource[2].Update = Now - secondsAway).playerData;

        Assert.Equal(energy, player.GetResourceValue("Energy"));
        Assert.Equal(secondsToNext, player.GetTimeStateCurrency("Energy")!.remainTime);
    }

    [Fact]
    public void SpendingFromAFullCurrencyStartsAFreshPeriod()
    {
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = Now;
        var player = SamplePlayer.Load(state => state.UserResource[2].Amount = 60).playerData;
        Step(100);

        Assert.True(player.TryMinusResources("Energy", 5));
        Step(EnergyPeriod - 2);
        Assert.Equal(55, player.GetResourceValue("Energy"));
        Step(5);
        Assert.Equal(56, player.GetResourceValue("Energy"));
    }

    // The server's clock runs ahead of the client's by the part of a second at which the client was told it: it has counted
    // the unit that falls due at +81 when it grants a gain there, while here the unit is still a second away. Added after
    // the gain, the unit would be lost to the capacity that the gain passes, or counted a second time when it falls due.
    [Theory]
    [InlineData(59, 10, 70, 70)]
    [InlineData(50, 5, 56, 57)]
    public void AGainCountsFirstWhatTheServerHadCountedWhenItWasMade(int held, int gain, int afterGain, int aPeriodLater)
    {
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = Now;
        var master = SamplePlayer.Load(state => (state.UserResource[2].Amount, state.UserResource[2].Update) = (held, Now - 100));
        Step(80.5);

        master.CollectResourceItem(new CurrencyResourceItem("Energy", gain) { ServerTime = Now + 81 });
        Step(5);
        Assert.Equal(afterGain, master.playerData.GetResourceValue("Energy"));
        Step(EnergyPeriod);
        Assert.Equal(aPeriodLater, master.playerData.GetResourceValue("Energy"));
    }

    // The first course's answers bring the whole wallet: an amount that the server counted until its update, from which
    // the countdown goes on, rather than from the client's own. Here the client's next unit would come at +11.
    [Theory]
    [InlineData(100, 20, 20)]
    [InlineData(190, 21, 21)]
    public void AResynchronisedAmountGoesOnFromTheServersUpdate(int secondsSinceUpdate, int atOnce, int fiftySecondsLater)
    {
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = Now;
        var player = SamplePlayer.Load().playerData;
        Step(170.5);

        player.InitResourceData([new() { Name = "Energy", Amount = 20, Update = TimerManager.CurrentStamp - secondsSinceUpdate }]);
        Step(1);
        Assert.Equal(atOnce, player.GetResourceValue("Energy"));
        Step(49);
        Assert.Equal(fiftySecondsLater, player.GetResourceValue("Energy"));
    }

    [Fact]
    public void ASecondSetUpOfAGeneratedCurrencyGrantsTheTimeAwayAndIsThenRefused()
    {
        var player = SamplePlayer.Load(state => state.UserResource[2].Update = Now - (2 * EnergyPeriod)).playerData;

        Assert.Throws<ArgumentException>(() => player.SubcribeAutoGenerate(ServiceLocator.Get<CurrenciesDatabase>()["Energy"]));
        Assert.Equal(10 + 2 + 2, player.GetResourceValue("Energy"));
    }

    [Fact]
    public void OnlyACapacityOfMinusOneMeansThereIsNothingToRefill()
    {
        var player = SamplePlayer.Load().playerData;

        player.RefillCurrency("Gold");
        ServiceLocator.Get<CurrenciesDatabase>()["Gold"].baseCapacity = -2;

        Assert.Throws<ArgumentException>(() => player.RefillCurrency("Gold"));
        Assert.Equal(["Can't refill currency Gold because This currency don't have capacity", "Can't Refill: Gold"],
            Logged.Where(line => line.Contains("efill", StringComparison.Ordinal)));
        Assert.Equal(1000, player.GetResourceValue("Gold"));
    }

    [Theory]
    [InlineData(25, 1, 45)]
    [InlineData(70, 1, 0)]
    [InlineData(5, 0, 5)]
    public void ACountdownCarriesItsRemainder(int elapsed, int units, int remaining)
    {
        var state = new AutoGenerateResourceTimeState(10, 0, 60);

        Assert.Equal((units, remaining), (state.TimeStep(elapsed), state.remainTime));
    }

    [Fact]
    public void ExperienceRaisesTheLevelInOneStepWithItsCapAndRefill()
    {
        var player = SamplePlayer.Load().playerData;
        var levelUps = new List<(int, int)>();
        ServiceLocator.Get<PlayerLevelUpSignal>().AddListener((from, to) => levelUps.Add((from, to)));

        player.AddEXP(165);

        Assert.Equal([(1, 3)], levelUps);
        Assert.Equal((64, 0.5f), (player.GetResourceValue("Energy"), player.GetEXPProgress()));
    }

    /// <summary>A level's refill tops energy up to the new cap and leaves what the player holds beyond it.</summary>
    [Theory]
    [InlineData(10, 64)]
    [InlineData(64, 64)]
    [InlineData(112, 112)]
    public void ALevelsRefillTopsUpAndNeverTakesAway(int held, int expected)
    {
        var player = SamplePlayer.Load(state => state.UserResource[2].Amount = held).playerData;

        player.AddEXP(165);

        Assert.Equal(expected, player.GetResourceValue("Energy"));
    }

    [Fact]
    public void ABadRewardDoesNotCostTheRestOfTheList()
    {
        var master = SamplePlayer.Load();
        var rune = new RuneResourceProto { Id = 7, Rarity = 1, MainStat = new() { Stat = 1, Value = 5 } };
        var gems = new CurrencyResourceItem("Gem", 5);

        master.CollectResourceItem(new ChestResourceItem(
            1, [new Rune(rune), new Rune(rune), new CurrencyResourceItem("Gold", -5), new ChestResourceItem(2, [gems])]));

        Assert.Equal([7], master.listRunes.Keys);
        Assert.Equal((1000, 100, 105), (master.playerData.GetResourceValue("Gold"), gems.BeforeAmount, gems.AfterAmount));
    }
}
