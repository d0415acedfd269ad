namespace Cindermoor.Server;

/// <summary>The public rooms of the global chat, from content/server/ChatRoom.csv, and who sits in them.</summary>
internal static class ChatRooms
{
    public static string[] All(Tables tables) =>
        [.. tables["ChatRoom"].Select(row => ChatChannels.Full(ChatChannels.GlobalChat, row["Id"]))];

    public static bool Exists(Tables tables, string channel) => All(tables).Contains(channel);

    public static int Limit(Tables tables) => tables.Tuning.Int("GlobalChatMemberLimit");

    /// <summary>The players in each room, the bots who talk there included.</summary>
    public static Dictionary<string, int> Counts(World world)
    {
        var counts = world.Tables["ChatRoom"].ToDictionary(
            row => ChatChannels.Full(ChatChannels.GlobalChat, row["Id"]), row => row.Int("Bots"));
        foreach (var player in world.PlayersWith<ChatSeat>())
        {
            var room = player.State<ChatSeat>().GlobalChannel;
            if (counts.ContainsKey(room))
                counts[room]++;
        }

        return counts;
    }

    /// <summary>The player's room; a player who has none is seated in the first room with space, or the emptiest.</summary>
    public static string Seat(Player player)
    {
        var seat = player.State<ChatSeat>();
        if (Exists(player.World.Tables, seat.GlobalChannel))
            return seat.GlobalChannel;

        var counts = Counts(player.World);
        var limit = Limit(player.World.Tables);
        seat.GlobalChannel = counts.FirstOrDefault(room => room.Value < limit).Key
            ?? counts.MinBy(room => room.Value).Key;
        return seat.GlobalChannel;
    }
}
