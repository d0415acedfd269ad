namespace Cindermoor.Server;

/// <summary>Which channels a player may hear: the global rooms and announcements, their own, and their clan's.</summary>
internal static class ChannelAccess
{
    public static bool MayHear(World world, Player player, string channel) => ChatChannels.RootOf(channel) switch
    {
        ChatChannels.GlobalChat => ChatRooms.Exists(world.Tables, channel),
        ChatChannels.Announcement => channel == ChatChannels.Announcement,
        ChatChannels.User => channel == ChatChannels.Full(ChatChannels.User, player.Id),
        var root when ChatChannels.IsClanRoot(root) && ChatChannels.RowOf(world.Tables, channel) is not null =>
            ClanMembership.IsMember(world, player.Id, ChatChannels.IdOf(channel)),
        _ => false,
    };
}
