namespace Cindermoor.Server;

/// <summary>Tells the chat which clan a player is in, from the clan's own list of members.</summary>
internal sealed class ClanSeats : IClanMembership
{
    public ClanSeat? SeatOf(World world, string playerId) =>
        world.FindPlayer(playerId) is { } player && ClanBook.Of(player) is { } clan
            ? new ClanSeat(clan.Id, clan.Mate(playerId)!.Role)
            : null;
}
