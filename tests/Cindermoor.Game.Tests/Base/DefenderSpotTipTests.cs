/*
 * Tests the timing and the target of the hint over an empty defender spot, with spots 5 and 9 on
 * the map. Time is played by dispatching the one-second signal by hand: AfterASecond sends one and
 * reports whether the tip is open, and SecondsUntilOpen repeats that up to 60 times. The
 * constructor sets the spots, their scene objects and the top screen before it creates the tip.
 * The tests then fill spots, tap, cover the base, open a popup or change mode, and count the
 * seconds.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// The hint at an unguarded defender spot, on the table's row: it waits for more than 10 quiet seconds (and, after showing,
/// more than 30), shows for 6 and leaves on a tap to the map or when the base is no longer on top.
/// </summary>
public sealed class DefenderSpotTipTests : BuildModeTest
{
    private readonly PlayerBattleData player;
    private readonly BaseBuildingTip line;
    private readonly SubobjectiveDefenseTip tip;
    private readonly ScreenCanvasGroupManager screens;
    private readonly BaseBuildingPathData cells = [];

    public DefenderSpotTipTests()
    {
        TestContent.Load();
        EnterBuildMode();
        player = Register<PlayerBattleData>();
        ServiceLocator.Get<BaseBuildingDataReader>().HeroPositions = [5, 9];
        foreach (var spot in new[] { 5, 9 })
            cells[spot] = new SceneObject($"Spot{spot}");
        ServiceLocator.Set<IBaseBuildingPathData>(cells);
        screens = ServiceLocator.Get<ScreenCanvasGroupManager>();
        // The throne room screen is put on top of the stack as the base's own screen; pushing
        // another over it is what covers the base in the "screen" case.
        screens.CurScreens.Push(Dormant<ThroneRoomScreen>());

        line = BaseBuildingTip.Layout().Spawn().GetComponent<BaseBuildingTip>()!;
        tip = Create<SubobjectiveDefenseTip>();
        Host.Step(1);
    }

    /// <summary>
    /// With spot 5 guarded the tip opens on the 11th second and points at 9, and the reverse with 9
    /// guarded. With both guarded it stays closed for the whole minute, which counts as 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 11, 9)]
    [InlineData(new[] { 9 }, 11, 5)]
    [InlineData(new[] { 5, 9 }, 0, 0)]
    public void AfterMoreThanTenQuietSecondsItPointsAtAnEmptySpot(int[] guarded, int opensAt, int spot)
    {
        foreach (var index in guarded)
            player.baseBuildingData[index] = new BaseBuildingData(101, index, BaseBuildingObjectType.Defender);
        Assert.Equal(opensAt, SecondsUntilOpen());
        if (opensAt == 0)
            return;

        Assert.Equal(spot, tip.IndexDefense);
        Assert.True(line.Opening);
        Assert.Equal("A defender could stand guard here", line.text.Text);
        Assert.Equal(cells[spot].Transform.Position, line.Transform.Position);
    }

    [Theory]
    [InlineData("time", 6)]
    [InlineData("tap", 1)]
    [InlineData("screen", 1)]
    public void ItLeavesAfterSixSecondsOnATapOrWhenTheBaseIsCovered(string how, int secondsShown)
    {
        player.baseBuildingData[5] = new BaseBuildingData(101, 5, BaseBuildingObjectType.Defender);
        Assert.Equal(11, SecondsUntilOpen());

        var shown = 0;
        // The limit of 20 ends the loop if the tip fails to close, so the test fails on the count
        // instead of hanging.
        while (tip.Opening && shown < 20)
        {
            // The tap or the new screen comes before the second is counted, so a tip that reacts
            // at once gives 1, against 6 when only time passes.
            if (how == "tap")
                ServiceLocator.Get<OnTapToMapSignal>().Dispatch();
            if (how == "screen")
                screens.CurScreens.Push(Dormant<ScreenCanvasGroupCustom>());
            AfterASecond();
            shown++;
        }

        Assert.Equal(secondsShown, shown);
        Assert.False(line.Opening);
    }

    [Fact]
    public void AfterShowingItWaitsMoreThanThirtyQuietSecondsAndNoneWhileAPopupIsOpen()
    {
        Assert.Equal(11, SecondsUntilOpen());

        for (var second = 0; second < 6; second++)
            AfterASecond();
        Assert.False(tip.Opening);

        Place<QuietPopup>();
        Popups.ShowPopup<QuietPopup>();
        Host.Step(1);
        // 40 seconds is beyond the wait of 30, so the tip would open in this loop if seconds
        // counted while a popup is open.
        foreach (var _ in Enumerable.Range(0, 40))
            Assert.False(AfterASecond());

        Popups.CloseAllPopup();
        Host.Step(1);
        // The full 31 seconds are still needed, so nothing was saved up during the 40 before.
        Assert.Equal(31, SecondsUntilOpen());
    }

    [Fact]
    public void QuietSecondsCountWhateverTheModeThatTheyComeIn()
    {
        GameController.SetGameMode(GameController.BaseMode.Battle);
        // In battle 11 seconds are enough to pass the limit of 10 but the tip stays closed. Back
        // in the base, the next second opens it, which shows that the count went on.
        for (var second = 0; second < 11; second++)
            Assert.False(AfterASecond());

        GameController.SetGameMode(GameController.BaseMode.BaseBuilding);
        Assert.Equal(1, SecondsUntilOpen());
    }

    /// <summary>The count of seconds that it took to open, or 0 when a minute was not enough.</summary>
    private int SecondsUntilOpen() => Enumerable.Range(1, 60).FirstOrDefault(_ => AfterASecond());

    /// <summary>
    /// Each call moves the tip's clock on by a second, so even asking for the count changes the
    /// state. SecondsUntilOpen stops at the first true result, leaving the tip freshly opened for
    /// the checks that follow.
    /// </summary>
    private bool AfterASecond()
    {
        ServiceLocator.Get<TimeCountDownSignal>().Dispatch(0);
        return tip.Opening;
    }

    /// <summary>
    /// An empty popup whose only part is to be open, so that the tip sees the player as busy.
    /// </summary>
    private sealed class QuietPopup : BasePopupView;
}
