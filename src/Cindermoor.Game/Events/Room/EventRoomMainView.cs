/*
 * Shows four cards, one for each kind of event, and keeps them ticking. Layout creates the cards
 * and ties each to its kind and the room; enabling the view then fills them from the event
 * controller and subscribes EverySecond to the shared timer. Disabling, destroying or closing the
 * room ends that subscription.
 */
namespace Vexhollow.Devevez;

/// <summary>The room's first view: the featured event of each kind, on a card that opens that kind's list.</summary>
public sealed class EventRoomMainView : CanvasGroupView
{
    internal LeaderboardEventView competitiveEvent = null!;
    internal ChallengeEventView challengeEvent = null!;
    internal ProgressionEventView questEvent = null!;
    internal AchievementEventView achievementEvent = null!;

    public AchievementEventView AchievementEvent => achievementEvent;

    public void EverySecond()
    {
        competitiveEvent.EverySecond();
        challengeEvent.EverySecond();
        questEvent.EverySecond();
        achievementEvent.EverySecond();
    }

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so the room's Close may call this
    /// after the view has already stopped itself.
    /// </summary>
    public void StopEverySecond() => TimerManager.EveryOneSecond -= EverySecond;

    internal static Node Layout(EventRoomMainView view, EventRoomScreen room) =>
        Kit.Row(
                // The lessons point at the tournaments' card by this name.
                Node.Of<LeaderboardEventView>(card => EventView.Card(card, EventType.Competitive, room, Tone.Warning))
                    .Named("Competitive").Into(out view.competitiveEvent),
                Node.Of<ChallengeEventView>(card => EventView.Card(card, EventType.Challenges, room, Tone.Neutral))
                    .Into(out view.challengeEvent),
                Node.Of<ProgressionEventView>(card => EventView.Card(card, EventType.Quests, room, Tone.Confirm))
                    .Into(out view.questEvent),
                Node.Of<AchievementEventView>(card => EventView.Card(card, EventType.Achievements, room, Tone.Magic))
                    .Into(out view.achievementEvent))
            .Named("MainView").Gap(Kit.Gap).Fill();

    protected override void OnEnableWithCanvas()
    {
        // Without a controller the cards keep what they had and the timer is not started.
        if (ServiceLocator.Find<EventController>() is not { } events)
            return;

        challengeEvent.SetData(events.GetFeaturedChallenge());
        achievementEvent.SetData(events.GetFeaturedAchievement());
        competitiveEvent.SetData(events.GetFeaturedCompetitiveEvent());
        // Quests have no featured pick: the card shows the daily quest, while opening it brings
        // the daily, weekly and monthly ones.
        questEvent.SetData(events.DailyQuest);
        // A second enable without a disable between would otherwise tick the cards twice a second.
        StopEverySecond();
        TimerManager.EveryOneSecond += EverySecond;
    }

    protected override void OnDisableWithCanvas() => StopEverySecond();

    protected override void OnDestroy() => StopEverySecond();
}
