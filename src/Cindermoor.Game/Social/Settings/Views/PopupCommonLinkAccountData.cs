/*
 * Carries what one filling of the account-link popup needs from the caller to
 * PopupCommonLinkAccountView.FillData. Each constructor suits a different kind of dialog and sets
 * only its own values, while the other properties keep an empty string, null or false. The
 * properties have no setters, so the next step of an open dialog takes a new instance.
 */
namespace Vexhollow.Devevez;

/// <summary>What the account-link popup shows: which dialog, its texts, its buttons' actions and its account or code.</summary>
public sealed class PopupCommonLinkAccountData
{
    /// <summary>
    /// For the dialogs with buttons. The view shows confirmDesc as the request line, except that
    /// LinkDeviceSuccess shows it as the device's name, and ConfirmationAccount and
    /// LinkADeviceNotify leave it out.
    /// </summary>
    public PopupCommonLinkAccountData(
        PopupCommonLinkAccountView.PopupLinkAccountType popupType, string title, string description, string confirmDesc,
        string btnLeftText, string btnRightText, Action? btnLeftAction, Action? btnRightAction, PlayerInfoSimple? playerInfo,
        bool showBtnClose)
    {
        (this.popupType, this.title, this.description, this.confirmDesc) = (popupType, title, description, confirmDesc);
        (this.btnLeftText, this.btnRightText, this.btnLeftAction, this.btnRightAction) = (btnLeftText, btnRightText, btnLeftAction, btnRightAction);
        (this.playerInfo, this.showBtnClose) = (playerInfo, showBtnClose);
    }

    public PopupCommonLinkAccountData(
        PopupCommonLinkAccountView.PopupLinkAccountType popupType, string title, string description, string codeData, bool showBtnClose)
    {
        (this.popupType, this.title, this.description, this.codeData, this.showBtnClose) = (popupType, title, description, codeData, showBtnClose);
    }

    /// <summary>
    /// The type of the fifth argument picks the overload: an action that takes the typed code here,
    /// a bool for the dialog that shows a code.
    /// </summary>
    public PopupCommonLinkAccountData(
        PopupCommonLinkAccountView.PopupLinkAccountType popupType, string title, string description, string inputCodeDesc,
        Action<string> btnSubmitCode)
    {
        (this.popupType, this.title, this.description, this.inputCodeDesc, this.btnSubmitCode) = (popupType, title, description, inputCodeDesc, btnSubmitCode);
    }

    public PopupCommonLinkAccountView.PopupLinkAccountType popupType { get; }
    public string title { get; } = "";
    public string description { get; } = "";
    public string confirmDesc { get; } = "";
    public string btnLeftText { get; } = "";
    public string btnRightText { get; } = "";
    public Action? btnLeftAction { get; }
    public Action? btnRightAction { get; }
    public bool showBtnClose { get; }
    public PlayerInfoSimple? playerInfo { get; }
    public string codeData { get; } = "";
    public string inputCodeDesc { get; } = "";
    public Action<string>? btnSubmitCode { get; }
}
