using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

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

