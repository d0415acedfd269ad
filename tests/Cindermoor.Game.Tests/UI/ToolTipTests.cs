namespace Cindermoor.Game.Tests;

public sealed class ToolTipTests : UITest
{
    private const string Key = "Sample_Tip";

    public ToolTipTests() => new ToolTipsDatabase().Add(Key, new ToolTipData(1, Key, "!!TIP_NAME", "!!TIP_DESC"));

    // Shown, the board goes with its target, under what covers it, and waits out of sight while the target is; hidden, it
    // comes back to the service, as it does when its target is destroyed, so that the target does not take it along.
    [Theory]
    [InlineData("hide", false, false)]
    [InlineData("popup", true, true)]
    [InlineData("deactivate", true, false)]
    [InlineData("destroy", false, false)]
    public void TheBoardIsAChildOfItsTargetWhileShown(string then, bool showing, bool underTarget)
    {
        var (tips, button, popup) = (ToolTipHelper.TooltipInstance, HomeButton(), Place<Covering>());
        button.RectTransform.ShowTooltip(Key, autoHide: false);
        Step();
        var board = tips._tipView;
        Assert.Same(button.Transform, board.Transform.Parent);

        switch (then)
        {
            case "hide": tips.HideUITip(forceHide: true); break;
            case "popup": Popups.ShowPopup<Covering>(); break;
            case "deactivate": button.Object.SetActive(false); break;
            case "destroy": EngineObject.Destroy(button.Object); break;
        }

        Step(1);
        Assert.Equal((showing, underTarget, false), (tips.IsShowing, board.Transform.Parent == button.Transform, board.Object.ActiveInHierarchy && !underTarget));
        Assert.True(board.Exists());
        if (then != "deactivate")
            return;

        button.Object.SetActive(true);
        Step();
        Assert.Equal((true, true), (board.Transform.Parent == button.Transform, board.Object.ActiveInHierarchy));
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
