/*
 * Follows the price on the rename popup through opening, a successful rename and a second opening.
 * The popup is spawned inactive and registered, then shown through Popups, and each step lets the
 * change take effect before the visible parts are compared.
 */
namespace Cindermoor.Game.Tests;

public sealed class NameChangePopupTests : UITest
{
    public NameChangePopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePriceShowsItsAmountOnlyWhenTheChangeCostsAndANameTakenHidesItUntilTheNextOpening(bool first)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        // A name equal to the player id makes the change free: the price object shows without
        // amount or icon. With "Keeper" all three show.
        player.PlayerName = first ? player.PlayerId : "Keeper";
        Node.Of<PopupNameChangeView>(PopupNameChangeView.Layout).Inactive().Into(out PopupNameChangeView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, null);
        Step(1);
        var price = popup.confrimCurrency;
        Assert.Equal((true, !first, !first), (price.Object.ActiveSelf, price.GetTextValue().Object.ActiveSelf, price.Icon.Object.ActiveSelf));

        popup.OnChangeUserName("Keeper", isSuccess: true);
        Step(1);
        Assert.Equal((false, false, true), (price.Object.ActiveSelf, price.GetTextValue().Object.ActiveSelf, popup.txtChangeSuccess.Object.ActiveInHierarchy));

        // The same instance is opened again, so the success text must give way to the input field.
        popup.Open();
        Assert.Equal((true, false), (popup.inputField.Object.ActiveInHierarchy, popup.txtChangeSuccess.Object.ActiveInHierarchy));
    }
}
