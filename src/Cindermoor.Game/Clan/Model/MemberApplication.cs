/*
 * Holds the people around a clan, applicants and members, together with the clan's chat lines and
 * a short clan summary. ClanMember extends MemberApplication to reuse its identity and profile
 * values, and adds role, activity, donation and event data. Time limits are worked out from the
 * current stamp and MiscParams whenever they are read, so nothing has to be refreshed as time
 * passes, but no change is announced either.
 */
namespace Vexhollow.Clan.Model;

public class MemberApplication : IMemberApplication
{
    public MemberApplication(
        string playerId, string playerName, int trophy, int league, int avatarId, int xp, long appliedTime, long lastActiveTime)
    {
        PlayerId = playerId;
        PlayerName = playerName;
        Trophy = trophy;
        League = league;
        AvatarId = avatarId;
        Xp = xp;
        AppliedTime = appliedTime;
        LastActiveTime = lastActiveTime;
    }

    /// <summary>
    /// Trophies, league, xp and both times are zero here, which means not supplied rather than
    /// measured.
    /// </summary>
    public MemberApplication(string playerId, string playerName, int avatarId)
        : this(playerId, playerName, 0, 0, avatarId, 0, 0, 0)
    {
    }

    public string PlayerId { get; }

    public string PlayerName { get; }

    public int Trophy { get; }

    public int League { get; }

    public int AvatarId { get; }

    public int Xp { get; }

    public long AppliedTime { get; }

    /// <summary>
    /// Seconds left: applied at 1000 with a timeout of 3600, it gives 600 at stamp 4000, reaches 0
    /// at 4600 and is negative after that.
    /// </summary>
    public long ExpireIn => AppliedTime + MiscParams.GetLong("ClanApplicationTimeOut") - TimerManager.CurrentStamp;

    /// <summary>
    /// Starts as None, the enum's zero value, until an answer is set.
    /// </summary>
    public ReactiveProperty<AcceptOrReject> AcceptOrReject { get; } = new();

    public long LastActiveTime { get; set; }
}

/// <summary>A member of the player's clan other than the player, whose own record is the player data.</summary>
public sealed class ClanMember : MemberApplication, IClanMember
{
    /// <summary>
    /// The base class receives 0 as the applied time, since a member has no open application;
    /// ExpireIn therefore says nothing useful about a member. The best squad list is kept by
    /// reference, so later changes to the caller's list show here too.
    /// </summary>
    public ClanMember(
        string playerId, string playerName, int trophy, int league, int avatarId, int xp, ClanMemberRole role, ActiveStatus activeStatus,
        List<int> bestSquad, int squadPower, int winCount, int longestWinningStreak, int donated, int received, long lastActiveTime,
        int eventScore, int eventScoreRank)
        : base(playerId, playerName, trophy, league, avatarId, xp, 0, lastActiveTime)
    {
        Role = role;
        ActiveStatus = activeStatus;
        BestSquad = bestSquad;
        SquadPower = squadPower;
        WinCount = winCount;
        LongestWinningStreak = longestWinningStreak;
        Donated = donated;
        Received = received;
        EventScore = eventScore;
        EventScoreRank = eventScoreRank;
    }

    public ClanMember(string playerId, string playerName, int avatarId, ClanMemberRole role)
        : base(playerId, playerName, avatarId) => Role = role;

    public ClanMemberRole Role { get; set; }

    public IClan? Clan { get; set; }

    public long DonationExpiryTime { get; set; }

    /// <summary>
    /// The wait is counted from DonationExpiryTime, not from when a request was made. With an
    /// expiry of 1000 and a cycle of 600, the member may ask again from stamp 1600 on.
    /// </summary>
    public bool CanRequestDonation => TimerManager.CurrentStamp >= DonationExpiryTime + MiscParams.GetLong("ClanDonationCycle");

    public int Donated { get; set; }

    public int Received { get; set; }

    public ActiveStatus ActiveStatus { get; set; }

    /// <summary>
    /// The empty list remains when the short constructor is used, so readers need not expect null.
    /// </summary>
    public List<int> BestSquad { get; } = [];

    public int SquadPower { get; }

    public int WinCount { get; }

    public int LongestWinningStreak { get; }

    public int EventScore { get; set; }

    public int EventScoreRank { get; set; }

    public ReactiveProperty<long> JoinTime { get; set; } = new();
}

/// <summary>A line of the clan's own chat log; the chat shown to players is carried by the chat itself.</summary>
public sealed class ClanChatMessage(
    string id, IClanMember owner, string message, long sentTime, bool isPinned, ClanChatMessageType messageType,
    ClanChatSystemMessageType systemMessageType) : IClanChatMessage
{
    public string Id => id;

    public IClanMember Owner => owner;

    public string Message => message;

    public long SentTime => sentTime;

    /// <summary>
    /// The constructor argument gives just the starting value; PinMessage changes this property and
    /// sends nothing.
    /// </summary>
    public bool IsPinned { get; private set; } = isPinned;

    public ClanChatMessageType MessageType => messageType;

    public ClanChatSystemMessageType SystemMessageType => systemMessageType;

    public void PinMessage(bool pin) => IsPinned = pin;
}

/// <summary>A friend's clan, in brief.</summary>
public sealed record ClanInfoData(string ClanName, string LeaderName, string Trophies);
