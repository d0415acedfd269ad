using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>A handler whose effect can be rebuilt from the player's whole state when its reply is lost.</summary>
public interface ISyncUserData
{
    void Sync(CommonInitResponseProto responseData);
}

/// <summary>Argument: the handler to bring up to date. Calls made while one is under way share its reply.</summary>
[GameAPI("109016")]
public sealed class UserSyncDataAPIHandler : BasePlatformAPIHandler
{
    private HashSet<ISyncUserData> listRegisteredAPI = [];
    private bool isPending;

    public override CancelRetryActionType CancelRetryAction { get; set; } = CancelRetryActionType.ReloadGame;

    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        listRegisteredAPI.Add((ISyncUserData)data[0]);
        if (isPending)
        {
            return this;
        }

        isPending = true;
        return base.SendRaw(data);
    }

    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var state = response.Unpack<CommonInitResponseProto>();
        isPending = false;

        // Taken out before the syncs: a handler that a sync sends again would otherwise be emptied away unsynced.
        foreach (var handler in Interlocked.Exchange(ref listRegisteredAPI, []))
        {
            handler.Sync(state);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        isPending = false;
        listRegisteredAPI.Clear();
    }
}
