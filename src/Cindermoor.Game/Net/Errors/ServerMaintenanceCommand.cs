/*
 * Shows the connection-error popup for the maintenance reply in data[0] and lets the player settle
 * the requests held in RefusedRequests. Retry dispatches the retry signal, whose listener, added
 * in GameNetworkManager.Init, sends them again. The left button quits the game when maintenance is
 * global; otherwise it runs GiveUp, which fails them.
 */
using System.Globalization;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

public sealed class ServerMaintenanceCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        var maintenance = (MaintenanceErrorProto)data[0];
        Log.Info($"{maintenance.Global} {maintenance.Start} {maintenance.End} {maintenance}");
        var popup = ConnectErrorPopup.Describe("SERVICE UNAVAILABLE", Explain(maintenance));
        popup.btnLeftText = maintenance.Global ? "Quit" : "Okay";
        popup.btnLeftAction = maintenance.Global ? () => Application.Quit() : GiveUp;
        popup.btnRightText = "Retry";
        popup.btnRightAction = [ServiceLocatorLazy.Instance.Resolve<OnRequestRetrySignal>().Dispatch];
        popup.isCloseByBlurBg = true;
        ConnectErrorPopup.LoadAndShow(popup);
    }

    private static void GiveUp()
    {
        // The signal goes out at once, while FailAll is posted and so runs after this click has
        // been handled.
        ServiceLocatorLazy.Instance.Resolve<OnRequestFinishedErrorSignal>().Dispatch();

        // Dropped unheard, the refused requests would leave what waits on them (a summon, a purchase's lock) waiting for ever.
        MainThread.Post(ServiceLocatorLazy.Instance.Resolve<RefusedRequests>().FailAll);
    }

    private static string Explain(MaintenanceErrorProto maintenance)
    {
        // Both times are seconds since the Unix epoch: 86400 becomes 2 January 1970, 00:00 UTC.
        // The culture below changes only how they are written, not the zone.
        var start = DateTime.UnixEpoch.AddSeconds(maintenance.Start);
        var end = DateTime.UnixEpoch.AddSeconds(maintenance.End);
        var format = maintenance.Global
            ? "The game is maintaining. Please try again later!\nStart: {0}\nEnd: {1}"
            : "This feature is currently unavailable. Please try again later!\nStart: {0}\nEnd: {1}";
        return string.Format(CultureInfo.CurrentCulture, format, start, end);
    }
}
