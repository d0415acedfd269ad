namespace Cindermoor.Server;

/// <summary>A player's place in a clan, as far as the chat needs it. Roles are ranked numbers: higher is more.</summary>
internal sealed record ClanSeat(string ClanId, int Role);

/// <summary>
/// Tells the chat which clan a player is in, so that only its members are granted its channels, read its history and
/// speak in it. The clan feature gives the one implementation; without it, nobody is in a clan.
/// </summary>
internal interface IClanMembership
{
    ClanSeat? SeatOf(World world, string playerId);
}

internal static class ClanMembership
{
    private static readonly IClanMembership[] Sources = Discovery.Instances<IClanMembership>();

    public static ClanSeat? SeatOf(World world, string playerId) =>
        Sources.Select(source => source.SeatOf(world, playerId)).FirstOrDefault(seat => seat is not null);

    public static bool IsMember(World world, string playerId, string clanId) =>
        clanId != "" && SeatOf(world, playerId)?.ClanId == clanId;
}
