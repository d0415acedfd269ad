namespace Vexhollow.Devevez;

/// <summary>Closes the connection-error popup once the server answers again.</summary>
public sealed class ServerResposeCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        // TODO(settings): close a PopupReconnecting as well
        /*TODO(wait) var popups = ServiceLocator.Get<IGamePopupManager>();*/
        /*TODO(wait) if (popups.CurrentPopup is PopupCommonView { subTypePopup: SubTypePopup.ConnectError })
        {
            popups.CloseCurrentPopup();
        }*/
    }
}
