using System.Text.Json.Nodes;

namespace Cindermoor.Server;

/// <summary>
/// The donation channel's history tells each request that the clan holds as it stands, with every gift so far, in place of
/// its first message and its gifts one by one. A request whose shards wait to be claimed outlives the channel's kept
/// messages, and its owner must still see it to claim them. The expiries, removals and gifts to requests that are gone
/// are told as they were kept.
/// </summary>
internal sealed class ClanDonationHistory : IHistorySource
{
    public IEnumerable<string>? HistoryOf(World world, string channel)
    {
        if (ChatChannels.RootOf(channel) != ClanNews.ClanDonation || ClanBook.Find(world, ChatChannels.IdOf(channel)) is not { } clan)
            return null;

        var held = clan.Requests.Select(ask => ask.Id).ToHashSet();
        var standing = clan.Requests.Select(ask => clan.Mate(ask.OwnerId) is { } owner ? ClanNews.Standing(ask, owner) : null).OfType<JsonObject>();
        var kept = world.Shared<ChannelHistory>(channel).Messages.Select(text => JsonNode.Parse(text)!.AsObject())
            .Where(message => !Restates(message, held));
        return [.. standing.Concat(kept).OrderBy(message => (long)message["time"]!).Select(message => message.ToJsonString())];
    }

    /// <summary>A request's own message, or a gift to it, that its standing message tells already.</summary>
    private static bool Restates(JsonObject message, HashSet<string> held) => (string?)message["event"] switch
    {
        "request" => held.Contains((string)message["id"]!),
        "donate" => held.Contains((string)message["data"]!["id"]!),
        _ => false,
    };
}
