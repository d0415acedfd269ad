/*
 * Shows each step of linking an account in one dialog. FillData keeps the data, resets what an
 * earlier step may have changed, and calls Lay, which turns on the sections of the data's type
 * through the small helpers Icon, Request and Buttons. The button events read the kept data when
 * pressed, so the listeners added once in OnStart serve whichever step was filled last. While the
 * dialog is open, its owner can change the description and the countdown without filling it again.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The one dialog of linking and moving an account, whose sections follow the type of its data. An open one is filled
/// again for the next step, and every filling starts with all sections hidden.
/// </summary>
public partial class PopupCommonLinkAccountView : BasePopupView
{
    /// <summary>
    /// The type decides the sections in Lay and the height and text alignment in FillData. A new
    /// value needs its own case in Lay: without one the dialog shows only its title and
    /// description, under the icon of the step before.
    /// </summary>
    public enum PopupLinkAccountType
    {
        SocialAlert = 0,
        ConfirmationAccount = 1,
        LinkAccountSuccess = 2,
        LinkADevice = 3,
        GenerateCode = 4,
        EnterCode = 5,
        LinkADeviceNotify = 6,
        LinkDeviceSuccess = 7,
    }

    /// <summary>
    /// The notice has only a description and one button under its icon, so it is lower than the
    /// other dialogs.
    /// </summary>
    private const float NoticeHeight = 380;
    private const float DialogHeight = 430;
    private static readonly Padding TextMargins = new(40, 40, 15, 10);
    private static readonly Padding AlertTextMargins = new(90, 90, 15, 10);

    internal SceneObject? RootObject;
    internal SceneObject DescriptionObject = null!;
    internal Label titlePopup = null!;
    internal Label txtDescription = null!;
    internal Label txtRequest = null!;
    internal SceneObject RequestObject = null!;
    internal SceneObject ButtonsObject = null!;
    internal SceneObject GenerateCode = null!;
    internal SceneObject EnterCode = null!;
    internal SceneObject DeviceName = null!;
    internal UserInfoBriefView accountInfo = null!;
    internal Button btnLeft = null!;
    internal Button btnRight = null!;
    internal Button btnClose = null!;
    internal Label btnLeftText = null!;
    internal Label btnRightText = null!;
    internal Label txtCode = null!;
    internal Label txtCountDownDesc = null!;
    internal InputField inputField = null!;
    internal Label txtInputCodeDesc = null!;
    internal Button btnOK = null!;
    internal Label txtDeviceName = null!;
    internal Image iconPopup = null!;

    /// <summary>The button faces.</summary>
    internal string mainUIAtlas = SpriteAtlases.MAIN_ATLAS;

    /// <summary>The dialog's icons.</summary>
    internal string playerInforAtlas = "PlayerInformationAtlas";

    /// <summary>
    /// Kept for OnClose, which comes long after the filling. Before any filling it is SocialAlert,
    /// the zero value, so closing then runs no action.
    /// </summary>
    private PopupLinkAccountType _popupType;
    /// <summary>
    /// Null until the first filling with the right type of data, and until then the button events
    /// do nothing.
    /// </summary>
    private PopupCommonLinkAccountData? _popupData;

    public override void FillData(object data)
    {
        base.FillData(data);
        // Data of another type leaves the dialog as the last filling made it.
        if (data is not PopupCommonLinkAccountData shown)
        {
            return;
        }

        (_popupData, _popupType) = (shown, shown.popupType);
        titlePopup.Text = shown.title;
        txtDescription.Text = shown.description;
        // Set back on each filling because SocialAlert has wider margins, which the next step
        // would otherwise inherit.
        Margins(TextMargins);
        // Lay only turns sections on, so each section it can show has to be in this list, or it
        // would stay visible in the next step.
        foreach (var section in (SceneObject[])[DescriptionObject, RequestObject, ButtonsObject, accountInfo.Object, GenerateCode, EnterCode, DeviceName])
        {
            section.SetActive(false);
        }

        btnLeft.Object.SetActive(false);
        btnRight.Object.SetActive(false);
        // Found by name once and then kept. If there is no such child, the height is left alone
        // and the next filling looks again.
        RootObject ??= Transform.Find("Frame")?.Object;
        // The minimum and the preferred height are set to the same number to hold the dialog at
        // it. Each filling writes them, so a dialog that goes from the notice to LinkDeviceSuccess
        // grows from 380 back to 430.
        if (RootObject?.GetOrAddComponent<LayoutElement>() is { } root)
            (root.MinHeight, root.PreferredHeight) = shown.popupType == PopupLinkAccountType.LinkADeviceNotify ? (NoticeHeight, NoticeHeight) : (DialogHeight, DialogHeight);

        // Has to come before Lay, which moves the text to the top for ConfirmationAccount.
        txtDescription.Alignment = shown.popupType == PopupLinkAccountType.LinkADeviceNotify ? Anchor.Bottom : Anchor.Center;
        DescriptionObject.SetActive(true);
        Lay(shown);
    }

    /// <summary>
    /// Changes only the label and not the kept data, so the next filling replaces this text.
    /// </summary>
    public void UpdateDescriptionText(string text) => txtDescription.Text = text;

    /// <summary>
    /// Call it after FillData, which blanks the countdown when it shows a code. The label lies in
    /// the GenerateCode section and is hidden in the other types.
    /// </summary>
    public void UpdateCountDownDescText(string text) => txtCountDownDesc.Text = text;

    /// <summary>
    /// Does not close the dialog; that is left to the action. An override also takes effect when
    /// OnClose runs this for a success dialog.
    /// </summary>
    public virtual void EventBtnRight() => _popupData?.btnRightAction?.Invoke();

    public void EventBtnLeft() => _popupData?.btnLeftAction?.Invoke();

    /// <summary>
    /// Hands the text to submit as typed and leaves the dialog open. A dialog without a submit
    /// action returns before the check, so it shows no toast.
    /// </summary>
    public void EventBtnOK()
    {
        if (_popupData?.btnSubmitCode is not { } submit)
        {
            return;
        }

        if (inputField.Text == "")
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!INPUT_FIELD_MUST_NOT_BE_EMPTY");
            return;
        }

        submit(inputField.Text);
    }

    /// <summary>The close button of a success dialog runs its action, once a press, as its right button does.</summary>
    public void OnClose()
    {
        // The other types close without running either action, so closing a confirmation does not
        // count as its right button.
        if (_popupType is PopupLinkAccountType.LinkAccountSuccess or PopupLinkAccountType.LinkDeviceSuccess)
        {
            EventBtnRight();
        }

        CloseMe();
    }

    /// <summary>
    /// Named methods are attached, not lambdas around the data, so a new filling needs no new
    /// listeners and OnDestroy can remove exactly these.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        btnClose.Clicked.AddListener(OnClose);
        btnRight.Clicked.AddListener(EventBtnRight);
        btnLeft.Clicked.AddListener(EventBtnLeft);
        btnOK.Clicked.AddListener(EventBtnOK);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnClose.Clicked.RemoveListener(OnClose);
        btnRight.Clicked.RemoveListener(EventBtnRight);
        btnLeft.Clicked.RemoveListener(EventBtnLeft);
        btnOK.Clicked.RemoveListener(EventBtnOK);
    }

    /// <summary>
    /// Expects the sections hidden and the margins and alignment reset, as FillData leaves them,
    /// and sets only what its type needs.
    /// </summary>
    private void Lay(PopupCommonLinkAccountData shown)
    {
        switch (shown.popupType)
        {
            case PopupLinkAccountType.SocialAlert:
                Icon(0, "information_connect");
                Margins(AlertTextMargins);
                Request(shown.confirmDesc);
                Buttons(shown, left: true, "UI_Btn_Red", "UI_Btn_OpenNow", 36);
                break;
            case PopupLinkAccountType.ConfirmationAccount:
                Icon(0, "information_connect");
                // The account card follows the description, so the text starts at the top here and
                // not in the middle.
                txtDescription.Alignment = Anchor.Top;
                accountInfo.Object.SetActive(true);
                if (shown.playerInfo is { } account)
                {
                    accountInfo.FillData(account);
                }

                Buttons(shown, left: true, "UI_Btn_Red", "UI_Btn_OpenNow", 36);
                break;
            case PopupLinkAccountType.LinkAccountSuccess:
                Icon(0, "information_icon_link_success");
                Request(shown.confirmDesc);
                // A success has nothing to choose, so only the right button shows, and OnClose
                // runs the same action.
                Buttons(shown, left: false, "UI_Btn_blue", "UI_Btn_blue", 36);
                break;
            case PopupLinkAccountType.LinkADevice:
                Icon(28, "information_linkdecive");
                Request(shown.confirmDesc);
                Buttons(shown, left: true, "UI_Btn_blue", "UI_Btn_blue", 32);
                break;
            case PopupLinkAccountType.GenerateCode:
                Icon(28, "information_linkdecive");
                // This type has no button row: the player leaves it by the close button, or its
                // owner fills the dialog with the next step.
                GenerateCode.SetActive(true);
                txtCode.Text = shown.codeData;
                // Blank until the first UpdateCountDownDescText, so the countdown of an earlier
                // code does not appear beside the new one.
                txtCountDownDesc.Text = "";
                break;
            case PopupLinkAccountType.EnterCode:
                Icon(28, "information_linkdecive");
                EnterCode.SetActive(true);
                txtInputCodeDesc.Text = shown.inputCodeDesc;
                // Cleared so that a code typed in an earlier step is not offered again.
                inputField.Text = "";
                inputField.KeyboardType = KeyboardType.NumberPad;
                Log.Info("Show Popup enter code");
                break;
            case PopupLinkAccountType.LinkADeviceNotify:
                Icon(28, "information_linkdecive");
                Buttons(shown, left: false, "UI_Btn_blue", "UI_Btn_blue", 36);
                break;
            case PopupLinkAccountType.LinkDeviceSuccess:
                Icon(0, "information_icon_link_success");
                DeviceName.SetActive(true);
                // The device's name travels in confirmDesc, and so the request line stays hidden.
                txtDeviceName.Text = shown.confirmDesc;
                Buttons(shown, left: false, "UI_Btn_blue", "UI_Btn_blue", 36);
                break;
        }
    }

    /// <summary>
    /// Sets the padding of the group and the width of the label together, so that the text wraps
    /// inside its margins. With 40 on the left and on the right the label is 640 - 40 - 40 = 560
    /// wide; with 90 on each side it is 460.
    /// </summary>
    private void Margins(Padding margins)
    {
        DescriptionObject.GetComponent<LayoutGroup>()?.Padding = margins;
        txtDescription.RectTransform.SizeDelta = txtDescription.RectTransform.SizeDelta with { X = TextWidth - margins.Left - margins.Right };
    }

    /// <summary>
    /// The x is a position and not a step, so filling the dialog again does not push the icon
    /// further. The y stays as the layout set it.
    /// </summary>
    private void Icon(float x, string sprite)
    {
        iconPopup.RectTransform.AnchoredPosition = iconPopup.RectTransform.AnchoredPosition with { X = x };
        SpriteAtlases.GetSprite(iconPopup, playerInforAtlas, sprite);
    }

    private void Request(string text)
    {
        RequestObject.SetActive(true);
        txtRequest.Text = text;
    }

    /// <summary>
    /// The right button is always shown and the left one only on request. The hidden left button
    /// still gets its face and caption, which does no harm because each call sets them anew. Both
    /// captions take one font size so that they match.
    /// </summary>
    private void Buttons(PopupCommonLinkAccountData shown, bool left, string leftFace, string rightFace, float fontSize)
    {
        ButtonsObject.SetActive(true);
        btnLeft.Object.SetActive(left);
        btnRight.Object.SetActive(true);
        SpriteAtlases.GetSprite(btnLeft.GetComponent<Image>()!, mainUIAtlas, leftFace);
        SpriteAtlases.GetSprite(btnRight.GetComponent<Image>()!, mainUIAtlas, rightFace);
        (btnLeftText.Text, btnRightText.Text) = (shown.btnLeftText, shown.btnRightText);
        (btnLeftText.FontSize, btnRightText.FontSize) = (fontSize, fontSize);
    }
}
