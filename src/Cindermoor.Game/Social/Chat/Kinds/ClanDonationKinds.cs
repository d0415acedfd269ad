using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>A member asks the clan for shards of one hero, until the request expires.</summary>
[RequireAction(typeof(SyncClanRequestDonationAction))]
[MessageData(ChatContext.CHANNEL_CLAN_DONATION, ChatContext.EVENT_REQUEST, MessageType.Create, isCache: true, isMute: false)]
[RequireAction(typeof(ValidSendClanDonationRequestAction))]
[SendMessageAPI(typeof(ClanDonationRequestAPIHandler))]
public sealed class ClanDonationReqestMessageData : IClanDonationRequestMessageData
{
    public string UserId { get; set; } = null!;
    public string Name { get; set; } = null!;
    public int Avatar { get; set; }
    public Dictionary<string, int>? RequestCurrency { get; set; }
    public List<ClanDonator>? Donator { get; set; }

    [ChatJson("expiry")]
    public long ExpiredTime { get; set; }

    public bool isEnded { get; set; }
}

/// <summary>A gift to a request: the request's total after it and before it.</summary>
[RequireAction(typeof(SyncClanRequestDonationAction))]
[MessageData(ChatContext.CHANNEL_CLAN_DONATION, ChatContext.EVENT_DONATE, MessageType.Modify, isCache: false, isMute: false)]
[RequireAction(typeof(ValidSendClanDonateAction))]
[SendMessageAPI(typeof(ClanDonationDonateAPIHandler))]
public sealed class ClanDonationDonateMessageData : IClanDonateMessage, IModifierMessageData<Dictionary<string, int>>
{
    public string MessageTargetId { get; set; } = null!;
    public string ClanMateId { get; set; } = null!;

    /// <summary>This client's player made the gift.</summary>
    public bool IsPlayerDonate { get; set; }

    [ChatJson("currency")]
    public Dictionary<string, int>? NextValue { get; set; }

    public Dictionary<string, int>? PreviousValue { get; set; }

    /// <summary>The donor, known only for the player's own gifts.</summary>
    [NotInJson]
    public string UserId { get; set; } = null!;
}

/// <summary>Says that a request has run out.</summary>
[MessageData(ChatContext.CHANNEL_CLAN_DONATION, ChatContext.EVENT_NOTIFY_EXPIRY, MessageType.Modify, isCache: false, isMute: false)]
public sealed class ClanDonationNotifyExpiredMessageData : IMessageTargetData
{
    public string MessageTargetId { get; set; } = null!;
}

/// <summary>Takes a request away.</summary>
[RequireAction(typeof(SyncClanRequestDonationAction))]
[MessageData(ChatContext.CHANNEL_CLAN_DONATION, ChatContext.EVENT_DEL, MessageType.Remove, isCache: false, isMute: false)]
public sealed class ClanDonationDeleteRequestMessageData : IMessageTargetData
{
    public string MessageTargetId { get; set; } = null!;
}
