/*
 * Packs the offer id and the alternative flag into a request and, on success, dispatches
 * FreeResourceSignal; granting the reward is left to whatever listens to it. A failure is only
 * logged.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Asks for the reward of a watched free-resource video. Arguments: the offer id, alternative.</summary>
[GameAPI("118001")]
public sealed class FreeResourceAPIHandler : BasePlatformAPIHandler
{
    public override int TotalRetry => 3;

    public override bool IsAttemptRetryWhenDisconnected { get; set; } = true;

    /// <summary>
    /// The casts fix the order of the arguments: a string first, then a bool.
    /// </summary>
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new VideoAdsFreeResourceRequestProto { Id = (string)requestData[0], Alternative = (bool)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response) => ServiceLocator.Find<FreeResourceSignal>()?.Dispatch();

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error($"FreeResourceAPIHandler error code {response.Code}");
}
