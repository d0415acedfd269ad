namespace Vexhollow.Clan.Model;

/// <summary>What a clan member may do to the clan or to another member, as <see cref="ClanPermission"/> rules it.</summary>
public enum ClanAction : byte
{
    ApproveMemberApplication = 0,
    KickMemberOut = 1,
    PromoteDemoteOfficer = 2,
    SetLeader = 3,
    EditClan = 4,
    EditClanName = 5,
    PinorUnpin = 6,
}
