/*
 * Keeps the state of the player's clan and registers itself as the IClan that other code looks up.
 * Init fills it from a server snapshot, sorting members into Leader, Officers and Members by role
 * and into AllMembers by id; Leave empties those again. Type tells whether the player is in a
 * clan, and Unlocked can block Create, Join and Leave. The Player record is kept through all of
 * this: only its clan fields change, so code holding that object goes on seeing the current role.
 */
namespace Vexhollow.Clan.Model;

/// <summary>
/// The player's clan. Exactly one exists while the player data does; the player's own member record is the player
/// data, installed as <see cref="Player"/> before any clan data arrives.
/// </summary>
public sealed partial class Clan : BaseClan, IClan, IDisposable
{
    public const string INTERNATIONAL_CODE = "US";

    /// <summary>
    /// Takes the place of any clan registered before; Dispose withdraws this one again.
    /// </summary>
    public Clan() => ServiceLocator.ReplaceWithoutAutoUnLoad<IClan>(this);

    public ReactiveProperty<bool> Unlocked { get; } = new(true);

    /// <summary>
    /// None means no clan: Create and Join go on only then, and Leave only otherwise.
    /// </summary>
    public ClanType Type { get; private set; }

    public ReactiveProperty<string> Description { get; } = new("");

    public IClanMember? Player { get; set; }

    public IClanMember? Leader { get; set; }

    /// <summary>
    /// Holds officers only; the leader is kept apart in Leader.
    /// </summary>
    public List<IClanMember> Officers { get; } = [];

    /// <summary>
    /// Ordinary members by player id, without the leader and the officers; AllMembers is the one to
    /// search when the role is unknown.
    /// </summary>
    public Dictionary<string, IClanMember> Members { get; } = [];

    public Dictionary<string, IClanMember> AllMembers { get; } = [];

    public ReactiveProperty<int> OfficerCount { get; } = new();

    public List<IClanApplication> ClanApplications { get; } = [];

    public ReactiveProperty<int> ClanApplicationCount { get; } = new();

    public List<IMemberApplication> MemberApplications { get; } = [];

    public ReactiveProperty<int> MemberApplicationCount { get; } = new();

    public List<IClanChatMessage> ChatMessages { get; } = [];

    public Dictionary<string, IDonationRequest> DonationRequests { get; } = [];

    /// <summary>The leader before the last promotion to leader, so that a demotion that follows still finds them.</summary>
    public IClanMember? LastLeader { get; private set; }

    public Dictionary<string, long> PromoteTimeStamp { get; set; } = [];

    public Dictionary<string, long> DemoteTimeStamp { get; set; } = [];

    /// <summary>
    /// Without a player record the role is None, so permission checks always have a role to judge.
    /// </summary>
    private ClanMemberRole PlayerRole => Player?.Role ?? ClanMemberRole.None;

    /// <summary>Every read sums the members afresh and hands the sum to those who follow the value.</summary>
    public override ReactiveProperty<int> Trophy
    {
        get
        {
            // A leader with 300, officers with 200 and 100 and one member with 50 give 650.
            var sum = (Leader?.Trophy ?? 0) + Officers.Sum(officer => officer.Trophy) + Members.Values.Sum(member => member.Trophy);
            base.Trophy.Value = sum;
            return base.Trophy;
        }
        set => base.Trophy = value;
    }

    public void LoadPromoteDemoteTimeStamp(Dictionary<string, long> promote, Dictionary<string, long> demote)
    {
        PromoteTimeStamp = promote;
        DemoteTimeStamp = demote;
    }

    /// <summary>
    /// Sets the id and unlocks the clan; Type and the member collections stay as they were.
    /// </summary>
    public void Init(string clanId)
    {
        Id = clanId;
        Unlocked.Value = true;
    }

    /// <summary>
    /// Replaces the member collections with the snapshot's. A null snapshot leaves them empty and
    /// locks the clan, so Create, Join and Leave refuse until a later Init unlocks it.
    /// </summary>
    public void Init(ClanProto? snapshot)
    {
        // Cleared first because File appends to Officers; a second snapshot would otherwise list
        // each officer twice.
        Officers.Clear();
        Members.Clear();
        AllMembers.Clear();
        Leader = null;
        if (snapshot is null)
        {
            Unlocked.Value = false;
            Type = ClanType.None;
            return;
        }

        Unlocked.Value = true;
        Type = snapshot.ClanType;
        Id = snapshot.Id;
        Name.Value = snapshot.Name;
        Description.Value = snapshot.Description;
        Country.Value = snapshot.Country;
        Banner.Value = snapshot.Banner;
        JoinType = snapshot.NeedApproval ? ClanJoinType.ApproveNeeded : ClanJoinType.Open;
        RequiredTrophy = snapshot.TrophyRequire;
        MemberCount.Value = snapshot.Members.Count;
        var context = ServiceLocator.Find<ClanContext>() ?? new ClanContext();
        foreach (var proto in snapshot.Members)
        {
            IClanMember member = context.CreateClanMember(
                proto.Id, proto.Name, proto.Trophy, proto.League, proto.AvatarId, proto.Exp, proto.MemberRole, proto.status,
                proto.BestSquad, proto.SquadPower, proto.WinCount, proto.LongestWinningStreak, proto.GivenDonation,
                proto.ReceivedDonation, proto.lastActiveTime, proto.joinTime, proto.EventScore, proto.EventScoreRank);
            // The player's own entry updates the existing Player record, which then replaces the
            // newly created member, so the collections and Player share one object.
            if (Player is { } player && proto.Id == player.PlayerId)
            {
                player.Role = proto.MemberRole;
                player.Donated = proto.GivenDonation;
                player.Received = proto.ReceivedDonation;
                player.JoinTime.Value = proto.joinTime;
                player.ActiveStatus = proto.status;
                player.EventScore = proto.EventScore;
                player.EventScoreRank = proto.EventScoreRank;
                member = player;
            }

            // Comes after the player's role is updated, since File goes by the role.
            File(member);
            AllMembers[member.PlayerId] = member;
        }

        OfficerCount.Value = Officers.Count;
        // Reading the property is what recomputes the sum and passes it on; without this,
        // followers would keep the old total until someone next read it.
        _ = Trophy;
        LoadPromoteDemoteTimeStamp(snapshot.lastPromote, snapshot.lastDemote);
    }

    /// <summary>
    /// Starts a clan with the player as its leader and sole member. Refused while locked or while
    /// already in a clan.
    /// </summary>
    public void Create(string id, string name, string country, ClanJoinType joinType, int banner, int requiredTrophy)
    {
        if (!Unlocked.Value)
        {
            Toast("Clan is locked");
            return;
        }

        if (Type != ClanType.None)
        {
            Log.Error("Have to leave can to create a new clan");
            return;
        }

        Id = id;
        Type = ClanType.Normal;
        Name.Value = name;
        Country.Value = country;
        JoinType = joinType;
        RequiredTrophy = requiredTrophy;
        MemberCount.Value = 1;
        Members.Clear();
        Officers.Clear();
        AllMembers.Clear();
        Leader = Player;
        Banner.Value = banner;
        Player?.Role = ClanMemberRole.Leader;
        // Written straight to the base value; the leader's trophies are the whole sum while the
        // other collections are empty.
        base.Trophy.Value = Player?.Trophy ?? 0;
    }

    /// <summary>
    /// Takes over the given values without a permission check and marks the clan as Normal; members
    /// and counts are untouched. Edit is the variant that asks for the player's permission.
    /// </summary>
    public void Update(
        string id, string name, string country, ClanJoinType joinType, int banner, int requiredTrophy, string description)
    {
        Id = id;
        Type = ClanType.Normal;
        Name.Value = name;
        Country.Value = country;
        JoinType = joinType;
        RequiredTrophy = requiredTrophy;
        Description.Value = description;
        Banner.Value = banner;
    }

    public void Edit(string name, string country, ClanJoinType joinType, int requiredTrophy, string description)
    {
        if (!ClanPermission.Check(PlayerRole, ClanAction.EditClan))
        {
            Log.Error("Permission denied.");
            return;
        }

        // Fields are written only if they differ. The comparison is ordinal, so a change from
        // "Wolf" to "wolf" counts.
        if (!string.Equals(Name.Value, name, StringComparison.Ordinal))
            Name.Value = name;
        if (!string.Equals(Country.Value, country, StringComparison.Ordinal))
            Country.Value = country;
        if (JoinType != joinType)
            JoinType = joinType;
        if (RequiredTrophy != requiredTrophy)
            RequiredTrophy = requiredTrophy;
        if (!string.Equals(Description.Value, description, StringComparison.Ordinal))
            Description.Value = description;
    }

    /// <summary>How many times the player has gone out of a clan since the start: an answer about his clan asked for before
    /// the latest of them is out of date.</summary>
    public int Departures { get; private set; }

    /// <summary>Country, banner, member count, trophies and the player's own applications stay as they were.</summary>
    public bool Leave()
    {
        if (!Unlocked.Value)
        {
            Toast("Clan is locked");
            return false;
        }

        // A second call in a row ends here, so Departures goes up once for each real departure.
        if (Type == ClanType.None)
            return false;

        Type = ClanType.None;
        Departures++;
        Members.Clear();
        AllMembers.Clear();
        MemberApplications.Clear();
        Officers.Clear();
        Leader = null;
        // The record itself stays installed, ready for the next clan's Init to fill in.
        if (Player is { } player)
        {
            player.Role = ClanMemberRole.None;
            player.JoinTime.Value = -1;
        }

        Name.Value = "";
        Id = "";
        Description.Value = "";
        DonationRequests.Clear();
        // AddRequestDonation turns away ids remembered as gone, so the old clan's ids are dropped
        // together with its requests.
        ForgetGoneDonationRequests();
        return true;
    }

    /// <summary>
    /// Doesn't make the player a member: Type, Id and the collections stay unchanged until Init
    /// brings the clan's data. What changes here is the list of the player's applications.
    /// </summary>
    public void Join(IClanInfo clanInfo)
    {
        if (!Unlocked.Value)
        {
            Toast("Clan is locked");
            return;
        }

        if (Type != ClanType.None)
        {
            Log.Error("Already in a clan, can't join another clan???");
            return;
        }

        // Ends without a message, since the reason CheckCanJoin gives is discarded.
        if (Player is null || !clanInfo.CheckCanJoin(Player, out _))
            return;

        if (clanInfo.JoinType == ClanJoinType.ApproveNeeded)
        {
            clanInfo.IsApplied.Value = true;
            ClanApplications.Add(new ClanContext().CreateClanApplication(
                clanInfo.Id, clanInfo.Name.Value, clanInfo.JoinType, clanInfo.MemberCount.Value, clanInfo.Country.Value,
                clanInfo.RequiredTrophy, clanInfo.Trophy.Value, clanInfo.Banner.Value, clanInfo.WeeklyDonation,
                TimerManager.CurrentStamp));
        }
        else
        {
            // With an open clan no approval is awaited, so the player's pending applications are
            // dropped.
            ClanApplications.Clear();
        }

        ClanApplicationCount.Value = ClanApplications.Count;
    }

    /// <summary>
    /// Removes the first application with this clan id; an unknown id is logged and the count
    /// stays.
    /// </summary>
    public void DeleteClanApplication(string clanId)
    {
        var application = ClanApplications.Find(each => each.Id == clanId);
        if (application is null)
        {
            Log.Error("Can't find clan " + clanId + " in clan application list");
            return;
        }

        ClanApplications.Remove(application);
        ClanApplicationCount.Value = ClanApplications.Count;
    }

    /// <summary>
    /// Adds the message to the local list under a random number as its id. Player must be
    /// installed, as the message takes it as its sender.
    /// </summary>
    public void SendMessage(string content) => ChatMessages.Add(new ClanContext().CreateChatMessage(
        Rng.Range(1_000_000, 9_999_999).ToString(System.Globalization.CultureInfo.InvariantCulture), Player!, content,
        TimerManager.CurrentStamp, false));

    public void Dispose()
    {
        ServiceLocator.Withdraw<IClan>(this);
    }

    /// <summary>
    /// Shows nothing when no ToastMessage is registered.
    /// </summary>
    private static void Toast(string text) => ServiceLocator.Find<ToastMessage>()?.ShowMessage(text);

    /// <summary>
    /// Files by role only; the caller adds the member to AllMembers. A role other than Leader or
    /// Officer, None included, lands in Members.
    /// </summary>
    private void File(IClanMember member)
    {
        switch (member.Role)
        {
            case ClanMemberRole.Leader:
                Leader = member;
                break;
            case ClanMemberRole.Officer:
                Officers.Add(member);
                break;
            default:
                Members[member.PlayerId] = member;
                break;
        }
    }
}
