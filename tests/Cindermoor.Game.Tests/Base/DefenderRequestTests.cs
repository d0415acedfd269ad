namespace Cindermoor.Game.Tests;

/// <summary>The requests that put somebody on a spot of the base.</summary>
public sealed class DefenderRequestTests : GameTest
{
    // A troop request while one is out is refused without a word to the server, and hands nothing back to chain on.
    [Fact]
    public void ASecondTroopRequestWhileOneIsOutSendsNothingAndAnswersNothing()
    {
        using var server = new FakeServer(Host);
        SamplePlayer.Load();
        var troops = ServiceLocatorLazy.Instance.Resolve<BuildingDefenderAPIHandler>();

        Assert.Same(troops, troops.SendRaw(1301, 12));
        Assert.Null(troops.SendRaw(1302, 13));
        server.Settle();

        Assert.Single(server.Requests, request => request.Code == "101006");
        Assert.Same(troops, troops.SendRaw(1302, 13));
    }
}
