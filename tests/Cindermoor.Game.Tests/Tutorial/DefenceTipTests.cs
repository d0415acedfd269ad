using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class DefenceTipTests : UITest
{
    private readonly FTUEBattleDefenseTip tip;

    public DefenceTipTests()
    {
        SamplePlayer.Load();
        TutorialCanvas.Layout().Spawn();
        Node.Of<FTUEBattleDefenseTip>(FTUEBattleDefenseTip.Layout).Spawn(PopupRoot.Transform);
        tip = ServiceLocator.Get<FTUEBattleDefenseTip>();
    }

    public override void Dispose()
    {
        EventSystem.Enabled = true;
        Contexts.sharedInstance.gameState.isDisableBaseTap = false;
        base.Dispose();
    }

    [Fact]
    public void TheUnderAttackBannerShowsItsTextTwiceAndPutsItselfAwayAfterItsFade()
    {
        Assert.False(tip.Object.ActiveSelf || tip.underAttackObj.ActiveSelf || tip.baseDefeatObj.ActiveSelf);

        tip.ShowTipUnderAttack("Coming!");
        Step(0.5);
        Assert.True(tip.IsShowingUnderAttack);
        Assert.Equal(("Coming!", "Coming!"), (tip.txtUnderAttackBg.Text, tip.txtUnderAttack.Text));

        tip.HideTipUnderAttack();
        Step(0.1);
        Assert.True(tip.IsShowingUnderAttack);
        Step(0.5);
        Assert.False(tip.IsShowingUnderAttack);
    }

    [Fact]
    public void TheUnderAttackBannerStandsInTheLowerHalfClearOfTheCastleAtTheTopOfTheView()
    {
        tip.ShowTipUnderAttack(UIText.Get("!!FTUE_UNDER_ATTACK"));
        Step(0.5);

        var banner = tip.underAttackObj.RectTransform.ScreenRect;
        Assert.True(banner is { YMin: >= 0, YMax: <= 360, XMin: >= 0, XMax: <= 1280 },
            $"the under-attack banner at {banner} is not in the lower half of the 1280x720 view");
    }

    [Fact]
    public void WhileTheUnderAttackScreenLastsNeitherTheTouchNorTheBaseTakesTaps()
    {
        var screen = new TutorialEnvironment37();
        tip.ShowTipUnderAttack("Coming!");

        screen.CustomEnvironment();
        Assert.False(EventSystem.Enabled);
        Assert.True(Contexts.sharedInstance.gameState.isDisableBaseTap && Contexts.sharedInstance.gameState.isDisableInput);

        screen.ResetEnvironment();
        Step(0.5);
        Assert.True(EventSystem.Enabled);
        Assert.False(Contexts.sharedInstance.gameState.isDisableInput);
        Assert.False(tip.IsShowingUnderAttack);
    }

    [Fact]
    public void TheFallenBaseScreenShowsItsBannerWithoutTouchAndTakesAllBannersAwayAfter()
    {
        var screen = new TutorialEnvironment38();

        screen.CustomEnvironment();
        Step(0.5);
        Assert.False(EventSystem.Enabled);
        Assert.True(Contexts.sharedInstance.gameState.isDisableInput);
        Assert.True(tip.IsShowingBaseDefeat);
        Assert.Equal(UIText.Get("!!FTUE_BASE_DEFEATED"), tip.txtBaseDefeat.Text);

        screen.ResetEnvironment();
        Assert.True(EventSystem.Enabled);
        Assert.False(Contexts.sharedInstance.gameState.isDisableInput);
        Assert.False(tip.Object.ActiveSelf);
    }
}
