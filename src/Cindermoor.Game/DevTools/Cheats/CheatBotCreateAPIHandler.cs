using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Network;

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
