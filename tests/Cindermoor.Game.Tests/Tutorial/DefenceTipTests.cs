/*
 * Checks the two battle banners of the tutorial's defence tip and the two lesson environments that
 * bring them up or take them away. The constructor builds what the tip is spawned with (sample
 * player, event system reference, tutorial canvas), spawns it under the popup root and then takes
 * it from the service locator. The tests call the tip directly or through an environment, step
 * time so that a fade can run, and read the banners' active state, texts and screen place. The
 * environments also switch input flags on the shared game state.
 */
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class DefenceTipTests : UITest
{
    private readonly FTUEBattleDefenseTip tip;

    public DefenceTipTests()
    {
        SamplePlayer.Load();
        Create<EventSystemRef>();
        TutorialCanvas.Layout().Spawn();
        Node.Of<FTUEBattleDefenseTip>(FTUEBattleDefenseTip.Layout).Spawn(PopupRoot.Transform);
        tip = ServiceLocator.Get<FTUEBattleDefenseTip>();
    }

    public override void Dispose()
    {
        // The event system's switch and the shared game state are static and outlast the test, so
        // taps are put back here for the tests that follow.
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
        // Hiding only starts the fade: 0.1 seconds in, the banner still counts as showing, and by
        // 0.6 seconds it is gone.
        Step(0.1);
        Assert.True(tip.IsShowingUnderAttack);
        Step(0.5);
        Assert.False(tip.IsShowingUnderAttack);
    }

    // The raiders march up the road from the bottom of the view to the castle in its middle, and the trainer speaks from the
    // bottom: both banners keep to the strip along the top, between the player's name and the purse.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBannersKeepToTheStripAlongTheTopOfTheView(bool fallen)
    {
        if (fallen)
            tip.ShowTipBaseDefeat(UIText.Get("!!FTUE_BASE_DEFEATED"));
        else
            tip.ShowTipUnderAttack(UIText.Get("!!FTUE_UNDER_ATTACK"));
        Step(0.5);

        var banner = (fallen ? tip.baseDefeatObj : tip.underAttackObj).RectTransform.ScreenRect;
        // Y grows upwards here, so 620 to 720 is the top 100 units, and 320 to 960 is the middle
        // half of the width.
        Assert.True(banner is { YMin: >= 620, YMax: <= 720, XMin: >= 320, XMax: <= 960 },
            $"the banner at {banner} leaves the strip along the top of the 1280x720 view");
    }

    [Fact]
    public void WhileTheUnderAttackScreenLastsNeitherTheBattleNorTheBaseTakesTaps()
    {
        var screen = new TutorialEnvironment37();
        tip.ShowTipUnderAttack("Coming!");

        screen.CustomEnvironment();
        Assert.True(Contexts.sharedInstance.gameState.isDisableBaseTap && Contexts.sharedInstance.gameState.isDisableInput);

        screen.ResetEnvironment();
        // The reset hides the banner through its fade, so time must pass before it stops showing.
        Step(0.5);
        Assert.False(Contexts.sharedInstance.gameState.isDisableInput);
        Assert.False(tip.IsShowingUnderAttack);
    }

    [Fact]
    public void TheFallenBaseScreenShowsItsBannerWithoutBattleInputAndTakesAllBannersAwayAfter()
    {
        var screen = new TutorialEnvironment38();

        screen.CustomEnvironment();
        Step(0.5);
        Assert.True(Contexts.sharedInstance.gameState.isDisableInput);
        Assert.True(tip.IsShowingBaseDefeat);
        Assert.Equal(UIText.Get("!!FTUE_BASE_DEFEATED"), tip.txtBaseDefeat.Text);

        screen.ResetEnvironment();
        Assert.False(Contexts.sharedInstance.gameState.isDisableInput);
        // No step comes between the reset and this check, so the whole tip goes at once, without a
        // fade.
        Assert.False(tip.Object.ActiveSelf);
    }
}
