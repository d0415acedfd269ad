using System.Text.Json.Nodes;

namespace Cindermoor.Server;

/// <summary>
/// The named bots in the global rooms, who say a line now and then on the server's clock: each room waits a while drawn from
/// its EverySeconds, and after a pause of the server says one line, not all that it missed, in its players' language.
/// </summary>
internal static class ChatBots
{
    public const string IdPrefix = "bot-";

    public static void Tick(World world)
    {
        var schedule = world.Shared<BotSchedule>("global");
        foreach (var row in world.Tables["ChatRoom"])
        {
            var room = ChatChannels.Full(ChatChannels.GlobalChat, row["Id"]);
            var next = schedule.NextAt.GetValueOrDefault(room);
            if (next > world.Now)
                continue;

            if (next > 0)
                Say(world, room, null);
            var (least, most) = (row.Ints("EverySeconds", '~')[0], row.Ints("EverySeconds", '~')[^1]);
            schedule.NextAt[room] = world.Now + world.Random.Next(least, most + 1);
        }
    }

    /// <summary>Has one of the room's bots say a line, or the given text. Returns the message as published.</summary>
    public static JsonObject Say(World world, string room, string? text, string? name = null)
    {
        var row = world.Tables["ChatRoom"].Get("Id", ChatChannels.IdOf(room));
        var bots = NamedBots.All(world.Tables).ToArray();
        var lines = world.Tables["ChatBotLine"].Select(line => line["Line"]).ToArray();
        var language = LanguageOf(world, room);

        // Each room has its own few bots, always the same ones, so that a conversation can be followed.
        var seat = world.Random.Next(Math.Max(row.Int("Bots"), 1));
        var bot = bots[(ChatRooms.All(world.Tables).ToList().IndexOf(room) * 7 + seat * 3) % bots.Length];
        var data = new JsonObject
        {
            ["id"] = bot.Id,
            ["name"] = name ?? bot.Name,
            ["avatar"] = bot.Avatar,
            ["message"] = text ?? world.Tables.Texts.Text(language, NextLine(world, room, lines)),
        };
        return ChatMessages.Publish(world, room, "chat", $"{IdPrefix}{world.Now}-{world.Random.Next(1_000_000)}", data);
    }

    /// <summary>
    /// A line that the room's kept messages do not hold in any language, at random; when they hold every line, the one
    /// said longest ago. A free draw would repeat lines, and under a fixed seed say the same line at every start.
    /// </summary>
    private static string NextLine(World world, string room, string[] lines)
    {
        var texts = world.Tables.Texts;
        var held = world.Shared<ChannelHistory>(room).Messages
            .Select(json => JsonNode.Parse(json)?["data"]?["message"] is JsonValue value && value.TryGetValue(out string? words) ? words : null)
            .ToList();
        var lastHeld = lines.ToDictionary(
            key => key, key => texts.Languages.Max(language => held.LastIndexOf(texts.Text(language, key))));
        var fresh = lines.Where(key => lastHeld[key] < 0).ToArray();
        return fresh.Length > 0 ? fresh[world.Random.Next(fresh.Length)] : lines.MinBy(key => lastHeld[key])!;
    }

    /// <summary>The language that most of the room's players read the game in; English in a room of bots alone.</summary>
    private static string LanguageOf(World world, string room) => world.PlayersWith<ChatSeat>()
        .Select(player => player.State<ChatSeat>())
        .Where(seat => seat.GlobalChannel == room)
        .CountBy(seat => seat.Language.ToUpperInvariant())
        .OrderByDescending(language => language.Value)
        .Select(language => language.Key)
        .FirstOrDefault() ?? Texts.English;
}

/// <summary>When each room's bots speak next, in seconds since 1970; a room not named has yet to be scheduled.</summary>
internal sealed class BotSchedule : SharedState
{
    public Dictionary<string, long> NextAt { get; set; } = [];
}
