using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// Arguments: client version, platform, device id, language, the saved user id (empty for a new player), the secret
/// saved with it, and the ticket of a hand-over, sent once in place of the secret. Neither is ever logged.
/// </summary>
[GameAPI("001002")]
public sealed class LoginApiHandler : BasePlatformAPIHandler
{
    /// <summary>The code of a login with an id that the server does not know, or whose secret does not belong to it.</summary>
    public const int Refused = 403;

    /// <summary>
    /// The code of a login paused after too many wrong ones for its player or from its network, or from a network that has
    /// made too many new players.
    /// </summary>
    public const int TooManyTries = 429;

    protected override Any RequestProtoData(object[] requestData)
    {
        LoadingTimeTracker.StartTrack(LoadTime.Login);
        var texts = Array.ConvertAll(requestData, argument => argument as string ?? "");
        var client =
            new CommonLoginClientProto { Version = texts[0], Platform = texts[1], Device = texts[2], Language = texts[3] };
        Log.Info($"login with version={texts[0]} platform={texts[1]} device={texts[2]} lang={texts[3]} user={texts[4]}");
        // The secret goes with the id: with the id alone, anyone who knows an account id could sign in as that player.
        return Any.Pack(new CommonLoginRequestProto
        {
            Id = texts[4], Client = client, Secret = texts.ElementAtOrDefault(5) ?? "", Ticket = texts.ElementAtOrDefault(6) ?? "",
        });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var login = response.Unpack<CommonLoginResponseProto>();
        // Passed on, a token that cannot be read would throw in the network manager's reading of it and leave the login hanging.
        if (lastResponseData == null || !SessionToken.IsUsable(lastResponseData.GetResponseHeader("Auth") ?? ""))
        {
            OnRequestFailed(new BaseResponseProto { Code = NoAnswer });
            return;
        }

        // The secret left out: logged, it would let whoever reads the log sign in as the player.
        Log.Info($"Login Ok!!! {new CommonLoginResponseProto(login) { Secret = "" }} \n {login.Odb} {login.Odl} {login.Asset}");
        StartTimes.Reach("login");

        // A new player's secret is kept before the id that it belongs to, which the network manager saves. A ticket is
        // spent by the login that it served, and the secret that the login brings takes its place.
        if (login.Secret != "")
        {
            ServiceLocator.Get<ISaveData>().Save(login.Secret, SaveKeys.UserSecret);
            ServiceLocator.Get<ISaveData>().Save("", SaveKeys.UserTicket);
        }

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
