using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>One contender of a board: a player, a clan or a bot.</summary>
internal sealed record Standing(string Id, string Name, int Score, int Avatar, bool IsBot);

/// <summary>A board as it stands: contenders by score, best first, and the bands of its rewards.</summary>
internal sealed class Board(List<Standing> ranked, List<RewardBand> bands)
{
    private const int MostRows = 1000;

    public IReadOnlyList<Standing> Ranked => ranked;

    /// <summary>Refuses a request for more rows of a board than it may ask for, or for fewer than none.</summary>
    public static void CheckRowsAsked(int top, int above, int below) =>
        Refusal.Unless(top is >= 0 and <= MostRows && above is >= 0 and <= MostRows && below is >= 0 and <= MostRows,
            "The rows asked for are out of range.");

    /// <summary>The ranks that a request shows, in order: the top rows, and those about the asker's rank when it has one.</summary>
    public IEnumerable<int> ShownRanks(int rank, int top, int above, int below)
    {
        var shown = Enumerable.Range(1, Math.Min(top, ranked.Count)).ToHashSet();
        if (rank > 0)
            shown.UnionWith(Enumerable.Range(rank - above, above + below + 1).Where(at => at >= 1 && at <= ranked.Count));
        return shown.Order();
    }

    /// <summary>From 1; 0 for one who has not scored.</summary>
    public int RankOf(string id)
    {
        var at = ranked.FindIndex(standing => standing.Id == id);
        return at < 0 || ranked[at].Score <= 0 ? 0 : at + 1;
    }

    /// <summary>The index of the band that a rank earns, 0 for none. The best band has the lowest index.</summary>
    public RewardBand? BandOf(int rank) =>
        rank < 1 ? null : bands.OrderBy(band => band.Index).FirstOrDefault(band => rank <= LastRank(band));

    /// <summary>The lowest score that stays in a band, and the score that reaches the band above it (0 in the best).</summary>
    public (int Floor, int Next) Bounds(RewardBand band)
    {
        var better = bands.Where(other => other.Index < band.Index).OrderBy(other => other.Index).LastOrDefault();
        var floor = ScoreAt(LastRank(band));
        var next = better is null ? 0 : ScoreAt(LastRank(better)) + 1;
        return (floor, next);
    }

    private int LastRank(RewardBand band) => band.IsPosition
        ? band.Value
        : Math.Max((int)Math.Ceiling(ranked.Count(standing => standing.Score > 0) * band.Value / 100.0), 1);

    private int ScoreAt(int rank) => rank >= 1 && rank <= ranked.Count ? ranked[rank - 1].Score : 0;
}

/// <summary>
/// The boards of tournaments. Bots take part in every board: their names come from the opponents' table, and each
/// has a final score that it reaches by the cycle's end, drawn from the cycle's own seed so that every request sees
/// the same bots.
/// </summary>
internal static class Leaderboards
{
    private const int Bots = 24;
    private const int MostBotScore = 4000;
    private const string BotPrefix = "bot-";

    /// <summary>The board of a cycle, with the given contenders and the bots.</summary>
    public static Board Of(World world, EventCycle cycle, IEnumerable<Standing> contenders, List<RewardBand> bands)
    {
        var all = contenders.Concat(BotsOf(world, cycle)).ToList();

        // A contender who has scored comes before a bot of equal score, and otherwise the earlier stays earlier.
        var ranked = all.Select((standing, order) => (standing, order))
            .OrderByDescending(entry => entry.standing.Score).ThenBy(entry => entry.standing.IsBot).ThenBy(entry => entry.order)
            .Select(entry => entry.standing).ToList();
        return new Board(ranked, bands);
    }

    private static IEnumerable<Standing> BotsOf(World world, EventCycle cycle)
    {
        var names = world.Tables["OpponentName"].Select(row => row["Name"]).ToArray();
        var avatars = world.Tables["Avatar"].Where(row => row.Has("Id")).Select(row => row.Int("Id")).ToArray();
        var random = new Random(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(cycle.Id))));

        // Each name stands once on a board, as one keeper, while the names last.
        var order = Enumerable.Range(0, names.Length).ToArray();
        random.Shuffle(order);
        var length = Math.Max(cycle.End - cycle.Start, 1);
        var elapsed = Math.Clamp((double)(world.Now - cycle.Start) / length, 0, 1);
        for (var i = 0; i < Bots; i++)
        {
            var final = random.Next(MostBotScore / 20, MostBotScore);
            var pace = 0.6 + (random.NextDouble() * 0.8);
            var score = (int)(final * Math.Min(elapsed * pace, 1));
            var (name, avatar) = (order[i % order.Length], avatars[random.Next(avatars.Length)]);
            yield return new Standing(BotId(i, name, avatar), names[name], score, avatar, IsBot: true);
        }
    }

    /// <summary>The id of a bot at a place of a board, which names its name's row and its avatar.</summary>
    public static string BotId(int place, int name, int avatar) => $"{BotPrefix}{place}-{name}-{avatar}";

    /// <summary>
    /// The public profile of a bot of some board: its id carries its name and avatar, since the same place on boards of
    /// other cycles is another bot. A bot has no heroes, clan or battles to show.
    /// </summary>
    public static ChatGetGlobalInfoResponseProto? BotProfile(Tables tables, string id)
    {
        var parts = id.StartsWith(BotPrefix, StringComparison.Ordinal) ? id[BotPrefix.Length..].Split('-') : [];
        var names = tables["OpponentName"].Select(row => row["Name"]).ToArray();
        return parts.Length == 3 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var name)
            && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var avatar) && name >= 0 && name < names.Length
            ? new ChatGetGlobalInfoResponseProto { Id = id, Name = names[name], Avatar = avatar }
            : null;
    }
}
