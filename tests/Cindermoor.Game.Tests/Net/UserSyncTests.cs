/*
 * Checks that overlapping sync requests share one call, and that each receiver is synced once by
 * its reply or not at all if it is refused.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class UserSyncTests : GameTest
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SyncsAskedForWhileOneIsUnderWayShareItsReply(bool answered, int syncsEach)
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => answered ? Reply.Ok(new CommonInitResponseProto()) : Reply.Error(-1001);
        var (first, second) = (new Resynced(), new Resynced());
        var handler = ServiceLocatorLazy.Instance.Resolve<UserSyncDataAPIHandler>();

        handler.SendRaw(first);
        handler.SendRaw(second);
        handler.SendRaw(first);
        server.Settle();
        handler.SendRaw(second);
        server.Settle();

        // The first three sends share a request and the fourth, made after the reply, needs
        // another. The first receiver asked twice but syncs once; the second syncs once per
        // request.
        Assert.Equal(2, server.Requests.Count(request => request.Code == "109016"));
        Assert.Equal((syncsEach, syncsEach * 2), (first.Syncs, second.Syncs));
    }

    private sealed class Resynced : ISyncUserData
    {
        public int Syncs { get; private set; }

        public void Sync(CommonInitResponseProto responseData) => Syncs++;
    }
}
