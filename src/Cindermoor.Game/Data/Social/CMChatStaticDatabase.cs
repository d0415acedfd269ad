namespace Vexhollow.Devevez;

/// <summary>The chat's channels by root, from the table "Chat".</summary>
[BlueprintReader("Chat")]
public sealed class CMChatStaticDatabase : ContainerDatabase<string, ChatChanelStaticData>
{
    public CMChatStaticDatabase() => InternalDatabase = new ChatStaticDatabase();

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Channel"))
        {
            var events = row.Split("EventsName").Select(name => name.Trim()).ToList();
            var limits = row.Has("SendCooldown")
                ? row.List("SendCooldown", ChatChanelStaticData.ParseLimit)
                : [];
            Add(row["Channel"], new ChatChanelStaticData(
                row["Channel"], row.Bool("Private"), events, row.Int("HistoryMessage", 0), row.Int("LimitedNewMessage", -1),
                row.Int("MessageLength", 0), limits));
        }
    }
}

/// <summary>The chat's channels by root. A name is looked up by the part before its "@".</summary>
public sealed class ChatStaticDatabase : Dictionary<string, ChatChanelStaticData>
{
    public ChatStaticDatabase()
    {
        Log.Info("constructor ChatStaticDatabase");
        ServiceLocator.Set(this);
    }

    public ChatChanelStaticData? GetDataByChannelName(string name) =>
        TryGetValue(name.Split('@')[0], out var row) ? row : null;
}

/// <summary>
/// One channel root of the chat: the events its clients hear, how much history they fetch on subscribing, how many
/// messages a log keeps (-1 for all), the longest text, and the send limit of each event, in the order of the events.
/// </summary>
public sealed record ChatChanelStaticData(
    string ChannelName, bool Private, List<string> EventsName, int AmountHistoryMessage, int LimitedNewMessage,
    int MessageLength, List<(int Count, long Interval)> SendMessageLimit)
{
    /// <summary>A count and an interval in seconds, joined by '/'.</summary>
    public static (int Count, long Interval) ParseLimit(string entry) =>
        entry.Split('/') is [var count, var interval]
            ? (CsvRow.ParseInt(count.Trim()), long.Parse(interval.Trim(), System.Globalization.CultureInfo.InvariantCulture))
            : throw new FormatException($"The send limit {entry} is not a count and an interval joined by '/'.");
}
