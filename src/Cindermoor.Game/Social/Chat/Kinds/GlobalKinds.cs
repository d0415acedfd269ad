using System.Text.Json.Nodes;
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>Words in a global room.</summary>
[MessageData(ChatContext.CHANNEL_GLOBAL_CHAT, ChatContext.EVENT_CHAT, MessageType.Create, isCache: true, isMute: false)]
[RequireAction(typeof(SyncGlobalUserAction), typeof(CensorChatMessageAction), typeof(ValidSendChatMessageAction))]
[SendMessageAPI(typeof(ChatSendMessageAPIHandler))]
public sealed class GlobalChatMessageData : ISenderMessageData, IChatMessageData
{
    public string UserId { get; set; } = null!;
    public string Name { get; set; } = null!;
    public int Avatar { get; set; }
    public string RawMessage { get; set; } = null!;
    public string ValidMessage { get; set; } = null!;

    /// <summary>The sender's record, which every message of theirs shares.</summary>
    [NotInJson]
    public IUserBriefData? Owner { get; set; }
}

/// <summary>A notice to every player between its start and its end, the one of highest priority on show.</summary>
[MessageData(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, ChatContext.EVENT_NEW, MessageType.Create, isCache: true, isMute: false)]
[RequireAction(typeof(InitAnnounceMessageAction), typeof(StartTimeMessageAction))]
public sealed class GlobalAnnouncementMessageData : IAnnouncementMessageData
{
    public string RawMessage { get; set; } = null!;
    public JsonNode?[]? MessageParams { get; set; }
    public long Start { get; set; }
    public int priority { get; set; }
    public string ValidMessage { get; set; } = null!;
    public bool isStarted { get; set; }
    public bool isEnded { get; set; }

    [ChatJson("End")]
    public long ExpiredTime { get; set; }
}

/// <summary>Says that an announcement has run out.</summary>
[MessageData(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, ChatContext.EVENT_NOTIFY_EXPIRY, MessageType.Modify, isCache: false, isMute: false)]
[RequireAction(typeof(DeleteExpiredMessageAction))]
public sealed class GlobalAnnouncementNotifyExpiredMessageTargetData : IMessageTargetData
{
    public string MessageTargetId { get; set; } = null!;
}

/// <summary>Takes an announcement away.</summary>
[MessageData(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, ChatContext.EVENT_DEL, MessageType.Remove, isCache: false, isMute: false)]
[RequireAction(typeof(DeleteMessageAction))]
public sealed class GlobalAnnouncementDeleteMessageTargetData : IMessageTargetData
{
    public string MessageTargetId { get; set; } = null!;
}

/// <summary>Tells the player that a clan has accepted their application.</summary>
[RequireAction(typeof(AcceptedJoinClanAction))]
[MessageData(ChatContext.CHANNEL_USER, ChatContext.EVENT_CLAN_ACCEPT, MessageType.Create, isCache: false, isMute: false)]
public sealed class UserClanAcceptedMessageData : IMessageData
{
    [ChatJson("id")]
    public string ClanId { get; set; } = null!;

    [ChatJson("name")]
    public string ClanName { get; set; } = null!;
}

/// <summary>Sends the player back to the start, as when the account has been taken to another device.</summary>
[MessageData(ChatContext.CHANNEL_USER, ChatContext.EVENT_FORCE_LOGOUT, MessageType.Create, isCache: false, isMute: false)]
[RequireAction(typeof(ForceLogoutAction))]
public sealed class UserForceLogoutMessageData : IMessageData;
