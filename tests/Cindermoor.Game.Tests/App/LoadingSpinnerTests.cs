using Google.Protobuf.WellKnownTypes;

namespace Cindermoor.Game.Tests;

public sealed class LoadingSpinnerTests : UITest
{
    // The spinner takes the taps that would send a purchase again. The answer to another request, such as the periodic
    // presence call, came while a fast-forward was on its way and let a second one through, which the server refused.
    [Fact]
    public void TheSpinnerStaysUpUntilTheRequestThatAskedForItIsAnswered()
    {
        using var server = new FakeServer(Host);
        Kit.Canvas("LoadingCanvas", 200, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout)).Spawn();
        Step();
        var spinner = ServiceLocator.Get<LoadingAnimationRef>();
        var purchase = new PurchaseHandler();
        server.Answer = request => request.Code == "999002" ? Reply.Dropped : Reply.Ok();

        purchase.SendRaw();
        server.Settle();
        new PresenceHandler().SendRaw();
        server.Settle();

        Assert.True(spinner.Object.ActiveSelf, "the spinner came down at another request's answer");

        server.Answer = _ => Reply.Ok();
        purchase.Retry(purchase.RequestDatas.Keys.Single(), BasePlatformAPIHandler.NoAnswer);
        server.Settle();

        Assert.False(spinner.Object.ActiveSelf);
    }

    // A request can leave its handler with no answer signalled, as one refused for an update of the game or dropped for a
    // dialog of its own; the spinner that it raised must not wait for some other request's answer to come down.
    [Fact]
    public void TheSpinnerComesDownWhenItsRequestLeavesWithoutAnAnswer()
    {
        using var server = new FakeServer(Host);
        Kit.Canvas("LoadingCanvas", 200, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout)).Spawn();
        Step();
        var spinner = ServiceLocator.Get<LoadingAnimationRef>();
        var purchase = new PurchaseHandler();
        server.Answer = _ => Reply.Dropped;

        purchase.SendRaw();
        server.Settle();
        Step();
        Assert.True(spinner.Object.ActiveSelf);

        purchase.ClearAllIds();
        Step();

        Assert.False(spinner.Object.ActiveSelf, "the spinner stayed up for a request that is no longer on its way");
    }

    [GameAPI("999002")]
    private sealed class PurchaseHandler : BasePlatformAPIHandler
    {
        public override bool IsShowLoading { get; set; } = true;

        protected override Any? RequestProtoData(object[] requestData) => null;
    }

    [GameAPI("999003")]
    private sealed class PresenceHandler : BasePlatformAPIHandler
    {
        protected override Any? RequestProtoData(object[] requestData) => null;
    }
}
