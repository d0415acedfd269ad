/*
 * Carries the values of one leaderboard row and compares rows by those values. Both constructors
 * end in the same assignment, and the plain row has the NO_CLAN marker as its clan, which
 * ShownClanName turns into localized text. Equality and hash code use the same six values and must
 * be changed together.
 */
using System.Globalization;
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Event.Model;

/// <summary>A player's row of a tournament leaderboard.</summary>
public class EventLeaderboardPlayer : IEventLeaderboardPlayer, IEquatable<IEventLeaderboardPlayer>
{
    public const string NO_CLAN = "NO CLAN..";

    /// <summary>A row's clan as the board shows it: a player without one is said to have none in the player's language.</summary>
    public static string ShownClanName(string clanName) => clanName == NO_CLAN ? UIText.Get("!!LEADERBOARD_NO_CLAN") : clanName;

    public EventLeaderboardPlayer(EventLeaderBoardResponseProto.Types.BoardRecord record)
        : this(record.Id, record.Name, record.Rank, record.Score, record.Avatar)
    {
    }

    public EventLeaderboardPlayer(string id, string name, int rank, int score, int avatar) =>
        (Id, Name, Rank, Score, Avatar) = (id, name, rank, score, avatar);

    public virtual string Id { get; }

    public virtual string Name { get; set; }

    /// <summary>
    /// A row that knows its clan overrides this; equality, hash and display pick the override up.
    /// </summary>
    public virtual string ClanName => NO_CLAN;

    public virtual int Rank { get; }

    public virtual int Score { get; }

    public virtual int Avatar { get; set; }

    /// <summary>
    /// Rows of different runtime types are unequal here. The cast selects the overload that
    /// compares values; without it this method would call itself without end.
    /// </summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is not null && obj.GetType() == GetType() && Equals((IEventLeaderboardPlayer)obj));

    public virtual bool Equals(IEventLeaderboardPlayer? other) => other is not null && (ReferenceEquals(this, other)
        || (string.Equals(Id, other.Id, StringComparison.Ordinal) && string.Equals(Name, other.Name, StringComparison.Ordinal)
            && string.Equals(ClanName, other.ClanName, StringComparison.Ordinal) && Rank == other.Rank && Score == other.Score
            && Avatar == other.Avatar));

    /// <summary>Whether the row says what the record says; the clan name is not compared.</summary>
    public bool Equals(EventLeaderBoardResponseProto.Types.BoardRecord? record) => record is not null && Id == record.Id
        && Name == record.Name && Rank == record.Rank && Score == record.Score && Avatar == record.Avatar;

    /// <summary>
    /// Name and Avatar can be set and are part of the hash, so do not change them while the row is
    /// a key in a set or dictionary. String hashes differ between runs, so the result must not be
    /// stored.
    /// </summary>
    public override int GetHashCode()
    {
        // Overflow in the multiplications is expected and has to wrap.
        unchecked
        {
            // A null string counts as 0 instead of throwing.
            var hash = Id?.GetHashCode(StringComparison.Ordinal) ?? 0;
            hash = (hash * 397) ^ (Name?.GetHashCode(StringComparison.Ordinal) ?? 0);
            hash = (hash * 397) ^ (ClanName?.GetHashCode(StringComparison.Ordinal) ?? 0);
            hash = (hash * 397) ^ Rank;
            hash = (hash * 397) ^ Score;
            return (hash * 397) ^ Avatar;
        }
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "Player Leaderboard: [id={0} name={1} rank={2} score={3} avatar={4}]", Id, Name, Rank,
        Score, Avatar);
}
