/*
 * Fills typed payloads from what the client already knows: the player's record gives the author,
 * and the current clan gives the target member and clan id. Both are found on first use and then
 * kept, while their values are read anew for each payload. Where a record or member is missing,
 * the builders fall back to the bare id, an empty name, avatar 0 and the Member role instead of
 * failing.
 */
namespace Vexhollow.ChatServices;

// The payloads of the player's own messages. They are only built here; the caller sends them through the channel controller.
public sealed partial class ChatContext
{
    private PlayerData? own;
    private IClan? clan;

    /// <summary>
    /// Also null when the registered IPlayerData is of another type. A null is not kept, so the
    /// next use looks again.
    /// </summary>
    private PlayerData? Own => own ??= ServiceLocator.Find<IPlayerData>() as PlayerData;

    private IClan? Clan => clan ??= ServiceLocator.Find<IClan>();

    public static GlobalChatMessageData CreatePlayerGlobalChatMessage(string text) => Instance.CreatePlayerChatMessage(text);

    /// <summary>
    /// The text goes in as given; the send checks run later, in TrySendMessageData.
    /// </summary>
    public GlobalChatMessageData CreatePlayerChatMessage(string text) => new()
    {
        UserId = Own?.PlayerId ?? OwnId,
        Name = Own?.PlayerName ?? "",
        Avatar = Own?.Avatar.Value ?? 0,
        RawMessage = text,
    };

    public ClanChatMessageData CreatePlayerClanChatMessage(string text) => new()
    {
        UserId = Own?.PlayerId ?? OwnId,
        Name = Own?.PlayerName ?? "",
        Role = (int)(Own?.Role ?? ClanMemberRole.Member),
        Avatar = Own?.Avatar.Value ?? 0,
        RawMessage = text,
    };

    /// <summary>
    /// Expiry is fixed when the payload is built: at stamp 1000000 with a cycle of 3600 it is
    /// 1003600. Build the request just before sending it, or part of the cycle is already spent.
    /// </summary>
    public ClanDonationReqestMessageData CreatePlayerClanRequestMessage(string currencyName, int amount) => new()
    {
        UserId = Own?.PlayerId ?? OwnId,
        Name = Own?.PlayerName ?? "",
        Avatar = Own?.Avatar.Value ?? 0,
        RequestCurrency = new() { [currencyName] = amount },
        ExpiredTime = TimerManager.CurrentStamp + MiscParams.GetLong(MiscParams.CLAN_DONATION_CYCLE),
    };

    /// <summary>
    /// Carries the amounts before and after, not the difference: 30 and 40 give PreviousValue 30
    /// and NextValue 40. Both are plain ints, so swapped arguments would compile unnoticed.
    /// </summary>
    public ClanDonationDonateMessageData CreatePlayerClanDonateMessage(
        string requestId, string requesterId, string currencyName, int currentAmount, int nextAmount) => new()
    {
        UserId = Own?.PlayerId ?? OwnId,
        MessageTargetId = requestId,
        ClanMateId = requesterId,
        NextValue = new() { [currencyName] = nextAmount },
        PreviousValue = new() { [currencyName] = currentAmount },
        IsPlayerDonate = true,
    };

    /// <summary>
    /// The role is read from the player's record at this moment, so build the payload before
    /// leaving changes that record.
    /// </summary>
    public ClanLeaveMessageData CreatePlayerClanLeaveMessage() => new()
    {
        UserId = Own?.PlayerId ?? OwnId,
        Avatar = Own?.Avatar.Value ?? 0,
        Name = Own?.PlayerName ?? "",
        Role = (int)(Own?.Role ?? ClanMemberRole.Member),
    };

    /// <summary>
    /// The clan id comes from the caller, not from Clan, so joining does not depend on a current
    /// clan being known.
    /// </summary>
    public ClanJoinMessageData CreatePlayerClanJoinMessage(string clanId) => new()
    {
        UserId = Own?.PlayerId ?? OwnId,
        Avatar = Own?.Avatar.Value ?? 0,
        Name = Own?.PlayerName ?? "",
        Role = (int)(Own?.Role ?? ClanMemberRole.Member),
        ClanId = clanId,
    };

    /// <summary>The member's name, avatar and role come from the current clan's list of members.</summary>
    public ClanKickMessageData CreatePlayerClanKickMessage(string memberId)
    {
        // Look the member up while the clan still lists them; once they are gone, the payload has
        // only the id that was passed in, with no name or avatar.
        var member = Clan?.GetMemberInfoById(memberId);
        return new()
        {
            UserId = member?.PlayerId ?? memberId,
            Avatar = member?.AvatarId ?? 0,
            Name = member?.PlayerName ?? "",
            Role = (int)(member?.Role ?? ClanMemberRole.Member),
            ById = Own?.PlayerId ?? OwnId,
            ByName = Own?.PlayerName ?? "",
            ClanId = Clan?.Id ?? "",
        };
    }

    /// <summary>The new role is always an officer's, whatever is asked.</summary>
    public ClanPromoteMessageData CreatePlayerClanPromoteMessage(string memberId, ClanMemberRole newRole)
    {
        // Supplies the name and avatar only. For an unknown member these are empty and 0, yet the
        // role is still Officer, since it does not come from the lookup.
        var member = Clan?.GetMemberInfoById(memberId);
        return new()
        {
            UserId = member?.PlayerId ?? memberId,
            Avatar = member?.AvatarId ?? 0,
            Name = member?.PlayerName ?? "",
            Role = (int)ClanMemberRole.Officer,
            ById = Own?.PlayerId ?? OwnId,
            ByName = Own?.PlayerName ?? "",
            ClanId = Clan?.Id ?? "",
        };
    }

    /// <summary>The new role is always a member's, whatever is asked.</summary>
    public ClanDemoteMessageData CreatePlayerClanDemoteMessage(string memberId, ClanMemberRole newRole) => new()
    {
        UserId = memberId,
        Role = (int)ClanMemberRole.Member,
        ClanId = Clan?.Id ?? "",
    };

    /// <summary>Pins a message of the clan chat, with its payload when the backup still holds it.</summary>
    public ClanPinMessageData CreatePlayerClanPinMessage(string messageId) => new()
    {
        MessageID = messageId,
        ClanId = Clan?.Id ?? "",
        MessageData = GetBackupMessage(ChannelClanChatFullName, messageId)?.MessageData,
    };

    /// <summary>
    /// Names the pinned message by id alone, so unlike pinning it does not depend on the backup.
    /// </summary>
    public ClanUnPinMessageData CreatePlayerClanUnPinMessage(string messageId) => new()
    {
        MessageTargetId = messageId,
        ClanId = Clan?.Id ?? "",
    };
}
