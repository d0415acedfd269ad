namespace Vexhollow.Devevez;

/// <summary>What the dialogs about the connection and the server have in common.</summary>
internal static class ConnectErrorPopup
{
    public static PopupCommonData Describe(string title, string content) =>
        new(SubTypePopup.ConnectError, title, content, "", "", "", null, null, null, "", false, false, null, null);

    public static PopupCommonView Create() =>
        SceneObject.Instantiate(Resources.Load<SceneObject>("PopupCommon")!).GetComponent<PopupCommonView>()!;

    public static void Show(PopupCommonData data) => ServiceLocator.Get<IGamePopupManager>().ShowPopup(Create(), data, null);
}
