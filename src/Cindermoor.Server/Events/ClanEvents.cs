using System.Security.Cryptography;
using System.Text;
using Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Server;

/// <summary>What a clan has done together in one cycle of a clan challenge or clan tournament.</summary>
internal sealed class ClanCycle
{
    /// <summary>The clan's progress in each task and, for a tournament, the clan's score.</summary>
    public CycleRecord Total { get; set; } = new();

    /// <summary>What each player of the clan has added to it, by id.</summary>
    public Dictionary<string, int> Given { get; set; } = [];
}

/// <summary>
/// Clan challenges and clan tournaments, whose state is the clan's: each member's actions count into the clan's tasks and
/// score, while claims, and the battles that a tournament counts, stay each member's own. Only members who joined before a
/// cycle started take part in it, as the client shows. The board ranks every clan: one of bots alone scores at a pace drawn
/// from the cycle, and one with players by what its players do, so that a player's clan moves only when its players act.
/// </summary>
internal static class ClanEvents
{
    /// <summary>How long a clan keeps a cycle after its end, so that its members can still claim.</summary>
    private const long KeptFor = 30L * 24 * 3600;

    private const int MostBotScore = 600;

    /// <summary>Counts an action into the clan events open to the player, and tells each that moved.</summary>
    public static void Record(Player player, EventAction action, BaseResponseProto reply)
    {
        if (ClanBook.Of(player) is not { } clan)
            return;

        var (book, now, progress) = (EventBook.Of(player.World.Tables), player.World.Now, player.State<EventProgress>());
        foreach (var row in book.Events.Where(row => row.IsClan))
        {
            var cycle = EventCycle.At(row, now);
            if (!cycle.Runs(row, now) || !TakesPart(player, clan, row, cycle))
                continue;

            var (own, shared) = (progress.Of(cycle), Of(clan, cycle, now));
            if (row.IsCompetitive ? !EventScoring.Score(player, book, row, own, action) : !Advance(player, book, row, shared, action))
                continue;

            if (row.IsCompetitive)
                shared.Given[player.Id] = own.Score;
            EventScoring.Tell(reply, Describe(player, row, cycle, own));
        }
    }

    /// <summary>
    /// The state of a clan event's cycle as the client reads it: the clan's progress with the player's own claims. One who
    /// takes no part in the cycle, as the client shows it locked, is told none of the clan's progress.
    /// </summary>
    public static RbeEventProto Describe(Player player, EventRow row, EventCycle cycle, CycleRecord own)
    {
        var clan = ClanBook.Of(player) is { } found && TakesPart(player, found, row, cycle) ? found : null;
        var total = clan?.Events.GetValueOrDefault(cycle.Id)?.Total ?? new CycleRecord();
        var state = new RbeEventProto { Id = cycle.Id, Completed = total.Completed };
        foreach (var task in row.Tasks)
        {
            state.Tasks.Add(new RbeTaskProto
            {
                Id = task, Progress = total.Progress.GetValueOrDefault(task), Reward = own.Claimed.GetValueOrDefault(task),
            });
        }

        if (row.IsCompetitive)
        {
            var score = clan is null ? 0 : ScoreOf(player.World, clan, row, cycle);
            var rank = clan is null ? 0 : BoardOf(player.World, row, cycle).RankOf(clan.Id);
            state.Competitive = new RbeCompetitiveProto { Score = score, Rank = rank, Reward = own.RewardClaimed, Trigger = own.Triggers };
        }

        return state;
    }

    /// <summary>Whether the player's actions count in the clan's cycle: a member since before it started, who passes its rules.</summary>
    public static bool TakesPart(Player player, ClanRecord clan, EventRow row, EventCycle cycle) =>
        clan.Mate(player.Id) is { } mate && mate.JoinTime + row.Delta < cycle.Start && EventEntry.Passes(player, row.Entry);

    /// <summary>The clan's progress in a task of a clan challenge, 0 before anyone has added to it.</summary>
    public static int ProgressOf(ClanRecord clan, EventCycle cycle, string task) =>
        clan.Events.GetValueOrDefault(cycle.Id)?.Total.Progress.GetValueOrDefault(task) ?? 0;

    /// <summary>The clan's score in a tournament's cycle: its players' and its bots'.</summary>
    public static int ScoreOf(World world, ClanRecord clan, EventRow row, EventCycle cycle) =>
        EventScoring.Total(Contributions(world, clan, row, cycle).Select(each => each.Score));

    /// <summary>What each member has given to a cycle, best first: bots give only to a tournament of a clan without players.</summary>
    public static List<Standing> Contributions(World world, ClanRecord clan, EventRow row, EventCycle cycle)
    {
        var given = clan.Events.GetValueOrDefault(cycle.Id)?.Given ?? [];
        var botsScore = row.IsCompetitive && clan.Members.All(mate => mate.IsBot);
        int ScoreOf(ClanMate mate) => !mate.IsBot ? given.GetValueOrDefault(mate.Id)
            : botsScore ? BotScore(world, clan, mate, row, cycle) : 0;

        return [.. clan.Members.Select(mate => new Standing(mate.Id, mate.Name, ScoreOf(mate), mate.Avatar, mate.IsBot))
            .OrderByDescending(each => each.Score)];
    }

    /// <summary>Every clan of the world on a tournament's board, by its score; the standing's avatar is the clan's banner.</summary>
    public static Board BoardOf(World world, EventRow row, EventCycle cycle)
    {
        var clans = ClanBook.All(world).Select(clan => new Standing(clan.Id, clan.Name, ScoreOf(world, clan, row, cycle), clan.Banner, false));
        var ranked = clans.OrderByDescending(each => each.Score).ThenBy(each => each.Id, StringComparer.Ordinal).ToList();
        return new Board(ranked, EventBook.Of(world.Tables).Rewards.GetValueOrDefault(row.RewardId, []));
    }

    /// <summary>The clan's record of a cycle, made when first asked for; records long past their cycle are forgotten.</summary>
    private static ClanCycle Of(ClanRecord clan, EventCycle cycle, long now)
    {
        if (!clan.Events.TryGetValue(cycle.Id, out var record))
        {
            clan.Events[cycle.Id] = record = new ClanCycle { Total = { Ends = cycle.End } };
            foreach (var old in clan.Events.Where(other => other.Value.Total.Ends < now - KeptFor).Select(other => other.Key).ToList())
                clan.Events.Remove(old);
        }

        return record;
    }

    /// <summary>Moves the clan's tasks by what the player did, crediting the player with what was added.</summary>
    private static bool Advance(Player player, EventBook book, EventRow row, ClanCycle shared, EventAction action)
    {
        var before = shared.Total.Progress.Values.Sum();
        if (!EventScoring.Advance(player, book, row, shared.Total, action))
            return false;

        shared.Given[player.Id] = shared.Given.GetValueOrDefault(player.Id) + shared.Total.Progress.Values.Sum() - before;
        return true;
    }

    /// <summary>A bot's score by this moment of the cycle: a final score and pace drawn from the cycle, the clan and the bot.</summary>
    private static int BotScore(World world, ClanRecord clan, ClanMate bot, EventRow row, EventCycle cycle)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes($"{cycle.Id}/{clan.Id}/{bot.Id}"));
        var random = new Random(BitConverter.ToInt32(seed));
        var (final, pace) = (random.Next(MostBotScore / 10, MostBotScore), 0.6 + (random.NextDouble() * 0.8));
        var elapsed = Math.Clamp((double)(world.Now + row.Delta - cycle.Start) / Math.Max(cycle.End - cycle.Start, 1), 0, 1);
        return (int)(final * Math.Min(elapsed * pace, 1));
    }
}
