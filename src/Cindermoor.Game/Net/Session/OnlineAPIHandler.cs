/*
 * Sends a request without a payload and does nothing of its own with the outcome, so success and
 * failure alike change nothing here.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Tells the server that the player is still here.</summary>
[GameAPI("001005")]
public sealed class OnlineAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
