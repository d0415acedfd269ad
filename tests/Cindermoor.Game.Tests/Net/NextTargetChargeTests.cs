using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class NextTargetChargeTests : UITest
{
    private readonly FakeServer server;
    private readonly PlayerData player;

    public NextTargetChargeTests()
    {
        server = new FakeServer(Host);
        player = SamplePlayer.Load().playerData;
        TestBundles.Open();
        Register<OnBeforeSendAPISignal>();
        Register<GetTargetSuccessSignal>();
        ServiceLocator.Set(new TargetGameDataMaster(new OpponentTurnBaseSquadData()));
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // A paid skip's answer is priced as the paid skip that its count names beyond the free allowance, which is three when
    // the table gives none or a negative one.
    [Theory]
    [InlineData("3", 4)]
    [InlineData("-1", 4)]
    [InlineData(null, 4)]
    [InlineData("5", 6)]
    public void APaidSkipIsPricedByItsCountBeyondTheFreeAllowance(string? allowance, int skip)
    {
        if (allowance is null)
            MiscParams.Instance.Remove(MiscParams.FREE_NEXT_TARGET_COUNT);
        else
            MiscParams.Instance[MiscParams.FREE_NEXT_TARGET_COUNT] = allowance;
        var price = MathHelper.CaculateSkipKeepBoostCost(1);
        player.AddResources(new Cost(price.Value * 10, price.Name));
        var before = player.GetResourceValue(price.Name);
        server.Answer = _ => Reply.Ok(new BattleGetTargetResponseProto { Target = new() { Name = "Rival", Skip = skip } });

        ServiceLocatorLazy.Instance.Resolve<GetTargetAPIHandler>().SendRaw(GetTargetType.KeepBoosts);
        server.Settle();

        Assert.Equal(before - price.Value, player.GetResourceValue(price.Name));
    }

    // An answer whose own send is no longer known is still priced and shown, by the latest send's kind, so the popup
    // waiting for its opponent gets one.
    [Fact]
    public void AnAnswerWhoseSendIsNoLongerKnownIsPricedByTheLatestKindAndShown()
    {
        var price = MathHelper.CaculateSkipKeepBoostCost(1);
        player.AddResources(new Cost(price.Value * 10, price.Name));
        var before = player.GetResourceValue(price.Name);
        var shown = new List<string?>();
        ServiceLocator.Get<GetTargetSuccessSignal>().AddListener(preview => shown.Add(preview?.userName));
        server.Answer = _ => Reply.Ok(new BattleGetTargetResponseProto { Target = new() { Name = "Rival", Skip = BattlePrepMainPopup.FreeSkips + 1 } });
        var handler = ServiceLocatorLazy.Instance.Resolve<GetTargetAPIHandler>();

        handler.SendRaw(GetTargetType.KeepBoosts);
        handler.ClearAllIds();
        server.Settle();

        Assert.Equal(before - price.Value, player.GetResourceValue(price.Name));
        Assert.Equal(["Rival"], shown);
    }
}
