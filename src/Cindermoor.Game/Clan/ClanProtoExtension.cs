using Vexhollow.Devevez.Network.Proto;
using ClanInfoResponseProto = Vexhollow.Platform.Network.Proto.ClanInfoResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Turns the server's clan answers into the client's snapshot.</summary>
public static class ClanProtoExtension
{
    private static int HIGH_ACTIVE_TIME;
    private static int MEDIUM_ACTIVE_TIME;
    private static int THREE_DAY_SECOND;

    /// <summary>Members by event score, then role, highest first, with dense ranks from 1 for scores of 1 or more.</summary>
    public static ClanProto ConvertToClan(this ClanCurrentInfoResponseProto response)
    {
        var clan = new ClanProto
        {
            Id = response.Id,
            Name = response.Name,
            Country = response.Region,
            Description = response.Desc,
            Banner = response.Banner,
            NeedApproval = response.Approve,
            TrophyRequire = response.MinTrophy,
            ClanType = ClanType.Normal,
        };
        var ranks = DenseRanks(response.Member.OrderByDescending(member => member.TotalEventScore).ThenByDescending(member => member.Role)
            .ToList(), member => member.TotalEventScore);
        foreach (var (member, rank) in ranks)
        {
            clan.Members.Add(new ClanProto.ClanMemberProto
            {
                Id = member.Id,
                League = member.League,
                MemberRole = (ClanMemberRole)member.Role,
                Name = member.Name,
                Trophy = member.Trophy,
                WinCount = member.WinCount,
                LongestWinningStreak = member.LongestStreak,
                status = ConvertActiveSecondToActiveStatus(member.Status, member.JoinTime),
                GivenDonation = member.GivenDonation,
                ReceivedDonation = member.ReceivedDonation,
                BestSquad = [.. member.Squad],
                SquadPower = member.SquadPower,
                AvatarId = member.Avatar,
                Exp = member.Xp,
                lastActiveTime = member.LastActive,
                joinTime = member.JoinTime,
                EventScore = member.TotalEventScore,
                EventScoreRank = rank,
            });
        }

        clan.lastPromote = new Dictionary<string, long>(response.Promote);
        clan.lastDemote = new Dictionary<string, long>(response.Demote);
        return clan;
    }

    /// <summary>The public view of any clan knows no league or trophies of its members.</summary>
    public static ClanProto ConvertToClan(this ClanInfoResponseProto response)
    {
        var clan = new ClanProto { Id = response.Id, Name = response.Name, Country = response.Region };
        foreach (var member in response.Member)
        {
            clan.Members.Add(new ClanProto.ClanMemberProto
            {
                Id = member.Id, MemberRole = (ClanMemberRole)member.Role, Name = member.Name, League = 1, Trophy = 100,
            });
        }

        return clan;
    }

    /// <summary>A member who joined lately counts as Ok whatever his activity.</summary>
    public static ActiveStatus ConvertActiveSecondToActiveStatus(int seconds, long joinTime)
    {
        if (HIGH_ACTIVE_TIME < 1)
            HIGH_ACTIVE_TIME = MiscParams.GetInt("HighActiveTime");
        if (MEDIUM_ACTIVE_TIME < 1)
            MEDIUM_ACTIVE_TIME = MiscParams.GetInt("MediumActiveTime");
        if (THREE_DAY_SECOND < 1)
            THREE_DAY_SECOND = MiscParams.GetInt("OkActiveThreshole");

        return TimerManager.CurrentStamp - joinTime <= THREE_DAY_SECOND ? ActiveStatus.Ok
            : seconds >= HIGH_ACTIVE_TIME ? ActiveStatus.High
            : seconds >= MEDIUM_ACTIVE_TIME ? ActiveStatus.Medium
            : ActiveStatus.Low;
    }

    /// <summary>
    /// Ranks rows already in descending order of score: 0 below 1, else a new number for each new score, so that equal
    /// scores share one and the next lower score takes the next (50, 50, 30, 0 rank 1, 1, 2, 0).
    /// </summary>
    public static List<(T Row, int Rank)> DenseRanks<T>(IReadOnlyList<T> ordered, Func<T, int> score)
    {
        var (rank, last) = (0, -1);
        var ranked = new List<(T, int)>(ordered.Count);
        foreach (var row in ordered)
        {
            var value = score(row);
            if (value < 1)
            {
                ranked.Add((row, 0));
                continue;
            }

            if (value != last)
                (rank, last) = (rank + 1, value);
            ranked.Add((row, rank));
        }

        return ranked;
    }
}
