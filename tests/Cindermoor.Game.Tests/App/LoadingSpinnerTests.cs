using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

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

    // A rewarded video holds the spinner from its close until its reward goes out, so that the chest it shortens cannot be
    // opened meanwhile. An answer that came in while the spinner was down took it down again at once, and an open-now
    // tapped in that gap emptied the slot before the reward arrived for it.
    [Fact]
    public void AHeldSpinnerStaysUpUntilItsHolderLetsGo()
    {
        using var server = new FakeServer(Host);
        Kit.Canvas("LoadingCanvas", 200, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout)).Spawn();
        Step();
        var spinner = ServiceLocator.Get<LoadingAnimationRef>();
        server.Answer = _ => Reply.Ok();
        new PresenceHandler().SendRaw();
        server.Settle();

        spinner.Show();
        Step();
        Step();
        Assert.True(spinner.Object.ActiveSelf, "the spinner came down at an answer that came while it was down");

        var purchase = new PurchaseHandler();
        purchase.SendRaw();
        server.Settle();
        Assert.True(spinner.Object.ActiveSelf, "the spinner came down at a request's answer while still held");

        spinner.Hide();
        Step();
        Assert.False(spinner.Object.ActiveSelf);
    }

    [GameAPI("999002")]
    private sealed class PurchaseHandler : BasePlatformAPIHandler
    {
        public override bool IsShowLoading { get; set; } = true;

        protected override Any? RequestProtoData(object[] requestData) => null;

        protected override void OnRequestSuccess(BaseResponseProto response)
        {
        }

        protected override void OnRequestFailed(BaseResponseProto response)
        {
        }
    }

    [GameAPI("999003")]
    private sealed class PresenceHandler : BasePlatformAPIHandler
    {
        protected override Any? RequestProtoData(object[] requestData) => null;

        protected override void OnRequestSuccess(BaseResponseProto response)
        {
        }

        protected override void OnRequestFailed(BaseResponseProto response)
        {
        }
    }
}
