namespace Cindermoor.Server;

/// <summary>
/// A feature whose channel tells what stands in its records, and answers the channel's history from them, so that what
/// still stands is told however many messages have come since.
/// </summary>
internal interface IHistorySource
{
    /// <summary>The messages that a client fetching the channel reads, oldest first, or null where the kept ones stand.</summary>
    IEnumerable<string>? HistoryOf(World world, string channel);
}

/// <summary>What a client that subscribes late fetches of a channel: its kept messages, unless a feature tells it otherwise.</summary>
internal static class ChannelHistories
{
    private static readonly IHistorySource[] Sources = Discovery.Instances<IHistorySource>();

    public static IEnumerable<string> Of(World world, string channel) =>
        Sources.Select(source => source.HistoryOf(world, channel)).FirstOrDefault(messages => messages is not null)
        ?? world.Shared<ChannelHistory>(channel).Messages;
}
