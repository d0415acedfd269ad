namespace Vexhollow.Clan;

/// <summary>What each role may do: the leader everything, an officer the day-to-day running, a member nothing.</summary>
public static class ClanPermission
{
    /// <summary>An officer's actions, bit n standing for action n: applications, kicks, editing the clan, pins.</summary>
    private const int OfficerActions = 0x53;

    /// <summary>A role or, for an officer, an action that is none of the known ones is a mistake of the caller's.</summary>
    public static bool Check(ClanMemberRole role, ClanAction action) => role switch
    {
        ClanMemberRole.None or ClanMemberRole.Member => false,
        ClanMemberRole.Leader => true,
        ClanMemberRole.Officer when (int)action > (int)ClanAction.PinorUnpin =>
            throw new ArgumentOutOfRangeException(nameof(action), action, "No such clan action."),
        ClanMemberRole.Officer => (OfficerActions & (1 << (int)action)) != 0,
        _ => throw new ArgumentOutOfRangeException(nameof(role), role, "No such clan role."),
    };
}
