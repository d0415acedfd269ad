/*
 * Declares the read-only profile values that a player shows to others.
 */
namespace Vexhollow.Clan.Model;

public interface IMember
{
    string PlayerId { get; }

    string PlayerName { get; }

    int Trophy { get; }

    int League { get; }

    int AvatarId { get; }

    int Xp { get; }
}
