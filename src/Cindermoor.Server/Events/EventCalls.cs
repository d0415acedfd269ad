/*
 * Answers four event requests: paying a finished task, paying a tournament's end reward, showing a
 * tournament's board, and counting an action reported by the client. The first three match the
 * request's id against cycle ids worked out from the event rows and the call's time, then use the
 * player's record for that cycle. Rewards are given only after the refusals have passed and the
 * claim is marked. Event states that change travel in the call's reply envelope, apart from the
 * handler's own answer.
 */
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server;

/// <summary>
/// Pays a finished task of the event's current cycle. The client collects the rewards from the payload. A task
/// claimed already is answered again without rewards, so that the client keeps it claimed.
/// </summary>
internal sealed class ClaimTaskCall() : CallHandler<RbeClaimTaskRequestProto>("004001")
{
    protected override IMessage Handle(Call call, RbeClaimTaskRequestProto request)
    {
        var (player, book) = (call.Player, EventBook.Of(call.Tables));
        var row = book.Events.Find(row => EventCycle.At(row, call.Now).Id == request.Id);
        Refusal.Unless(row is not null, "No running event has that id.");
        // The row must list the task before the table is asked, so a task of another event is
        // refused like an unknown one.
        var task = row.Tasks.Contains(request.Task) ? book.Tasks.GetValueOrDefault(request.Task) : null;
        Refusal.Unless(task is not null, "The event has no such task.");
        Refusal.Unless(!row.IsCompetitive, "A tournament pays at its end.");

        var cycle = EventCycle.At(row, call.Now);
        var record = player.State<EventProgress>().Of(cycle);
        var answer = new RbeClaimTaskResponseProto();
        // Tested before the entry and progress checks, so a repeated claim gets its empty answer
        // even when the event's rules no longer pass.
        if (record.Claimed.GetValueOrDefault(task.Id) > 0)
            return answer;

        Refusal.Unless(EventEntry.Passes(player, row.Entry), "The event is locked.", ErrorCode.InconsistentData);
        var clan = row.IsClan ? ClanBook.Of(player) : null;
        Refusal.Unless(!row.IsClan || (clan is not null && ClanEvents.TakesPart(player, clan, row, cycle)),
            "The player takes no part in the clan's event.", ErrorCode.InconsistentData);
        // The target comes from the segment whose rules pass now, not when the progress was made:
        // progress 5 meets a target of 5, but is refused if a segment asking 10 now passes first.
        var segment = EventScoring.SegmentOf(player, task);
        // Clan progress is shared, while the claim is marked on the player's own record.
        var progress = clan is null ? record.Progress.GetValueOrDefault(task.Id) : ClanEvents.ProgressOf(clan, cycle, task.Id);
        var isDone = segment is not null && progress >= segment.Score;
        Refusal.Unless(isDone, "The task is not done.", ErrorCode.InconsistentData);

        // Marked before the steps below, because Describe reports this time and TASK_CLAIM entry
        // rules read it while the claim action is counted.
        record.Claimed[task.Id] = call.Now;
        answer.Rewards.Add(player.Give(task.Rewards));
        EventScoring.Tell(call.Reply, EventScoring.Describe(player, row, cycle, record));
        var facts = new Dictionary<string, string> { ["EVENT_IN"] = row.Id, ["TASK_IN"] = task.Id };
        var claimed = new EventAction("EVENT_TASK_CLAIM", facts);
        EventScoring.Record(player, claimed, call.Reply);
        // An auto-reset row has no window, so its cycle id never changes and only dropping the
        // record starts it over. This comes last, or counting the claim could open a fresh record
        // and move it.
        if (row.IsAutoReset && row.Tasks.All(id => record.Claimed.GetValueOrDefault(id) > 0))
            player.State<EventProgress>().Cycles.Remove(cycle.Id);
        return answer;
    }
}

/// <summary>Pays a tournament's end reward, by the band of the player's standing at its end, from two minutes after it.</summary>
internal sealed class ClaimTournamentCall() : CallHandler<RbeClaimEventRequestProto>("004002")
{
    private const long ClaimableAfter = 120;

    protected override IMessage Handle(Call call, RbeClaimEventRequestProto request)
    {
        var (player, book) = (call.Player, EventBook.Of(call.Tables));
        var found = book.Events.Where(row =>
            row.IsCompetitive && !row.IsClan).Select(row => (row, cycle: CycleNamed(row, request.Id, call.Now)))
            .FirstOrDefault(entry => entry.cycle is not null);
        Refusal.Unless(found.cycle is not null, "No tournament has that id.");
        var cycle = found.cycle.Value;
        // Find makes no record, so a player without one is refused just as one with a score of 0
        // is.
        var record = player.State<EventProgress>().Find(cycle.Id);
        Refusal.Unless(record is { Score: > 0 }, "The player has not taken part.", ErrorCode.InconsistentData);
        var hasEnded = call.Now + found.row.Delta >= cycle.End + ClaimableAfter;
        Refusal.Unless(hasEnded, "The tournament has not ended.", ErrorCode.InconsistentData);

        var bands = book.Rewards.GetValueOrDefault(found.row.RewardId, []);
        // The board is rebuilt on each call. Bots are seeded by the cycle's id and stop gaining at
        // its end, so a later claim meets the same bot scores.
        var board = Leaderboards.Of(call.World, cycle, [Standing(player, record)], bands);
        var rank = board.RankOf(player.Id);
        var answer = new RbeClaimEventResponseProto { Rank = rank };
        if (record.RewardClaimed > 0)
            return answer;

        // Marked even when the rank earns no band; the claim then pays nothing.
        record.RewardClaimed = call.Now;
        if (board.BandOf(rank) is { } band)
            answer.Rewards.Add(player.Give(band.Rewards));
        EventScoring.Tell(call.Reply, EventScoring.Describe(player, found.row, cycle, record));
        return answer;
    }

    /// <summary>The cycle of a row whose id is this one: the current cycle, or one before it.</summary>
    internal static EventCycle? CycleNamed(EventRow row, string id, long now)
    {
        for (var (cycle, tries) = (EventCycle.At(row, now), 0); tries < 3; tries++)
        {
            if (cycle.Id == id)
                return cycle;
            if (row.Recurring <= 0)
                return null;
            // At adds Delta back, so this asks for the second before the cycle's start. With Start
            // 1000, Recurring 100 and an event time of 1250, the tries give the cycles starting at
            // 1200, 1100 and 1000.
            cycle = EventCycle.At(row, cycle.Start - row.Delta - 1);
        }

        return null;
    }

    private static Standing Standing(Player player, CycleRecord record) =>
        new(player.Id, player.Profile.Name, record.Score, player.Profile.Avatar, IsBot: false);
}

/// <summary>A tournament's board: the leading rows, the rows around the player, and where the player stands.</summary>
internal sealed class TournamentBoardCall() : CallHandler<RbeLeaderBoardRequestProto>("004003")
{
    protected override IMessage Handle(Call call, RbeLeaderBoardRequestProto request)
    {
        var player = call.Player;
        var row = EventBook.Of(call.Tables).Events.Find(row =>
            row.IsCompetitive && EventCycle.At(row, call.Now).Id == request.Id);
        Refusal.Unless(row is not null, "No running tournament has that id.");
        // Must precede ShownRanks, whose ranges throw on a negative count.
        Board.CheckRowsAsked(request.Top, request.Above, request.Below);

        var cycle = EventCycle.At(row, call.Now);
        // The blank record is not stored, so looking at a board leaves no progress behind; its
        // score of 0 gives rank 0 and no band.
        var record = player.State<EventProgress>().Find(cycle.Id) ?? new CycleRecord();
        var board = EventScoring.BoardOf(player, row, cycle, record);
        var rank = board.RankOf(player.Id);
        var info = new EventLeaderBoardResponseProto.Types.RankInfo { Score = record.Score, Rank = rank };
        // With position bands ending at ranks 1 and 3, a player ranked 2 gets the score at rank 3
        // as PreviousScore, and one more than the score at rank 1 as NextScore.
        if (board.BandOf(rank) is { } band)
            (info.Reward, (info.PreviousScore, info.NextScore)) = (band.Index, board.Bounds(band));

        var answer = new EventLeaderBoardResponseProto { RankInfo = info };
        foreach (var at in board.ShownRanks(rank, request.Top, request.Above, request.Below))
        {
            var standing = board.Ranked[at - 1];
            answer.Leaderboard.Add(new EventLeaderBoardResponseProto.Types.BoardRecord
            {
                Id = standing.Id, Name = standing.Name, Score = standing.Score, Rank = at, Avatar = standing.Avatar,
            });
        }

        return answer;
    }
}

/// <summary>An action that only the client sees, such as looking at a rune; tasks may count it.</summary>
internal sealed class ClientEventCall() : CallHandler<RbeClientEventRequestProto>("004004")
{
    /// <summary>
    /// Only these names are counted from a client's report; an action that the server records
    /// itself, such as EVENT_TASK_CLAIM, is refused here.
    /// </summary>
    private static readonly string[] Known =
    [
        "CLIENT_CHECK_BUILDING_INFO", "CLIENT_CHECK_RUNE", "CLIENT_LOCK_RUNE", "CLIENT_CHECK_HERO_SKILL", "CLIENT_CHECK_HERO_TRAIT",
    ];

    protected override IMessage? Handle(Call call, RbeClientEventRequestProto request)
    {
        Refusal.Unless(Known.Contains(request.Event), "No task counts that action.");
        EventScoring.Record(call.Player, new EventAction(request.Event, request.Meta.ToDictionary()), call.Reply);
        return null;
    }
}
