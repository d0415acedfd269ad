namespace Cindermoor.Game.Tests;

public sealed class NameChangePopupTests : UITest
{
    public NameChangePopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    [Fact]
    public void ANameTakenShowsTheGreetingWithoutTheRuleForChoosingOneAndTheNextOpeningAsksAgain()
    {
        Node.Of<PopupNameChangeView>(PopupNameChangeView.Layout).Inactive().Into(out PopupNameChangeView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, null);
        Step(1);
        Assert.True(popup.txtRule.Object.ActiveInHierarchy);

        popup.OnChangeUserName("Keeper", isSuccess: true);
        Step(1);

        Assert.Equal((false, true), (popup.txtRule.Object.ActiveInHierarchy, popup.txtChangeSuccess.Object.ActiveInHierarchy));

        popup.Open();
        Assert.Equal((true, false), (popup.txtRule.Object.ActiveInHierarchy, popup.txtChangeSuccess.Object.ActiveInHierarchy));
    }
}
