using Vexhollow.Devevez;
using Vexhollow.Game;

namespace Vexhollow.ChatServices;

/// <summary>Puts up the one-button popup that reloads the game, when the account has been signed in elsewhere.</summary>
public sealed class ForceLogoutAction : IActionReceiveMessage
{
    public void Execute(IMessage message)
    {
        var texts = ServiceLocator.Find<ILocalizationManager>();
        var content = new PopupCommonData(
            SubTypePopup.ConnectError,
            texts?.GetText("!!FORCE_LOGOUT_WARNING") ?? "CONNECTION LOST",
            texts?.GetText("!!FORCE_LOGOUT_DESC") ?? "Another device is connecting to this account.",
            btnActionText: texts?.GetText("!!RELOAD") ?? "RELOAD",
            btnActionAction: () => ServiceLocator.Find<GameInit>()?.ReloadGame(),
            showBtnClose: false,
            isCloseByBlurBg: false);

        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (Scenes.FindComponents<PopupCommonView>(includeInactive: true).FirstOrDefault() is not { } view)
        {
            // Built in rather than from a bundle, so that it can be shown whatever has been loaded.
            var load = Resources.LoadAsync<SceneObject>(GameInit.POPUP_COMMON);
            load.Completed += () =>
            {
                if (load.Asset is { } template && SceneObject.Instantiate(template).GetComponent<PopupCommonView>() is { } shown)
                    popups.ShowPopup(shown, content);
            };
        }
        else if (view.IsClosing || view.IsClosed)
        {
            popups.ShowPopupImmediately(view, content);
        }
    }
}
