namespace Vexhollow.Devevez;

/// <summary>
/// The home screen's way into the event room, with the count of every reward that waits there; while an event that the
/// player has not seen yet runs, a "new" mark stands in for the count. The home screen binds it and keeps its marks.
/// </summary>
public sealed class EventRoomButton : Component
{
    internal Button button = null!;
    internal EventRoomNotification badge = null!;
    internal SceneObject newMarker = null!;

    /// <summary>The light around the button that draws the player to one event, which the home screen switches.</summary>
    internal SceneObject effect = null!;

    public Button Button => button;

    public SceneObject Effect => effect;

    /// <summary>
    /// Whether a running, unlocked event is new to the player: any tournament, and outside the first lessons any
    /// challenge or quest of the day, week or month.
    /// </summary>
    /// <remarks>Home asks every second, so this walks the lists without building one.</remarks>
    public static bool HasNewEvent(EventController events, bool inLessons)
    {
        if (AnyNew(events.CompetitiveEvents))
            return true;
        if (inLessons)
            return false;
        return AnyNew(events.Challenges) || IsNew(events.DailyQuest) || IsNew(events.WeeklyQuest) || IsNew(events.MonthlyQuest);
    }

    private static bool AnyNew(List<IEvent> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (IsNew(list[i]))
                return true;
        }

        return false;
    }

    private static bool IsNew(IEvent? live) => live is { Started: true, Ended: false, Unlocked.Value: true, New: true };

    internal static Node Layout(EventRoomButton view) =>
        Kit.Button("ButtonEvents", "!!EVENTS", Tone.Neutral, Icons.Star).Into(out view.button)
            .Children(
                Kit.Highlight().Named("Effect").Inactive().Into(out view.effect),
                Node.Of<EventRoomNotification>(BadgeNotification.Layout).Into(out view.badge),
                Kit.Badge("!", Tone.Confirm).Named("New").Inactive().Into(out view.newMarker));
}

/// <summary>Every reward that waits in the quests, challenges, achievements and tournaments.</summary>
public sealed class EventRoomNotification : NumericBadgeNotification
{
    private BadgeNotifier? listener;

    public void SubscribeData()
    {
        if (ServiceLocator.Find<EventController>() is not { } events)
            return;

        listener?.Dispose();
        listener = new BadgeNotifier(this,
        [
            .. EventView.CountersOf(events, EventType.Quests), .. EventView.CountersOf(events, EventType.Challenges),
            .. EventView.CountersOf(events, EventType.Achievements), .. EventView.CountersOf(events, EventType.Competitive),
        ]);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SubscribeData();
    }

    /// <summary>Shown again, it counts the events as they are now: their lists may have changed meanwhile.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SubscribeData();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        listener?.Dispose();
        listener = null;
        container.SetActive(false);
    }

    protected override void OnDestroy() => listener?.Dispose();
}

/// <summary>
/// The day's quests on the home screen: how many are left, while any is. It reads as words, "3 left", on a plate of its
/// own, so that it is not taken for the red count of rewards to claim that the same card carries.
/// </summary>
public sealed class DailyQuestHomeNotification : NumericBadgeNotification
{
    internal string localizeText = "!!QUESTS_LEFT";

    /// <summary>The plate of the words, hidden once every task is done.</summary>
    internal SceneObject notiObject = null!;

    private IDisposable? progressListener;

    /// <summary>The badge counts the tasks done; the plate is hidden once they are all done and shows the total at none.</summary>
    public override int UpdateBadge()
    {
        var result = base.UpdateBadge();
        if (text is null || localizeText.Length == 0)
            return result;

        var total = ServiceLocator.Find<EventController>()?.DailyQuest is { } daily ? EventViewFooter.CountedTasks(daily) : 0;
        if (result == total)
        {
            notiObject.SetActive(false);
        }
        else if (result == 0)
        {
            notiObject.SetActive(true);
            text.Text = UIText.Get(localizeText, total);
        }

        Log.Error("TotalTask : " + total + "t : " + result);
        return result;
    }

    internal static Node Layout(DailyQuestHomeNotification view)
    {
        view.customColor = true;
        return Kit.Group("Notification",
                Kit.Group("Count").Inactive().Into(out view.container),
                Kit.Surface("Left", Skins.Pill, Kit.Number("", 20).Fill(new Padding(10, 10, 2, 4)).Into(out view.text))
                    .Size(104, 32).At(Anchor.Center).Inactive().Into(out view.notiObject))
            .Fill().With(view);
    }

    protected override void OnStart()
    {
        base.OnStart();

        if (ServiceLocator.Find<EventController>() is { } events)
            Follow(events.DailyQuest.TaskProgress);
        progressListener?.Dispose();
        var daily = ServiceLocator.Get<EventController>().DailyQuest;
        progressListener = daily.TaskProgress.ObserveOnMainThread()
            .Subscribe(done => text?.Text = UIText.Get(localizeText, EventViewFooter.CountedTasks(daily) - done));
    }

    protected override void OnDestroy() => progressListener?.Dispose();
}

/// <summary>The daily quests' tab: the rewards that wait in them.</summary>
public sealed class DailyQuestTabNotification : NumericBadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        if (ServiceLocator.Find<EventController>()?.DailyQuest is { } daily)
            Follow(daily.UnclaimedTasks);
    }
}

/// <summary>The monthly quests' tab: the rewards that wait in them.</summary>
public sealed class MonthlyQuestTabNotification : NumericBadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        if (ServiceLocator.Find<EventController>()?.MonthlyQuest is { } monthly)
            Follow(monthly.UnclaimedTasks);
    }
}

/// <summary>The weekly quests' tab: the rewards that wait in them.</summary>
public sealed class WeeklyQuestTabNotification : NumericBadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        if (ServiceLocator.Find<EventController>()?.WeeklyQuest is { } weekly)
            Follow(weekly.UnclaimedTasks);
    }
}
