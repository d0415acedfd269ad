using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using CalendarProto = Vexhollow.Devevez.Network.Proto.LoginRewardFetchResponseProto.Types.CalendarProto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Game.Tests;

/// <summary>When the gold that a fetch claims for the day reaches the player's purse, and the bar at home.</summary>
public sealed class LoginRewardGiftTests : UITest
{
    private readonly FakeServer server;
    private readonly CalendarsController controller;

    public LoginRewardGiftTests()
    {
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
        base.Dispose();
    }

    // The day's gold is the player's as soon as the server says so; the bar at home keeps it back only while the
    // calendar that tells of it is on its way up, and a claim that no calendar will show is kept back not at all.
    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 0)]
    public void TheDaysGoldIsGivenAtOnceAndKeptOffTheBarOnlyUntilTheCalendarComesUp(bool showsClaim, int keptBack)
    {
        var before = Gold;
        Fetch(showsClaim, Day(500));
        Assert.Equal((before + 500, keptBack, 0), (Gold, controller.UnshownClaim(CurrencyData.GOLD), controller.UnshownClaim(CurrencyData.GEM)));

        controller.ShowPopupLoginReward();
        Step(2);
        Assert.Equal((before + 500, 0), (Gold, controller.UnshownClaim(CurrencyData.GOLD)));
    }

    // Back home after a lesson's battle the calendars are fetched again, with nothing new: the calendar held back by the
    // lessons is still on its way, with the gold it tells of.
    [Fact]
    public void AnAnswerWithNothingNewLeavesTheClaimOnItsWay()
    {
        Fetch(showsClaim: true, Day(500));
        ServiceLocator.Get<LoginRewardFetchSuccessSignal>().Dispatch([new CalendarProto { Id = "WEEKLY", Claimed = { true } }]);
        Assert.Equal(500, controller.UnshownClaim(CurrencyData.GOLD));
    }

    private static CalendarProto Day(int gold) => new()
    {
        Id = "WEEKLY",
        Claimed = { true },
        Rewards = { Any.Pack(new CurrencyResourceProto { Name = CurrencyData.GOLD, Amount = gold }) },
    };

    private void Fetch(bool showsClaim, CalendarProto calendar)
    {
        server.Answer = _ => Reply.Ok(new LoginRewardFetchResponseProto { Calender = { calendar } });
        controller.Refresh(showsClaim);
        server.Settle();
    }
}
