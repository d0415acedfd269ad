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
    protected override void Execute(object[] data) => ServiceLocator.Get<IAnalyticServices>().TrackCustomEvent(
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
/// Shows a banner on the canvas of banners, which the first banner loads from the bundle of the interface and which stays
/// for the rest of the run. Banners wait, in the order they came, while the canvas is on its way.
/// </summary>
public sealed class CMEventNotificationCommand : EventNotificationCommand
{
    private readonly Queue<EventNotification> notifications = [];
    private bool loading;

    /// <summary>The banners that wait for the canvas, oldest first.</summary>
    internal IReadOnlyCollection<EventNotification> Waiting => notifications;

    protected override void Execute(object[] data)
    {
        var notification = (EventNotification)data[0];
        if (ServiceLocator.Find<IEventNotificationCanvas>() is { } canvas)
        {
            canvas.ShowNotification(notification);
            return;
        }

        notifications.Enqueue(notification);
        if (loading)
            return;

        loading = true;
        ServiceLocator.Find<AssetBundlesResourcesManager>()?.LoadGameObject(
            GameBundles.Common, EventNotificationCanvas.Path, false, Arrived);
    }

    private void Arrived(SceneObject? template)
    {
        loading = false;
        // A load that failed leaves the banners waiting for the next one to ask again, where an instance of nothing would throw.
        if (template is null)
            return;

        var instance = SceneObject.Instantiate(template);
        instance.SetActive(true);
        var canvas = instance.GetComponent<IEventNotificationCanvas>();
        while (notifications.TryDequeue(out var waiting))
            canvas!.ShowNotification(waiting);
    }
}
