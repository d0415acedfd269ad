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

    // The day's gold is the player's as soon as the server says so, whether the calendar that tells of it comes up at
    // once, waits for the lessons, or never comes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDaysGoldIsGivenAtOnce(bool showsClaim)
    {
        var before = Gold;
        Fetch(showsClaim, Day(500));
        Assert.Equal(before + 500, Gold);

        controller.ShowPopupLoginReward();
        Step(2);
        Assert.Equal(before + 500, Gold);
    }

    // The bar at home counts the day's gold in after the calendar that tells of it: it waits while that calendar is on
    // its way up, and not at all for a claim that no calendar will show.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheBarWaitsForTheCalendarOnlyWhileOneIsOnItsWay(bool showsClaim, bool waits)
    {
        Fetch(showsClaim, Day(500));
        Assert.Equal(waits, controller.IsClaimOnItsWay);

        controller.ShowPopupLoginReward();
        Step(2);
        Assert.False(controller.IsClaimOnItsWay);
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
