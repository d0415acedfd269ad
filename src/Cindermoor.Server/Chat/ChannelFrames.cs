/*
 * Builds the texts that ChannelHost sends over its sockets and parses those it receives. Most
 * outgoing events pass through Frame, which wraps a name, an optional channel and ready-made JSON
 * text; Read does the reverse and yields a ClientFrame, or null for ChannelHost to answer with an
 * error. Nothing is stored between calls.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Cindermoor.Server;

/// <summary>The JSON events of the push channels. The data of an event from the server is itself a JSON text.</summary>
internal static partial class ChannelFrames
{
    public static string Established(string socketId, int activityTimeout) =>
        Frame("pusher:connection_established", null, new JsonObject
        {
            ["socket_id"] = socketId,
            ["activity_timeout"] = activityTimeout,
        }.ToJsonString());

    public static string Subscribed(string channel) => Frame("pusher_internal:subscription_succeeded", channel, "{}");

    public static string SubscriptionError(string channel, string error, int status) =>
        Frame("pusher:subscription_error", channel, new JsonObject
        {
            ["type"] = "AuthError",
            ["error"] = error,
            ["status"] = status,
        }.ToJsonString());

    /// <summary>
    /// Bypasses Frame because data here is a nested object, not a JSON text.
    /// </summary>
    public static string Error(int code, string message) =>
        new JsonObject { ["event"] = "pusher:error", ["data"] = new JsonObject { ["code"] = code, ["message"] = message } }
            .ToJsonString();

    public static string Pong() => Frame("pusher:pong", null, "{}");

    public static string Event(string name, string channel, string data) => Frame(name, channel, data);

    /// <summary>An event from a client, whose data may be an object or a JSON text; null when it is neither an event.</summary>
    public static ClientFrame? Read(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject frame || frame["event"] is not JsonValue name ||
                !name.TryGetValue<string>(out var eventName))
                return null;

            var data = frame["data"];
            // Data sent as text is parsed once more, so both forms reach the caller alike. Text
            // that is not JSON throws here too, and the whole frame then reads as null.
            if (data is JsonValue packed && packed.TryGetValue<string>(out var inner))
                data = JsonNode.Parse(inner);
            return new ClientFrame(eventName, data);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The length test also turns down the empty name that a subscription without a channel yields.
    /// </summary>
    public static bool IsValidName(string channel) => channel.Length is > 0 and <= 200 && ChannelName().IsMatch(channel);

    private static string Frame(string name, string? channel, string data)
    {
        var frame = new JsonObject { ["event"] = name };
        // Events about the connection itself, such as the pong, carry no channel key at all,
        // rather than a null one.
        if (channel is not null)
            frame["channel"] = channel;
        // Assigned as a string, so it is escaped on writing: {} goes out as "{}" in quotes.
        frame["data"] = data;
        return frame.ToJsonString();
    }

    [GeneratedRegex("^[A-Za-z0-9_\\-=@,.;]+$")]
    private static partial Regex ChannelName();
}

/// <summary>
/// Data is null when the event had none, and may be any JSON shape, so callers must test for an
/// object.
/// </summary>
internal sealed record ClientFrame(string Event, JsonNode? Data);
