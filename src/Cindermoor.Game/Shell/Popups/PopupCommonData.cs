namespace Vexhollow.Devevez;

public enum SubTypePopup
{
    Invalid_Version,
    Load_Data_Fail,
    AddMoreSlot,
    Not_Enough_Gold,
    Confirmation,

    /// <summary>Closed by any response of the server.</summary>
    ConnectError,
}

/// <summary>One question or notice for <see cref="PopupCommonView"/>. An empty text hides its part.</summary>
public class PopupCommonData(
    SubTypePopup subTypePopup,
    string? title,
    string? content,
    string? btnLeftText = "",
    string? btnRightText = "",
    string? btnActionText = "",
    Action? btnLeftAction = null,
    Action? btnRightAction = null,
    Action? btnActionAction = null,
    string? zadiIcon = "",
    bool showBtnClose = false,
    bool isCloseByBlurBg = false,
    Action? openAction = null,
    Action? closeAction = null)
{
    public SubTypePopup subTypePopup = subTypePopup;
    public string title = title ?? "";
    public string content = content ?? "";
    public string btnLeftText = btnLeftText ?? "";
    public string btnRightText = btnRightText ?? "";
    public string btnActionText = btnActionText ?? "";

    /// <summary>Also runs when the popup closes without a button having been pressed.</summary>
    public Action? btnLeftAction = btnLeftAction;

    /// <summary>Callers may add to it while the popup is open.</summary>
    public List<Action?> btnRightAction = [btnRightAction];

    public Action? btnActionAction = btnActionAction;
    public Action? openAction = openAction;
    public Action? closeAction = closeAction;
    public bool showBtnClose = showBtnClose;
    public bool isCloseByBlurBg = isCloseByBlurBg;

    /// <summary>The name of one of the guide's portraits.</summary>
    public string zadiIcon = zadiIcon ?? "";
}
