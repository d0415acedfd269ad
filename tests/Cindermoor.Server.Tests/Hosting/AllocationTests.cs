namespace Cindermoor.Server.Tests;

/// <summary>The server tells what its own work allocated, so that the game in the same process can be weighed without it.</summary>
public sealed class AllocationTests : ServerTest
{
    [Fact]
    public void WorkOnTheCallersThreadIsCountedOnceAndNoMore()
    {
        Server.BotSays("global_chat@1", "warm");
        var (counted, here) = (Server.AllocatedBytes, GC.GetAllocatedBytesForCurrentThread());

        Server.BotSays("global_chat@1", "hello");

        var (byServer, byThread) = (Server.AllocatedBytes - counted, GC.GetAllocatedBytesForCurrentThread() - here);
        Assert.InRange(byServer, 1, byThread);
    }

    [Fact]
    public void ACallServedOnTheServersOwnThreadsIsCounted()
    {
        var counted = Server.AllocatedBytes;

        Client.LogIn();

        Assert.True(Server.AllocatedBytes > counted);
    }
}
