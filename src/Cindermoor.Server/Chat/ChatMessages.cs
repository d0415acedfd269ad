using System.Text.Json.Nodes;

namespace Cindermoor.Server;

/// <summary>
/// Publishes chat messages: each is kept in its channel's history, where the table asks for one, and pushed on its
/// channel once the call that made it has been kept. A message is one JSON object of "event", "id", "time" and "data".
/// </summary>
internal static class ChatMessages
{
    public static JsonObject Publish(World world, string channel, string eventName, string id, JsonObject data)
    {
        var message = Message(eventName, id, world.Now, data);
        var text = message.ToJsonString();
        if (ChatChannels.RowOf(world.Tables, channel) is { } row && row.Int("HistoryMessage") > 0)
            world.Shared<ChannelHistory>(channel).Add(text, row.Int("HistoryMessage"));
        world.Push(ChatChannels.PushName(world.Tables, channel), eventName, text);
        return message;
    }

    public static JsonObject Message(string eventName, string id, long time, JsonObject data) =>
        new() { ["event"] = eventName, ["id"] = id, ["time"] = time, ["data"] = data };

    /// <summary>What the chat shows of a player beside their words.</summary>
    public static JsonObject Sender(Player player) => new()
    {
        ["id"] = player.Id,
        ["name"] = player.Profile.Name,
        ["avatar"] = player.Profile.Avatar,
    };
}

/// <summary>The latest messages of one channel, oldest first, as a client that subscribes late fetches them.</summary>
internal sealed class ChannelHistory : SharedState
{
    public List<string> Messages { get; set; } = [];

    public void Add(string message, int keep)
    {
        Messages.Add(message);
        if (Messages.Count > keep)
            Messages.RemoveRange(0, Messages.Count - keep);
    }
}
