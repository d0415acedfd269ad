using System.Text.Json.Nodes;
using Vexhollow.Clan.Model;
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>A message with words. Views show <see cref="ValidMessage"/>, never the raw text.</summary>
public interface IBaseTextMessageData : IMessageData
{
    [ChatJson("message")]
    string RawMessage { get; set; }

    /// <summary>The text to show, set when the message is made.</summary>
    [NotInJson]
    string ValidMessage { get; set; }
}

/// <summary>Words from a player.</summary>
public interface IChatMessageData : IBaseTextMessageData
{
    [ChatJson("id")]
    string UserId { get; set; }

    [ChatJson("avatar")]
    int Avatar { get; set; }

    [ChatJson("name")]
    string Name { get; set; }
}

/// <summary>Words from a member of the player's clan.</summary>
[RequireAction(typeof(SyncClanChatUserAction))]
public interface IClanMessageData : IChatMessageData
{
    [ChatJson("role")]
    int Role { get; set; }

    /// <summary>The sender's record in the player's clan, while they are in it.</summary>
    [NotInJson]
    IClanMember? Owner { get; set; }
}

/// <summary>A message that can be the clan's pinned one.</summary>
public interface IPinableMessage : IMessageData
{
    bool IsPined { get; set; }
}

/// <summary>A clan line about one member.</summary>
[RequireAction(typeof(InitClanChatSystemMessageAction))]
public interface IClanSystemMessageData : IClanMessageData, IPinableMessage;

/// <summary>A clan line about one member and who did it to them.</summary>
[RequireAction(typeof(InitClanChatSystemMessageByClanMemberAction))]
public interface IClanSystemByClanMemberMessageData : IClanMessageData, IPinableMessage
{
    [ChatJson("by_id")]
    string ById { get; set; }

    [ChatJson("by_name")]
    string ByName { get; set; }
}

/// <summary>A clan line whose text is a localised key with parameters.</summary>
public interface IClanNoticeMessage : IClanMessageData
{
    [ChatJson("loc")]
    string Loc { get; set; }

    [ChatJson("params")]
    JsonNode?[]? Params { get; set; }
}

/// <summary>A message that does something to the clan, which the sender's role must allow.</summary>
[RequireAction(typeof(ValidSendClanActionMessageAction))]
public interface IClanActionMessage : IMessageData
{
    ClanAction ClanAction { get; }
}

/// <summary>A member's new role.</summary>
[RequireAction(typeof(ChangeRoleClanMemberAction), typeof(ValidSendClanChangeRoleMessageAction))]
public interface IClanChangeRoleMessage : IClanActionMessage
{
    [ChatJson("id")]
    string UserId { get; set; }

    [ChatJson("role")]
    int Role { get; set; }

    string ClanId { get; set; }
}

/// <summary>A message whose sender is counted against the send limits.</summary>
[RequireAction(typeof(LimitPlayerSendMessageAction))]
public interface ISenderMessageData : IMessageData
{
    [ChatJson("id")]
    string UserId { get; set; }
}

/// <summary>A message that acts on another one, named by its id.</summary>
public interface IMessageTargetData : IMessageData
{
    [ChatJson("id")]
    string MessageTargetId { get; set; }
}

/// <summary>A message that changes a value of another one, and knows what it was before.</summary>
public interface IModifierMessageData<T> : IMessageData
{
    T? NextValue { get; set; }

    T? PreviousValue { get; set; }
}

/// <summary>A message that ends at a time of the server's clock; below 1 means never.</summary>
[RequireAction(typeof(CheckExpiredTimeMessageAction))]
public interface IExpiryTimeMessageData : IMessageData
{
    long ExpiredTime { get; set; }

    bool isEnded { get; set; }
}

/// <summary>A gift to a clan mate's request.</summary>
public interface IClanDonateMessage : ISenderMessageData, IMessageTargetData;

/// <summary>A clan member's request for hero shards, open until it expires.</summary>
public interface IClanDonationRequestMessageData : IExpiryTimeMessageData
{
    [ChatJson("id")]
    string UserId { get; set; }

    [ChatJson("name")]
    string Name { get; set; }

    [ChatJson("avatar")]
    int Avatar { get; set; }

    [ChatJson("currency")]
    Dictionary<string, int>? RequestCurrency { get; set; }

    [ChatJson("donator")]
    List<ClanDonator>? Donator { get; set; }
}

/// <summary>A notice to every player, shown between its start and its end.</summary>
public interface IAnnouncementMessageData : IBaseTextMessageData, IExpiryTimeMessageData
{
    [ChatJson("params")]
    JsonNode?[]? MessageParams { get; set; }

    long Start { get; set; }

    int priority { get; set; }

    bool isStarted { get; set; }
}

/// <summary>One donor of a clan donation request, and what they have given to it so far.</summary>
public sealed class ClanDonator
{
    [ChatJson("id")]
    public string? Id { get; set; }

    [ChatJson("currency")]
    public Dictionary<string, int>? Currency { get; set; }
}
