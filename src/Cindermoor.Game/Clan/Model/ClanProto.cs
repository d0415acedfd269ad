/*
 * Carries a clan's settings, its member list and its promotion and demotion times as plain mutable
 * values, with no logic of its own. IClan.Init accepts it, or null in its place. Strings, lists
 * and dictionaries start out empty, so a field that was not filled in can be read or looped over
 * without a null check.
 */
namespace Vexhollow.Clan.Model;

/// <summary>The client's own snapshot of the player's clan, from the conversion until the model takes it in.</summary>
public sealed class ClanProto
{
    public ClanType ClanType { get; set; }

    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>
    /// There is no separate entry for the leader or the officers: rank is found in the MemberRole
    /// of the entries.
    /// </summary>
    public List<ClanMemberProto> Members { get; set; } = [];

    public string Country { get; set; } = "";

    public int Banner { get; set; }

    public bool NeedApproval { get; set; }

    public int TrophyRequire { get; set; }

    /// <summary>
    /// Has the same type as PromoteTimeStamp on IClan, as lastDemote has that of DemoteTimeStamp.
    /// </summary>
    public Dictionary<string, long> lastPromote { get; set; } = [];

    public Dictionary<string, long> lastDemote { get; set; } = [];

    public sealed class ClanMemberProto
    {
        public string Id { get; set; } = "";

        public string Name { get; set; } = "";

        public ClanMemberRole MemberRole { get; set; }

        public int League { get; set; }

        public int Trophy { get; set; }

        public ActiveStatus status { get; set; }

        public List<int> BestSquad { get; set; } = [];

        public int SquadPower { get; set; }

        public int WinCount { get; set; }

        public int LongestWinningStreak { get; set; }

        public int GivenDonation { get; set; }

        public int ReceivedDonation { get; set; }

        public int AvatarId { get; set; }

        public int Exp { get; set; }

        public long lastActiveTime { get; set; }

        public long joinTime { get; set; }

        public int EventScore { get; set; }

        public int EventScoreRank { get; set; }
    }
}
