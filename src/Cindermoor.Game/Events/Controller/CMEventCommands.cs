namespace Vexhollow.Devevez;

public sealed class CMEventCompleteCommand : EventCompleteCommand
{
    protected override void Execute(object[] data) => ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(
        "challenge_completed", new() { ["event_id"] = data[0] });
}

/// <summary>Tells analytics of a challenge's milestone.</summary>
public sealed class CMEventTaskCompleteCommand : EventTaskCompleteCommand
{
    private EventController? eventController;

    protected override void Execute(object[] data)
    {
        if ((eventController ??= ServiceLocator.Find<EventController>()) is not { } events)
            return;
        if (events.GetEvent((string)data[0]) is ChallengeEvent)
        {
            ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(
                "challenge_milestone_complete", new() { ["event_id"] = data[0], ["event_task"] = data[1] });
        }
    }
}

public sealed class CMEventTaskClaimCommand : EventTaskClaimCommand
{
    protected override void Execute(object[] data) =>
        ServiceLocatorLazy.Instance.Resolve<EventTaskClaimAPIHandler>().SendRaw(data[0]);
}

public sealed class CMEventCompetitiveScoreCommand : EventCompetitiveScoreCommand
{
    protected override void Execute(object[] data) => ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(
        "tournament_bracket", new() { ["event_id"] = data[0], ["tournament_score"] = data[1] });
}

public sealed class CMEventCompetitiveClaimCommand : EventCompetitiveClaimCommand
{
    protected override void Execute(object[] data)
    {
        if ((bool)data[1])
            ServiceLocatorLazy.Instance.Resolve<ClanRBEClaimCompetitiveRewardAPIHandler>().SendRaw(data[0]);
        else
            ServiceLocatorLazy.Instance.Resolve<EventClaimCompetitiveAPIHandler>().SendRaw(data[0]);
    }
}

/// <summary>Sends one leaderboard request for a board at a time; the board says when its answer has come.</summary>
public sealed class CMEventLeaderboardRequestCommand : EventLeaderboardRequestCommand
{
    private EventController? eventController;

    protected override void Execute(object[] data)
    {
        eventController ??= ServiceLocator.Get<EventController>();
        var (eventId, page, above, below) = ((string)data[0], (int)data[1], (int)data[2], (int)data[3]);
        if (eventController.GetEvent(eventId) is not { Leaderboard: { } board } live || board.Updating.Value)
            return;

        board.Updating.Value = true;
        if (page >= 0)
            board.Page = page;
        (board.Above, board.Below) = (above, below);

        if (live.StaticData is ClanCompetitiveEventData)
        {
            var clanId = ServiceLocator.Find<IClan>()?.Id ?? "";
            ServiceLocatorLazy.Instance.Resolve<ClanRBELeaderBoardAPIHandler>()
                .SendRaw(eventId, page, above, below, clanId, data[4]);
        }
        else
        {
            ServiceLocatorLazy.Instance.Resolve<EventLeaderboardAPIHandler>().SendRaw(data);
        }
    }
}

/// <summary>
/// Shows a banner on the canvas of banners, which the first banner brings in and which stays for the rest of the run.
/// Banners wait while the canvas cannot be made.
/// </summary>
public sealed class CMEventNotificationCommand : EventNotificationCommand
{
    /// <summary>A long session without a canvas keeps only the latest banners, which are the ones still worth showing.</summary>
    private const int MostWaiting = 16;

    private readonly Queue<EventNotification> notifications = [];

    /// <summary>The banners that wait for the canvas, oldest first.</summary>
    public IReadOnlyCollection<EventNotification> Waiting => notifications;

    protected override void Execute(object[] data)
    {
        var notification = (EventNotification)data[0];
        if ((ServiceLocator.Find<IEventNotificationCanvas>() ?? LoadCanvas()) is { } canvas)
        {
            while (notifications.TryDequeue(out var waiting))
                canvas.ShowNotification(waiting);
            canvas.ShowNotification(notification);
            return;
        }

        notifications.Enqueue(notification);
        if (notifications.Count > MostWaiting)
            notifications.Dequeue();
    }

    private static IEventNotificationCanvas? LoadCanvas()
    {
        if (Resources.Load<SceneObject>(EventNotificationCanvas.Path) is not { } template)
            return null;

        SceneObject.Instantiate(template);
        return ServiceLocator.Find<IEventNotificationCanvas>();
    }
}
