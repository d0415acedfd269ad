using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class LoginRewardFetchTests : GameTest
{
    private readonly FakeServer server;

    public LoginRewardFetchTests() => server = new FakeServer(Host);

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>The server claims the day that is due as it answers, so a lost answer must be asked for again as the same request.</summary>
    [Fact]
    public void ALostAnswerIsAskedForAgainUnderItsFirstStampAndItsCalendarsArrive()
    {
        var heard = 0;
        Register<LoginRewardFetchSuccessSignal>().AddListener(_ => heard++);
        server.Answer = sent => server.Requests.Count == 1 ? Reply.Dropped : Reply.Ok(new LoginRewardFetchResponseProto());

        new LoginRewardFetchAPIHandler().SendRaw();
        server.Settle();

        Assert.Equal(1, heard);
        Assert.Equal(2, server.Requests.Count);
        Assert.Single(server.Requests.DistinctBy(sent => sent.Envelope.Time));
    }
}
