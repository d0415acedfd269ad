namespace Cindermoor.Game.Tests;

public sealed class PreparationTests : GameTest
{
    private readonly PlayerGameDataMaster master;

    public PreparationTests() => master = SamplePlayer.Load();

    [Fact]
    public void ModelsThatArriveLateAreNeitherDoubledNorLeftBehind()
    {
        TestBundles.Open();
        var stage = BattlePrepUI3dFormation.Create();
        var squad = ServiceLocator.Get<SquadData>().Clone();

        stage.UpdateFormation(squad);
        squad.UpdateSquadData(0, 0);
        stage.UpdateFormation(squad);
        Step(1);

        Assert.Equal(
            [FigureKind.Healer, FigureKind.Bear, FigureKind.Ninja, FigureKind.Piggy],
            stage.GetComponentsInChildren<Figure>().Select(figure => figure.Kind));
    }

    [Fact]
    public void AskingTwiceForALostStreakPaysOnce()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Ok();
        Create<GoogleSingleAdService>();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
        var streaks = ServiceLocator.Get<WinningStreakManager>();
        streaks.UpdateWinningStreak(4);
        streaks.UpdateWinningStreak(0);

        var handler = ServiceLocatorLazy.Instance.Resolve<BattleKeepWinningStreakAPIHandler>();
        handler.SendRaw(true);
        handler.SendRaw(true);
        server.Settle();

        Assert.Equal((4, 90), (streaks.WinningStreak, master.playerData.GetResourceValue("Gem")));
    }
}
