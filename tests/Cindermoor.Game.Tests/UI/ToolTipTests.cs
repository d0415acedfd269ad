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

    // A target whose point stands 4 units from the left edge: the board moves in by the offset and its text's overflow, and
    // its arrow moves back by as much, to the target, even where that is close to the board's own edge.
    [Fact]
    public void ABoardMovedInFromTheEdgeKeepsItsArrowOnTheTarget()
    {
        var home = Scenes.FindComponents<BaseScreen>().First();
        var target = Kit.Icon(Icons.Fire, 24).At(Anchor.Left, 4, 0).Spawn(home.Transform).RectTransform;
        target.ShowTooltip(Key, isLongOffset: true);
        Step(0.5);

        var view = ToolTipHelper.TooltipInstance._tipView;
        var (board, arrow) = (view.RectTransform, view.ArrowTop.Object.ActiveSelf ? view.ArrowTop : view.ArrowBottom);
        Assert.Equal(20 + view.txtDescTip.RectTransform.Size.X / 2 - 4, board.AnchoredPosition.X, 1f);
        Assert.Equal(-board.AnchoredPosition.X, arrow.AnchoredPosition.X, 0.01f);
    }

    // A canvas in the world is seen through its own camera or else the main one; with neither, its tip cannot be placed
    // and goes. An overlay canvas is drawn in the screen's pixels and needs none.
    [Theory]
    [InlineData(RenderMode.World, false, false)]
    [InlineData(RenderMode.World, true, true)]
    [InlineData(RenderMode.Overlay, false, true)]
    public void ATipIsPlacedThroughTheCameraOfItsCanvasAndGoesWithoutOne(RenderMode mode, bool mainCamera, bool shown)
    {
        foreach (var camera in Camera.All.ToList())
            camera.Enabled = false;
        if (mainCamera)
            new Node("Eye").Tag(Camera.MainTag).With<Camera>().Position(0, 0, -500).Spawn();
        var sign = Kit.Canvas("Sign", 0, Kit.Icon(Icons.Fire, 72).Named("Tipped").With<UITipElement>())
            .With<Canvas>(canvas => canvas.RenderMode = mode).Spawn();
        var tips = ToolTipHelper.TooltipInstance;

        sign.GetComponentInChildren<UITipElement>()!.RectTransform.ShowTooltip(Key);
        Step(0.5);

        Assert.Equal((shown, !shown), (tips.IsShowing, Logged.Contains("Don't find any camera to show UI Tip")));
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

    private static UITipElement HomeButton()
    {
        var home = Scenes.FindComponents<BaseScreen>().First();
        Kit.Icon(Icons.Fire, 72).Named("Tipped").With<UITipElement>().Spawn(home.Transform);
        return home.GetComponentInChildren<UITipElement>()!;
    }

    private sealed class Covering : BasePopupView;
}
