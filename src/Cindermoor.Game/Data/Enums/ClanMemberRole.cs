/*
 * Orders clan roles by rising number; the default is Member, not None.
 */
namespace Vexhollow.Clan.Model;

public enum ClanMemberRole
{
    None = -1,
    Member = 0,
    Officer = 10,
    Leader = 20,
}
