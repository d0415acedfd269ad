using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Argument: the sign-in's token, which proves whose friends are the player's. A refusal with the code 1 means that the
/// server will not take this account, so the sign-in is dropped.
/// </summary>
[GameAPI("117005")]
public sealed class ConnectFacebookAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new FriendConnectRequestProto { Token = (string)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        ServiceLocator.Find<FriendController>()?.ConnectedWithFacebook.Value = true;
        ServiceLocator.Find<OnConnectFacebookSuccessSignal>()?.Dispatch();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<FriendController>()?.ConnectedWithFacebook.Value = false;
        ServiceLocator.Find<OnConnectFacebookFailSignal>()?.Dispatch();
        if (response.Code == 1)
        {
            FacebookService.Instance.Logout();
            return;
        }

        ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!CONNECTING_TO_FACEBOOK_FAILED");
    }
}
