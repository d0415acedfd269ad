using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Claims a tournament's end reward. Argument: the event id.</summary>
[GameAPI("004002")]
public sealed class EventClaimCompetitiveAPIHandler : BasePlatformAPIHandler
{
    private string eventId = "";

    protected override Any RequestProtoData(object[] requestData)
    {
        eventId = (string)requestData[0];
        return Any.Pack(new RbeClaimEventRequestProto { Id = eventId });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var answer = response.Data.Unpack<RbeClaimEventResponseProto>();
        Log.Info($"Response {answer.Rank} {answer.Rewards.Count}");
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var item in new ResourceItemDatabase(answer.Rewards))
            master.CollectResourceItem(item, isForce: true);
        ServiceLocator.Find<EventCompetitiveClaimedSignal>()?.Dispatch(ArgumentsOf(response)?[0] as string ?? eventId, true);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Error($"Claim competitive failed code {response.Code}");
        ServiceLocator.Find<EventCompetitiveClaimedSignal>()?.Dispatch(ArgumentsOf(response)?[0] as string ?? eventId, false);
    }
}
