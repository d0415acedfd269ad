namespace Vexhollow.Devevez;

/// <summary>What each role may do: the leader everything, an officer the day-to-day running, a member nothing.</summary>
public static class ClanPermission
{
    public static bool Check(ClanMemberRole role, ClanAction action) => role switch
    {
        ClanMemberRole.Leader => true,
        ClanMemberRole.Officer => action is ClanAction.ApproveMemberApplication or ClanAction.KickMemberOut
            or ClanAction.EditClan or ClanAction.PinorUnpin,
        _ => false,
    };
}
