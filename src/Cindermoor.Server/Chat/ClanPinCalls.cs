using System.Text.Json.Nodes;

namespace Cindermoor.Server;

/// <summary>
/// Pins a message of the clan chat, by its id, for the clan: a pin message that carries the pinned one whole is published
/// on the clan's pin channel under the player's id followed by the request's. Officers and the leader may pin.
/// </summary>
internal sealed class ClanChatPinCall() : CallHandler<ClanChatPinRequestProto>("119001")
{
    public const int NotAllowed = 1;
    public const int NoSuchMessage = 2;

    protected override IMessage? Handle(Call call, ClanChatPinRequestProto request)
    {
        ClanPins.CheckPinner(call, request.Clan);
        var chat = ChatChannels.Full(ChatChannels.ClanChat, request.Clan);
        var pinned = ClanPins.Find(call.World, chat, request.Message);
        Refusal.Unless(pinned is not null, "The clan chat holds no such message.", NoSuchMessage);

        pinned["ClanId"] = request.Clan;
        ChatMessages.Publish(
            call.World, ChatChannels.Full(ChatChannels.ClanPin, request.Clan), "pin", call.Player.Id + call.Exchange.Request.Id, pinned);
        return null;
    }
}

/// <summary>Takes a pin away, by the pin message's id.</summary>
internal sealed class ClanChatUnpinCall() : CallHandler<ClanChatUnpinRequestProto>("119002")
{
    protected override IMessage? Handle(Call call, ClanChatUnpinRequestProto request)
    {
        ClanPins.CheckPinner(call, request.Clan);
        var pins = ChatChannels.Full(ChatChannels.ClanPin, request.Clan);
        Refusal.Unless(ClanPins.Find(call.World, pins, request.Message) is not null, "There is no such pin.", ClanChatPinCall.NoSuchMessage);

        var data = new JsonObject { ["id"] = request.Message, ["ClanId"] = request.Clan };
        ChatMessages.Publish(call.World, pins, "unpin", call.Player.Id + call.Exchange.Request.Id, data);
        return null;
    }
}

internal static class ClanPins
{
    /// <summary>The role from which a member may pin and unpin: an officer's.</summary>
    public const int LeastRole = 10;

    public static void CheckPinner(Call call, string clanId)
    {
        var seat = ClanMembership.SeatOf(call.World, call.Player.Id);
        Refusal.Unless(seat is not null && seat.ClanId == clanId && seat.Role >= LeastRole,
            "The player may not pin in this clan.", ClanChatPinCall.NotAllowed);
    }

    /// <summary>The kept message of that id, as it was published.</summary>
    public static JsonObject? Find(World world, string channel, string id) => world.Shared<ChannelHistory>(channel).Messages
        .Select(json => JsonNode.Parse(json) as JsonObject)
        .LastOrDefault(message => message?["id"] is JsonValue value && value.TryGetValue<string>(out var text) && text == id);
}
