/*
 * Spawns one link-account dialog and refills it to check what each dialog type leaves on screen.
 * The view is built in the constructor, so each row of the theory gets its own. The test fills it
 * twice, first as a code dialog and then as the type in hand, so that anything left over from the
 * first fill shows in the final comparison.
 */
namespace Cindermoor.Game.Tests;

public sealed class LinkAccountPopupTests : UITest
{
    private readonly PopupCommonLinkAccountView popup;

    public LinkAccountPopupTests()
    {
        popup = Node.Of<PopupCommonLinkAccountView>(PopupCommonLinkAccountView.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<PopupCommonLinkAccountView>()!;
    }

    // A refill starts from nothing shown, and the height is the type's: the request line stays for the types that have one, even when it is blank.
    [Theory]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.SocialAlert, 430, true, false, 36)]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.ConfirmationAccount, 430, false, true, 36)]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.LinkAccountSuccess, 430, true, false, 36)]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.LinkADevice, 430, true, false, 32)]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.LinkADeviceNotify, 380, false, false, 36)]
    public void EachTypeSetsItsHeightSectionsAndCaptionSize(
        PopupCommonLinkAccountView.PopupLinkAccountType type, float height, bool request, bool account, float fontSize)
    {
        // The false expected of GenerateCode below would catch a second fill that left the code
        // section on.
        popup.FillData(new PopupCommonLinkAccountData(
            PopupCommonLinkAccountView.PopupLinkAccountType.GenerateCode, "t", "d", "40718263", false));
        // Twelve copies of a 32-character sentence make 384 characters, enough to stretch a dialog
        // that grew with its text.
        var words = string.Concat(Enumerable.Repeat("A question that goes on and on. ", 12));
        popup.FillData(new PopupCommonLinkAccountData(type, "t", words, "", "No", "Yes", null, null, null, showBtnClose: false));
        // The height is read straight after, so pending layout has to run first.
        LayoutSystem.Flush();

        // However long the text, the dialog keeps its height.
        Assert.Equal(height, popup.RootObject!.RectTransform.Size.Y, 0.5f);
        Assert.Equal(
            (request, account, false, true, fontSize),
            (popup.RequestObject.ActiveSelf, popup.accountInfo.Object.ActiveSelf, popup.GenerateCode.ActiveSelf,
                popup.DescriptionObject.ActiveSelf, popup.btnRightText.FontSize));
    }
}
