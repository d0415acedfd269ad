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

    [Theory]
    [InlineData(Anchor.TopRight, -40, -200)]
    [InlineData(Anchor.BottomLeft, 40, 60)]
    public void AnElementThatWantsItsTipBesideGetsItLevelWithItAndClearOfWhatIsAboveAndBelow(Anchor corner, float x, float y)
    {
        var home = Scenes.FindComponents<BaseScreen>().First();
        Kit.Icon(Icons.Fire, 72).Named("Beside").With<Beside>().At(corner, x, y).Spawn(home.Transform);
        var button = home.GetComponentInChildren<Beside>()!;
        button.RectTransform.ShowTooltip(Key, autoHide: false);
        Step(2);

        var (board, target) = (ToolTipHelper.TooltipInstance._tipView.RectTransform.ScreenRect, button.RectTransform.ScreenRect);
        Assert.True(board.XMax <= target.XMin || board.XMin >= target.XMax, $"{board} over {target}");
        Assert.True(board.XMin >= target.XMax == corner is Anchor.BottomLeft, $"{board} on the outer side of {target}");
        Assert.True(board.YMin < target.Center.Y && board.YMax > target.Center.Y, $"{board} not level with {target}");
        Assert.False(ToolTipHelper.TooltipInstance._tipView.ArrowTop.Object.ActiveSelf || ToolTipHelper.TooltipInstance._tipView.ArrowBottom.Object.ActiveSelf);
    }

    // Two panels side by side where the board would stand: passing the first must not leave it on the second.
    [Fact]
    public void ABoardBesideItsElementPassesEachPanelThatItKeepsClearOf()
    {
        var home = Scenes.FindComponents<BaseScreen>().First();
        Kit.Rect("Near").Size(120, 40).At(Anchor.Right, -160, 0).Spawn(home.Transform);
        Kit.Rect("Far").Size(120, 40).At(Anchor.Right, -300, 0).Spawn(home.Transform);
        var panels = new[] { "Near", "Far" }.Select(name => home.Transform.Find(name)!.Object.RectTransform).ToArray();
        Kit.Icon(Icons.Fire, 72).Named("Beside").With<Beside>().At(Anchor.Right, -40, 0).Spawn(home.Transform);
        var button = home.GetComponentInChildren<Beside>()!;
        button.Panels = panels;
        button.RectTransform.ShowTooltip(Key, autoHide: false);
        Step(2);

        var board = ToolTipHelper.TooltipInstance._tipView.RectTransform.ScreenRect;
        Assert.All(panels, panel => Assert.False(board.Overlaps(panel.ScreenRect), $"{board} over {panel.ScreenRect}"));
        Assert.True(board.XMax <= panels[1].ScreenRect.XMin, $"{board} not past {panels[1].ScreenRect}");
    }

    private sealed class Beside : UITipElement
    {
        public RectTransform[] Panels { get; set; } = [];

        public override bool PlacesBeside => true;

        public override IEnumerable<RectTransform> KeepsClearOf => Panels;
    }

    private static UITipElement HomeButton()
    {
        var home = Scenes.FindComponents<BaseScreen>().First();
        Kit.Icon(Icons.Fire, 72).Named("Tipped").With<UITipElement>().Spawn(home.Transform);
        return home.GetComponentInChildren<UITipElement>()!;
    }

    private sealed class Covering : BasePopupView;
}
