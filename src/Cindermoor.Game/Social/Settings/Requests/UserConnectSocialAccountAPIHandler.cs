using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using UserConnectRequestProto = Vexhollow.Platform.Network.Proto.UserConnectRequestProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Arguments: the sign-in's type, its account id and token, and whether to take the account from another player. The
/// codes 1 and 3 bring that other player.
/// </summary>
[GameAPI("006001")]
public sealed class UserConnectSocialAccountAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    // The token proves the account: on the account id alone, anyone who knows a player's id could sign in as that player.
    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new UserConnectRequestProto
    {
        Type = (int)requestData[0], Account = (string)requestData[1], Token = (string)requestData[2], Force = (bool)requestData[3],
    });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var other = response.Code is 1 or 3 ? new PlayerInfoSimple(response.Unpack<UserConnectResponseProto>()) : null;
        ServiceLocator.Find<ConnectSocialAccountResponseSignal>()?.Dispatch(true, response.Code, other);
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        ServiceLocator.Find<ConnectSocialAccountResponseSignal>()?.Dispatch(false, response.Code, null);
}
