using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

public sealed class ServerMaintenanceCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        var maintenance = (MaintenanceErrorProto)data[0];
        Log.Info($"{maintenance.Global} {maintenance.Start} {maintenance.End} {maintenance}");
        /*TODO(wait) var popup = ConnectErrorPopup.Describe("SERVICE UNAVAILABLE", Explain(maintenance));*/
        /*TODO(wait) popup.btnLeftText = maintenance.Global ? "Quit" : "Okay";*/
        /*TODO(wait) popup.btnLeftAction = maintenance.Global ? () => Application.Quit() : GiveUp;*/
        /*TODO(wait) popup.btnRightText = "Retry";*/
        /*TODO(wait) popup.btnRightAction = [ServiceLocatorLazy.Instance.Resolve<OnRequestRetrySignal>().Dispatch];*/
        /*TODO(wait) popup.isCloseByBlurBg = true;*/
        /*TODO(wait) ConnectErrorPopup.Show(popup);*/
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
