namespace Cindermoor.Game.Tests;

/// <summary>
/// The scripted opponent and the first dungeon's map: a refusal lets the course begin again, while one lost to the network
/// is asked for again behind the connection's dialog alone.
/// </summary>
public sealed class ScriptedOpponentTests : GameTest
{
    private readonly FakeServer server;
    private int restarts;

    public ScriptedOpponentTests()
    {
        server = new FakeServer(Host);
        var restart = new StartFTUEDungeonErrorSignal();
        restart.AddListener(() => restarts++);
        ServiceLocator.Replace(restart);
        ServiceLocator.Replace(new GetTargetSuccessSignal());
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("target", "refused", 1)]
    [InlineData("target", "lost", 0)]
    [InlineData("dungeon", "refused", 1)]
    [InlineData("dungeon", "lost", 0)]
    public void ARefusedRequestLetsTheCourseBeginAgainOnceAndALostOneWaitsForTheRetry(string asked, string loss, int begunAgain)
    {
        server.Answer = _ => loss == "lost" ? Reply.Dropped : Reply.Error(3);

        if (asked == "target")
            ServiceLocatorLazy.Instance.Resolve<FTUEGetTargetAPIHandler>().SendRaw(GetTargetType.Free);
        else
            ServiceLocatorLazy.Instance.Resolve<FTUEGetDungeonAPIHandler>().SendRaw(1, 1);
        server.SettleUntilQuiet();

        Assert.Equal(begunAgain, restarts);
    }
}
