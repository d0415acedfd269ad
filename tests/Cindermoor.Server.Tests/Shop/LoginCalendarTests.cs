using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Cindermoor.Server.Tests;

public sealed class LoginCalendarTests : ServerTest
{
    private readonly string playerId;

    public LoginCalendarTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void EachDayIsClaimedByTheFirstFetchOfThatDayOnly()
    {
        var gold = Balance("Gold");
        var first = Fetch();
        Assert.Equal([true], first.Claimed);
        Assert.Single(first.Rewards);
        Assert.Equal(gold + 500, Balance("Gold"));

        Assert.Empty(Fetch().Rewards);
        Clock = Clock.Date.AddDays(1).AddMinutes(1);
        Assert.Equal([true, true], Fetch().Claimed);
        Assert.Equal(gold + 500, Balance("Gold"));
    }

    [Fact]
    public void AMissedDayIsBoughtBackOnceForItsPrice()
    {
        Fetch();
        Clock = Clock.Date.AddDays(2);
        Assert.Equal([true, false, true], Fetch().Claimed);
        Assert.NotEqual(0, BuyBack(3).Code);
        var (gems, energy) = (Balance("Gem"), Balance("Energy"));

        Assert.Equal(0, BuyBack(2).Code);
        Assert.Equal((gems - 10, energy + 20), (Balance("Gem"), Balance("Energy")));
        Assert.NotEqual(0, BuyBack(2).Code);
        Assert.Equal([true, true, true], Fetch().Claimed);
    }

    [Fact]
    public void AFinishedWeekStartsAgain()
    {
        Fetch();
        Clock = Clock.Date.AddDays(7);
        var calendar = Fetch();
        Assert.Equal([true], calendar.Claimed);
        Assert.Single(calendar.Rewards);
    }

    /// <summary>
    /// A clock moved back, or one that comes back from a week ahead, finds days claimed that have not come yet by its
    /// reading: the fetch answers with the round as it stands and pays nothing until a day after the last claimed. A last
    /// claimed day more than one ahead of the clock is taken for today's, so the next day that has not paid yet pays the
    /// next of the round, where the player waited for the real clock to come to the later day, a week of the calendar lost.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 0, new[] { true, true }, 2, new[] { true, true, true })]
    [InlineData(new[] { 7 }, 0, new[] { true }, 1, new[] { true, true })]
    [InlineData(new[] { 7 }, -1, new[] { true }, 1, new[] { true, false, true })]
    [InlineData(new[] { 2 }, 1, new[] { true, false, true }, 3, new[] { true, false, true, true })]
    public void AClockThatMovesBackPaysNoDayTwice(int[] aheadDays, int thenDays, bool[] meanwhile, int nextDays, bool[] nextDay)
    {
        var (today, wealth) = (Clock.Date.AddHours(12), Wealth());
        Fetch();
        foreach (var ahead in aheadDays)
        {
            Clock = today.AddDays(ahead);
            Assert.Single(Fetch().Rewards);
        }

        var paid = Wealth() - wealth;
        Clock = today.AddDays(thenDays);
        Restart();
        Client.LogIn(playerId);
        var answered = Fetch();
        Assert.Equal(meanwhile, answered.Claimed);
        Assert.Empty(answered.Rewards);
        Assert.Equal(paid, Wealth() - wealth);

        Clock = today.AddDays(nextDays);
        Restart();
        Client.LogIn(playerId);
        var next = Fetch();
        Assert.Equal(nextDay, next.Claimed);
        Assert.Single(next.Rewards);
    }

    /// <summary>
    /// Starts at hours from noon, each one after a restart as when the player sets the device's clock: a day back, a week
    /// ahead, right again, and across midnight both ways as the clan's donation cheat moves it. Each fetch answers, and
    /// each day of the clock pays once, however often a clock that read a later day comes back to it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, -24, 0, 24 }, 2)]
    [InlineData(new[] { 0, -48, 0 }, 1)]
    [InlineData(new[] { 0, -48, 0, -48, 0, 24 }, 2)]
    [InlineData(new[] { 0, -48, -24, 0, 24 }, 3)]
    [InlineData(new[] { 0, 168, 0, 24, 168 }, 3)]
    [InlineData(new[] { 11, 20, 11, 20, 44 }, 3)]
    public void EachDayOfTheClockPaysOnceHoweverTheClockMoves(int[] hours, int paid)
    {
        var noon = Clock;
        var rewards = 0;
        foreach (var hour in hours)
        {
            Clock = noon.AddHours(hour);
            Restart();
            Client.LogIn(playerId);
            rewards += Fetch().Rewards.Count;
        }

        Assert.Equal(paid, rewards);
    }

    private int Balance(string currency) => Server.Credit(playerId, currency, 0);

    private int Wealth() => Balance("Gold") + Balance("Gem") + Balance("Mana");

    private LoginRewardFetchResponseProto.Types.CalendarProto Fetch() =>
        Client.Call<LoginRewardFetchResponseProto>("121001").Calender.Single();

    private BaseResponseProto BuyBack(int day) =>
        Client.Send("121002", new LoginRewardClaimRequestProto { Calendar = "WEEKLY", Day = day });
}
