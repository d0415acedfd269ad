using System.Globalization;

namespace Vexhollow.Devevez;

// Moving the account to another device by a short code. The device that holds the account shows a code that lives 90
// ticks of the server clock; the other types it, confirms the account that the server returns, and becomes that player.
public sealed partial class SettingBoardView
{
    public const float CodeSeconds = 90;

    /// <summary>What is left of the life of the code that this device made; 0 or less for none.</summary>
    public float codeExpireTime { get; private set; }

    public string curCodeLinkDevice { get; private set; } = "";

    public void OnBtnAddDeviceClicked() => ShowPopupLinkADevice();

    public void ShowPopupLinkADevice() => ShowPopupCommonLinkAccount(new PopupCommonLinkAccountData(
        PopupCommonLinkAccountView.PopupLinkAccountType.LinkADevice, UIText.Get("!!LINK_A_DEVICE"), UIText.Get("!!LINK_A_DEVICE_DESC"),
        UIText.Get("!!START_TRANSFER"), UIText.Get("!!FROM_THIS_DEVICE"), UIText.Get("!!TO_THIS_DEVICE"), FromThisDevice,
        ShowPopupEnterCode, null, showBtnClose: true));

    /// <summary>A live code is shown again with its time left rather than replaced.</summary>
    public void FromThisDevice()
    {
        if (codeExpireTime <= 0)
        {
            ServiceLocatorLazy.Instance.Resolve<UserLinkCreateCodeAPIHandler>().SendRaw();
        }
        else
        {
            ShowPopupGetDeviceCode(curCodeLinkDevice);
        }
    }

    public void CreateDeviceCodeResponse(string code) => ShowPopupGetDeviceCode(code);

    public void ShowPopupGetDeviceCode(string code)
    {
        if (codeExpireTime <= 0)
        {
            (curCodeLinkDevice, codeExpireTime) = (code, CodeSeconds);
            StartCounting();
        }

        ShowPopupCommonLinkAccount(new PopupCommonLinkAccountData(
            PopupCommonLinkAccountView.PopupLinkAccountType.GenerateCode, UIText.Get("!!LINK_A_DEVICE"),
            UIText.Get("!!GENERATE_CODE_DESC"), code, showBtnClose: true));
    }

    /// <summary>Shows 90 down to 1; the tick that shows 1 also cancels the code.</summary>
    public void CountDownTime()
    {
        curPopupCommonLinkAccount?.UpdateCountDownDescText(
            UIText.Get("!!CODE_EXPIRE_DESC", codeExpireTime.ToString("0", CultureInfo.InvariantCulture)));
        codeExpireTime--;
        if (codeExpireTime > 0)
        {
            return;
        }

        ServiceLocatorLazy.Instance.Resolve<UserLinkCancelCodeAPIHandler>().SendRaw(curCodeLinkDevice);
        if (GameController.GameMode.Value != GameController.BaseMode.Battle)
        {
            ShowPopupLinkADeviceNotify(UIText.Get("!!CODE_EXPIRED"), CloseCurrent);
        }

        StopCounting();
    }

    public void AcceptDeviceCodeResponse(string deviceName)
    {
        StopCounting();
        codeExpireTime = 0;
        ShowPopupLinkADeviceNotify(UIText.Get("!!CODE_ENTERED_SUCCESS"), () => ShowPopupLinkDeviceSuccess(deviceName));
    }

    public void ShowPopupLinkDeviceSuccess(string deviceName) => ShowPopupCommonLinkAccount(new PopupCommonLinkAccountData(
        PopupCommonLinkAccountView.PopupLinkAccountType.LinkDeviceSuccess, UIText.Get("!!LINKING_SUCCESSFUL"),
        UIText.Get("!!LINK_ACCOUNT_SUCCESS_DESC"), deviceName, "", UIText.Get("!!OKAY"), null, CloseCurrent, null, showBtnClose: true));

    public void ShowPopupLinkADeviceNotify(string description, Action onOk) => ShowPopupCommonLinkAccount(
        new PopupCommonLinkAccountData(
            PopupCommonLinkAccountView.PopupLinkAccountType.LinkADeviceNotify, UIText.Get("!!LINK_A_DEVICE"), description, "", "",
            UIText.Get("!!OKAY"), null, onOk, null, showBtnClose: true));

    public void ShowPopupEnterCode() => ShowPopupCommonLinkAccount(new PopupCommonLinkAccountData(
        PopupCommonLinkAccountView.PopupLinkAccountType.EnterCode, UIText.Get("!!LINK_A_DEVICE"), UIText.Get("!!ENTER_CODE"),
        UIText.Get("!!INPUT_CODE_DESC"), code => ServiceLocatorLazy.Instance.Resolve<UserLinkReceiveCodeAPIHandler>().SendRaw(code, Device.Model)));

    // The account came by a code, not a sign-in: marking the last pressed sign-in as linked would claim for it a link it may not have.
    public void ReceiveDeviceCodeSuccessResponse(PlayerInfoSimple account) => ShowPopupRestoreAccount(account, null);

    public void ReceiveDeviceCodeFailResponse() =>
        curPopupCommonLinkAccount?.UpdateDescriptionText(UIText.Get("!!INPUT_WRONG_CODE_DESC").Replace("\\n", "\n", StringComparison.Ordinal));

    private void StartCounting() => TimerManager.EveryOneSecond += CountDownTime;

    private void StopCounting() => TimerManager.EveryOneSecond -= CountDownTime;
}
