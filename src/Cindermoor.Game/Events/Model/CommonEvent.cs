/*
 * Keeps an event's open state, its tasks and two observable counters current through reactive
 * subscriptions. The constructor watches the entry rules and feeds CheckEntry, which sets
 * Unlocked. InitTasks then builds the tasks, links those that share a rule set into milestone
 * chains and calls SubscribeTasks, whose callbacks recount TaskProgress and UnclaimedTasks and
 * dispatch the complete and claimed signals. Until InitTasks has run, Tasks is empty. The time
 * members answer as for an event that has started and never ends; they are virtual so that a
 * subclass can supply a real window.
 */
using System.Text;
using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// An event without a time window: an achievement, or the base of every other kind. It opens by its entry rules,
/// builds its tasks from the server's state, counts those done and those waiting to be claimed, and remembers which
/// events the player has seen.
/// </summary>
public class CommonEvent : IEvent, IDisposable
{
    private readonly IDisposable entrySubscription;
    private DisposableBag progressSubscriptions;
    private DisposableBag unclaimedSubscriptions;
    private DisposableBag claimedSubscriptions;
    private ISaveData? saveData;
    private long completeTime;
    private List<IEventTask>? tasks;

    public CommonEvent(CommonEventData staticData)
    {
        StaticData = staticData;
        Id = staticData.Id;
        var results = staticData.Entry.Select(rule => rule.Result.AsObservable()).ToArray();
        // Each Result replays its current value, so CheckEntry runs during construction, before
        // the constructor body of a subclass; an override must cope with fields that are not set
        // yet. Without rules nothing is subscribed and CheckEntry is not called from here.
        entrySubscription = results.Length == 0
            ? Disposable.Empty
            : Observable.CombineLatest(results).Subscribe(values => CheckEntry(values));
    }

    public virtual IEventData StaticData { get; }

    /// <summary>
    /// Starts as true so that an event without entry rules is open from the beginning.
    /// </summary>
    public virtual ReactiveProperty<bool> Unlocked { get; } = new(true);

    public virtual string Id { get; set; }

    public virtual bool CanRecur { get => false; set { } }

    /// <summary>
    /// The setters of this group drop the value they are given. A subclass with a real window must
    /// override getter and setter together, and keep Started, Ended and the TimeTo values in step
    /// with its dates.
    /// </summary>
    public virtual DateTime StartDate { get => DateTime.MinValue; set { } }

    public virtual DateTime StartSoonDate { get => DateTime.MinValue; set { } }

    public virtual DateTime EndDate { get => DateTime.MaxValue; set { } }

    public virtual DateTime EndSoonDate { get => DateTime.MaxValue; set { } }

    public virtual DateTime StartDisplayDate { get => DateTime.MinValue; set { } }

    public virtual DateTime EndDisplayDate { get => DateTime.MaxValue; set { } }

    public virtual TimeSpan TimeToStart => TimeSpan.Zero;

    public virtual TimeSpan TimeToEnd => TimeSpan.MaxValue;

    public virtual TimeSpan TimeToStartSoon => TimeSpan.MaxValue;

    public virtual TimeSpan TimeToEndSoon => TimeSpan.MaxValue;

    public virtual TimeSpan TimeToShow => TimeSpan.Zero;

    public virtual TimeSpan TimeToHide => TimeSpan.MaxValue;

    public virtual TimeSpan Duration { get => TimeSpan.MaxValue; set { } }

    public virtual bool Started => true;

    public virtual bool Ended => false;

    public virtual bool Display => true;

    public ReactiveProperty<bool> Completed { get; } = new(false);

    /// <summary>A positive time completes the event for good and tells the rules that wait for it.</summary>
    public long CompleteTime
    {
        get => completeTime;
        set
        {
            completeTime = value;
            // Zero returns before Completed is touched, so a later state without a completion time
            // does not make a completed event incomplete again.
            if (value < 1)
                return;

            Completed.Value = true;
            ServiceLocator.Find<EntryRuleUpdateSignal>()?.Dispatch(EntryRuleType.EVENT_IN);
        }
    }

    /// <summary>
    /// Before the build each call returns a fresh empty list, so anything added to it is lost.
    /// </summary>
    public virtual List<IEventTask> Tasks => tasks ?? [];

    public virtual IEventLeaderboard? Leaderboard => null;

    public virtual long ClaimTime { get => 0; set { } }

    public ReactiveProperty<int> TaskProgress { get; } = new(0);

    public ReactiveProperty<int> UnclaimedTasks { get; } = new(0);

    public virtual string EntryRuleDetail
    {
        get
        {
            var text = new StringBuilder();
            var rules = StaticData.Entry;
            for (var i = 0; i < rules.Count; i++)
            {
                if (rules[i].Result.Value)
                    continue;
                text.Append(rules[i].Detail());
                if (i < rules.Count - 1)
                    text.Append('\n');
            }

            return text.ToString();
        }
    }

    public virtual bool IsClanEvent { get; set; }

    public ReactiveProperty<bool> Synced { get; set; } = new(false);

    /// <summary>The save key of the list of events of this kind that the player has seen; empty for never new.</summary>
    public virtual string OldEventSaveKey => "";

    /// <summary>
    /// Without a save key there is no list to look in, hence the first test; it also keeps the save
    /// data from being asked for an empty key.
    /// </summary>
    public virtual bool New => OldEventSaveKey != "" && Started && !Ended && !SaveData.Contains(Id, OldEventSaveKey);

    protected ISaveData SaveData => saveData ??= ServiceLocator.Get<ISaveData>();

    /// <summary>Whether the tasks have been built, which the login state does.</summary>
    protected bool HasTasks => tasks is not null;

    public virtual void MarkOldEvent()
    {
        if (OldEventSaveKey != "")
            SaveData.Add(Id, OldEventSaveKey);
    }

    /// <summary>Opens the event when every one of its rules passes.</summary>
    public virtual void CheckEntry(bool[] results) => Unlocked.Value = results.All(result => result);

    public virtual void InitTasks(RbeEventProto? eventProto)
    {
        // Must come before the build: each task checks its entry while it is constructed, and that
        // check reads Completed to choose its segment.
        CompleteTime = eventProto?.Completed ?? 0;
        if (tasks is not null)
        {
            // Tasks that exist already are kept with their subscriptions and only set back to zero
            // progress and no claim. The task entries of the given state are read on the first
            // build alone.
            tasks.ForEach(task => task.ResetProgress());
            return;
        }

        tasks = BuildTasks(eventProto);
        LinkMilestones(tasks);
        SubscribeTasks();
    }

    /// <summary>
    /// Can be called again: the old subscriptions are dropped first, otherwise each change would be
    /// counted and signalled twice. Hidden is tested at this moment, so a task that is hidden now
    /// gets no subscription until the next call.
    /// </summary>
    public virtual void SubscribeTasks()
    {
        (progressSubscriptions, unclaimedSubscriptions, claimedSubscriptions) = (Renew(progressSubscriptions),
            Renew(unclaimedSubscriptions), Renew(claimedSubscriptions));
        foreach (var task in Tasks.Where(task => !task.Hidden))
        {
            // Runs at once with the current progress and then on each change, so a task that is
            // already at its target signals completion here too. The count is taken afresh instead
            // of being raised by one: with 5/5, 2/5 and 10/10 it is 2, and it falls again when
            // progress is reset.
            task.Current.Subscribe(progress =>
            {
                if (progress >= task.Score)
                    WhenTaskComplete(task);
                TaskProgress.Value = Tasks.Count(other => !other.Hidden && other.Current.Value >= other.Score);
            }).AddTo(ref progressSubscriptions);
            // The combined value is thrown away; it only triggers a recount when either the
            // progress or the claim changes.
            task.Current.CombineLatest(task.Claimed, (_, _) => 0).Subscribe(_ => CountUnclaimed())
                .AddTo(ref unclaimedSubscriptions);
            // A task that was claimed before this call passes the filter at once and is signalled
            // as well.
            task.Claimed.Where(claimed => claimed).Subscribe(_ =>
            {
                Log.Error("Dispatch EventTaskClaimedSignal " + StaticData.Id + " " + task.StaticData.Id);
                ServiceLocator.Find<EventTaskClaimedSignal>()?.Dispatch(StaticData.Id, task.StaticData.Id);
            }).AddTo(ref claimedSubscriptions);
        }
    }

    public virtual void WhenTaskComplete(IEventTask task)
    {
        Log.Error("Dispatch EventTaskCompleteSignal " + StaticData.Id + " " + task.StaticData.Id);
        ServiceLocator.Find<EventTaskCompleteSignal>()?.Dispatch(StaticData.Id, task.StaticData.Id);
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
            return;

        // Subscriptions end before the properties they write to, so no callback sets a disposed
        // property.
        entrySubscription.Dispose();
        progressSubscriptions.Dispose();
        unclaimedSubscriptions.Dispose();
        claimedSubscriptions.Dispose();
        Unlocked.Dispose();
        TaskProgress.Dispose();
        UnclaimedTasks.Dispose();
    }

    /// <summary>Ends the counting of the tasks' progress and of their unclaimed rewards.</summary>
    protected void DropTaskCounts()
    {
        progressSubscriptions = Renew(progressSubscriptions);
        unclaimedSubscriptions = Renew(unclaimedSubscriptions);
    }

    /// <summary>
    /// A disposed bag would dispose whatever is added to it later, so the caller has to store the
    /// fresh one returned here.
    /// </summary>
    private static DisposableBag Renew(DisposableBag bag)
    {
        bag.Dispose();
        return default;
    }

    /// <summary>Once an event has ended and left the screen, its badge stays as it is.</summary>
    private void CountUnclaimed()
    {
        if (Ended && !Display)
            return;
        UnclaimedTasks.Value = Tasks.Count(task => !task.Hidden && task.Completed && !task.Claimed.Value);
    }

    private List<IEventTask> BuildTasks(RbeEventProto? eventProto)
    {
        var (table, factory) = (ServiceLocator.Get<EventTaskDatabase>(), ServiceLocator.Get<EventContext>());
        var built = new List<IEventTask>();
        IEventTask? previous = null;
        foreach (var id in StaticData.Tasks)
        {
            // An unknown id is logged and skipped, and the next task's predecessor is then the
            // last one that was built.
            if (!table.TryGetValue(id, out var row))
            {
                Log.Error("task " + id + " not found..");
                continue;
            }

            // Null when the server has no entry for this task, which then starts at zero and
            // unclaimed.
            var state = eventProto?.Tasks.FirstOrDefault(task => task.Id == row.Id);
            var task = factory.CreateTask(row, this, state, previous);
            built.Add(task);
            previous = task;
            if (!task.Hidden && task.Unlocked.Value)
                JoinChain(built, task);
        }

        return built;
    }

    /// <summary>Tasks that count by the same rules are milestones of one chain.</summary>
    private static void JoinChain(List<IEventTask> built, IEventTask task)
    {
        // The task is already in the list, so it joins its own chain too. Three tasks A, B and C
        // with the same rules each end with the milestones A, B, C.
        foreach (var other in built.Where(other =>
            !other.Hidden && other.Unlocked.Value && other.RuleSetString == task.RuleSetString))
        {
            if (!task.MileStones.Contains(other))
                task.MileStones.Add(other);
            if (!other.MileStones.Contains(task))
                other.MileStones.Add(task);
        }
    }

    /// <summary>A milestone's bar begins at the highest target of the lower milestones of its chain.</summary>
    private static void LinkMilestones(List<IEventTask> built)
    {
        var open = built.Where(task => !task.Hidden && task.Unlocked.Value).ToList();
        foreach (var task in open)
        {
            foreach (var lower in open.Where(other => other.StaticData.Id != task.StaticData.Id
                && other.RuleSetString == task.RuleSetString && other.Score < task.Score))
            {
                // Keeps the largest lower target, in whatever order the tasks come: targets 5, 10
                // and 20 get the starts 0, 5 and 10.
                if (task.PreviousMileStoneScore < lower.Score && task.PreviousMileStoneScore < task.Score)
                    task.PreviousMileStoneScore = lower.Score;
            }
        }
    }
}
