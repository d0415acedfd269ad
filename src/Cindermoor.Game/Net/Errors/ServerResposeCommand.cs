namespace Vexhollow.Devevez;

/// <summary>Closes the connection-error popup once the server answers again.</summary>
public sealed class ServerResposeCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        // TODO(settings): close a PopupReconnecting as well
        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (popups.GetCurrentPopupView is PopupCommonView { subTypePopup: SubTypePopup.ConnectError })
        {
            popups.CloseCurrentPopup();
        }
    }
}
