using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez;
using Vexhollow.Devevez.Network;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.ChatServices;

/// <summary>Pins a clan chat message for the clan; a refusal takes the shown pin back.</summary>
[GameAPI("119001")]
public sealed class ClanChatPinAPIHandler : BaseAPISendMessageHandler<ClanPinMessageData>
{
    protected override Any? PackRequestProtoData(string fullChannelName, ClanPinMessageData payload) =>
        Any.Pack(new ClanChatPinRequestProto { Clan = payload.ClanId ?? "", Message = payload.MessageID ?? "" });

    protected override void OnRequestSuccess(BaseResponseProto response, ClanPinMessageData payload)
    {
    }

    protected override void OnRequestFailed(int code, ClanPinMessageData payload) => Log.Error("Pin failed: " + code);
}

/// <summary>Takes a pin away, by the pin message's id; a refusal shows the pin again.</summary>
[GameAPI("119002")]
public sealed class ClanChatUnPinAPIHandler : BaseAPISendMessageHandler<ClanUnPinMessageData>
{
    protected override Any? PackRequestProtoData(string fullChannelName, ClanUnPinMessageData payload) =>
        Any.Pack(new ClanChatUnpinRequestProto { Clan = payload.ClanId ?? "", Message = payload.MessageTargetId ?? "" });

    protected override void OnRequestSuccess(BaseResponseProto response, ClanUnPinMessageData payload)
    {
    }

    protected override void OnRequestFailed(int code, ClanUnPinMessageData payload) => Log.Error("Unpin failed: " + code);
}
