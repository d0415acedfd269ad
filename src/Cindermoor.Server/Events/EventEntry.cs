using System.Globalization;
using System.Text.Json;

namespace Cindermoor.Server;

/// <summary>The entry rules of events and task segments, tested against the player's state of record.</summary>
internal static class EventEntry
{
    private const long Day = 24 * 3600;

    /// <summary>Whether every rule of an entry text passes. Keys that the client does not know are dropped there too.</summary>
    public static bool Passes(Player player, string entry)
    {
        if (string.IsNullOrWhiteSpace(entry))
            return true;

        using var json = JsonDocument.Parse(entry);
        return json.RootElement.ValueKind != JsonValueKind.Object
            || json.RootElement.EnumerateObject().All(rule => Passes(player, rule.Name, Text(rule.Value)));
    }

    private static bool Passes(Player player, string key, string value)
    {
        var profile = player.Profile;
        var number = int.TryParse(value, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return key switch
        {
            "XP_GREATER" => profile.Experience >= number,
            "LEAGUE_MAX_GREATER" => number < profile.HighestLeague,
            "LEAGUE_MAX_LOWER" => profile.HighestLeague < number,
            "CREATE_TIME_GREATER" => player.World.Now >= (profile.CreatedAt / Day * Day) + (number * Day),
            "FTUE_FINISHED" => (number == 1) == player.State<TutorialProgress>().IsFinished,
            "EVENT_IN" => EventScoring.IsCompleted(player, value),
            "TASK_CLAIM" =>
                value.Split('|') is not [var eventId, var taskId, ..] || EventScoring.IsClaimed(player, eventId, taskId),
            _ => true,
        };
    }

    private static string Text(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
}
