namespace Vexhollow.Devevez;

/// <summary>
/// The one dialog of linking and moving an account, whose sections follow the type of its data. An open one is filled
/// again for the next step, and every filling starts with all sections hidden.
/// </summary>
public sealed partial class PopupCommonLinkAccountView : BasePopupView
{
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
    internal Label btnLeftText = null!;
    internal Label btnRightText = null!;
    internal Label txtCode = null!;
    internal Label txtCountDownDesc = null!;
    internal InputField inputField = null!;
    internal Label txtInputCodeDesc = null!;
    internal Button btnOK = null!;
    internal Label txtDeviceName = null!;
    internal Image iconPopup = null!;

    private PopupLinkAccountType _popupType;
    private PopupCommonLinkAccountData? _popupData;

    public override void FillData(object data)
    {
        base.FillData(data);
        if (data is not PopupCommonLinkAccountData shown)
        {
            return;
        }

        (_popupData, _popupType) = (shown, shown.popupType);
        titlePopup.Text = shown.title;
        txtDescription.Text = shown.description;
        foreach (var section in (SceneObject[])[RequestObject, ButtonsObject, accountInfo.Object, GenerateCode, EnterCode, DeviceName])
        {
            section.SetActive(false);
        }

        btnLeft.Object.SetActive(false);
        btnRight.Object.SetActive(false);
        txtDescription.Alignment = shown.popupType switch
        {
            PopupLinkAccountType.LinkADeviceNotify => Anchor.Bottom,
            PopupLinkAccountType.ConfirmationAccount => Anchor.Top,
            _ => Anchor.Center,
        };
        iconPopup.Sprite = shown.popupType is PopupLinkAccountType.LinkAccountSuccess or PopupLinkAccountType.LinkDeviceSuccess
            ? Icons.Tick
            : shown.popupType >= PopupLinkAccountType.LinkADevice ? Icons.People : Icons.Key;
        Lay(shown);
    }

    public void UpdateDescriptionText(string text) => txtDescription.Text = text;

    public void UpdateCountDownDescText(string text) => txtCountDownDesc.Text = text;

    public void EventBtnRight() => _popupData?.btnRightAction?.Invoke();

    public void EventBtnLeft() => _popupData?.btnLeftAction?.Invoke();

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
        if (_popupType is PopupLinkAccountType.LinkAccountSuccess or PopupLinkAccountType.LinkDeviceSuccess)
        {
            EventBtnRight();
        }

        CloseMe();
    }

    private void Lay(PopupCommonLinkAccountData shown)
    {
        switch (shown.popupType)
        {
            case PopupLinkAccountType.SocialAlert:
                Request(shown.confirmDesc);
                Buttons(shown, left: true);
                break;
            case PopupLinkAccountType.ConfirmationAccount:
                accountInfo.Object.SetActive(shown.playerInfo is not null);
                if (shown.playerInfo is { } account)
                {
                    accountInfo.FillData(account);
                }

                Buttons(shown, left: true);
                break;
            case PopupLinkAccountType.LinkAccountSuccess:
            case PopupLinkAccountType.LinkADevice:
                Request(shown.confirmDesc);
                Buttons(shown, left: shown.popupType == PopupLinkAccountType.LinkADevice);
                break;
            case PopupLinkAccountType.GenerateCode:
                GenerateCode.SetActive(true);
                txtCode.Text = shown.codeData;
                txtCountDownDesc.Text = "";
                break;
            case PopupLinkAccountType.EnterCode:
                EnterCode.SetActive(true);
                txtInputCodeDesc.Text = shown.inputCodeDesc;
                inputField.Text = "";
                inputField.Content = InputContent.Integer;
                Log.Info("Show Popup enter code");
                break;
            case PopupLinkAccountType.LinkADeviceNotify:
                Buttons(shown, left: false);
                break;
            case PopupLinkAccountType.LinkDeviceSuccess:
                DeviceName.SetActive(true);
                txtDeviceName.Text = shown.confirmDesc;
                Buttons(shown, left: false);
                break;
        }
    }

    private void Request(string text)
    {
        RequestObject.SetActive(text != "");
        txtRequest.Text = text;
    }

    private void Buttons(PopupCommonLinkAccountData shown, bool left)
    {
        ButtonsObject.SetActive(true);
        btnLeft.Object.SetActive(left);
        btnRight.Object.SetActive(true);

        // Only the two questions about which account to keep offer a red way back and a green way on; the rest are blue.
        var asksWhichAccount = shown.popupType is PopupLinkAccountType.SocialAlert or PopupLinkAccountType.ConfirmationAccount;
        SpriteAtlases.GetSprite(btnLeft.GetComponent<Image>()!, SpriteAtlases.MAIN_ATLAS, asksWhichAccount ? "UI_Btn_Red" : "UI_Btn_blue");
        SpriteAtlases.GetSprite(btnRight.GetComponent<Image>()!, SpriteAtlases.MAIN_ATLAS, asksWhichAccount ? "UI_Btn_OpenNow" : "UI_Btn_blue");
        (btnLeftText.Text, btnRightText.Text) = (shown.btnLeftText, shown.btnRightText);
    }
}
