using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>A call whose answer is the friend list.</summary>
public abstract class FriendListAnsweringAPIHandler : BasePlatformAPIHandler
{
    // Without where the blocks stood when it was sent, the list would put a friend just blocked back among the friends.
    public override BasePlatformAPIHandler SendRaw(params object[] data) =>
        base.SendRaw([.. data, ServiceLocator.Find<FriendController>()?.ChangesMade ?? 0L]);

    protected long? AskedAt(BaseResponseProto response) => ArgumentsOf(response) is [.., long askedAt] ? askedAt : null;
}

/// <summary>Argument: the sign-in ids of the friends to have. The answer is the friend list.</summary>
[GameAPI("117001")]
public sealed class FriendAddFacebookAPIHandler : FriendListAnsweringAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new FriendAddRequestProto { FbId = { (List<string>)requestData[0] } });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ServiceLocator.Find<FriendController>() is not { } friends)
        {
            return;
        }

        friends.ReLoadFriendData(response.Unpack<FriendListResponseProto>(), AskedAt(response));
        friends.AddedFriendData.Value = true;
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

[GameAPI("117002")]
public sealed class FriendListFacebookAPIHandler : FriendListAnsweringAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ServiceLocator.Find<FriendController>() is not { } friends)
        {
            return;
        }

        Log.Error("OnFriendList Success");
        friends.ReLoadFriendData(response.Unpack<FriendListResponseProto>(), AskedAt(response));
        friends.GotInGameFriendData.Value = true;
        ServiceLocator.Find<OnGotInGameFriendSuccessSignal>()?.Dispatch();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<FriendController>()?.GotInGameFriendData.Value = false;
        ServiceLocator.Find<OnGotInGameFriendFailSignal>()?.Dispatch();
    }
}

/// <summary>Sends today's gifts and collects those waiting, for all friends at once.</summary>
[GameAPI("117003")]
public sealed class FriendGiftFacebookAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any? RequestProtoData(object[] requestData) => null;

    /// <summary>The gifts collected credit the gift currency past its capacity.</summary>
    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Data is null || ServiceLocator.Find<FriendController>() is not { } friends)
        {
            return;
        }

        var gifts = response.Unpack<FriendGiftResponseProto>();
        var currency = MiscParams.Get("FriendGiftCurrency") ?? "";
        var amount = gifts.Received.Count * MiscParams.TryGetInt("FriendSendingPoint", 1);
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        if (currency != "" && amount > 0 && player.HasCurrency(currency))
        {
            player.AddResources(currency, amount, isForce: true);
        }

        friends.SendAndReceivedSocialCurrency(gifts.Sent, gifts.Received);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

/// <summary>
/// Arguments: a friend's sign-in id, and true to block or false to unblock. The lists change before the request, and
/// a refusal changes them back for that very request.
/// </summary>
[GameAPI("117004")]
public sealed class FriendBlockFacebookAPIHandler : BasePlatformAPIHandler
{
    /// <summary>The blocks and unblocks sent and not yet answered, in the order they were sent.</summary>
    public List<FriendBlockRequestProto> cachedRequest { get; } = [];

    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        var request = Request(data);
        cachedRequest.Add(request);
        ServiceLocator.Find<FriendController>()?.BlockSent(request.FbId);
        return base.SendRaw(data);
    }

    protected override Any RequestProtoData(object[] requestData) => Any.Pack(Request(requestData));

    protected override void OnRequestSuccess(BaseResponseProto response) => Answered(response);

    protected override void OnRequestFailed(BaseResponseProto response) => Undo(Answered(response));

    private static FriendBlockRequestProto Request(object[] data) => new() { FbId = (string)data[0], Block = (bool)data[1] };

    private FriendBlockRequestProto? Answered(BaseResponseProto response)
    {
        // Paired with the oldest block in flight, an answer that comes after a retry's would undo the wrong friend's block.
        var request = TakeAnswered(
            cachedRequest, ArgumentsOf(response) is [string id, bool block, ..] ? new FriendBlockRequestProto { FbId = id, Block = block } : null);
        if (request is not null)
        {
            ServiceLocator.Find<FriendController>()?.BlockAnswered(request.FbId);
        }

        return request;
    }

    /// <summary>A refused change is turned back on this device.</summary>
    private static void Undo(FriendBlockRequestProto? request)
    {
        if (request is null || ServiceLocator.Find<FriendController>() is not { } friends)
        {
            return;
        }

        if (request.Block)
        {
            friends.UnBlockFriend(request.FbId);
        }
        else
        {
            friends.BlockFriend(request.FbId);
        }
    }
}

/// <summary>Argument: the friend's sign-in id. The friend's base becomes the opponent of a friendly battle.</summary>
[GameAPI("117006")]
public sealed class FriendAttackAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new FriendBattleRequestProto { FbId = (string)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<BattleGetTargetResponseProto>();
        // The server settles a raid left mid-way in this answer just once: left out, its trophy loss stays unseen until a reload.
        PvpSettlement.TakeSettled(reply.Settled, reply.Abandoned);
        // Unmarked as friendly, the battle's end would add stars to a star chest that the server leaves as it was.
        ServiceLocator.Get<TargetGameDataMaster>().LoadOpponentBaseData(reply.Target, friendly: true);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Get<GetTargetSuccessSignal>().Dispatch(null);
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!CAN_NOT_ATTACK_FRIEND");
    }
}
