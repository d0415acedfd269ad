/*
 * Tests how a player's balances are paid, grown with time and raised by rewards, working on the
 * player object directly and not through a client. Energy grows by one unit per period up to a
 * capacity, and the tests move time with Later. Later returns the player to go on with, so its
 * result must replace the old variable before the wallet is read again. Period and capacity come
 * from the tables or the wallet, so most expectations are given relative to them.
 */
using Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Server.Tests;

public sealed class WalletTests : ServerTest
{
    private const string Energy = "Energy";

    [Fact]
    public void APriceIsRefusedWhenItIsTooHighOrNegative()
    {
        var wallet = NewPlayer().Wallet;
        var gold = wallet.Balance("Gold");

        Assert.Equal(ErrorCode.NotEnoughResources, Assert.Throws<Refusal>(() => wallet.Pay(new Cost("Gold", gold + 1))).Code);
        // Paying a negative price would add gold, so it is refused like one that is too high.
        Assert.Throws<Refusal>(() => wallet.Pay(new Cost("Gold", -1)));
        // A price equal to the whole balance is still accepted; the limit lies one above it.
        wallet.Pay(new Cost("Gold", gold));
        Assert.Equal(0, wallet.Balance("Gold"));
    }

    [Fact]
    public void EnergyGrowsInWholePeriodsFromTheMomentItStopsBeingFull()
    {
        var player = NewPlayer();
        var period = TimeSpan.FromSeconds(Generation.Of(player.World.Tables["Currency"].Get("Name", Energy))!.Period);
        var capacity = player.Wallet.Capacity(Energy);
        player.Wallet.Refill(Energy);
        // This 0.9 of a period passes while energy is full and must not count. If it did, the
        // first reading below would stand at 1.8 periods and already show one unit back.
        player = Later(player, period * 0.9);
        player.Wallet.Pay(new Cost(Energy, 5));

        var missing = new List<int>();
        foreach (var periods in new[] { 0.9, 0.6, 0.51, 100 })
        {
            player = Later(player, period * periods);
            missing.Add(capacity - player.Wallet.Balance(Energy));
        }

        // Since the payment 0.9, 1.5, 2.01 and 102.01 periods have passed. That gives 0, 1 and 2
        // whole units and at last a full store, so 5, 4, 3 and 0 are missing. Reading the balance
        // must not drop the started part of a period.
        Assert.Equal([5, 4, 3, 0], missing);
    }

    /// <summary>
    /// A clock that has moved back, or come back from a week ahead, grows nothing for the time it went back, and grows
    /// again from then on, as the client counts from the time that the server reports.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(7, 0)]
    public void EnergyGrowsAgainFromAClockThatHasMovedBack(int spentDays, int thenDays)
    {
        var player = NewPlayer();
        var period = TimeSpan.FromSeconds(Generation.Of(player.World.Tables["Currency"].Get("Name", Energy))!.Period);
        var capacity = player.Wallet.Capacity(Energy);
        player.Wallet.Refill(Energy);
        player = Later(player, TimeSpan.FromDays(spentDays));
        player.Wallet.Pay(new Cost(Energy, 5));

        // The step is -1 day for the first case and -7 for the second, so both put the clock
        // before the moment of payment.
        player = Later(player, TimeSpan.FromDays(thenDays - spentDays));
        Assert.Equal(capacity - 5, player.Wallet.Balance(Energy));
        player = Later(player, period * 2.5);
        // After 2.5 periods two whole units have grown, which leaves 3 of the 5 missing.
        Assert.Equal(capacity - 3, player.Wallet.Balance(Energy));
    }

    /// <summary>The client counts a period at its step of a second after the period's end, and so must the server.</summary>
    [Fact]
    public void ARewardInTheSecondThatEndsAPeriodLeavesTheUnitOfThatPeriodOutAsTheClientDoes()
    {
        var player = NewPlayer();
        var period = TimeSpan.FromSeconds(Generation.Of(player.World.Tables["Currency"].Get("Name", Energy))!.Period);
        var capacity = player.Wallet.Capacity(Energy);
        player.Wallet.Refill(Energy);
        player.Wallet.Pay(new Cost(Energy, 1));

        player = Later(player, period);
        player.Give(new Cost(Energy, 15));
        player = Later(player, TimeSpan.FromDays(1));

        // One unit below capacity plus 15 makes capacity + 14. Had the unit of the period just
        // ended been counted before the reward, it would be capacity + 15. The day that follows
        // adds nothing, as the balance is above capacity.
        Assert.Equal(capacity + 14, player.Wallet.Balance(Energy));
    }

    [Fact]
    public void ARewardPassesTheCapacityAndStays()
    {
        var player = NewPlayer();
        player.Wallet.Refill(Energy);
        player.Give(new Cost(Energy, 7));

        // A whole day neither grows energy above the capacity nor cuts it back down.
        player = Later(player, TimeSpan.FromDays(1));

        Assert.Equal(player.Wallet.Capacity(Energy) + 7, player.Wallet.Balance(Energy));
    }

    [Fact]
    public void ExperienceReportsEveryLevelReachedAndRefills()
    {
        var player = NewPlayer();
        var gems = player.Wallet.Balance("Gem");
        player.Wallet.Pay(new Cost(Energy, 10));

        // One gift of experience crosses two levels at once, so the answer must report both 2 and
        // 3 and not only the last.
        var items = player.Give(new Cost("EXP", player.World.Tables["PlayerLevel"].Get("ID", 3).Int("RequiredEXP")));

        // The first item is no level report, and unpacking it as one would throw, so it is
        // skipped.
        var levels = items.Skip(1).Select(item => item.Unpack<LevelResourceProto>()).ToList();
        var gifts = levels.SelectMany(level => level.Rewards).Select(item => item.Unpack<CurrencyResourceProto>());
        Assert.Equal([2, 3], levels.Select(level => level.Level));
        Assert.Equal(gems + gifts.Where(gift => gift.Name == "Gem").Sum(gift => gift.Amount), player.Wallet.Balance("Gem"));
        // The capacity is read after the levels have risen, so the refill must reach the new cap
        // and not just return the 10 that were paid.
        Assert.Equal(player.Wallet.Capacity(Energy), player.Wallet.Balance(Energy));
    }

    /// <summary>Energy bought beyond the cap stays through a level's refill, which only tops up (60 at level 1, 62 at 2).</summary>
    [Theory]
    [InlineData(50, 62)]
    [InlineData(80, 80)]
    public void ALevelsRefillNeverLowersEnergy(int held, int expected)
    {
        var player = NewPlayer();
        player.Wallet.Refill(Energy);
        player.Give(new Cost(Energy, 20));
        // Full energy of 60 plus 20 makes 80, and paying 80 - held leaves exactly held. For 50
        // that pays 30, and the level fills it to 62; for 80 it pays nothing, and 80 stays above
        // the new cap.
        player.Wallet.Pay(new Cost(Energy, 80 - held));

        player.Give(new Cost("EXP", player.World.Tables["PlayerLevel"].Get("ID", 2).Int("RequiredEXP")));

        Assert.Equal(expected, player.Wallet.Balance(Energy));
    }
}
