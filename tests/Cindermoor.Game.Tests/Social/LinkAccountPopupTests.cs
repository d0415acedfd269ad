namespace Cindermoor.Game.Tests;

public sealed class LinkAccountPopupTests : UITest
{
    private readonly PopupCommonLinkAccountView popup;

    public LinkAccountPopupTests()
    {
        popup = Node.Of<PopupCommonLinkAccountView>(PopupCommonLinkAccountView.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<PopupCommonLinkAccountView>()!;
    }

    // A refill starts from nothing shown: the request line stays for the types that have one, even when it is blank.
    [Theory]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.SocialAlert, 430, true, false, 36)]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.ConfirmationAccount, 430, false, true, 36)]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.LinkAccountSuccess, 430, true, false, 36)]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.LinkADevice, 430, true, false, 32)]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.LinkADeviceNotify, 380, false, false, 36)]
    public void EachTypeSetsItsHeightSectionsAndCaptionSize(
        PopupCommonLinkAccountView.PopupLinkAccountType type, float height, bool request, bool account, float fontSize)
    {
        popup.FillData(new PopupCommonLinkAccountData(
            PopupCommonLinkAccountView.PopupLinkAccountType.GenerateCode, "t", "d", "40718263", false));
        popup.FillData(new PopupCommonLinkAccountData(type, "t", "d", "", "No", "Yes", null, null, null, showBtnClose: false));

        Assert.Equal(height, popup.RootObject!.GetComponent<LayoutElement>()!.MinHeight);
        Assert.Equal(
            (request, account, false, true, fontSize),
            (popup.RequestObject.ActiveSelf, popup.accountInfo.Object.ActiveSelf, popup.GenerateCode.ActiveSelf,
                popup.DescriptionObject.ActiveSelf, popup.btnRightText.FontSize));
    }
}
