/*
 * Moves people between the clan's role collections and handles applications to join. Leader,
 * Officers and Members sort people by role while AllMembers finds them by id, so a change of role
 * has to update the role itself, the collections and the observable counts together. Trophy adds
 * up the three role collections, and someone left in two of them would be counted twice.
 * CanPromoteMember and CanDemoteMember only answer whether a change is allowed; PromoteMember and
 * DemoteMember apply one. A handover of leadership can come as a promotion followed by a demotion,
 * or in one step through SetLeader.
 */
namespace Vexhollow.Clan.Model;

public sealed partial class Clan
{
    /// <summary>
    /// Looks in AllMembers, so the role doesn't matter; an unknown id gives null.
    /// </summary>
    public IClanMember? GetMemberInfoById(string memberId) => AllMembers.GetValueOrDefault(memberId);

    /// <summary>Ignores a member who is known already.</summary>
    public void AddMember(IClanMember member)
    {
        if (Members.ContainsKey(member.PlayerId))
            return;

        Members[member.PlayerId] = member;
        AllMembers[member.PlayerId] = member;
        MemberCount.Value++;
    }

    /// <summary>
    /// The member's current role picks the collection to clean, so it must still be the role they
    /// are filed under. Returns false, with nothing changed, for an unknown id.
    /// </summary>
    public bool RemoveMemberInfoById(string memberId)
    {
        if (!AllMembers.TryGetValue(memberId, out var member))
            return false;

        int count;
        switch (member.Role)
        {
            case ClanMemberRole.Member:
                Members.Remove(memberId);
                count = 1;
                break;
            case ClanMemberRole.Officer:
                // RemoveAll returns how many entries went, and both counts fall by that number; an
                // officer missing from the list lowers neither.
                count = Officers.RemoveAll(officer => officer.PlayerId == memberId);
                OfficerCount.Value -= count;
                break;
            case ClanMemberRole.Leader:
                Leader = null;
                count = 1;
                break;
            case ClanMemberRole.None:
                // Someone without a role leaves AllMembers but doesn't lower the member count.
                count = 0;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(memberId), member.Role, "The member's role is not a role.");
        }

        AllMembers.Remove(memberId);
        MemberCount.Value -= count;
        return true;
    }

    public void KickMemberOut(string memberId)
    {
        if (ClanPermission.Check(PlayerRole, ClanAction.KickMemberOut))
            RemoveMemberInfoById(memberId);
        else
            Log.Error("Permission denied.");
    }

    /// <summary>
    /// Works on an application already in MemberApplications. A full clan blocks only acceptance,
    /// so applications can still be rejected then.
    /// </summary>
    public void ApproveMemberApplication(string playerId, bool accept)
    {
        if (!ClanPermission.Check(PlayerRole, ClanAction.ApproveMemberApplication))
        {
            Log.Error("Permission denied.");
            return;
        }

        if (accept && IsFullMember)
        {
            Log.Error("Clan is full member, can't accept member application");
            return;
        }

        var application = MemberApplications.Find(each => each.PlayerId == playerId);
        if (application is null)
        {
            Log.Error("Can't find member " + playerId + " application in clan");
            return;
        }

        MemberApplications.Remove(application);
        // Recounted after the removal, so that the answered application no longer adds to the
        // pending number.
        CountPendingApplications();
        if (accept)
        {
            // The application supplies only id, name, trophies and league; the other figures start
            // at zero. The Member role matches AddMember, which files the newcomer in Members.
            AddMember(new ClanContext().CreateClanMember(
                application.PlayerId, application.PlayerName, application.Trophy, application.League, 0, 0, ClanMemberRole.Member,
                ActiveStatus.Low, [], 0, 0, 0, 0, 0, 0, 0, 0, 0));
        }
    }

    /// <summary>
    /// Counts afresh instead of adjusting, so it has to be called after the list or an
    /// application's answer changes. Applications already answered but still listed are left out.
    /// </summary>
    public void CountPendingApplications() =>
        MemberApplicationCount.Value = MemberApplications.Count(each => each.AcceptOrReject.Value == AcceptOrReject.None);

    public void PromoteDemoteOfficer(string memberId, bool promote)
    {
        if (!ClanPermission.Check(PlayerRole, ClanAction.PromoteDemoteOfficer))
        {
            Log.Error("Permission denied.");
            return;
        }

        // The officer limit matters only for promotions; a demotion frees a place.
        if (promote && OfficerCount.Value >= MiscParams.GetInt("ClanMaxOfficers"))
        {
            Log.Error("Clan has maximum number of officers, can't promote more.");
            return;
        }

        if (GetMemberInfoById(memberId) is not { } member)
        {
            Log.Error("Can't find member " + memberId + " in clan");
            return;
        }

        // Promotion starts only from Member and demotion only from Officer, so the leader is
        // refused both ways.
        if (member.Role != (promote ? ClanMemberRole.Member : ClanMemberRole.Officer))
        {
            Log.Error($"Can't {(promote ? "promote" : "demote")} {member.Role} to {(promote ? "an officer" : "normal member")}");
            return;
        }

        // The member count stays as it is, since the person only changes collection.
        if (promote)
        {
            member.Role = ClanMemberRole.Officer;
            Officers.Add(member);
            OfficerCount.Value++;
            Members.Remove(memberId);
        }
        else
        {
            member.Role = ClanMemberRole.Member;
            Officers.Remove(member);
            OfficerCount.Value--;
            Members[memberId] = member;
        }
    }

    /// <summary>
    /// Changes nothing; a refusal is logged with its reason. The officer limit is skipped for a new
    /// leader, who takes no officer place.
    /// </summary>
    public bool CanPromoteMember(string memberId, ClanMemberRole newRole)
    {
        if (newRole == ClanMemberRole.Leader)
        {
            if (!ClanPermission.Check(PlayerRole, ClanAction.SetLeader))
                return Refuse("Permission denied.");
        }
        else
        {
            if (!ClanPermission.Check(PlayerRole, ClanAction.PromoteDemoteOfficer))
                return Refuse("Permission denied.");
            if (OfficerCount.Value >= MiscParams.GetInt("ClanMaxOfficers"))
                return Refuse("Clan has maximum number of officers, can't promote more.");
        }

        if (GetMemberInfoById(memberId) is not { } member)
            return Refuse("Can't find member " + memberId + " in clan");
        if (member.Role == newRole)
            return Refuse($"Member {memberId} is already {newRole}???");
        // Compares the enum values themselves, so the order of the roles in ClanMemberRole decides
        // what counts as a promotion.
        return newRole > member.Role || Refuse($"Can't promote {member.Role} to {newRole}");
    }

    /// <summary>
    /// Mirrors CanPromoteMember with the comparison turned round: the new role must rank below the
    /// present one.
    /// </summary>
    public bool CanDemoteMember(string memberId, ClanMemberRole newRole)
    {
        var action = newRole == ClanMemberRole.Leader ? ClanAction.SetLeader : ClanAction.PromoteDemoteOfficer;
        if (!ClanPermission.Check(PlayerRole, action))
            return Refuse("Permission denied.");
        if (GetMemberInfoById(memberId) is not { } member)
            return Refuse("Can't find member " + memberId + " in clan");
        if (member.Role == newRole)
            return Refuse($"Member {memberId} is already {newRole}???");
        return newRole < member.Role || Refuse($"Can't demote {member.Role} to {newRole}");
    }

    /// <summary>
    /// Applies a change without asking for permission or the officer limit; CanPromoteMember
    /// answers those. A role already held is left alone, so repeating the call does no harm.
    /// </summary>
    public void PromoteMember(string memberId, ClanMemberRole newRole)
    {
        if (GetMemberInfoById(memberId) is not { } member)
        {
            Log.Error("Can't find member " + memberId + " in clan");
            return;
        }

        if (member.Role == newRole)
            return;

        if (member.Role == ClanMemberRole.Officer)
        {
            Officers.Remove(member);
            OfficerCount.Value = Officers.Count;
        }
        else
        {
            Members.Remove(memberId);
        }

        if (newRole == ClanMemberRole.Officer)
        {
            Officers.Add(member);
            OfficerCount.Value = Officers.Count;
        }
        else if (newRole == ClanMemberRole.Leader)
        {
            // Saved before Leader is overwritten. The previous leader keeps the Leader role until
            // DemoteMember gives them another.
            LastLeader = Leader;
            Leader = member;
        }

        // Set last, because the branches above need the old role to find the collection to leave.
        member.Role = newRole;
    }

    public void DemoteMember(string memberId, ClanMemberRole newRole)
    {
        var member = GetMemberInfoById(memberId);
        if (member is null && LastLeader?.PlayerId == memberId)
        {
            member = LastLeader;
            LastLeader = null;
        }

        if (member is null)
        {
            Log.Error("Can't find member " + memberId + " in clan");
            return;
        }

        if (member.Role == newRole)
            return;

        // The seat is emptied only if this member still holds it. If A leads and B is promoted to
        // leader, Leader is B and LastLeader is A; demoting A to Member then leaves B in the seat
        // and files A in Members.
        if (member.Role == ClanMemberRole.Leader && Leader == member)
        {
            Leader = null;
        }
        else if (member.Role == ClanMemberRole.Officer)
        {
            Officers.Remove(member);
            OfficerCount.Value = Officers.Count;
        }

        if (newRole == ClanMemberRole.Member)
        {
            Members[memberId] = member;
        }
        else if (newRole == ClanMemberRole.Officer)
        {
            Officers.Add(member);
            OfficerCount.Value = Officers.Count;
        }

        member.Role = newRole;
    }

    /// <summary>
    /// Hands leadership from the player to another member in one step: the player becomes an
    /// ordinary member, and the member count doesn't change.
    /// </summary>
    public void SetLeader(string memberId)
    {
        if (!ClanPermission.Check(PlayerRole, ClanAction.SetLeader))
        {
            Log.Error("Permission denied.");
            return;
        }

        if (GetMemberInfoById(memberId) is not { } member)
        {
            Log.Error("Can't find member " + memberId + " in clan");
            return;
        }

        if (member.Role == ClanMemberRole.Leader)
        {
            Log.Error("Member " + memberId + " is already leader???");
            return;
        }

        // Read before the role is overwritten; otherwise the new leader would stay in Officers and
        // be counted twice in Trophy.
        var wasOfficer = member.Role == ClanMemberRole.Officer;
        Player!.Role = ClanMemberRole.Member;
        member.Role = ClanMemberRole.Leader;
        Leader = member;
        Members[Player.PlayerId] = Player;
        // Does nothing if the new leader was an officer, who is taken out of Officers below.
        Members.Remove(memberId);
        if (wasOfficer)
        {
            Officers.Remove(member);
            OfficerCount.Value = Officers.Count;
        }
    }

    /// <summary>
    /// Lets a check log its reason and return false in one expression.
    /// </summary>
    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }
}
