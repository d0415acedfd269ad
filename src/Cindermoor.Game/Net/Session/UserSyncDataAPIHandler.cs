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

    public override CancelRetryActionType CancelRetryAction { get; set; } = CancelRetryActionType.ReloadGame;

    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        var isPending = listRegisteredAPI.Count > 0;
        listRegisteredAPI.Add((ISyncUserData)data[0]);
        return isPending ? this : base.SendRaw(data);
    }

    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var state = response.Unpack<CommonInitResponseProto>();
        foreach (var handler in Interlocked.Exchange(ref listRegisteredAPI, []))
        {
            handler.Sync(state);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response) => listRegisteredAPI.Clear();
}
