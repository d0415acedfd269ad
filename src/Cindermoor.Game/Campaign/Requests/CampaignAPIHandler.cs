using Google.Protobuf.WellKnownTypes;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>A campaign call. None changes anything before the server has answered, so none has anything to undo.</summary>
public abstract class CampaignAPIHandler : BasePlatformAPIHandler
{
    protected static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    protected static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>What to log for the codes that the server refuses this call with.</summary>
    protected virtual string? ReasonFor(int code) => null;

    protected abstract void Apply(BaseResponseProto response, object[] arguments);

    protected sealed override void OnRequestSuccess(BaseResponseProto response)
    {
        // Each answer reads its own request's arguments: paired with the oldest message sent, as a queue would, a retried
        // start, end or squad answered after a later one would charge, store or save one level's result for another.
        if (ArgumentsOf(response) is { } arguments)
        {
            Apply(response, arguments);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (ReasonFor(response.Code) is { } reason)
        {
            Log.Error(reason);
        }
    }

    /// <summary>Gives the items to the player and lists them, with containers unpacked.</summary>
    protected static List<IResourceItem> Collect(IEnumerable<Any> payload)
    {
        var items = new ResourceItemDatabase(payload);
        items.ForEach(item => ServiceLocator.Get<PlayerGameDataMaster>().CollectResourceItem(item));
        List<IResourceItem> rewards = [];
        items.GetListResource(ref rewards);
        return rewards;
    }
}
