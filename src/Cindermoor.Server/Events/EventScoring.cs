using Google.Protobuf.Reflection;
using Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Server;

/// <summary>
/// Counts what the player does into the tasks and tournaments that are open to them, by the same rule sets as the
/// client reads, and tells the client of every event that has moved in the answer's envelope.
/// </summary>
internal static class EventScoring
{
    /// <summary>Counts an action, and lists each event that moved in <paramref name="reply"/>.</summary>
    public static void Record(Player player, EventAction action, BaseResponseProto reply)
    {
        if (action.Battle is { } battle)
            action = action with { Battle = Fielded(player, battle) };
        var book = EventBook.Of(player.World.Tables);
        var progress = player.State<EventProgress>();
        foreach (var row in book.Events.Where(row => !row.IsClan))
        {
            var cycle = EventCycle.At(row, player.World.Now);
            if (!cycle.Runs(row, player.World.Now) || !IsOpen(player, row, progress.Find(cycle.Id)))
                continue;

            var record = progress.Of(cycle);
            var moved = row.IsCompetitive ? Score(player, book, row, record, action) : Advance(player, book, row, record, action);
            if (moved)
                Tell(reply, Describe(player, row, cycle, record));
        }

        ClanEvents.Record(player, action, reply);
    }

    /// <summary>
    /// A battle's statistics as the client reports them, keeping only the heroes that the player has, each once: a squad
    /// fields a hero no more than once, so a repeated or foreign hero is not the battle's. A count below nothing, which no
    /// battle makes, counts nothing.
    /// </summary>
    internal static BattleEndRequestProto.Types.EventProto Fielded(Player player, BattleEndRequestProto.Types.EventProto battle)
    {
        var roster = player.State<Roster>().Heroes;
        var fielded = battle.Clone();
        fielded.Hero.Clear();
        fielded.Hero.Add(battle.Hero.Where(hero => roster.ContainsKey(hero.Id)).DistinctBy(hero => hero.Id).Select(hero => hero.Clone()));
        foreach (var counts in fielded.Hero.Cast<IMessage>().Prepend(fielded))
        {
            foreach (var count in counts.Descriptor.Fields.InFieldNumberOrder().Where(field => field.FieldType == FieldType.Int32))
            {
                if ((int)count.Accessor.GetValue(counts) < 0)
                    count.Accessor.SetValue(counts, 0);
            }
        }

        return fielded;
    }

    /// <summary>A score with points added, held at the most that a score can hold.</summary>
    internal static int Added(int score, int points) => (int)Math.Min((long)score + points, int.MaxValue);

    /// <summary>Scores added up, held at the most that a score can hold.</summary>
    internal static int Total(IEnumerable<int> scores) => (int)Math.Min(scores.Sum(score => (long)score), int.MaxValue);

    /// <summary>Counts several actions of one request.</summary>
    public static void Record(Player player, IEnumerable<EventAction> actions, BaseResponseProto reply)
    {
        foreach (var action in actions)
            Record(player, action, reply);
    }

    /// <summary>The state of a cycle as the client reads it.</summary>
    public static RbeEventProto Describe(Player player, EventRow row, EventCycle cycle, CycleRecord record)
    {
        if (row.IsClan)
            return ClanEvents.Describe(player, row, cycle, record);

        var state = new RbeEventProto { Id = cycle.Id, Completed = record.Completed };
        foreach (var task in row.Tasks)
        {
            state.Tasks.Add(new RbeTaskProto
            {
                Id = task, Progress = record.Progress.GetValueOrDefault(task), Reward = record.Claimed.GetValueOrDefault(task),
            });
        }

        if (row.IsCompetitive)
        {
            var board = BoardOf(player, row, cycle, record);
            state.Competitive = new RbeCompetitiveProto
            {
                Score = record.Score, Rank = board.RankOf(player.Id), Reward = record.RewardClaimed, Trigger = record.Triggers,
            };
        }

        return state;
    }

    /// <summary>The board of a tournament's cycle, where the player stands among the bots.</summary>
    public static Board BoardOf(Player player, EventRow row, EventCycle cycle, CycleRecord record) => Leaderboards.Of(
        player.World, cycle, [new Standing(player.Id, player.Profile.Name, record.Score, player.Profile.Avatar, IsBot: false)],
        EventBook.Of(player.World.Tables).Rewards.GetValueOrDefault(row.RewardId, []));

    /// <summary>Whether the current cycle of an event is completed; an event that does not exist counts as completed.</summary>
    public static bool IsCompleted(Player player, string staticId) =>
        EventBook.Of(player.World.Tables).Find(staticId) is not { } row
        || player.State<EventProgress>().Find(EventCycle.At(row, player.World.Now).Id) is { Completed: > 0 };

    /// <summary>
    /// Whether a task of an event's current cycle is claimed; a task that the event does not hold, or of an event that
    /// does not exist, counts as claimed.
    /// </summary>
    public static bool IsClaimed(Player player, string staticId, string taskId) =>
        EventBook.Of(player.World.Tables).Find(staticId) is not { } row || !row.Tasks.Contains(taskId)
        || player.State<EventProgress>().Find(EventCycle.At(row, player.World.Now).Id)?.Claimed.GetValueOrDefault(taskId) > 0;

    /// <summary>The segment of a task whose rules pass first, or null when none does.</summary>
    public static TaskSegment? SegmentOf(Player player, EventTaskRow task) =>
        task.Segments.FirstOrDefault(segment => EventEntry.Passes(player, segment.Entry));

    /// <summary>Adds an event's state to an answer, in place of one told before in the same answer.</summary>
    public static void Tell(BaseResponseProto reply, RbeEventProto state)
    {
        var told = reply.RbeEvent.ToList().FindIndex(other => other.Id == state.Id);
        if (told >= 0)
            reply.RbeEvent[told] = state;
        else
            reply.RbeEvent.Add(state);
    }

    /// <summary>
    /// An event is open when its rules pass. A tournament in which the player has scored and not yet claimed stays
    /// open whatever its rules now say, as it does for the client.
    /// </summary>
    private static bool IsOpen(Player player, EventRow row, CycleRecord? record) =>
        EventEntry.Passes(player, row.Entry) || (row.IsCompetitive && record is { Score: > 0, RewardClaimed: 0 });

    /// <summary>
    /// Moves the tasks that count the action, each no further than its target; completes the event once all are done.
    /// </summary>
    internal static bool Advance(Player player, EventBook book, EventRow row, CycleRecord record, EventAction action)
    {
        var moved = false;
        var tasks = row.Tasks.Select(id => book.Tasks.GetValueOrDefault(id)).OfType<EventTaskRow>().ToList();
        foreach (var task in tasks)
        {
            if (SegmentOf(player, task) is not { } segment || segment.Rules.Count(action, (_, _) => false) is not { } points)
                continue;

            var before = record.Progress.GetValueOrDefault(task.Id);
            var after = Math.Min(task.KeepsBest ? Math.Max(before, points) : Added(before, points), segment.Score);
            if (after == before)
                continue;

            record.Progress[task.Id] = after;
            moved = true;
        }

        if (moved)
            CompleteWhenDone(player, tasks, record);
        return moved;
    }

    /// <summary>
    /// Sets a task of every open event that holds it to a score, no further than its target (for a tournament, sets its
    /// score), as a developer's shortcut; completes an event that this finishes. Refused when no open event holds the task.
    /// </summary>
    public static void SetTask(Player player, string taskId, int score, BaseResponseProto reply)
    {
        Refusal.Unless(score >= 0, "A score is not below nothing.");
        var book = EventBook.Of(player.World.Tables);
        var progress = player.State<EventProgress>();
        var found = false;
        foreach (var row in book.Events.Where(row => !row.IsClan && row.Tasks.Contains(taskId)))
        {
            var cycle = EventCycle.At(row, player.World.Now);
            if (!cycle.Runs(row, player.World.Now) || !IsOpen(player, row, progress.Find(cycle.Id))
                || book.Tasks.GetValueOrDefault(taskId) is not { } task || SegmentOf(player, task) is not { } segment)
                continue;

            var record = progress.Of(cycle);
            if (row.IsCompetitive)
                record.Score = score;
            else
            {
                record.Progress[taskId] = Math.Min(score, segment.Score);
                CompleteWhenDone(player, [.. row.Tasks.Select(id => book.Tasks.GetValueOrDefault(id)).OfType<EventTaskRow>()], record);
            }

            Tell(reply, Describe(player, row, cycle, record));
            found = true;
        }

        Refusal.Unless(found, $"No open event holds the task {taskId}.");
    }

    private static void CompleteWhenDone(Player player, List<EventTaskRow> tasks, CycleRecord record)
    {
        var visible = tasks.Select(task =>
            (task, segment: SegmentOf(player, task))).Where(entry => entry.segment is { Hidden: false }).ToList();
        if (record.Completed == 0 && visible.Count > 0
            && visible.All(entry => record.Progress.GetValueOrDefault(entry.task.Id) >= entry.segment!.Score))
            record.Completed = player.World.Now;
    }

    /// <summary>A tournament counts a battle into its score, up to its limit of battles.</summary>
    internal static bool Score(Player player, EventBook book, EventRow row, CycleRecord record, EventAction action)
    {
        if (row.TriggerLimit >= 1 && record.Triggers >= row.TriggerLimit)
            return false;

        var counted = false;
        foreach (var task in row.Tasks.Select(id => book.Tasks.GetValueOrDefault(id)).OfType<EventTaskRow>())
        {
            if (SegmentOf(player, task)?.Rules.Count(action, (_, _) => false) is not { } points)
                continue;

            record.Score = task.KeepsBest ? Math.Max(record.Score, points) : Added(record.Score, points);
            counted = true;
        }

        if (counted)
            record.Triggers++;
        return counted;
    }
}
