using System.Globalization;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>The one call that is answered with a bare number. Listeners hear of neither success nor failure then.</summary>
[GameAPI("001001")]
public sealed class UpdateServerTimeAPIHandler : BasePlatformAPIHandler
{
    public override void OnRequestFinishedHandler(string requestId, HttpCall response)
    {
        if (response.IsSuccess && long.TryParse(response.Text, CultureInfo.InvariantCulture, out var stamp))
        {
            ClearId(requestId);
            ServiceLocator.Find<ServerTimeSignal>()?.Dispatch(stamp);
        }
        else
        {
            base.OnRequestFinishedHandler(requestId, response);
        }
    }

    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Info($"error code {response.Code}");
}

public sealed class ServerTimeCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        Log.Info($"Update server time from {TimerManager.CurrentStamp} to {data[0]}");
        TimerManager.CurrentStamp = (long)data[0];
    }
}
