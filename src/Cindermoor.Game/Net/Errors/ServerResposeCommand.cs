namespace Vexhollow.Devevez;

/// <summary>Closes the connection-error popup, or the reconnecting spinner, once the server answers again.</summary>
public sealed class ServerResposeCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (popups.GetCurrentPopupView is PopupCommonView { subTypePopup: SubTypePopup.ConnectError } or PopupReconnecting)
        {
            popups.CloseCurrentPopup();
        }
    }
}
