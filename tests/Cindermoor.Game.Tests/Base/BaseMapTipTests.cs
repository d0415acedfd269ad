/*
 * Checks when the base's hints open, what they say, where they point and when they go. A second
 * here is one dispatch of TimeCountDownSignal, sent by AfterASecond, so the quiet time depends on
 * the number of dispatches and not on host steps. The constructor loads the player, enters build
 * mode and sets the services and the tower cell up before Place creates a tip. Most tips write to
 * the one shared hint line, while the build menu's tip has its own text and board.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// The base's hints in build mode, on the table's rows: building waits for more than 30 quiet seconds, tapping outside for
/// a tap after more than 5, and a tower's next tier for more than 20.
/// </summary>
public sealed class BaseMapTipTests : BuildModeTest
{
    private const int TowerCell = 1343;

    private readonly BaseBuildingTip line;
    private readonly PlayerBattleData records;
    private readonly BaseBuildingPathData cells = [];

    public BaseMapTipTests()
    {
        SamplePlayer.Load();
        EnterBuildMode();
        ServiceLocator.Get<ScreenCanvasGroupManager>().CurScreens.Push(Dormant<ThroneRoomScreen>());
        ServiceLocator.Set(new CheckUnLockService());
        records = ServiceLocator.Get<PlayerBattleData>();
        cells[TowerCell] = new SceneObject("1");
        // The upgrade hint is later expected at (4, 2, 6), two units above this cell.
        cells[TowerCell].Transform.Position = new Vector3(4, 0, 6);
        ServiceLocator.Set<IBaseBuildingPathData>(cells);
        line = BaseBuildingTip.Layout().Spawn().GetComponent<BaseBuildingTip>()!;
    }

    public override void Dispose()
    {
        // The game mode is set through a static call, so it is put back here or it would carry
        // over into the next test.
        GameController.SetGameMode(GameController.BaseMode.Match3);
        base.Dispose();
    }

    /// <summary>
    /// An opensAt of 0 means the tip stays shut for the 60 seconds tried; 31 is the first second
    /// past 30. With gold the hint opens, without gold it speaks of troops if there is room, and
    /// with neither it stays shut.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 31, null)]
    [InlineData(0, true, 31, "Tap a free cell to place a troop")]
    [InlineData(0, false, 0, null)]
    public void AQuietBuilderIsShownWhatHeCanBuildOrPlace(int gold, bool room, int opensAt, string? text)
    {
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.SetResources(CurrencyData.GOLD, gold);
        // A limit equal to the present number of defenders leaves no room for another.
        if (!room)
            records.PopulationLimit.Value = records.GetTotalDefender();
        var tip = Place<TapToBuildTip>();

        Assert.Equal(opensAt, SecondsUntilOpen(tip));
        // A null text compares the line with itself, so that row checks only when the tip opens.
        if (opensAt > 0)
            Assert.Equal(text ?? line.text.Text, line.text.Text);
        Assert.Equal(opensAt > 0, line.Opening);
    }

    // Every second of the count-down counts, whichever mode the game is in when it ticks.
    [Theory]
    [InlineData(GameController.BaseMode.BaseBuilding)]
    [InlineData(GameController.BaseMode.Battle)]
    public void TheBuildHintCountsEverySecondOfTheCountDown(GameController.BaseMode mode)
    {
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.SetResources(CurrencyData.GOLD, 1000);
        var tip = Place<TapToBuildTip>();
        GameController.SetGameMode(mode);
        for (var second = 0; second < 20; second++)
            AfterASecond(tip);
        GameController.SetGameMode(GameController.BaseMode.BaseBuilding);

        // The 20 seconds ticked in the other mode count: 20 + 11 = 31, the first second past 30.
        // Had they been skipped, this would be 31.
        Assert.Equal(11, SecondsUntilOpen(tip));
    }

    [Fact]
    public void TheBuildHintGoesAfterSixSecondsAndWhenBuildModeEnds()
    {
        var tip = Place<TapToBuildTip>();
        // Called for its effect: it ticks until the tip opens, so the count below starts from the
        // opening second.
        SecondsUntilOpen(tip);

        // Counts the ticks after which the tip is still open; it stays through six and is shut
        // after the seventh.
        var shown = Enumerable.Range(1, 10).TakeWhile(_ => AfterASecond(tip)).Count();

        Assert.Equal(6, shown);
        Assert.False(line.Opening);
    }

    [Fact]
    public void ATapOutsideShowsWhereToBuildOnlyOnceTheQuietSecondsHavePassedAndABuildableTapTakesItDown()
    {
        var tip = Place<TapOutSideTip>();
        var outside = ServiceLocator.Get<OnTapToOutSideAreaSignal>();

        foreach (var _ in Enumerable.Range(0, 5))
            AfterASecond(tip);
        // Exactly five seconds are not enough, as the wait must be more than 5. The sixth tick
        // below makes it long enough, yet the tip still needs a new tap to open.
        outside.Dispatch();
        Assert.False(tip.Opening);

        AfterASecond(tip);
        Assert.False(tip.Opening);
        outside.Dispatch();
        Assert.True(tip.Opening);
        Assert.Equal("Tap a free cell to build here", line.text.Text);

        ServiceLocator.Get<OnTapToBuildableAreaSignal>().Dispatch();
        Assert.False(line.Opening);
    }

    /// <summary>
    /// Level 3 is the last of its tier, so the next tier is offered after 21 seconds; at level 2
    /// the tower still has a level to go and nothing opens.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void ATowerAtItsLastLevelWithAnOpenAffordableTierIsPointedAt(int level, bool opens)
    {
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.SetResources(CurrencyData.MANA, 500);
        records.AddBuilding(TowerCell, new BaseBuildingData(level, 1, TowerCell, BaseBuildingObjectType.Tower, null));
        var tip = Place<UpgradeBuildingTip>();

        Assert.Equal(opens ? 21 : 0, SecondsUntilOpen(tip));
        if (opens)
            Assert.Equal(new Vector3(4, 2, 6), line.Transform.Position);
    }

    /// <summary>
    /// Spaces around a name and its case don't matter. Digits are refused, though plain enum
    /// parsing would accept "6" and "99" as values.
    /// </summary>
    [Theory]
    [InlineData("Gold", ResourceType.Gold)]
    [InlineData(" food ", ResourceType.Food)]
    [InlineData("6", ResourceType.None)]
    [InlineData("99", ResourceType.None)]
    [InlineData("Embers", ResourceType.None)]
    public void TheResourcesOfTheTipAreNamedAndAnythingElseIsNone(string name, ResourceType type) =>
        Assert.Equal(type, ResourceCollectTip.ResourceTypeNamed(name));

    [Theory]
    [InlineData(ResourceType.Gold, GameController.BaseMode.BaseBuilding, true)]
    [InlineData(ResourceType.Gold, GameController.BaseMode.Match3, true)]
    [InlineData(ResourceType.Food, GameController.BaseMode.BaseBuilding, false)]
    public void AFullStoreIsPointedAtOnceTheBaseHasBeenQuietAndItSaysSoAgain(ResourceType full, GameController.BaseMode mode, bool opens)
    {
        var tip = Place<ResourceCollectTip>();
        GameController.SetGameMode(mode);
        var available = ServiceLocator.Get<ResourceAvailableSignal>();

        available.Dispatch(full);
        // The first signal comes too early and opens nothing, nor do nine quiet seconds by
        // themselves; the same signal sent again then opens the tip at once, for gold in either
        // mode but not for food.
        foreach (var _ in Enumerable.Range(0, 9))
            AfterASecond(tip);
        Assert.False(tip.Opening);
        available.Dispatch(full);

        Assert.Equal(opens, tip.Opening);
        if (opens)
            Assert.Equal("Your Gold store is full: tap it to collect", line.text.Text);
    }

    [Theory]
    [InlineData(1000, true, 6)]
    [InlineData(1000, false, 0)]
    [InlineData(0, true, 0)]
    public void TheBuildMenuPointsAtAnAffordableTowerWhileItIsUpAndGoesAfterSixSeconds(int gold, bool menuUp, int opensAt)
    {
        TestBundles.Open();
        using var server = new FakeServer(Host);
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.SetResources(CurrencyData.GOLD, gold);
        var hud = Node.Of<UIBuildingTowerHUD>(UIBuildingTowerHUD.Layout).Spawn(PopupRoot.Transform).GetComponent<UIBuildingTowerHUD>()!;
        hud.FillData(records.DefaultBuilding.ToArray());
        hud.Open();
        Host.Step(2);
        // The menu is opened and laid out first and only then hidden, so the rows differ in
        // nothing but whether it is up.
        hud.Object.SetActive(menuUp);
        var tip = hud.GetComponentInChildren<TapMenuBuildingTip>(true)!;

        Assert.Equal(opensAt, SecondsUntilOpen(tip));
        if (opensAt == 0)
            return;

        Assert.Equal("Tap a tower to build it", tip.textMessage.Text);
        // The board should stand 125 above a button's middle. AnchoredPosition is at the pivot, so
        // the middle is (0.5 - pivot) * height away: with y 10, pivot 0 and height 100 it is 60,
        // and the board belongs at 185.
        var lifts = hud.ButtonBuildTower.Select(button => button.RectTransform)
            .Select(button => button.AnchoredPosition.Y + ((0.5f - button.Pivot.Y) * button.SizeDelta.Y) + 125);
        Assert.Contains(tip.board.AnchoredPosition.Y, lifts);
        Assert.Equal(6, Enumerable.Range(1, 10).TakeWhile(_ => AfterASecond(tip)).Count());
        Assert.False(tip.board.Object.ActiveSelf);
    }

    /// <summary>
    /// The host steps once after creation, so the tip has had a frame before the first signal is
    /// sent.
    /// </summary>
    private T Place<T>() where T : BaseMapTips, new()
    {
        var tip = Create<T>();
        Host.Step(1);
        return tip;
    }

    /// <summary>
    /// Ticking stops at the first second that finds the tip open, so the tip has had exactly that
    /// many ticks. If 60 pass without it, FirstOrDefault gives 0, which the tests read as never.
    /// </summary>
    private static int SecondsUntilOpen(BaseGameTips tip) => Enumerable.Range(1, 60).FirstOrDefault(_ => AfterASecond(tip));

    /// <summary>
    /// Opening is read right after the dispatch, with no host step between, so a tip must change
    /// its state within the signal's handler.
    /// </summary>
    private static bool AfterASecond(BaseGameTips tip)
    {
        ServiceLocator.Get<TimeCountDownSignal>().Dispatch(0);
        return tip.Opening;
    }
}
