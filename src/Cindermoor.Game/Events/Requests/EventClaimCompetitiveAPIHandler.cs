using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Claims a tournament's end reward. Argument: the event id.</summary>
[GameAPI("004002")]
public sealed class EventClaimCompetitiveAPIHandler : CompetitiveClaimAPIHandler
{
    protected override IMessage Request(string eventId) => new RbeClaimEventRequestProto { Id = eventId };

    protected override (int Rank, RepeatedField<Any> Rewards) Answer(Any data)
    {
        var answer = data.Unpack<RbeClaimEventResponseProto>();
        return (answer.Rank, answer.Rewards);
    }
}

/// <summary>Claims an end reward, and tells the tournament how the claim ended.</summary>
public abstract class CompetitiveClaimAPIHandler : BasePlatformAPIHandler
{
    private string eventId = "";

    protected abstract IMessage Request(string eventId);

    protected abstract (int Rank, RepeatedField<Any> Rewards) Answer(Any data);

    protected override Any RequestProtoData(object[] requestData)
    {
        eventId = (string)requestData[0];
        return Any.Pack(Request(eventId));
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var (rank, rewards) = Answer(response.Data);
        Log.Info($"Response {rank} {rewards.Count}");
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var item in new ResourceItemDatabase(rewards))
            master.CollectResourceItem(item, isForce: true);
        ServiceLocator.Find<EventCompetitiveClaimedSignal>()?.Dispatch(EventOf(response), true);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Error($"Claim competitive failed code {response.Code}");
        ServiceLocator.Find<EventCompetitiveClaimedSignal>()?.Dispatch(EventOf(response), false);
    }

    // Each answer names the event of its own request: the latest request's event would take the answer of an earlier claim.
    private string EventOf(BaseResponseProto response) => ArgumentsOf(response)?[0] as string ?? eventId;
}
