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

    // A spot is placed with an id and cleared with the cell alone.
    [Theory]
    [InlineData(new object[] { 1301, 12 }, 1301)]
    [InlineData(new object[] { 12 }, 0)]
    public void ASpotRequestIsHeldUntilItsAnswerComes(object[] sent, int id)
    {
        using var server = new FakeServer(Host);
        SamplePlayer.Load();
        server.Answer = _ => Reply.Error(3);
        var heroes = ServiceLocatorLazy.Instance.Resolve<BuildingHeroAPIHandler>();

        heroes.SendRaw(sent);

        Assert.Equal([new CacheDefenderData(id, 12)], heroes.CacheRequest);
        server.Settle();
        Assert.Empty(heroes.CacheRequest);
    }
}
