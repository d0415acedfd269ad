/*
 * Checks two parts of getting ready for a battle: the 3D picture of the party and the recovery of
 * a lost winning streak. The stage tests edit a clone of the squad, hand it to UpdateFormation,
 * step the clock so that the models can arrive, and then read the figures under the stage. The
 * streak test queues requests against a fake server, lets them settle, and compares the streak and
 * the gems. The constructor must load the sample player first, since the tests take the squad and
 * the wallet from it.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class PreparationTests : GameTest
{
    private readonly PlayerGameDataMaster master;

    /// <summary>
    /// xUnit builds a new instance for each case, so gems spent in one row are not carried into the
    /// next through this field.
    /// </summary>
    public PreparationTests() => master = SamplePlayer.Load();

    [Fact]
    public void ModelsThatArriveLateAreNeitherDoubledNorLeftBehind()
    {
        TestBundles.Open();
        var stage = BattlePrepUI3dFormation.Create();
        var squad = ServiceLocator.Get<SquadData>().Clone();

        // The second update comes before any step, so models asked for by the first may still be
        // on their way when position 0 is emptied.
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
    [InlineData("0 1 0 1 0", "Stand1 Stand2")]
    [InlineData("0 1 1 1 0", "Stand1 Stand2 Stand3")]
    [InlineData("1 1 1 1 1", "Stand0 Stand1 Stand2 Stand3")]
    [InlineData("0 1 1 0 1", "Stand1 Stand2")]
    [InlineData("1 0 1 1 1", "Stand0 Stand1 Stand2")]
    public void TheFirstFourPositionsStandWhollyInThePictureAndTheFifthIsNeverShown(string positions, string stands)
    {
        TestBundles.Open();
        var stage = BattlePrepUI3dFormation.Create();
        var squad = ServiceLocator.Get<SquadData>().Clone();
        var heroes = squad.GetSquadList().ToArray();
        // Writing 0 empties a position. The heroes were copied to an array beforehand, so emptying
        // one position cannot shift the ones still to be read.
        foreach (var (position, kept) in positions.Split(' ').Index())
            squad.UpdateSquadData(position, kept == "1" ? heroes[position] : 0);

        stage.UpdateFormation(squad);
        Step(1);

        // Stand numbers are not position numbers: position 0 alone stands on Stand1, and three
        // heroes take Stand1 to Stand3 or Stand0 to Stand2 depending on which positions they fill.
        var figures = stage.GetComponentsInChildren<Figure>().ToList();
        Assert.Equal(stands, string.Join(' ', figures.Select(StandOf)));
        var camera = stage.GetComponentInChildren<Camera>()!;
        // Viewport X runs from 0 at the left edge of the picture to 1 at the right, so a model cut
        // off at either side falls outside the range. Height is not checked.
        var reach = figures.SelectMany(figure => figure.GetComponentsInChildren<Renderer>())
            .SelectMany(part => new[] { part.Bounds.Min, part.Bounds.Max })
            .Select(corner => camera.WorldToViewportPoint(corner).X).ToList();
        Assert.InRange(reach.Min(), 0, 1);
        Assert.InRange(reach.Max(), 0, 1);
    }

    private static string StandOf(Figure figure)
    {
        var place = figure.Transform;
        // The climb ends only at a Stand ancestor, so a figure placed anywhere else breaks the
        // test instead of giving a name.
        while (!place.Object.Name.StartsWith("Stand", StringComparison.Ordinal))
            place = place.Parent!;
        return place.Object.Name;
    }

    // A streak that the server had brought back already costs nothing more, and comes back on this side too. A keep that
    // paid with its answer lost is told by what it paid, which comes off the wallet as any payment does, so that gems
    // spent meanwhile, which the server has not heard of yet, stay spent.
    [Theory]
    [InlineData(0, null, 0, 90)]
    [InlineData(BattleKeepWinningStreakAPIHandler.AlreadyKept, null, 0, 100)]
    [InlineData(BattleKeepWinningStreakAPIHandler.AlreadyKept, 0, 0, 100)]
    [InlineData(BattleKeepWinningStreakAPIHandler.AlreadyKept, 10, 0, 90)]
    [InlineData(BattleKeepWinningStreakAPIHandler.AlreadyKept, 10, 20, 70)]
    public void AskingTwiceForALostStreakPaysOnce(int code, int? paid, int spentMeanwhile, int gems)
    {
        using var server = new FakeServer(Host);
        // A null paid leaves the answer without a payload, while 0 sends one that names a payment
        // of nothing; both must leave the gems at 100.
        var told = paid is { } taken ? new BattleKeepStreakResponseProto { Currency = "Gem", Paid = taken } : null;
        server.Answer = _ => Reply.Error(code, status: 200, payload: told);
        Create<GoogleSingleAdService>();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
        var streaks = ServiceLocator.Get<WinningStreakManager>();
        // Going to 4 and then to 0 makes a lost streak of 4, which is the value expected back.
        streaks.UpdateWinningStreak(4);
        streaks.UpdateWinningStreak(0);

        var handler = ServiceLocatorLazy.Instance.Resolve<BattleKeepWinningStreakAPIHandler>();
        handler.SendRaw(true);
        // Both requests are made before the server settles. With 10 paid and 20 spent meanwhile,
        // 100 - 20 - 10 leaves 70; a second charge would leave 60.
        handler.SendRaw(true);
        master.playerData.MinusResources("Gem", spentMeanwhile);
        server.Settle();

        Assert.Equal((4, gems), (streaks.WinningStreak, master.playerData.GetResourceValue("Gem")));
    }
}
