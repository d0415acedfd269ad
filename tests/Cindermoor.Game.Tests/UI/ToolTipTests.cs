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

    private static UITipElement HomeButton()
    {
        var home = Scenes.FindComponents<BaseScreen>().First();
        Kit.Icon(Icons.Fire, 72).Named("Tipped").With<UITipElement>().Spawn(home.Transform);
        return home.GetComponentInChildren<UITipElement>()!;
    }

    private sealed class Covering : BasePopupView;
}
