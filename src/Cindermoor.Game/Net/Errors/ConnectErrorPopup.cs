namespace Vexhollow.Devevez;

/// <summary>What the dialogs about the connection and the server have in common.</summary>
internal static class ConnectErrorPopup
{
    /// <summary>The loading screen, which would hide the dialog otherwise. While it is down the usual root is taken.</summary>
    public static SceneObject? Root => ServiceLocator.Find<LoadingScreenView>()?.Object;

    public static PopupCommonData Describe(string title, string content) =>
        new(SubTypePopup.ConnectError, title, content, "", "", "", null, null, null, "", false, false, null, null);

    public static PopupCommonView Create() =>
        SceneObject.Instantiate(Resources.Load<SceneObject>("PopupCommon")!).GetComponent<PopupCommonView>()!;

    public static void Show(PopupCommonData data) => ServiceLocator.Get<IGamePopupManager>().ShowPopup(Create(), data, Root);
}
