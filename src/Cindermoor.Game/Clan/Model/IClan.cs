namespace Vexhollow.Clan.Model;

/// <summary>The player's one clan: members by role, applications both ways and donation requests.</summary>
public interface IClan : IBaseClan
{
    ReactiveProperty<bool> Unlocked { get; }

    ClanType Type { get; }

    ReactiveProperty<string> Description { get; }

    IClanMember? Player { get; set; }

    IClanMember? Leader { get; set; }

    List<IClanMember> Officers { get; }

    Dictionary<string, IClanMember> Members { get; }

    ReactiveProperty<int> OfficerCount { get; }

    List<IClanApplication> ClanApplications { get; }

    ReactiveProperty<int> ClanApplicationCount { get; }

    List<IMemberApplication> MemberApplications { get; }

    ReactiveProperty<int> MemberApplicationCount { get; }

    List<IClanChatMessage> ChatMessages { get; }

    Dictionary<string, IDonationRequest> DonationRequests { get; }

    Dictionary<string, IClanMember> AllMembers { get; }

    Dictionary<string, long> PromoteTimeStamp { get; set; }

    Dictionary<string, long> DemoteTimeStamp { get; set; }

    void Init(ClanProto? snapshot);

    void Init(string clanId);

    void Create(string id, string name, string country, ClanJoinType joinType, int banner, int requiredTrophy);

    void Update(string id, string name, string country, ClanJoinType joinType, int banner, int requiredTrophy, string description);

    void Join(IClanInfo clanInfo);

    bool Leave();

    int Departures { get; }

    void DeleteClanApplication(string clanId);

    void ApproveMemberApplication(string playerId, bool accept);

    void KickMemberOut(string memberId);

    void PromoteDemoteOfficer(string memberId, bool promote);

    void SetLeader(string memberId);

    void Edit(string name, string country, ClanJoinType joinType, int requiredTrophy, string description);

    void RequestDonation(string currency);

    void AddRequestDonation(string requestId, string memberId, string currency, int currentAmount, int playerDonatedAmount, long expireTime);

    void UpdateRequestDonation(string requestId, int value, bool isPlayerDonate);

    /// <summary>The request is gone for good: a message that tells of it again, as a history read before it went, brings nothing back.</summary>
    void RemoveRequestDonation(string requestId);

    /// <summary>A request taken away on a change the server then refused may come back with the channel's next history.</summary>
    void ForgetGoneRequestDonation(string requestId);

    bool IsRequestDonationGone(string requestId);

    void SendMessage(string content);

    IClanMember? GetMemberInfoById(string memberId);

    bool RemoveMemberInfoById(string memberId);

    void AddMember(IClanMember member);

    bool CanDemoteMember(string memberId, ClanMemberRole newRole);

    bool CanPromoteMember(string memberId, ClanMemberRole newRole);

    void PromoteMember(string memberId, ClanMemberRole newRole);

    void DemoteMember(string memberId, ClanMemberRole newRole);
}
