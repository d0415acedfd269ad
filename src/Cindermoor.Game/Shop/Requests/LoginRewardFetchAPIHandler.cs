using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Fetches the calendars; the server claims the day that is due as it answers.</summary>
[GameAPI("121001")]
public sealed class LoginRewardFetchAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    /// <summary>
    /// The day claimed by a fetch whose answer was lost comes only in that answer: the fetch is sent again under its first
    /// stamp, which the server answers as it did the first time.
    /// </summary>
    public override int TotalRetry => 3;

    public override bool IsAttemptRetryWhenDisconnected { get; set; } = true;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code == 0 && RequestDatas.ContainsKey(response.Id))
        {
            ServiceLocator.Find<LoginRewardFetchSuccessSignal>()?.Dispatch([.. response.Unpack<LoginRewardFetchResponseProto>().Calender]);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
