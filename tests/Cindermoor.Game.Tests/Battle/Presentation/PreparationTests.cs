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
            [FigureKind.Healer, FigureKind.Bear, FigureKind.Ninja],
            stage.GetComponentsInChildren<Figure>().Select(figure => figure.Kind));
    }

    [Theory]
    [InlineData("1 0 0 0 0", "Stand1")]
    [InlineData("0 1 1 1 0", "Stand1 Stand2 Stand3")]
    [InlineData("1 1 1 1 1", "Stand0 Stand1 Stand2 Stand3")]
    [InlineData("0 1 1 0 1", "Stand1 Stand2")]
    [InlineData("1 0 1 1 1", "Stand0 Stand1 Stand2")]
    public void TheFirstFourPositionsStandCentredAndTheFifthIsNeverShown(string positions, string stands)
    {
        TestBundles.Open();
        var stage = BattlePrepUI3dFormation.Create();
        var squad = ServiceLocator.Get<SquadData>().Clone();
        var heroes = squad.GetSquadList().ToArray();
        foreach (var (position, kept) in positions.Split(' ').Index())
            squad.UpdateSquadData(position, kept == "1" ? heroes[position] : 0);

        stage.UpdateFormation(squad);
        Step(1);

        Assert.Equal(stands, string.Join(' ', stage.GetComponentsInChildren<Figure>().Select(StandOf)));
    }

    private static string StandOf(Figure figure)
    {
        var place = figure.Transform;
        while (!place.Object.Name.StartsWith("Stand", StringComparison.Ordinal))
            place = place.Parent!;
        return place.Object.Name;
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
