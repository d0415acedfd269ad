using LinkType = Vexhollow.Devevez.PopupCommonLinkAccountView.PopupLinkAccountType;

namespace Cindermoor.Game.Tests;

public sealed class LinkAccountPopupTests : UITest
{
    private readonly PopupCommonLinkAccountView popup;

    public LinkAccountPopupTests()
    {
        Node.Of<PopupCommonLinkAccountView>(PopupCommonLinkAccountView.Layout).Into(out popup).Spawn(PopupRoot.Transform);
        Step(0.05);
    }

    // The buttons keep their colour by the dialog, also when an open popup is filled again for the next step.
    [Fact]
    public void OnlyTheQuestionsOfWhichAccountToKeepHaveARedButtonAndTheRestAreBlue()
    {
        foreach (var (type, left, right) in (ReadOnlySpan<(LinkType, Tone, Tone)>)[
                     (LinkType.LinkADevice, Tone.Neutral, Tone.Neutral),
                     (LinkType.SocialAlert, Tone.Warning, Tone.Confirm),
                     (LinkType.ConfirmationAccount, Tone.Warning, Tone.Confirm),
                     (LinkType.LinkADevice, Tone.Neutral, Tone.Neutral),
                     (LinkType.LinkADeviceNotify, Tone.Neutral, Tone.Neutral),
                     (LinkType.LinkDeviceSuccess, Tone.Neutral, Tone.Neutral)])
        {
            popup.FillData(new PopupCommonLinkAccountData(type, "Title", "Text", "", "Left", "Right", null, null, null, showBtnClose: true));

            Assert.Equal(type == LinkType.LinkADevice || left == Tone.Warning, popup.btnLeft.Object.ActiveSelf);
            Assert.Equal((Picture(left), Picture(right)),
                (popup.btnLeft.GetComponent<Image>()!.Sprite?.Name, popup.btnRight.GetComponent<Image>()!.Sprite?.Name));
        }
    }

    private static string Picture(Tone tone) => tone switch
    {
        Tone.Warning => "UI_Btn_Red",
        Tone.Confirm => "UI_Btn_OpenNow",
        _ => "UI_Btn_blue",
    };
}
