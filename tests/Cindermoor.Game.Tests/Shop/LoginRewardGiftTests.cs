using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using CalendarProto = Vexhollow.Devevez.Network.Proto.LoginRewardFetchResponseProto.Types.CalendarProto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Game.Tests;

/// <summary>When the gold that a fetch claims for the day reaches the player's purse, and the bar at home.</summary>
public sealed class LoginRewardGiftTests : UITest
{
    private readonly TimerManager clock;
    private readonly FakeServer server;
    private readonly CalendarsController controller;

    public LoginRewardGiftTests()
    {
        // The clock first: it starts its per-second event afresh, which the controller then listens to.
        clock = new TimerManager();
        TimerManager.CurrentStamp = Now;
        server = new FakeServer(Host);
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        Popups.AddBasePopupView(PopupCatalog.Build(typeof(PopupLoginReward)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupLoginReward>()!);
        controller = Register<CalendarsController>();
    }

    private static int Gold => ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(CurrencyData.GOLD);

    public override void Dispose()
    {
        controller.Dispose();
        server.Dispose();
        clock.Dispose();
        base.Dispose();
    }

    // The day's gold is the player's as soon as the server says so, before the calendar that tells of it comes up, and
    // showing the calendar gives it no second time.
    [Fact]
    public void TheDaysGoldIsGivenAtOnce()
    {
        var before = Gold;
        Fetch(Day(500));
        Assert.Equal(before + 500, Gold);

        controller.ShowPopupLoginReward();
        Step(2);
        Assert.Equal(before + 500, Gold);
    }

    // A day that begins during play is claimed by the fetch at its start, which tells of it as the fetch on arrival does:
    // the calendar comes up at home with the new day's gold, which the purse already holds.
    [Fact]
    public void ADayThatBeginsDuringPlayBringsTheCalendarUp()
    {
        const long day = 24 * 60 * 60;
        TimerManager.CurrentStamp = ((Now / day) + 1) * day - 2;
        Fetch(new CalendarProto { Id = "WEEKLY", Claimed = { true } });
        Step(1);
        Assert.Null(Popups.GetCurrentPopupView);

        var before = Gold;
        server.Answer = _ => Reply.Ok(new LoginRewardFetchResponseProto { Calender = { Day(500, claimed: 2) } });
        Step(3);
        server.Settle();

        Step(1);
        Assert.Equal((before + 500, true), (Gold, Popups.GetCurrentPopupView is PopupLoginReward));
    }

    // The button counts down to the next day from the fetch and stops at zero: past midnight, with no new fetch come, it
    // does not start on the next day's count.
    [Fact]
    public void TheCalendarButtonCountsDownToTheNextDayAndStopsThere()
    {
        const long day = 24 * 60 * 60;
        TimerManager.CurrentStamp = ((Now / day) + 1) * day - 3;
        Fetch(new CalendarProto { Id = "WEEKLY", Claimed = { true } });
        var button = Node.Of<ButtonOpenLoginReward>(ButtonOpenLoginReward.Layout).Spawn(PopupRoot.Transform).GetComponent<ButtonOpenLoginReward>()!;
        Step(0.1);
        Assert.Equal((true, "03S"), (button.countdownBadge.ActiveSelf, button.txtTimer.Text));

        server.Answer = _ => Reply.Dropped;
        Step(5);

        Assert.Equal("00S", button.txtTimer.Text);
    }

    private static CalendarProto Day(int gold, int claimed = 1) => new()
    {
        Id = "WEEKLY",
        Claimed = { Enumerable.Repeat(true, claimed) },
        Rewards = { Any.Pack(new CurrencyResourceProto { Name = CurrencyData.GOLD, Amount = gold }) },
    };

    private void Fetch(CalendarProto calendar)
    {
        server.Answer = _ => Reply.Ok(new LoginRewardFetchResponseProto { Calender = { calendar } });
        controller.Refresh();
        server.Settle();
    }
}
