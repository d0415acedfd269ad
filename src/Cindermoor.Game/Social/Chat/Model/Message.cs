using System.Text.Json.Nodes;

namespace Vexhollow.ChatServices;

/// <summary>
/// One chat message: the channel it belongs to, its id, its event within the channel, its payload as it came and as its
/// kind reads it, and when it was made, in seconds since 1970 on the server's clock.
/// </summary>
/// <remarks>Its wire names belong to the interface, so that whatever else carries a message reads it alike.</remarks>
public interface IMessage
{
    /// <summary>Set from the channel, never read from the wire.</summary>
    [NotInJson]
    string FullChannelName { get; set; }

    [ChatJson("id")]
    string MessageID { get; set; }

    /// <summary>"ignore" makes a channel drop the message when it comes in as a new one.</summary>
    [ChatJson("event")]
    string Event { get; set; }

    [ChatJson("data")]
    JsonNode? RawData { get; set; }

    [ChatJson("time")]
    long Time { get; set; }

    [NotInJson]
    IMessageData? MessageData { get; set; }

    /// <summary>The message is kept in its channel's log.</summary>
    [NotInJson]
    bool IsCache { get; set; }

    /// <summary>The message raises no new-message signal.</summary>
    [NotInJson]
    bool IsMute { get; set; }
}

/// <inheritdoc cref="IMessage"/>
public sealed class Message : IMessage
{
    public string FullChannelName { get; set; } = "";
    public string MessageID { get; set; } = "";
    public string Event { get; set; } = "";
    public JsonNode? RawData { get; set; }
    public long Time { get; set; }
    public IMessageData? MessageData { get; set; }
    public bool IsCache { get; set; }
    public bool IsMute { get; set; }

    public override string ToString() => $"{FullChannelName}/{Event}/{MessageID}";
}

/// <summary>The typed payload of a chat message: its kind.</summary>
public interface IMessageData;

/// <summary>What a sent message does to its channel; it chooses the message that undoes it when the send fails.</summary>
public enum MessageType
{
    Create = 0,
    Modify = 1,
    Remove = 2,
}
