namespace Vexhollow.Devevez;

/// <summary>
/// One of the four featured cards of the event room: an event of one kind with its badge and footer, or a "coming soon"
/// face when there is none. Each kind locks itself by a rule of its own.
/// </summary>
public abstract partial class EventView : View
{
    public const int TOO_LONG_DURATION = 365;

    internal EventType eventType;
    internal EventRoomScreen eventRoomScreen = null!;
    internal Label eventTypeText = null!;
    internal Label eventDescriptionText = null!;
    internal Label eventBadgeText = null!;
    internal Label eventComingText = null!;
    internal Image eventBadgeImage = null!;
    internal LoadODLImage eventBackgroundODL = null!;
    internal Image eventBackgroundImage = null!;
    internal AspectFitter eventBackgroundFitter = null!;
    internal Button button = null!;
    internal SceneObject particleEffectStartSoon = null!;
    internal SceneObject particleEffectEndSoon = null!;
    internal Image effectNewShiny1 = null!;
    internal SceneObject effectNewShiny2 = null!;
    internal EventViewFooter footer = null!;
    internal NumericBadgeNotification badgeNotification = null!;
    internal ChangeGrayScaleBase changeGrayScales = null!;

    protected readonly ReactiveProperty<bool> isLock = new(false);

    private IDisposable? lockDisposable;
    private BadgeNotifier? badgeNotifier;

    protected EventView() => Destroyed += EndSubscriptions;

    public IEvent? Event { get; set; }

    public Button Button => button;

    public virtual bool Leaderboard => false;

    public virtual bool Progression => false;

    public bool IsLocked => isLock.Value;

    protected string TypeName => eventType.ToString().ToUpperInvariant();

    public virtual void SetData(IEvent? live)
    {
        Event = live;
        if (live is not null)
        {
            footer.Object.SetActive(true);
            SayComing("");
            eventDescriptionText.Text = live.StaticData.Description;
            LoadBanner(live.StaticData.BannerUrlFeatured);
            footer.SetData(live, Leaderboard, Progression);
        }

        if (ServiceLocator.Find<EventController>() is { } events)
        {
            badgeNotifier?.Dispose();
            badgeNotifier = new BadgeNotifier(badgeNotification, [.. CountersOf(events, eventType)]);
        }

        lockDisposable?.Dispose();
        lockDisposable = isLock.Subscribe(locked =>
        {
            if (locked)
                Lock();
            else
                Unlock();
        });
        EverySecond();
        if (live is null)
        {
            footer.Object.SetActive(false);
            eventDescriptionText.Text = "";
            eventBadgeImage.Object.SetActive(false);
            SayComing("!!NEW_" + TypeName + "_COMING_SOON");
            LoadBanner("NO_EVENT_" + TypeName);
        }
    }

    /// <summary>The claimable tasks of every event of a kind, not only of the one shown.</summary>
    public static IEnumerable<ReactiveProperty<int>> CountersOf(EventController events, EventType type) => type switch
    {
        EventType.Competitive => events.CompetitiveEvents.Select(live => live.UnclaimedTasks),
        EventType.Challenges => events.Challenges.Select(live => live.UnclaimedTasks),
        EventType.Quests => new[] { events.DailyQuest, events.WeeklyQuest, events.MonthlyQuest }
            .Select(live => live.UnclaimedTasks),
        EventType.Achievements => events.Achievements.Select(live => live.UnclaimedTasks),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public virtual void EverySecond()
    {
        if (Event is not { } live)
            return;

        footer.EverySecond();
        if (!live.Started)
        {
            var soon = live.TimeToStart != TimeSpan.MaxValue && live.TimeToStartSoon <= TimeSpan.Zero;
            ShowBadge(soon ? EventItemView.START_SOON : null, "!!START_SOON_UPPER", soon ? particleEffectStartSoon : null);
            return;
        }

        if (live.Ended)
        {
            eventBadgeImage.Object.SetActive(false);
            return;
        }

        if (live.TimeToEnd == TimeSpan.MaxValue)
            ShowBadge(null, "", null);
        else if (live.TimeToEnd.Ticks <= (decimal)EventItemView.EventEndSoonFactor * live.Duration.Ticks)
            ShowBadge(EventItemView.END_SOON, "!!END_SOON_UPPER", particleEffectEndSoon);
        else if (live.New)
        {
            // A locked card hides the green badge alone: the new event's shines still show.
            ShowBadge(EventItemView.NEW, "!!NEW_UPPER", effectNewShiny2);
            eventBadgeImage.Object.SetActive(!IsLocked);
        }
        else
            ShowBadge(null, "", null);
    }

    /// <summary>The card's tap: the list of its kind, or why it cannot be opened.</summary>
    public void OpenEvent()
    {
        if (Event is null)
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!NO_" + TypeName, true);
        else if (IsLocked)
            ServiceLocator.Find<ToastMessage>()?.ShowMessage(LockMessage(), true);
        else
            eventRoomScreen.OpenEventList(eventType);
    }

    public void UpdateLockView(bool locked) => isLock.Value = locked;

    /// <summary>The line for a coming event or a lock; blank, it takes no room, so the foot stays inside the card.</summary>
    private void SayComing(string text)
    {
        eventComingText.Text = text;
        eventComingText.Object.SetActive(text.Length > 0);
    }

    public virtual void Lock()
    {
        eventDescriptionText.Object.SetActive(false);
        footer.Object.SetActive(false);
        eventBadgeImage.Object.SetActive(false);
        changeGrayScales.SetGrayScale(true);
    }

    public virtual void Unlock()
    {
        eventDescriptionText.Object.SetActive(true);
        // The lock outlives a card emptied to "coming soon", and an unlock then would show the old event's footer.
        footer.Object.SetActive(Event is not null);
        changeGrayScales.SetGrayScale(false);
    }

    protected virtual string LockMessage() => "!!CONDITION_UNLOCK_" + TypeName;

    protected override void OnCreate() => button.Clicked.AddListener(OpenEvent);

    /// <summary>
    /// Ends what the card heard of its event as it goes. The event room stays loaded while hidden and may fill its cards
    /// anew before it shows again, and a card that never showed has no destroy hook.
    /// </summary>
    protected virtual void EndSubscriptions()
    {
        lockDisposable?.Dispose();
        badgeNotifier?.Dispose();
        isLock.Dispose();
    }

    private void LoadBanner(string path)
    {
        eventBackgroundImage.Color = Color.White.WithAlpha(0);

        // The answer may come after the card has gone: it holds the fitter alone, not the card.
        var fitter = eventBackgroundFitter;
        eventBackgroundODL.LoadImage(path, sprite => fitter.Ratio = sprite.Rect.Width / sprite.Rect.Height);
    }

    private void ShowBadge(string? sprite, string text, SceneObject? effect)
    {
        eventBadgeImage.Object.SetActive(sprite is not null);
        if (sprite is not null)
        {
            if (eventBadgeImage.Sprite?.Name != sprite)
                SpriteAtlases.GetSprite(eventBadgeImage, "MainUIAtlas", sprite);
            eventBadgeText.Text = text;
        }

        // The effects of other states go off too: left on, a refilled card or one past its new or soon time would keep them.
        foreach (var candidate in (SceneObject[])[particleEffectStartSoon, particleEffectEndSoon, effectNewShiny2])
            candidate.SetActive(candidate == effect && sprite is not null);
        effectNewShiny1.Enabled = effect == effectNewShiny2 && sprite is not null;
    }
}
