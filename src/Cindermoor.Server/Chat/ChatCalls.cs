using System.Text.Json.Nodes;
using HistoryRequest = Vexhollow.Platform.Model.Proto.ChatHistoryRequestProto;
using HistoryResponse = Vexhollow.Platform.Model.Proto.ChatHistoryResponseProto;
using MessageRequest = Vexhollow.Platform.Model.Proto.ChatMessageRequestProto;

namespace Cindermoor.Server;

/// <summary>
/// Grants the push channels that the player may hear, each with a signature for the player's socket. A bare
/// "global_chat" is answered with the player's own room. Channels the player may not hear are left out of the answer.
/// </summary>
internal sealed class ChatAuthenticateCall() : CallHandler<ChatAuthenticateRequestProto>("009001_2.2.0")
{
    protected override IMessage Handle(Call call, ChatAuthenticateRequestProto request)
    {
        Refusal.Unless(request.SocketId != "", "The grant names no socket.");
        var channels = call.World.Channels;
        var answer = new ChatAuthenticateResponseProto { GlobalChannelCount = ChatRooms.All(call.Tables).Length };
        foreach (var asked in request.Channel.Distinct())
        {
            var channel = asked == ChatChannels.GlobalChat ? ChatRooms.Seat(call.Player) : asked;
            if (!ChannelAccess.MayHear(call.World, call.Player, channel))
                continue;

            var push = ChatChannels.PushName(call.Tables, channel);
            answer.Authenticate[asked] = new ChatAuthenticateResponseProto.Types.AuthenticateProto
            {
                Channel = push,
                Signature = ChannelSignature.Make(channels.Key, channels.Secret, request.SocketId, push),
            };
        }

        return answer;
    }
}

/// <summary>The kept messages of the channels that the player may hear, oldest first.</summary>
internal sealed class ChatHistoryCall() : CallHandler<HistoryRequest>("009002")
{
    protected override IMessage Handle(Call call, HistoryRequest request)
    {
        var answer = new HistoryResponse();
        foreach (var channel in request.Channel.Distinct().Where(channel => ChannelAccess.MayHear(call.World, call.Player, channel)))
        {
            answer.ChannelHistory.Add(new HistoryResponse.Types.ChannelHistory
            {
                Channel = channel,
                Message = { ChannelHistories.Of(call.World, channel) },
            });
        }

        return answer;
    }
}

/// <summary>
/// Says something in the player's global room or clan chat. The message is published under the player's id followed by
/// the request's, the id under which the sender already shows it.
/// </summary>
internal sealed class ChatSendCall() : CallHandler<MessageRequest>("009003")
{
    public const int TooLong = 1;
    public const int TooOften = 2;
    public const int NotYourChannel = 3;

    protected override IMessage? Handle(Call call, MessageRequest request)
    {
        var player = call.Player;
        var root = ChatChannels.RootOf(request.Channel);
        var mayTalk = root switch
        {
            ChatChannels.GlobalChat => request.Channel == ChatRooms.Seat(player),
            ChatChannels.ClanChat => ClanMembership.IsMember(call.World, player.Id, ChatChannels.IdOf(request.Channel)),
            _ => false,
        };
        Refusal.Unless(mayTalk, $"The player may not talk in {request.Channel}.", NotYourChannel);

        var text = request.Message.Trim();
        var longest = ChatChannels.RowOf(call.Tables, request.Channel)!.Int("MessageLength");
        Refusal.Unless(text.Length > 0 && text.Length <= longest, "The message is empty or too long.", TooLong);
        Refusal.Unless(player.State<ChatSeat>().TrySpend(request.Channel, "chat"), "The player talks too often.", TooOften);

        var data = ChatMessages.Sender(player);
        data["message"] = text;
        if (root == ChatChannels.ClanChat)
            data["role"] = ClanMembership.SeatOf(call.World, player.Id)!.Role;
        ChatMessages.Publish(call.World, request.Channel, "chat", player.Id + call.Exchange.Request.Id, data);
        return null;
    }
}

/// <summary>Moves the player to another global room, unless it is full.</summary>
internal sealed class ChatChangeGlobalChannelCall() : CallHandler<ChatChangeGlobalChannelRequestProto>("009005")
{
    public const int NoSuchRoom = 1;
    public const int RoomFull = 2;

    protected override IMessage? Handle(Call call, ChatChangeGlobalChannelRequestProto request)
    {
        Refusal.Unless(ChatRooms.Exists(call.Tables, request.Channel), "There is no such room.", NoSuchRoom);
        var seat = call.Player.State<ChatSeat>();
        if (seat.GlobalChannel == request.Channel)
            return null;

        Refusal.Unless(
            ChatRooms.Counts(call.World)[request.Channel] < ChatRooms.Limit(call.Tables), "The room is full.", RoomFull);
        seat.GlobalChannel = request.Channel;
        return null;
    }
}

/// <summary>Every global room with the number of players in it.</summary>
internal sealed class ChatGlobalChannelsCall() : CallHandler("009006")
{
    public override IMessage Handle(Call call) =>
        new ChatGetGlobalChannelsResponseProto { Channel = { ChatRooms.Counts(call.World) } };
}
