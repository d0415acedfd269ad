/*
 * Presents one scheduled event in a recycled list cell and refreshes it each second. SetData binds
 * the event, subscribes to its unlocking, draws the state once and then joins the shared
 * one-second timer. EverySecond sorts the event into locked, ended, running or waiting, and the
 * last two go on to ShowRunning and ShowWaiting, which set the countdown and choose the badge.
 * OnDisable leaves the timer and drops the badge notifiers, so a disabled cell needs SetData again
 * to resume both; the unlock subscription lasts until the next fill or OnDestroy.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// A wide banner in a list of things that run on a schedule: events and dungeons. For an event it shows its lock, its
/// countdown, its badges and its foot, and a tap opens it.
/// </summary>
public partial class EventItemView : CellView
{
    public const string START_SOON = "UI_event_yellow";
    public const string END_SOON = "UI_event_red";
    public const string NEW = "UI_event_green";

    private const float DefaultSoonPercent = 25;
    private const int TooLongDays = 365;

    internal static readonly Color startTimeBackgroundColor = new(0, 117 / 255f, 1, 200 / 255f);
    internal static readonly Color endTimeBackgroundColor = new(196 / 255f, 48 / 255f, 12 / 255f, 200 / 255f);

    internal Label nameText = null!;
    internal Label descriptionText = null!;
    internal Label requirementText = null!;
    internal SceneObject requirementBG = null!;
    internal SceneObject lockIcon = null!;
    internal EventViewFooter footer = null!;
    internal Label badgeText = null!;
    internal Image badgeImage = null!;
    internal LoadODLImage loadOdlImage = null!;
    internal Button button = null!;
    internal SceneObject endedStamp = null!;
    internal SceneObject particleEffectStartSoon = null!;
    internal SceneObject particleEffectEndSoon = null!;
    internal Image effectNewShiny1 = null!;
    internal SceneObject effectNewShiny2 = null!;
    internal ChangeGrayScaleBase effectGrayScale = null!;
    internal Label startText = null!;
    internal Label durationText = null!;
    internal Image startTextBackground = null!;
    internal NumericBadgeNotification badgeNotification = null!;
    internal SceneObject NotiTournament = null!;
    internal TournamentClaimRewardNotification tournamentBadgeNotification = null!;

    private IEvent? liveEvent;
    private IDisposable? unlockListener;
    private BadgeNotifier? badgeNotifier;
    private BadgeNotifier? tournamentBadgeNotifier;

    /// <summary>
    /// The parameter is a percentage, so the default 25 becomes 0.25.
    /// </summary>
    public static float EventStartSoonFactor => MiscParams.GetFloat("EventStartSoon", DefaultSoonPercent) * 0.01f;

    /// <summary>
    /// A share of the event's own length: at the default 25, a ten-day event ends soon once 2.5
    /// days or less are left.
    /// </summary>
    public static float EventEndSoonFactor => MiscParams.GetFloat("EventEndSoon", DefaultSoonPercent) * 0.01f;

    public IEvent? EventData => liveEvent;

    /// <summary>A cell of events is filled through <see cref="SetData(IEvent)"/>.</summary>
    public override void SetData(IData data, IData? nextData)
    {
    }

    public void SetData(IEvent live)
    {
        liveEvent = live;
        Object.Name = live.Id;
        nameText.Text = live.StaticData.Name;
        descriptionText.Text = live.StaticData.Description;
        // A recycled cell must drop its former event's subscription, or that event's unlocking
        // would still change this cell.
        unlockListener?.Dispose();
        unlockListener = live.Unlocked.Subscribe(unlocked =>
        {
            lockIcon.SetActive(!unlocked);
            requirementBG.SetActive(!unlocked);
            footer.Object.SetActive(unlocked);
            if (!unlocked)
                requirementText.Text = live.EntryRuleDetail;
            SetGrayScale(!unlocked);
        });
        // Makes the image transparent before the new banner is requested, so the former event's
        // picture doesn't show under the new name.
        var banner = loadOdlImage.GetImage();
        (banner.Color, banner.PreserveAspect) = (Color.White.WithAlpha(0), false);
        loadOdlImage.LoadImage(live.StaticData.BannerUrl);
        footer.SetData(live, live is CompetitiveEvent, live is AchievementEvent);
        // Draws the state now, as the timer's first tick may be up to a second away. It runs after
        // the unlock subscription so that an ended event, though unlocked, turns grey.
        EverySecond();
        // Removing a handler that isn't there does nothing, so taking it off first keeps a single
        // registration however often the cell is filled.
        TimerManager.EveryOneSecond -= EverySecond;
        TimerManager.EveryOneSecond += EverySecond;
        LinkBadge(live);
    }

    // Left as they were, a recycled cell's numeric badge would go on counting its last event's rewards on a tournament.
    private void LinkBadge(IEvent live)
    {
        badgeNotifier?.Dispose();
        tournamentBadgeNotifier?.Dispose();
        (badgeNotifier, tournamentBadgeNotifier) = (null, null);
        var tournament = live is CompetitiveEvent;
        NotiTournament.SetActive(tournament);
        // Both badges start switched off, so the kind this event doesn't use can't stay lit from
        // an earlier fill.
        badgeNotification.ForceActive(false);
        tournamentBadgeNotification.ForceActive(false);
        if (tournament)
            tournamentBadgeNotifier = new BadgeNotifier(tournamentBadgeNotification, live.UnclaimedTasks);
        else
            badgeNotifier = new BadgeNotifier(badgeNotification, live.UnclaimedTasks);
    }

    public void EverySecond()
    {
        // Does nothing until a first event has been set.
        if (liveEvent is not { } live)
            return;

        footer.EverySecond();
        var countdown = startTextBackground.Object;
        // The lock is checked first, so a locked event shows neither countdown, badge nor stamp,
        // even if it has ended.
        if (!live.Unlocked.Value)
        {
            countdown.SetActive(false);
            DisableBadge();
            endedStamp.SetActive(false);
            return;
        }

        // Both kinds of particles go off in every state: an end-soon cell whose event ends, or a refilled cell, would keep them.
        StopEffects();
        if (live.Started && live.Ended)
        {
            countdown.SetActive(false);
            DisableBadge();
            endedStamp.SetActive(true);
            SetGrayScale(true);
            return;
        }

        endedStamp.SetActive(false);
        // Takes back the grey and the stamp that a cell may keep from an ended event.
        SetGrayScale(false);
        if (live.Started)
            ShowRunning(live, countdown);
        else
            ShowWaiting(live, countdown);
    }

    public virtual void SelectEvent()
    {
        if (liveEvent is not { } live)
            return;

        if (live.Unlocked.Value)
        {
            // Opens the room with this event alone, then marks it as no longer new. A locked event
            // instead shows its entry rule as a toast and keeps its mark.
            ServiceLocator.Get<EventRoomScreen>().OpenEvent([live]);
            live.MarkOldEvent();
        }
        else
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage(live.EntryRuleDetail, true);
        }
    }

    public void SetGrayScale(bool isGrayScale) => effectGrayScale.SetGrayScale(isGrayScale);

    public void SetStartSoonBadge() => ShowBadge(START_SOON, "!!START_SOON_UPPER", particleEffectStartSoon);

    public void SetEndSoonBadge() => ShowBadge(END_SOON, "!!END_SOON_UPPER", particleEffectEndSoon);

    public void SetNewBadge() => ShowBadge(NEW, "!!NEW_UPPER", effectNewShiny2);

    public void SetCommingSoonBadge() => ShowBadge(START_SOON, "!!COMMING_SOON_UPPER", particleEffectStartSoon);

    /// <summary>
    /// The sparkles and the shine are children of the badge image in the layout, so hiding it hides
    /// them too.
    /// </summary>
    public void DisableBadge() => badgeImage.Object.SetActive(false);

    /// <summary>Whether so little of a running event is left that it ends soon; by the event's own length.</summary>
    public static bool EndsSoon(IEvent live) => (long)(EventEndSoonFactor * live.Duration.Ticks) >= live.TimeToEnd.Ticks;

    protected override void OnCreate() => button.Clicked.AddListener(SelectEvent);

    /// <summary>
    /// The timer event is static and would otherwise go on calling, and holding on to, this cell.
    /// </summary>
    protected override void OnDisable()
    {
        TimerManager.EveryOneSecond -= EverySecond;
        badgeNotifier?.Dispose();
        tournamentBadgeNotifier?.Dispose();
        (badgeNotifier, tournamentBadgeNotifier) = (null, null);
    }

    protected override void OnDestroy()
    {
        // Repeats the removal done on disabling, which is harmless when the handler is already
        // gone.
        TimerManager.EveryOneSecond -= EverySecond;
        unlockListener?.Dispose();
    }

    protected void ShowBadge(string sprite, string text, SceneObject? effect = null)
    {
        // Looks the sprite up only when it changes, since this can run each second.
        if (badgeImage.Sprite?.Name != sprite)
            SpriteAtlases.GetSprite(badgeImage, "MainUIAtlas", sprite);

        badgeImage.Object.SetActive(true);
        badgeText.Text = text;
        // Switches on the effect passed in and the others off, so one badge never carries
        // another's sparkle; with null all go off.
        foreach (var candidate in (SceneObject[])[particleEffectStartSoon, particleEffectEndSoon, effectNewShiny2])
            candidate.SetActive(candidate == effect);

        // A new event's badge shines as well as sparkles.
        effectNewShiny1.Enabled = effect == effectNewShiny2;
    }

    private void ShowRunning(IEvent live, SceneObject countdown)
    {
        // MaxValue is treated as having no end to count down to, so neither countdown nor badge is
        // shown.
        if (live.TimeToEnd == TimeSpan.MaxValue)
        {
            countdown.SetActive(false);
            DisableBadge();
            return;
        }

        startText.Text = UIText.Get("!!EVENT_END", live.TimeToEnd.ToTimeString(space: true));
        // With 365 days or more left the countdown is hidden and the end-soon badge is ruled out:
        // at 400 days a new event shows its new badge, another none.
        var far = live.TimeToEnd.TotalDays >= TooLongDays;
        countdown.SetActive(!far);
        startTextBackground.Color = endTimeBackgroundColor;
        // Ending soon comes before new, so a new event near its end shows the end-soon badge.
        if (!far && EndsSoon(live))
            SetEndSoonBadge();
        else if (live.New)
            SetNewBadge();
        else
            DisableBadge();
    }

    private void ShowWaiting(IEvent live, SceneObject countdown)
    {
        // Likewise, a start of MaxValue leaves nothing to count down to.
        if (live.TimeToStart == TimeSpan.MaxValue)
        {
            countdown.SetActive(false);
            DisableBadge();
            return;
        }

        countdown.SetActive(true);
        startTextBackground.Color = startTimeBackgroundColor;
        startText.Text = UIText.Get("!!EVENT_START", live.TimeToStart.ToTimeString(space: true));
        // Zero or a negative time means that the start-soon period has begun; before that the
        // countdown stands without a badge.
        if (live.TimeToStartSoon.Ticks < 1)
            SetStartSoonBadge();
        else
            DisableBadge();
    }

    /// <summary>
    /// Leaves the badge itself alone; ShowBadge switches the right effect on again later in the
    /// same tick.
    /// </summary>
    private void StopEffects()
    {
        effectNewShiny1.Enabled = false;
        effectNewShiny2.SetActive(false);
        particleEffectStartSoon.SetActive(false);
        particleEffectEndSoon.SetActive(false);
    }
}

/// <summary>The cell of a clan event, which has a face of its own.</summary>
public sealed class EventItemViewClan : EventItemView;
