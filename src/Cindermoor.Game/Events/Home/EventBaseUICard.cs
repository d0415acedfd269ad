namespace Vexhollow.Devevez;

/// <summary>
/// A home card of one kind of event: the banner of the kind's featured event, a badge of the rewards waiting in all
/// events of the kind, and a tap into the event room on that kind.
/// </summary>
public abstract class EventBaseUICard : BaseUICard
{
    internal EventType _eventType;
    internal NumericBadgeNotification _badgeNotification = null!;

    private IEvent? activeEvent;
    private BadgeNotifier? _badgeNotifier;

    public IEvent? EventData { get; private set; }

    public IEvent? GetEvent()
    {
        if (ServiceLocator.Find<EventController>() is not { } events)
            return null;

        return _eventType switch
        {
            EventType.Competitive => events.GetFeaturedCompetitiveEvent(),
            EventType.Challenges => events.GetFeaturedChallenge(),
            EventType.Quests => events.DailyQuest,
            EventType.Achievements => events.GetFeaturedAchievement(),
            _ => null,
        };
    }

    /// <summary>The picture of the featured event, or of the kind's empty state; the same event is not loaded twice.</summary>
    public static string BannerOf(IEvent? live, EventType type) => live is null
        ? "NO_EVENT_" + type.ToString().ToUpperInvariant()
        : type == EventType.Quests ? live.StaticData.BannerUrlFeatured
        : live.StaticData.BannerUrlFeatured + "_BASEUI";

    public void CheckBadge()
    {
        if (ServiceLocator.Find<EventController>() is not { } events)
            return;

        _badgeNotifier?.Dispose();
        _badgeNotification.Object.SetActive(true);
        _badgeNotifier = new BadgeNotifier(_badgeNotification, [.. EventView.CountersOf(events, _eventType)]);
    }

    /// <summary>Opens the event room on the card's kind. The achievements' list shows the room itself, or the beginner book.</summary>
    protected void OpenRoom()
    {
        if (_eventType != EventType.Achievements)
            ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<EventRoomScreen>();
        ServiceLocator.Find<EventRoomScreen>()?.OpenEventList(_eventType);
    }

    protected override void LoadOdl()
    {
        EventData = GetEvent();
        if (banner!.GetImage().Sprite is null)
            banner.GetImage().Color = Color.White.WithAlpha(0);
        if (EventData is not null && EventData == activeEvent)
        {
            CheckBadge();
            return;
        }

        if (EventData is not null)
            activeEvent = EventData;
        banner.LoadImage(BannerOf(EventData, _eventType), OnLoadOdlSuccess);
        CheckBadge();
    }

    protected override void OnDestroy()
    {
        _badgeNotifier?.Dispose();
        base.OnDestroy();
    }

    /// <summary>Counts of a card's own that a locked card hides.</summary>
    protected virtual IEnumerable<BadgeNotification> Counts => [];

    protected override void Lock()
    {
        base.Lock();
        foreach (var count in Counts)
            count.Object.SetActive(false);
    }

    protected override void UnLock()
    {
        base.UnLock();
        foreach (var count in Counts)
            count.Object.SetActive(true);
    }

    /// <summary>A card of an event kind, with its badge over the corner.</summary>
    protected static Node EventFrame(EventBaseUICard view, EventType type, FeatureType feature, string title, Tone tone,
        params IEnumerable<Node?> content)
    {
        view._eventType = type;
        return Frame(view, feature, title, tone, content)
            .Children(Node.Of<NumericBadgeNotification>(BadgeNotification.Layout).Into(out view._badgeNotification));
    }
}

/// <summary>The challenges' card, which also has the clan challenges fetched.</summary>
public sealed class ChallengeBaseUICard : EventBaseUICard
{
    internal static Node Layout(ChallengeBaseUICard view) =>
        EventFrame(view, EventType.Challenges, FeatureType.Challenges, "!!CHALLENGES_TITLE", Tone.Neutral,
            Footer(Kit.Number("!!CHALLENGES_TITLE", 20)));

    protected override void OnAbleToClickMe()
    {
        OpenRoom();
        ServiceLocator.Find<EventSyncClanEventSignal>()?.Dispatch(EventSyncType.Challenge);
    }
}

/// <summary>The achievements' card: the beginner book while it is unfinished, else the list.</summary>
public sealed class AchievementBaseUICard : EventBaseUICard
{
    internal static Node Layout(AchievementBaseUICard view) =>
        EventFrame(view, EventType.Achievements, FeatureType.Achievements, "!!ACHIEVEMENTS_TITLE", Tone.Magic,
            Footer(Kit.Number("!!ACHIEVEMENTS_TITLE", 20)));

    protected override void OnAbleToClickMe() => OpenRoom();
}

/// <summary>The quests' card, which opens the room on the day's quests.</summary>
public sealed class QuestBaseUICard : EventBaseUICard
{
    internal static Node Layout(QuestBaseUICard view) =>
        EventFrame(view, EventType.Quests, FeatureType.Quests, "!!QUESTS_TITLE", Tone.Confirm,
            Footer(Kit.Number("!!QUESTS_TITLE", 20)));

    protected override void OnAbleToClickMe() => OpenRoom();
}

/// <summary>The tournament's card: its banner, and how many of its entries are used when their number is limited.</summary>
public sealed class TournamentBaseUICard : EventBaseUICard
{
    internal SceneObject triggerTimeHoldder = null!;
    internal Label triggerTimeText = null!;

    /// <summary>The count's colour while entries remain.</summary>
    internal Color triggerColor1 = new(1, 0.9215686f, 0.01568628f);

    /// <summary>The count's colour once the limit is reached.</summary>
    internal Color triggerColor2 = Color.Green;

    internal static Node Layout(TournamentBaseUICard view) =>
        EventFrame(view, EventType.Competitive, FeatureType.Competitive, "!!COMPETITIVE_TITLE", Tone.Warning,
            Footer(Kit.Amount(Icons.Ticket, size: 20).Named("Entries").Into(out view.triggerTimeText)).Inactive().Into(out view.triggerTimeHoldder));

    protected override void LoadOdl()
    {
        base.LoadOdl();
        if (EventData is CompetitiveEvent tournament)
        {
            var (used, limit) = (tournament.triggerTime.Value, tournament.CompetitiveData.triggerLimit);
            triggerTimeHoldder.SetActive(limit > 0);
            triggerTimeText.Text = $"{used}/{limit}";
            triggerTimeText.Color = used < limit ? triggerColor1 : triggerColor2;
        }
    }

    /// <summary>Has the clan's challenges and tournaments fetched once home shows, and the tournaments again on a tap.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Find<EventSyncClanEventSignal>()?.Dispatch(EventSyncType.All);
    }

    protected override void OnAbleToClickMe()
    {
        OpenRoom();
        ServiceLocator.Find<EventSyncClanEventSignal>()?.Dispatch(EventSyncType.Tournament);
    }
}

[GameNewBanner(GameNewType.Challenge)]
public sealed class ChallengeGameNewBannerPath(string data) : BaseGameNewBannerPath(data)
{
    public override string GetBanner() =>
        After(ServiceLocator.Find<EventController>()?.GetFeaturedChallenge()?.StaticData.BannerUrlFeatured);
}

[GameNewBanner(GameNewType.Tournament)]
public sealed class TournamentGameNewBannerPath(string data) : BaseGameNewBannerPath(data)
{
    public override string GetBanner() =>
        After(ServiceLocator.Find<EventController>()?.GetFeaturedCompetitiveEvent()?.StaticData.BannerUrlFeatured);
}
