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

    private int Balance(string currency) => Server.Credit(playerId, currency, 0);

    private LoginRewardFetchResponseProto.Types.CalendarProto Fetch() =>
        Client.Call<LoginRewardFetchResponseProto>("121001").Calender.Single();

    private BaseResponseProto BuyBack(int day) =>
        Client.Send("121002", new LoginRewardClaimRequestProto { Calendar = "WEEKLY", Day = day });
}
