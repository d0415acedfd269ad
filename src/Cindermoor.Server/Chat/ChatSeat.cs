namespace Cindermoor.Server;

/// <summary>Where the player sits in the global chat, and what they have said lately, by channel and event.</summary>
internal sealed class ChatSeat : PlayerState
{
    /// <summary>The full name of the player's global room; empty until the player first asks for one.</summary>
    public string GlobalChannel { get; set; } = "";

    /// <summary>By channel and event: the window of the last message and how many fell in it.</summary>
    public Dictionary<string, SendWindow> Sent { get; set; } = [];

    /// <summary>
    /// Counts one message against the limit of the table's SendCooldown for its event: so many in each window of so
    /// many seconds, windows aligned on whole multiples since 1970. False, and nothing counted, when it is spent.
    /// </summary>
    public bool TrySpend(string channel, string eventName)
    {
        if (ChatChannels.RowOf(Tables, channel) is not { } row)
            return true;

        var events = row.Split("EventsName");
        var limits = row.Split("SendCooldown");
        var at = Array.IndexOf(events, eventName);
        if (at < 0 || at >= limits.Length || limits[at].Split('/') is not [var count, var seconds])
            return true;

        var (allowed, interval) = (Row.ParseInt(count), Row.ParseInt(seconds));
        if (allowed <= 0 || interval <= 0)
            return true;

        var key = $"{channel}_{eventName}";
        var window = Now / interval;
        var last = Sent.GetValueOrDefault(key);
        var spent = last is not null && last.Window == window ? last.Count : 0;
        if (spent >= allowed)
            return false;

        Sent[key] = new SendWindow(window, spent + 1);
        return true;
    }
}

internal sealed record SendWindow(long Window, int Count);
