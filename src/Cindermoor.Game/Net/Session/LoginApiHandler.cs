using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Arguments: client version, platform, device id, language, and the saved user id (empty for a new player).</summary>
[GameAPI("001002")]
public sealed class LoginApiHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData)
    {
        LoadingTimeTracker.StartTrack(LoadTime.Login);
        var texts = Array.ConvertAll(requestData, argument => argument as string ?? "");
        var client =
            new CommonLoginClientProto { Version = texts[0], Platform = texts[1], Device = texts[2], Language = texts[3] };
        Log.Info($"login with version={texts[0]} platform={texts[1]} device={texts[2]} lang={texts[3]} user={texts[4]}");
        return Any.Pack(new CommonLoginRequestProto { Id = texts[4], Client = client });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var login = response.Unpack<CommonLoginResponseProto>();
        if (lastResponseData == null || !SessionToken.IsUsable(lastResponseData.GetResponseHeader("Auth") ?? ""))
        {
            OnRequestFailed(new BaseResponseProto { Code = NoAnswer });
            return;
        }

        Log.Info($"Login Ok!!! {login} \n {login.Odb} {login.Odl} {login.Asset}");
        ServiceLocatorLazy.Instance.Resolve<OnLoginSuccessSignal>().Dispatch(lastResponseData);
        ServiceLocatorLazy.Instance.Resolve<GameInitAPIHandler>().SendRaw();
        LoadingTimeTracker.EndTrack(LoadTime.Login);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Info($"Code : {response.Code}");
        ServiceLocator.Get<LoginErrorSignal>().Dispatch(response.Code);
    }
}
