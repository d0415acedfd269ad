namespace Vexhollow.ChatServices;

/// <summary>
/// Something that a kind of message asks to be done with it. An action class has a constructor without arguments and
/// exists once per chat context, so whatever it keeps is shared by every channel and message.
/// </summary>
public interface IActionMessage;

/// <summary>Runs when a message is made: parsed from the wire or history, made here, or shown as it is sent.</summary>
public interface IActionInitialize : IActionMessage
{
    void Init(IMessage message);
}

/// <summary>Runs when a channel takes a message in as a new one; never for history.</summary>
public interface IActionReceiveMessage : IActionMessage
{
    void Execute(IMessage message);
}

/// <summary>Asked before a send; the first refusal stops it, and its error code goes back to the sender.</summary>
public interface IActionSendValid : IActionMessage
{
    bool Valid(string fullChannelName, IMessageData data, out string error);
}

/// <summary>Sends messages of a kind to the game server, which publishes them on their channel.</summary>
public interface ISendMessageAPIHandler
{
    void SendMessage(string fullChannelName, IMessageData data);
}

/// <summary>The error codes of the send checks. The sender shows each under a text key of its own prefix and the code.</summary>
public static class MiscParam
{
    public const string ERROR_COOLDOWN = "ERROR_COOLDOWN";
    public const string ERROR_LIMIT_CHARACTER = "ERROR_LIMIT_CHARACTER";
    public const string ERROR_CLAN_NOT_EXIST = "ERROR_CLAN_NOT_EXIST";
    public const string ERROR_CLAN_DONATE_INSUFFICIENT = "ERROR_CLAN_DONATE_INSUFFICIENT";
    public const string ERROR_CLAN_DONATE_LIMIT = "ERROR_CLAN_DONATE_LIMIT";
    public const string ERROR_PLAYER_HAVE_NOT_PERMISSION = "ERROR_PLAYER_HAVE_NOT_PERMISSION";
    public const string ERROR_CLAN_MAX_OFFICER = "ERROR_CLAN_MAX_OFFICER";
    public const string ERROR_CLAN_MEMBER_NOT_EXIST = "ERROR_CLAN_MEMBER_NOT_EXIST";
    public const string ERROR_CLAN_MEMBER_ALREADY_ROLE = "ERROR_CLAN_MEMBER_ALREADY_ROLE_{0}";
    public const string ERROR_CLAN_CANT_PROMOTE_TO = "ERROR_CLAN_CANT_PROMOTE_TO_{0}";
    public const string ERROR_CLAN_CANT_DEMOTE_TO = "ERROR_CLAN_CANT_DEMOTE_TO_{0}";
}
