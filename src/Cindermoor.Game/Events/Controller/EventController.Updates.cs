using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

public partial class EventController
{
    /// <summary>Asks for the first page of every started tournament, not of a clan, in which the player has scored.</summary>
    public void UpdateCompetitiveEvents() => RequestFirstPages(clan: false);

    /// <summary>The same for the clan tournaments.</summary>
    public void UpdateCompetitiveClanEvents() => RequestFirstPages(clan: true);

    /// <summary>Asks for the board at its current page, with the given rows around the player.</summary>
    public void UpdateCompetitiveEvent(string eventId, int belowCount, int aboveCount)
    {
        if (CompetitiveEvents.Find(live => live.Id == eventId) is { Leaderboard: { } board })
            ServiceLocator.Find<EventLeaderboardRequestSignal>()?.Dispatch(eventId, board.Page, aboveCount, belowCount, false);
    }

    /// <summary>Hands a leaderboard answer to its tournament; the listener of <see cref="EventLeaderboardSignal"/>.</summary>
    public virtual void UpdateEventLeaderboard(string eventId, object responseProto, bool showNoti)
    {
        if (FindCompetitive(eventId) is { } live)
            live.Leaderboard!.UpdateLeaderboard(responseProto);
    }

    /// <summary>
    /// Clears what the clan events held of a clan that the player has left: its progress and score were the clan's. The
    /// player's own claims and counted battles stay, as the server keeps them.
    /// </summary>
    public void ForgetClanEvents()
    {
        // Left as they were, a clan task done but unclaimed keeps its claim badge after leaving, with nothing to claim until a restart.
        foreach (var live in Events.Where(live => live.IsClanEvent).ToList())
        {
            var state = new RbeEventProto { Id = live.Id };
            state.Tasks.Add(live.Tasks.Select(task => new RbeTaskProto { Id = task.StaticData.Id, Reward = task.ClaimTime }));
            if (live is CompetitiveEvent tournament)
                state.Competitive = new RbeCompetitiveProto { Reward = live.ClaimTime, Trigger = tournament.triggerTime.Value };
            UpdateEvent(state, showNotification: false);
        }
    }

    /// <summary>The ids of the clan events whose state the server should be asked for.</summary>
    public List<string> GetListActiveClanChallengeAndTournament(EventSyncType type)
    {
        var ids = new List<string>();
        if (type is EventSyncType.All or EventSyncType.Challenge)
            ids.AddRange(Challenges.Where(ShouldSyncClanData).Select(live => live.Id));
        if (type is EventSyncType.All or EventSyncType.Tournament)
            ids.AddRange(CompetitiveEvents.Where(ShouldSyncClanData).Select(live => live.Id));
        return ids;
    }

    /// <summary>
    /// The segments of a score bar's animation: entry i of the four lists is segment i's start, end, ceiling and floor.
    /// </summary>
    public static void GetProgressBarAnimationParameters(
        int currentReward, int previousReward, int currentScore, int previousScore, int currentFloorScore, int previousFloorScore,
        int currentCeilingScore, int previousCeilingScore, out List<int> previousScores, out List<int> currentScores,
        out List<int> ceilingScores, out List<int> floorScores)
    {
        (previousScores, currentScores, ceilingScores, floorScores) = ([], [], [], []);
        if (previousReward != 0 && currentReward != previousReward)
        {
            previousScores.Add(previousScore);
            currentScores.Add(currentReward < previousReward ? previousCeilingScore : previousFloorScore);
            ceilingScores.Add(previousCeilingScore);
            floorScores.Add(previousFloorScore);
            previousScores.Add(previousCeilingScore);
            currentScores.Add(currentScore);
            ceilingScores.Add(currentCeilingScore);
            floorScores.Add(currentFloorScore);
            return;
        }

        var start = previousScore;
        if (previousScore < currentFloorScore)
        {
            previousScores.Add(previousScore);
            currentScores.Add(currentFloorScore);
            ceilingScores.Add(currentFloorScore);
            floorScores.Add(0);
            start = currentFloorScore;
        }

        previousScores.Add(start);
        currentScores.Add(currentScore);
        ceilingScores.Add(currentCeilingScore < 1 ? currentScore : currentCeilingScore);
        floorScores.Add(currentFloorScore);
    }

    protected IEvent? FindCompetitive(string eventId)
    {
        var found = CompetitiveEvents.Find(live => live.Id == eventId);
        if (found is null)
            Log.Error("Can't find competitive event " + eventId);
        return found;
    }

    /// <summary>
    /// Applies task states and raises one banner per milestone chain that moved, and one per task of no chain.
    /// Progress outside a milestone's band raises none for it: the milestone whose band holds it speaks for the chain.
    /// </summary>
    private void UpdateEventTask(IEvent live, IEnumerable<RbeTaskProto> states, bool showNotification)
    {
        var notifications = new List<EventNotification>();
        var notify = showNotification;
        foreach (var state in states)
        {
            foreach (var task in live.Tasks.Where(task => task.StaticData.Id == state.Id))
            {
                var previous = task.Current.Value;
                task.Current.Value = state.Progress;
                task.UpdateView();
                var current = task.Current.Value;
                if (task.ClaimTime <= 0 && state.Reward >= 1)
                    task.ClaimTime = state.Reward;

                var ceiling = task.Score;
                if (task.StaticData.Id.Contains("A_AVATAR_", StringComparison.Ordinal))
                    notify = task.Completed;
                if (current == previous || !notify || task.Hidden)
                    continue;

                if (task.MileStones.Count < 2)
                {
                    notifications.Add(new EventNotification(task, previous, current, ceiling, 0));
                    continue;
                }

                if (!(task.PreviousMileStoneScore < current && current <= ceiling))
                    continue;

                if (notifications.Find(banner => banner.Task[0].MileStones.Contains(task)) is { } chain)
                    chain.AddMileStone(task, previous, current, ceiling, 0);
                else
                    notifications.Add(new EventNotification(task, previous, current, ceiling, task.PreviousMileStoneScore));
            }
        }

        if (ServiceLocator.Find<EventNotificationSignal>() is { } signal)
            notifications.ForEach(signal.Dispatch);
    }

    private void RequestFirstPages(bool clan)
    {
        var ids = CompetitiveEvents.Where(live => live.IsClanEvent == clan && live.Started && live.Leaderboard?.Score.Value > 0)
            .Select(live => live.Id).ToList();
        if (ServiceLocator.Find<EventLeaderboardRequestSignal>() is { } signal)
            ids.ForEach(id => signal.Dispatch(id, 1, 0, 0, false));
    }

    private static bool ShouldSyncClanData(IEvent live) =>
        live.IsClanEvent && live.Display && live.Started && (!live.Synced.Value || !live.Ended);
}
