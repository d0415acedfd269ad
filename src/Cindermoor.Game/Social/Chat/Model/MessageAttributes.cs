namespace Vexhollow.ChatServices;

/// <summary>Marks a kind of message: the channel root and event it stands for, and how its channel treats it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class MessageDataAttribute(
    string prefixChannelName, string eventName, MessageType messageType, bool isCache, bool isMute) : Attribute
{
    public string PrefixChannelName => prefixChannelName;
    public string EventName => eventName;
    public MessageType MessageType => messageType;
    public bool IsCache => isCache;
    public bool IsMute => isMute;

    /// <summary>The root, "_" and the event, such as clan_chat_chat.</summary>
    public string Key => $"{prefixChannelName}_{eventName}";
}

/// <summary>The actions that a kind, every kind derived from it, or every kind of an interface, asks for, in order.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, AllowMultiple = true, Inherited = true)]
public sealed class RequireActionAttribute(params Type[] actionTypes) : Attribute
{
    public IReadOnlyList<Type> ActionTypes => actionTypes;
}

/// <summary>The request handler that sends messages of the kind it marks.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SendMessageAPIAttribute(Type apiType) : Attribute
{
    public Type APIType => apiType;
}

/// <summary>The name under which a payload's property is read from JSON, where it differs from the property's own.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ChatJsonAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A property that is set on the client, never read from the wire.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotInJsonAttribute : Attribute;
