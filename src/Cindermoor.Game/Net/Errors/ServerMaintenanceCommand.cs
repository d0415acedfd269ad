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
        ConnectErrorPopup.Show(popup);
    }

    // A frame later, so that an error dialog raised by the failure does not join this one as it closes.
    private static void GiveUp() => MainThread.Post(ServiceLocatorLazy.Instance.Resolve<RefusedRequests>().FailAll);

    private static string Explain(MaintenanceErrorProto maintenance)
    {
        var what = maintenance.Global ? "The game is maintaining." : "This feature is currently unavailable.";
        var start = DateTime.UnixEpoch.AddSeconds(maintenance.Start);
        var end = DateTime.UnixEpoch.AddSeconds(maintenance.End);
        return $"{what} Please try again later!\nStart: {start}\nEnd: {end}";
    }
}
