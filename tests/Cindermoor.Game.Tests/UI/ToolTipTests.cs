namespace Cindermoor.Game.Tests;

public sealed class ToolTipTests : UITest
{
    private const string Key = "Sample_Tip";

    public ToolTipTests() => new ToolTipsDatabase().Add(Key, new ToolTipData(1, Key, "!!TIP_NAME", "!!TIP_DESC"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APopupThatOpensPutsAwayTheTipOfTheScreenBelow(bool autoHide)
    {
        var (tips, button, popup) = (ToolTipHelper.TooltipInstance, HomeButton(), Place<Covering>());
        button.RectTransform.ShowTooltip(Key, autoHide);
        Step();
        Assert.True(tips.IsShowing);

        Popups.ShowPopup<Covering>();
        Step(1);

        Assert.True(popup.IsOpened);
        Assert.False(tips.IsShowing);
        Assert.False(button.isShowing);
    }

    // A tip shown as home opens, such as the shop's free item, would otherwise cover the trainer's words that follow.
    [Fact]
    public void ATrainersDialogThatAppearsPutsAwayTheTipButChangingItsWordsDoesNotHideANewOne()
    {
        TestRoutineRunner.Register();
        TestContent.Load();
        Register<ShowTutorialDialogSignal>();
        TutorialCanvas.Layout().Spawn();
        var (tips, button, dialog) = (ToolTipHelper.TooltipInstance, HomeButton(), ServiceLocator.Get<TutorialDialogView>());
        TutorialStepTrainerData Words(string message) => new("zadi_ask", message, PositionEnum.Bottom, []);
        button.RectTransform.ShowTooltip("Shop_Restock", autoHide: false);
        Step();
        Assert.True(tips.IsShowing);

        dialog.ShowDialog(Words("!!TUTORIAL_HOME_WELCOME"), blocksScreen: false);
        Step(1);
        Assert.False(tips.IsShowing);

        button.RectTransform.ShowTooltip("Shop_Restock", autoHide: false);
        dialog.ShowDialog(Words("!!TUTORIAL_DONE"), blocksScreen: false);
        Step(1);
        Assert.True(tips.IsShowing);
    }

    [Fact]
    public void ATipShownInsideAnOpenPopupStays()
    {
        var (tips, popup) = (ToolTipHelper.TooltipInstance, Place<Covering>());
        Popups.ShowPopup<Covering>();
        Step(1);

        popup.RectTransform.ShowTooltip(Key, autoHide: false);
        Step();

        Assert.True(tips.IsShowing);
    }

    // A screen opened over home, as a chapter's map, keeps the tip of home's button out of sight until home is on top again;
    // a part of home that is a screen of its own, as its main panel, does not.
    [Fact]
    public void AScreenOverTheTipsTargetKeepsTheBoardOutOfSightUntilItGoes()
    {
        var (tips, button) = (ToolTipHelper.TooltipInstance, HomeButton());
        Kit.Group("Panel").With<BaseScreen>().ScreenId("Base:Panel").Spawn(button.Transform.Parent!);
        var map = Kit.Canvas("MapCanvas", 10, Kit.Group("Map").With<BaseScreen>().ScreenId("Base:Map")).Inactive().Spawn();
        button.RectTransform.ShowTooltip(Key, autoHide: false);
        Step();
        var board = tips._tipView.Object;
        Assert.True(board.ActiveInHierarchy);

        map.SetActive(true);
        Step();
        Assert.Equal("Base:Map", Screens.CurrentActiveScreen?.ScreenId);
        Assert.Equal((true, false), (tips.IsShowing, board.ActiveInHierarchy));

        map.SetActive(false);
        Step();
        Assert.True(board.ActiveInHierarchy);
    }

    // Beside a panel at either side, with or without a bar above that leaves room for the board to rise into.
    [Theory]
    [InlineData(Anchor.TopRight, -200, false)]
    [InlineData(Anchor.TopLeft, 200, false)]
    [InlineData(Anchor.TopRight, -200, true)]
    public void ABoardThatStandsBesideAPanelTakesItsInnerSideLevelWithItsTopOrUnderTheBarAndPointsAtNothing(Anchor corner, float x, bool bar)
    {
        var home = Scenes.FindComponents<BaseScreen>().First();
        Kit.Rect("Panel").Size(240, 300).At(corner, x, -120).Spawn(home.Transform);
        Kit.Rect("Bar").Size(600, 40).At(Anchor.Top, 0, -20).Spawn(home.Transform);
        Kit.Icon(Icons.Fire, 72).Named("Beside").With<Beside>().At(Anchor.Right, -40, 0).Spawn(home.Transform);
        var (panel, above) = (home.Transform.Find("Panel")!.Object.RectTransform, home.Transform.Find("Bar")!.Object.RectTransform);
        var button = home.GetComponentInChildren<Beside>()!;
        (button.Panel, button.Bar) = (panel, bar ? above : null);
        button.RectTransform.ShowTooltip(Key, autoHide: false);
        Step(2);

        var view = ToolTipHelper.TooltipInstance._tipView;
        var (board, beside, scale) = (view.RectTransform.ScreenRect, panel.ScreenRect, panel.ScreenRect.Width / 240);
        Assert.True(corner is Anchor.TopRight ? board.XMax <= beside.XMin : board.XMin >= beside.XMax, $"{board} not inside {beside}");
        Assert.Equal(bar ? above.ScreenRect.YMin - 10 * scale : beside.YMax, board.YMax, 1f);
        Assert.True(board.XMin >= 0 && board.XMax <= Display.Width, $"{board} leaves the screen");
        Assert.False(view.ArrowTop.Object.ActiveSelf || view.ArrowBottom.Object.ActiveSelf);
    }

    // Near the left edge the board moves in by the offset and its overflow, and its arrow moves back by as much, to the
    // target, even where that is close to the board's own edge.
    [Fact]
    public void ABoardMovedInFromTheEdgeKeepsItsArrowOnTheTarget()
    {
        var home = Scenes.FindComponents<BaseScreen>().First();
        var target = Kit.Icon(Icons.Fire, 24).At(Anchor.Left, 4, 0).Spawn(home.Transform).RectTransform;
        target.ShowTooltip(Key, isLongOffset: true);
        Step(0.5);

        var view = ToolTipHelper.TooltipInstance._tipView;
        var (board, arrow) = (view.RectTransform, view.ArrowTop.Object.ActiveSelf ? view.ArrowTop : view.ArrowBottom);
        var expected = 20 + board.Size.X / 2 - (target.ScreenRect.Center.X - home.RectTransform.ScreenRect.XMin);
        Assert.Equal(expected, board.AnchoredPosition.X, 1f);
        Assert.Equal(-board.AnchoredPosition.X, arrow.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void ATapOnATipThatDoesNotHideByItselfLeavesItShown()
    {
        var tips = ToolTipHelper.TooltipInstance;
        HomeButton().RectTransform.ShowTooltip(Key, autoHide: false);
        Step(0.5);

        Tap(tips._tipView);
        Tap(Vector2.One);
        Step(0.5);

        Assert.True(tips.IsShowing);
    }

    private sealed class Beside : UITipElement
    {
        public RectTransform? Panel { get; set; }

        public RectTransform? Bar { get; set; }

        public override RectTransform? StandsBeside => Panel;

        public override RectTransform? StandsUnder => Bar;
    }

    private static UITipElement HomeButton()
    {
        var home = Scenes.FindComponents<BaseScreen>().First();
        Kit.Icon(Icons.Fire, 72).Named("Tipped").With<UITipElement>().Spawn(home.Transform);
        return home.GetComponentInChildren<UITipElement>()!;
    }

    private sealed class Covering : BasePopupView;
}
