using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using ClanInfoRequestProto = Vexhollow.Platform.Network.Proto.ClanInfoRequestProto;
using ClanInfoResponseProto = Vexhollow.Platform.Network.Proto.ClanInfoResponseProto;

namespace Vexhollow.Devevez;

/// <summary>The public view of any clan, by its id. Nothing of the answer is kept.</summary>
[GameAPI("008001")]
public sealed class ClanGetInfoAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new ClanInfoRequestProto { Id = (string)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response) => response.Unpack<ClanInfoResponseProto>().ConvertToClan();

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

/// <summary>The player's clan. Only a clear "not a member" answer takes the clan away; a lost answer changes nothing.</summary>
[GameAPI("008018")]
public sealed class ClanGetCurrentInfoAPIHandler : BasePlatformAPIHandler
{
    /// <summary>The server's answer for a player who is in no clan.</summary>
    public const int NotAMember = 1;

    private int departuresWhenAsked;

    protected override Any? RequestProtoData(object[] requestData)
    {
        departuresWhenAsked = ServiceLocator.Find<IClan>()?.Departures ?? 0;
        return null;
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // Taken after a leave or a kick that came in over the chat while it was on its way, it would bring back the clan just left.
        if ((ServiceLocator.Find<IClan>()?.Departures ?? 0) != departuresWhenAsked)
        {
            Log.Info("A clan asked for before the player left one is not taken");
            return;
        }

        ServiceLocator.Find<GetClanInfoSignal>()?.Dispatch(response.Unpack<ClanCurrentInfoResponseProto>().ConvertToClan());
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        // Any failure taken as "no clan" would throw the player out of his clan on the client for a lost answer.
        if (response.Code == NotAMember)
            ServiceLocator.Find<GetClanInfoSignal>()?.Dispatch(null);
        else
            Log.Error($"ClanGetCurrentInfoAPIHandler - Error : {response.Code}");
    }
}
