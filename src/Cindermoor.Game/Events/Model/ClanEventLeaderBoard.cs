/*
 * Applies a clan tournament's answers to its board. ClanEventLeaderBoard hands the clan's standing
 * to the inherited TakeStanding, compares the records with its rows, has EventContext make new
 * rows when one differs, and ends with AfterAnswer. Storage of the values last shown is inherited
 * from CMEventLeaderboard.
 */
using System.Globalization;
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>A clan's row of a clan tournament's board. Rows built from the server carry no leader's name.</summary>
public class ClanEventLeaderBoardPlayer(string id, string clanName, string name, int rank, int score, int avatar)
    : IEventLeaderboardPlayer, IEquatable<IEventLeaderboardPlayer>
{
    public virtual string Id => id;

    /// <summary>The clan leader's name.</summary>
    public virtual string Name { get; set; } = name;

    public virtual string ClanName => clanName;

    public virtual int Rank => rank;

    public virtual int Score => score;

    /// <summary>The clan's banner.</summary>
    public virtual int Avatar { get; set; } = avatar;

    /// <summary>
    /// Compares all six fields, the leader's Name included. The overload for a server record leaves
    /// the leader out, because the record's Name is the clan's and is matched against ClanName.
    /// </summary>
    public virtual bool Equals(IEventLeaderboardPlayer? other) => other is not null && (ReferenceEquals(this, other)
        || (string.Equals(Id, other.Id, StringComparison.Ordinal) && string.Equals(Name, other.Name, StringComparison.Ordinal)
            && string.Equals(ClanName, other.ClanName, StringComparison.Ordinal) && Rank == other.Rank && Score == other.Score
            && Avatar == other.Avatar));

    /// <summary>Whether a row built from the record would hold what this one holds.</summary>
    public bool Equals(ClanRbeLeaderBoardResponseProto.Types.BoardRecord record) =>
        Id == record.Id && ClanName == record.Name && Rank == record.Rank && Score == record.Score && Avatar == record.Banner;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "ClanEvent: [id={0} name={1} rank={2} score={3} avatar={4}]", Id, Name, Rank, Score,
        Avatar);
}

/// <summary>The board of a clan tournament: its standing is the clan's, and each row is a clan.</summary>
public class ClanEventLeaderBoard(CompetitiveEvent owner) : CMEventLeaderboard(owner)
{
    public override bool UpdateLeaderboard(object data)
    {
        var answer = (ClanRbeLeaderBoardResponseProto)data;
        var info = answer.RankInfo ?? new ClanRbeLeaderBoardResponseProto.Types.RankInfo();
        TakeStanding(info.Rank, info.Score, info.Reward, info.NextScore >= 1 ? info.NextScore : info.Score, info.PreviousScore);

        // Equal counts are needed before the loop, which uses the same index for Players and the
        // answer.
        LeaderboardChanged = Players.Count != answer.Leaderboard.Count;
        for (var i = 0; !LeaderboardChanged && i < answer.Leaderboard.Count; i++)
        {
            var record = answer.Leaderboard[i];
            // A leader's name set on a row later does not count as a change, but a different
            // banner does.
            if (Players.Exists(row => row is ClanEventLeaderBoardPlayer clan && clan.Equals(record)))
                continue;

            Log.Error($"Player {i}th {Players[i]} does not contain [{record.Id} {record.Name} {record.Rank} {record.Score}]");
            LeaderboardChanged = true;
        }

        Log.Error($"LeaderboardChanged={LeaderboardChanged} Players.Count={Players.Count} "
            + $"vs data.Leaderboard.Count={answer.Leaderboard.Count}");
        // Without a difference the present row objects stay, and with them a Name that was set
        // after they were built.
        if (LeaderboardChanged)
            Rebuild(answer.Leaderboard.Select(record => ServiceLocator.Get<EventContext>().CreateLeaderboardClan(record)));
        AfterAnswer();
        return true;
    }
}

/// <summary>
/// Behaves just as ClanEventLeaderBoard does and only gives the board a type of its own.
/// </summary>
public sealed class CMClanEventLeaderBoard(CompetitiveEvent owner) : ClanEventLeaderBoard(owner);
