using System.Text.Json.Nodes;
using Vexhollow.Clan.Model;
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>What every line of the clan chat carries: the member's words, name, avatar and role.</summary>
public abstract class ClanTextMessageData : IClanMessageData
{
    public string RawMessage { get; set; } = null!;
    public string ValidMessage { get; set; } = null!;
    public string UserId { get; set; } = null!;
    public int Avatar { get; set; }
    public string Name { get; set; } = null!;
    public int Role { get; set; }
    public IClanMember? Owner { get; set; }
}

/// <summary>A clan line whose text is a localised key with parameters.</summary>
public abstract class ClanNoticeMessageData : ClanTextMessageData, IClanNoticeMessage
{
    public string Loc { get; set; } = null!;
    public JsonNode?[]? Params { get; set; }
}

/// <summary>A member's words in the clan chat.</summary>
[MessageData(ChatContext.CHANNEL_CLAN_CHAT, ChatContext.EVENT_CHAT, MessageType.Create, isCache: true, isMute: false)]
[RequireAction(typeof(CensorChatMessageAction), typeof(ValidSendClanChatMessageAction))]
[SendMessageAPI(typeof(ChatSendMessageAPIHandler))]
public sealed class ClanChatMessageData : ClanTextMessageData, ISenderMessageData, IPinableMessage
{
    public bool IsPined { get; set; }
}

/// <summary>A highlighted clan line from the server.</summary>
[MessageData(ChatContext.CHANNEL_CLAN_CHAT, ChatContext.EVENT_HIGHLIGHT, MessageType.Create, isCache: true, isMute: false)]
[RequireAction(typeof(InitClanChatNormalNoticeMessageAction))]
public sealed class ClanChatHighlightMessageData : ClanNoticeMessageData, IPinableMessage
{
    public bool IsPined { get; set; }
}

/// <summary>A clan notice from the server.</summary>
[MessageData(ChatContext.CHANNEL_CLAN_CHAT, ChatContext.EVENT_NOTICE, MessageType.Create, isCache: true, isMute: false)]
[RequireAction(typeof(SyncClanInfoAction))]
[RequireAction(typeof(InitClanChatNormalNoticeMessageAction))]
[RequireAction(typeof(CheckClanContributionMessageDisplayAction))]
[RequireAction(typeof(GenerateClanContributionMessageAction))]
public sealed class ClanChatNoticeMessageData : ClanNoticeMessageData;

/// <summary>A notice of the members' shares in a clan event.</summary>
[MessageData(ChatContext.CHANNEL_CLAN_CONTRIBUTION, ChatContext.EVENT_NOTICE, MessageType.Create, isCache: true, isMute: false)]
[RequireAction(typeof(SyncClanInfoAction))]
[RequireAction(typeof(CheckClanContributionMessageDisplayAction))]
[RequireAction(typeof(GenerateClanContributionMessageAction))]
public sealed class ClanContributionMessageData : ClanNoticeMessageData;

/// <summary>A clan line about one member: joining, leaving, or the clan being changed.</summary>
public abstract class ClanSystemMessageData : ClanTextMessageData, IClanSystemMessageData
{
    public bool IsPined { get; set; }
}

/// <summary>Someone has joined the clan.</summary>
[RequireAction(typeof(AddClanMemberAction))]
[MessageData(ChatContext.CHANNEL_CLAN_CHAT, ChatContext.EVENT_JOIN, MessageType.Create, isCache: true, isMute: false)]
public sealed class ClanJoinMessageData : ClanSystemMessageData
{
    public string ClanId { get; set; } = null!;
}

/// <summary>Someone has left the clan.</summary>
[RequireAction(typeof(RemoveClanMemberAction))]
[MessageData(ChatContext.CHANNEL_CLAN_CHAT, ChatContext.EVENT_LEAVE, MessageType.Create, isCache: true, isMute: false)]
[SendMessageAPI(typeof(ClanLeaveApiHandler))]
public sealed class ClanLeaveMessageData : ClanSystemMessageData;

/// <summary>Someone has changed the clan's settings.</summary>
[MessageData(ChatContext.CHANNEL_CLAN_CHAT, ChatContext.EVENT_UPDATE, MessageType.Create, isCache: true, isMute: false)]
[RequireAction(typeof(UpdateClanInfoAction))]
public sealed class ClanUpdateMessageData : ClanSystemMessageData;

/// <summary>A clan line about one member and who did it to them.</summary>
public abstract class ClanSystemByMemberMessageData : ClanTextMessageData, IClanSystemByClanMemberMessageData
{
    public bool IsPined { get; set; }
    public string ById { get; set; } = null!;
    public string ByName { get; set; } = null!;
    public string ClanId { get; set; } = null!;
}

/// <summary>A member has been put out of the clan.</summary>
[RequireAction(typeof(KickClanMemberAction))]
[MessageData(ChatContext.CHANNEL_CLAN_CHAT, ChatContext.EVENT_KICK, MessageType.Create, isCache: true, isMute: false)]
[SendMessageAPI(typeof(ClanKickAPIHandler))]
public sealed class ClanKickMessageData : ClanSystemByMemberMessageData, IClanActionMessage
{
    public ClanAction ClanAction => ClanAction.KickMemberOut;
}

/// <summary>A member has been made an officer.</summary>
[MessageData(ChatContext.CHANNEL_CLAN_CHAT, ChatContext.EVENT_PROMOTE, MessageType.Create, isCache: true, isMute: false)]
[SendMessageAPI(typeof(ClanChangeRoleAPIHandler))]
public sealed class ClanPromoteMessageData : ClanSystemByMemberMessageData, IClanChangeRoleMessage
{
    public ClanAction ClanAction => ClanAction.PromoteDemoteOfficer;
}

/// <summary>An officer has been made a member again. It shows no line of its own.</summary>
[MessageData(ChatContext.CHANNEL_CLAN_CHAT, ChatContext.EVENT_DEMOTE, MessageType.Create, isCache: false, isMute: true)]
[SendMessageAPI(typeof(ClanChangeRoleAPIHandler))]
public sealed class ClanDemoteMessageData : IClanChangeRoleMessage
{
    public string UserId { get; set; } = null!;
    public int Role { get; set; }
    public string ClanId { get; set; } = null!;
    public ClanAction ClanAction => ClanAction.PromoteDemoteOfficer;
}

/// <summary>
/// Pins a clan chat message. Its own "id", "event", "data" and "time" describe the pinned message, whose payload
/// <see cref="MessageData"/> holds once it is built.
/// </summary>
[MessageData(ChatContext.CHANNEL_CLAN_PIN, ChatContext.EVENT_PIN, MessageType.Create, isCache: true, isMute: false)]
[RequireAction(typeof(PinMessageAction))]
[SendMessageAPI(typeof(ClanChatPinAPIHandler))]
public sealed class ClanPinMessageData : IMessageData, IMessage
{
    public string ClanId { get; set; } = null!;
    public string FullChannelName { get; set; } = null!;
    public string MessageID { get; set; } = null!;
    public string Event { get; set; } = null!;
    public JsonNode? RawData { get; set; }
    public long Time { get; set; }
    public IMessageData? MessageData { get; set; }
    public bool IsCache { get; set; }
    public bool IsIgnore { get; set; }
    public bool IsMute { get; set; }
}

/// <summary>Takes the pin off a clan chat message.</summary>
[MessageData(ChatContext.CHANNEL_CLAN_PIN, ChatContext.EVENT_UNPIN, MessageType.Remove, isCache: false, isMute: false)]
[RequireAction(typeof(UnPinMessageAction), typeof(DeleteMessageAction))]
[SendMessageAPI(typeof(ClanChatUnPinAPIHandler))]
public sealed class ClanUnPinMessageData : IMessageTargetData
{
    public string ClanId { get; set; } = null!;
    public string MessageTargetId { get; set; } = null!;
}
