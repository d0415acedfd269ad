namespace Cindermoor.Server;

/// <summary>Where the player sits in the global chat, in what language, and what they have said lately, by channel and event.</summary>
internal sealed class ChatSeat : PlayerState
{
    /// <summary>The full name of the player's global room; empty until the player first asks for one.</summary>
    public string GlobalChannel { get; set; } = "";

    /// <summary>The language that the player last read the game in, which the bots of their room speak.</summary>
    public string Language { get; set; } = Texts.English;

    /// <summary>By channel and event: the window of the last message and how many fell in it.</summary>
    public Dictionary<string, SendWindow> Sent { get; set; } = [];

    /// <summary>
    /// Counts one message against the limit of the table's SendCooldown for its event: so many in each window of so
    /// many seconds, windows aligned on whole multiples since 1970. False, and nothing counted, when it is spent.
    /// </summary>
    public bool TrySpend(string channel, string eventName)
    {
        if (LimitOf(channel, eventName) is not var (allowed, interval))
            return true;

        var spent = SpentIn(channel, eventName, interval);
        if (spent >= allowed)
            return false;

        Sent[Key(channel, eventName)] = new SendWindow(Now / interval, spent + 1);
        return true;
    }

    /// <summary>How many more messages the present window allows, or null where the event has no limit.</summary>
    public int? Left(string channel, string eventName) =>
        LimitOf(channel, eventName) is var (allowed, interval) ? Math.Max(0, allowed - SpentIn(channel, eventName, interval)) : null;

    private static string Key(string channel, string eventName) => $"{channel}_{eventName}";

    private int SpentIn(string channel, string eventName, int interval) =>
        Sent.GetValueOrDefault(Key(channel, eventName)) is { } last && last.Window == Now / interval ? last.Count : 0;

    private (int Allowed, int Interval)? LimitOf(string channel, string eventName)
    {
        if (ChatChannels.RowOf(Tables, channel) is not { } row)
            return null;

        var events = row.Split("EventsName");
        var limits = row.Split("SendCooldown");
        var at = Array.IndexOf(events, eventName);
        if (at < 0 || at >= limits.Length || limits[at].Split('/') is not [var count, var seconds])
            return null;

        var (allowed, interval) = (Row.ParseInt(count), Row.ParseInt(seconds));
        return allowed <= 0 || interval <= 0 ? null : (allowed, interval);
    }
}

internal sealed record SendWindow(long Window, int Count);
