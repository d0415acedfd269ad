/*
 * Extends the player profile of IMember with clan standing: role, donations, activity, squad and
 * event results, some of it writable and some read-only.
 */
namespace Vexhollow.Clan.Model;

public enum ActiveStatus
{
    Low,
    Medium,
    High,
    Ok,
}

public interface IClanMember : IMember
{
    ClanMemberRole Role { get; set; }

    /// <summary>
    /// May be null, so callers must be ready for a member without a clan.
    /// </summary>
    IClan? Clan { get; set; }
    long DonationExpiryTime { get; set; }

    bool CanRequestDonation { get; }

    int Donated { get; set; }

    int Received { get; set; }

    ActiveStatus ActiveStatus { get; set; }

    long LastActiveTime { get; }

    List<int> BestSquad { get; }

    int SquadPower { get; }

    int WinCount { get; }

    int LongestWinningStreak { get; }

    int EventScore { get; set; }

    int EventScoreRank { get; set; }

    ReactiveProperty<long> JoinTime { get; set; }
}
