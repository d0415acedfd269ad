/*
 * Sends one tutorial request, for a target or a dungeon, to a fake server that fails it, and
 * counts how often the restart signal fires. The constructor puts its own listened-to signal in
 * the service locator before the test resolves a handler.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// The scripted opponent and the first dungeon's map: a refusal, or an answer lost to the network, lets the course begin
/// again.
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
        // The server was built on the base class's Host, so it goes first.
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("target", "refused")]
    [InlineData("target", "lost")]
    [InlineData("dungeon", "refused")]
    [InlineData("dungeon", "lost")]
    public void ARefusedOrLostRequestLetsTheCourseBeginAgainOnce(string asked, string loss)
    {
        // Each request meets the same failure, so a second restart would show as a count above 1.
        server.Answer = _ => loss == "lost" ? Reply.Dropped : Reply.Error(3);

        if (asked == "target")
            ServiceLocatorLazy.Instance.Resolve<FTUEGetTargetAPIHandler>().SendRaw(GetTargetType.Free);
        else
            ServiceLocatorLazy.Instance.Resolve<FTUEGetDungeonAPIHandler>().SendRaw(1, 1);
        server.SettleUntilQuiet();

        Assert.Equal(1, restarts);
    }
}
