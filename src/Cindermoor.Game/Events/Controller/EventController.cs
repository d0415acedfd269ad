using Google.Protobuf.Collections;
using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// The player's live events, one for each row of the event tables. It applies the server's states at login and with
/// every answer, turns moved progress into banners, and answers lookups by id.
/// </summary>
public partial class EventController
{
    public const int LEADERBOARD_TOP = 50;
    public const int MAX_LEADERBOARD_TOP = 1000;

    /// <summary>Builds every event; the tables must have been read and the factory registered.</summary>
    public EventController()
    {
        ServiceLocator.Set(this);
        var factory = ServiceLocator.Get<EventContext>();
        foreach (var row in ServiceLocator.Get<ChallengeDatabase>().Values)
            Events.Add(Add(factory.CreateChallenge(row), Challenges));
        foreach (var row in ServiceLocator.Get<ClanChallengeDatabase>().Values)
            Events.Add(Add(factory.CreateChallenge(row), Challenges));
        foreach (var row in ServiceLocator.Get<AchievementDatabase>().Values)
        {
            var kind = row.Id != MiscParams.Get("AchievementAvatar") ? Achievements : Avatar;
            Events.Add(Add(factory.CreateAchievement(row), kind));
        }

        foreach (var row in ServiceLocator.Get<CompetitiveEventDatabase>().Values)
            Events.Add(Add(factory.CreateCompetitiveEvent(row), CompetitiveEvents));
        foreach (var row in ServiceLocator.Get<ClanCompetitiveEventDatabase>().Values)
            Events.Add(Add(factory.CreateCompetitiveEvent(row), CompetitiveEvents));

        var quests = ServiceLocator.Get<QuestDatabase>();
        DailyQuest = Kept(factory.CreateDailyQuest(quests.DailyQuestData!));
        WeeklyQuest = Kept(factory.CreateWeeklyQuest(quests.WeeklyQuestData!));
        MonthlyQuest = Kept(factory.CreateMonthlyQuest(quests.MonthlyQuestData!));
    }

    /// <summary>Every event, in the order they were built; lookups and updates go through this list.</summary>
    public List<IEvent> Events { get; } = [];

    /// <summary>The challenges, then the clan challenges.</summary>
    public List<IEvent> Challenges { get; } = [];

    /// <summary>Every achievement but the avatar's.</summary>
    public List<IEvent> Achievements { get; } = [];

    public List<IEvent> Avatar { get; } = [];

    /// <summary>The tournaments, then the clan tournaments.</summary>
    public List<IEvent> CompetitiveEvents { get; } = [];

    public IEvent DailyQuest { get; }

    public IEvent WeeklyQuest { get; }

    public IEvent MonthlyQuest { get; }

    /// <summary>Whether the helper of the beginner achievements shows.</summary>
    public ReactiveProperty<bool>? ShowAchievementHelper { get; protected set; }

    /// <summary>Applies the event states of the session start. Runs once, right after the controller is built.</summary>
    public virtual void Init(RepeatedField<RbeEventProto> events)
    {
        foreach (var live in Events)
        {
            var state = events.FirstOrDefault(proto => proto.Id == live.Id);
            live.InitTasks(state);
            if (state?.Competitive is { Score: > 0 } competitive && live is CompetitiveEvent { Leaderboard: var board } tournament)
            {
                (board.Score.Value, board.Rank) = (competitive.Score, competitive.Rank);
                live.ClaimTime = competitive.Reward;
                tournament.triggerTime.Value = competitive.Trigger;
            }
        }

        ServiceLocator.Find<EntryRuleUpdateSignal>()?.Dispatch(EntryRuleType.TASK_CLAIM);
        ServiceLocator.Find<EventLeaderboardSignal>()?.AddListener(UpdateEventLeaderboard);
    }

    /// <summary>Applies one event state of the server.</summary>
    public void UpdateEvent(RbeEventProto eventProto, bool showNotification)
    {
        if (Events.Find(live => live.Id == eventProto.Id) is not { } live)
        {
            Log.Error($"CHECK BUG HERE {eventProto.Id} {eventProto.Tasks.Count}");
            return;
        }

        live.Synced.Value = true;
        if (live.CompleteTime < 1 && eventProto.Completed > 0)
            ServiceLocator.Find<EventCompleteSignal>()?.Dispatch(live.Id);
        live.CompleteTime = eventProto.Completed;

        var board = live.Leaderboard;
        UpdateEventTask(live, eventProto.Tasks, showNotification && board is null);
        if (board is null)
            return;
        if (eventProto.Competitive is not { } competitive)
        {
            Log.Error("Error here..");
            return;
        }

        live.ClaimTime = competitive.Reward;
        board.Rank = competitive.Rank;
        ((CompetitiveEvent)live).triggerTime.Value = competitive.Trigger;
        if (!showNotification)
            board.Score.Value = competitive.Score;
        else if (competitive.Score > 0)
            ServiceLocator.Find<EventLeaderboardRequestSignal>()?.Dispatch(live.Id, 0, 3, 3, true);
    }

    public IEvent? GetEvent(string eventId)
    {
        var found = Events.Find(live => live.Id == eventId);
        if (found is null)
            Log.Error("Event " + eventId + " not found..");
        return found;
    }

    /// <summary>By the static id, which a recurring event's current id is not.</summary>
    public IEvent? GetEventStatic(string eventStaticId)
    {
        var found = Events.Find(live => live.StaticData.Id == eventStaticId);
        if (found is null)
            Log.Error("Event " + eventStaticId + " not found..");
        return found;
    }

    public IEventTask? GetEventTask(string eventId, string taskId)
    {
        if (GetEvent(eventId) is not { } live)
        {
            Log.Error("Can't get event " + eventId);
            return null;
        }

        var task = live.Tasks.Find(candidate => candidate.StaticData.Id == taskId);
        if (task is null)
            Log.Error("Can't find task " + taskId + " in event " + eventId);
        return task;
    }

    public IEvent? GetFeaturedChallenge() => GetFeaturedEvent(Challenges);

    public IEvent? GetFeaturedAchievement() => GetFeaturedEvent(Achievements);

    public IEvent? GetFeaturedCompetitiveEvent() => GetFeaturedEvent(CompetitiveEvents);

    /// <summary>The displayed event to put forward: open, running, unfinished, featured and heavy first.</summary>
    /// <remarks>Home asks every second, so this looks once through the list and keeps the first of equals.</remarks>
    public virtual T? GetFeaturedEvent<T>(IReadOnlyList<T> events) where T : class, IEvent
    {
        T? best = null;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] is { Display: true } live && (best is null || IsAhead(live, best)))
                best = live;
        }

        if (best is null)
            Log.Error($"There is not any featured {typeof(T).Name} event???");
        return best;
    }

    private static bool IsAhead(IEvent live, IEvent other)
    {
        if (live.Unlocked.Value != other.Unlocked.Value)
            return live.Unlocked.Value;
        if (live.Ended != other.Ended)
            return !live.Ended;
        if (IsDone(live) != IsDone(other))
            return !IsDone(live);
        if (live.StaticData.Featured != other.StaticData.Featured)
            return live.StaticData.Featured;
        return live.StaticData.Weight > other.StaticData.Weight;

        static bool IsDone(IEvent live) => live.Completed.Value && live.UnclaimedTasks.Value < 1;
    }

    private IEvent Kept(IEvent live)
    {
        Events.Add(live);
        return live;
    }

    private static IEvent Add(IEvent live, List<IEvent> list)
    {
        list.Add(live);
        return live;
    }
}
