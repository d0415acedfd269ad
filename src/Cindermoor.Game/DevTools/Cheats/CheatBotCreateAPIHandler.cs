using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Argument: a clan id. The invitation arrives in the inbox when it is next read.</summary>
[GameAPI("c008022")]
public sealed class CheatInboxInviteClanAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new CheatClanInviteRequestProto { ClanId = (string)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

/// <summary>Argument: the id of the bot account to make, which the panel begins with "BOT_".</summary>
[GameAPI("c105001")]
public sealed class CheatBotCreateAPIHandler : BasePlatformAPIHandler
{
    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code != 0)
            Log.Error("Create new bot fail");
    }

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BotCreateRequestProto { Id = (string)requestData[0] });

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
