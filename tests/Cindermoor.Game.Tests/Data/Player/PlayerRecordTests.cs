namespace Cindermoor.Game.Tests;

public sealed class PlayerRecordTests : GameTest
{
    [Fact]
    public void TheLoginLoadBuildsFreshValuesThatEarlierWatchersDoNotFollow()
    {
        TestContent.Load();
        SamplePlayer.RegisterSignals();
        SamplePlayer.RegisterServices();
        var player = ServiceLocator.SetAndGet(new PlayerGameDataMaster()).playerData;
        List<int> seen = [];
        using var watch = player.EXP.Subscribe(seen.Add);
        player.IsVip.Value = true;
        player.RepCharacterId.Value = 7;
        var state = SamplePlayer.State();
        state.UserData.Exp = 250;

        player.LoadData(state);

        Assert.Equal([0], seen);
        Assert.Equal((250, false, 1), (player.EXP.Value, player.IsVip.Value, player.RepCharacterId.Value));
    }
}
