/*
 * Opens the automatic power-up popup on an epic Fire rune and checks how its level options appear
 * and what a submit without a choice says. Both tests load the sample player and open the bundles
 * before they spawn the popup, and fill it before they use it.
 */
namespace Cindermoor.Game.Tests;

public sealed class RuneAutoPowerUpPopupTests : UITest
{
    [Fact]
    public void TheLevelsToAimAtPopInOneAfterAnotherThroughTheirOwnTracks()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<PopupRuneAutoPowerUp>(PopupRuneAutoPowerUp.Layout).Into(out PopupRuneAutoPowerUp popup).Spawn(PopupRoot.Transform);

        popup.FillData(new Rune("RUNE_Fire_Epic_Primary_*_Attack_Flat"));
        popup.Open();
        Step(0.12);

        var options = popup.Options;
        Assert.NotEmpty(options);
        // Options count from 0 and tracks from 1, so options[0] must be bound to LevelTarget1.
        Assert.All(options.Index(), entry => Assert.Same(entry.Item.Object,
            popup.appearAnim.GetBinding(popup.appearAnim.Timeline!.FindTrack($"LevelTarget{entry.Index + 1}")!)));
        // At 0.12 seconds the first option has grown further than the last, which shows the
        // stagger.
        Assert.True(options[0].Transform.LocalScale.X > options[^1].Transform.LocalScale.X);
        Step(1);
        Assert.All(options, option => Assert.Equal(1, option.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void SubmittingWithoutALevelSaysSoInTheToastsOwnWords()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        var toast = Node.Of<ToastMessage>(ToastMessage.Layout).Spawn().GetComponent<ToastMessage>()!;
        Node.Of<PopupRuneAutoPowerUp>(PopupRuneAutoPowerUp.Layout).Into(out PopupRuneAutoPowerUp popup).Spawn(PopupRoot.Transform);
        popup.FillData(new Rune("RUNE_Fire_Epic_Primary_*_Attack_Flat"));

        popup.OnClickBtnSubmit();

        Assert.Equal("No level have been selected.", toast.label.Text);
        Assert.Equal(0, popup.SelectedLevel);
    }
}
