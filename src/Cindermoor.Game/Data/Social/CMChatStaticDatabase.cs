namespace Vexhollow.Devevez;

/// <summary>The chat's channels by root, from the table "Chat".</summary>
[BlueprintReader("Chat")]
public sealed class CMChatStaticDatabase : ContainerDatabase<string, ChatChanelStaticData>
{
    public CMChatStaticDatabase() => InternalDatabase = new ChatStaticDatabase();

    /// <summary>Adds to the channels already held: the reader empties the table before it reads.</summary>
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.RowsWith(csvContent, "Channel"))
        {
            var events = row.Split("EventsName").ToList();

            // One limit for each event, in the order of the events; each absent for an empty cell.
            var pieces = row.Has("SendCooldown") ? row.Split("SendCooldown") : null;
            var limits = events.Select((_, at) => pieces is null
                ? ((int Count, long Interval)?)null
                : at < pieces.Length ? ChatChanelStaticData.ParseLimit(pieces[at]) : (0, 0L)).ToList();
            Add(row["Channel"], new ChatChanelStaticData(
                row["Channel"], row.Bool("Private"), events, row.Int("HistoryMessage"), row.Int("LimitedNewMessage"),
                row.Int("MessageLength"), limits));
        }
    }
}

/// <summary>The chat's channels by root. A name is looked up by the part before its "@".</summary>
public sealed class ChatStaticDatabase : Dictionary<string, ChatChanelStaticData>
{
    public ChatStaticDatabase()
    {
        Log.Info("constructor ChatStaticDatabase");
        ServiceLocator.Replace(this);
    }

    public ChatChanelStaticData? GetDataByChannelName(string name) =>
        TryGetValue(name.Split('@')[0], out var row) ? row : null;
}

/// <summary>
/// One channel root of the chat: the events its clients hear, how much history they fetch on subscribing, how many
/// messages a log keeps (-1 for all), the longest text, and the send limit of each event, in the order of the events
/// (absent when the table gives no limits).
/// </summary>
public sealed record ChatChanelStaticData(
    string ChannelName, bool Private, List<string> EventsName, int AmountHistoryMessage, int LimitedNewMessage,
    int MessageLength, List<(int Count, long Interval)?> SendMessageLimit)
{
    /// <summary>A count and an interval in seconds, joined by '/'; an entry without both is no limit, (0, 0).</summary>
    public static (int Count, long Interval) ParseLimit(string entry) =>
        entry.Split('/') is [var count, var interval, ..]
            ? (CsvRow.ParseInt(count), long.Parse(interval, System.Globalization.CultureInfo.InvariantCulture))
            : (0, 0L);
}
