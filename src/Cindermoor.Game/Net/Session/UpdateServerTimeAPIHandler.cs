using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>The one call that is answered with a bare number. Listeners hear of neither success nor failure then.</summary>
[GameAPI("001001")]
public sealed class UpdateServerTimeAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Info($"error code {response.Code}");

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }
}

public sealed class ServerTimeCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        Log.Info($"Update server time from {TimerManager.CurrentStamp} to {data[0]}");
        TimerManager.CurrentStamp = (long)data[0];
    }
}
