namespace Vexhollow.Clan.Model;

public enum ClanJoinType
{
    Open = 0,
    ApproveNeeded = 1,
}

public enum ClanType
{
    None = 0,
    Beginner = 1,
    Normal = 2,
}

/// <summary>The state of one application to the player's clan.</summary>
public enum AcceptOrReject
{
    None = 0,
    Accept = 1,
    Reject = 2,
}

public enum ClanJoinInfo : byte
{
    CanJoin = 0,
    ClanFull = 1,
    NotEnoughTrophy = 2,
}

public enum ClanChatMessageType : byte
{
    User = 0,
    System = 1,
}

public enum ClanChatSystemMessageType : byte
{
    MemberJoined = 0,
    MemberLeft = 1,
    MemberKicked = 2,
}

public enum ClanSortBy
{
    ClanName = 0,
    HighestTrophy = 1,
    HighestDonation = 2,
}

/// <summary>Fixed values of the clan's screens.</summary>
public static class ClanConstant
{
    /// <summary>The step by which the clan's forms raise or lower the trophies a clan asks of those who join.</summary>
    public const int TrophyChange = 250;
}
