/*
 * Builds the node tree of the account-link popup and stores its controls in the view's fields,
 * which FillData and the button events then use, so the layout has to run before either. The
 * sections that only some types show start inactive, and the view's Lay turns them on by the type
 * of the data. The gallery samples open the popup with made-up data for four of those types, and
 * their buttons lead nowhere.
 */
namespace Vexhollow.Devevez;

public partial class PopupCommonLinkAccountView
{
    /// <summary>Wide enough that the longest title, in any language, clears the close button.</summary>
    private const float TextWidth = 640;

    /// <summary>The icon and the gaps are small enough that the account to keep, under its question of two lines, fits the dialog's height.</summary>
    private const float SectionGap = 8;

    /// <summary>
    /// Both the icon's size and its holder's height. The holder is as wide as the text, which
    /// leaves room for the sideways shift that the view gives the icon.
    /// </summary>
    private const float IconSize = 72;

    /// <summary>
    /// Some nodes go into two fields. The request line and the device's name are each stored as an
    /// object and as a label, so switching the object off hides the text with it, and each of the
    /// two buttons is stored with its caption in the same way. The texts that depend on the data
    /// start empty, because FillData writes them.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupCommonLinkAccountView view) =>
        Kit.Dialog(view, "",
                Kit.Close().Into(out view.btnClose),
                Kit.Group("IconHolder", Kit.Icon(Icons.Key, IconSize).Named("Icon").At(Anchor.Center, 0, 0).Into(out view.iconPopup))
                    .Width(TextWidth).Height(IconSize),
                Kit.Column(Kit.Body("", 24).Named("Description").Width(TextWidth).Into(out view.txtDescription))
                    .Named("DescriptionObject").Into(out view.DescriptionObject),
                Kit.Caption("", 20).Named("Request").Inactive().Into(out view.RequestObject).Into(out view.txtRequest),
                Node.Of<UserInfoBriefView>(UserInfoBriefView.Layout).Width(480).Inactive().Into(out view.accountInfo),
                Kit.Column(
                        Kit.Well(Kit.Title("", 48).Named("Code").Literal().Into(out view.txtCode)).Named("CodeWell").Width(360),
                        Kit.Caption("", 20).Named("CountDown").Into(out view.txtCountDownDesc))
                    .Named("GenerateCode").Gap(8).Inactive().Into(out view.GenerateCode),
                Kit.Column(
                        Kit.Caption("", 20).Named("InputHint").Into(out view.txtInputCodeDesc),
                        Kit.Input("CodeInput", "!!INPUT_CODE_DESC").Into(out view.inputField),
                        Kit.Button("Submit", "!!OKAY").Into(out view.btnOK))
                    .Named("EnterCode").Gap(12).Inactive().Into(out view.EnterCode),
                Kit.Title("", 28).Named("DeviceName").Literal().Inactive().Into(out view.DeviceName).Into(out view.txtDeviceName),
                Kit.Row(
                        Kit.Button("Left", "", Tone.Warning).Into(out view.btnLeft).Into(out view.btnLeftText),
                        Kit.Button("Right", "").Into(out view.btnRight).Into(out view.btnRightText))
                    .Named("Buttons").Gap(32).Inactive().Into(out view.ButtonsObject))
            .TitleInto(out view.titlePopup).OverPrevious().ScreenId("Base:LinkAccount")
            .Configure<FrameParts>(parts => parts.content.GetComponent<ColumnLayout>()?.Spacing = SectionGap);

    /// <summary>The choice of the way a player moves, as the settings' transfer opens it.</summary>
    [Gallery("popup-link-account-device", Boot = true)]
    private static void DeviceSample() => UIGallery.Popup<PopupCommonLinkAccountView>(new PopupCommonLinkAccountData(
        PopupLinkAccountType.LinkADevice, UIText.Get("!!LINK_A_DEVICE"), UIText.Get("!!LINK_A_DEVICE_DESC"),
        UIText.Get("!!START_TRANSFER"), UIText.Get("!!FROM_THIS_DEVICE"), UIText.Get("!!TO_THIS_DEVICE"), null, null, null,
        showBtnClose: true));

    /// <summary>
    /// The countdown under the code stays blank here, since filling clears it and only
    /// UpdateCountDownDescText writes it.
    /// </summary>
    [Gallery("popup-link-account-code", Boot = true)]
    private static void CodeSample() => UIGallery.Popup<PopupCommonLinkAccountView>(new PopupCommonLinkAccountData(
        PopupLinkAccountType.GenerateCode, UIText.Get("!!LINK_A_DEVICE"), UIText.Get("!!GENERATE_CODE_DESC"), "40718263", false));

    /// <summary>
    /// The sample that shows an account card. Its confirmDesc is empty because this type has no
    /// request line, and its null actions make both buttons do nothing when pressed.
    /// </summary>
    [Gallery("popup-link-account-confirm", Boot = true)]
    private static void ConfirmSample() => UIGallery.Popup<PopupCommonLinkAccountView>(new PopupCommonLinkAccountData(
        PopupLinkAccountType.ConfirmationAccount, UIText.Get("!!CONFIRMATION"), UIText.Get("!!CONFIRM_OVERWRITE"), "",
        UIText.Get("!!CANCEL"), UIText.Get("!!YES"), null, null, new PlayerInfoSimple(3, "Keeper41022", 14, "Aurelia", 5120, 3),
        showBtnClose: true));

    /// <summary>
    /// The submit action is empty but not null, so pressing the button with nothing typed still
    /// shows the toast about the empty field.
    /// </summary>
    [Gallery("popup-link-account-enter", Boot = true)]
    private static void EnterSample() => UIGallery.Popup<PopupCommonLinkAccountView>(new PopupCommonLinkAccountData(
        PopupLinkAccountType.EnterCode, UIText.Get("!!LINK_A_DEVICE"), UIText.Get("!!ENTER_CODE"), UIText.Get("!!INPUT_CODE_DESC"),
        _ => { }));
}
