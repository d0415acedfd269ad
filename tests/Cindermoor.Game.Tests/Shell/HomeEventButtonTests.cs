/*
 * Builds a small set of events around a fixed clock and checks what home shows for them. The first
 * tests leave one event new by marking the others old, then read the mark through HasNewEvent or
 * through a live MainModeView that refreshes as time is stepped. The later ones change task
 * counts, progress and completion, and check the count badge and the light that FollowEventEffect
 * reports.
 */
using Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The event button of home: its "new" mark and the light that draws the player to one event.</summary>
public sealed class HomeEventButtonTests : EventTest
{
    private const string Window = "2026-01-01 00:00:00,2027-01-01 00:00:00";
    private readonly EventController events;

    public HomeEventButtonTests()
    {
        // The ids name the cases: T1 is the featured tournament, T_END ended a month before the
        // clock's date, and C_LOCKED needs more than 40 XP. The events share the task W1, which
        // one win completes.
        Tables(
            tasks: WinTask("W1", 1),
            competitive: string.Join('\n',
                $"T1,,,,,,,9,True,,W1,{Window},,,0,0,R,",
                $"T2,,,,,,,1,False,,W1,{Window},,,0,0,R,",
                "T_END,,,,,,,1,False,,W1,2026-01-01 00:00:00,2026-02-01 00:00:00,,,0,0,R,"),
            challenges: string.Join('\n',
                $"C1,,,,,,,1,False,,W1,{Window},,,0,0",
                $"C_LOCKED,,,,,,\"{{\"\"XP_GREATER\"\": 40}}\",1,False,,W1,{Window},,,0,0"),
            achievements: "A1,W1,,,,,,,5,False,",
            quests: $"Q_DAILY,Daily,0,,,,,,,0,False,,86400,W1,{Window}");
        // The clock is set before Init so that the events are built for a date inside Window and
        // after the end of T_END.
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        events = ServiceLocator.SetAndGet(Context.CreateEventController());
        events.Init([]);
    }

    // Only the named event is left new; the featured tournament is seen, so a second one must raise the mark alone.
    [Theory]
    [InlineData("T2", false, true)]
    [InlineData("T2", true, true)]
    [InlineData("C1", false, true)]
    [InlineData("C1", true, false)]
    [InlineData("Q_DAILY", false, true)]
    [InlineData("Q_DAILY", true, false)]
    [InlineData("A1", false, false)]
    [InlineData("T_END", false, false)]
    [InlineData("C_LOCKED", false, false)]
    [InlineData("", false, false)]
    public void TheNewMarkCountsRunningUnlockedTournamentsAndOutsideTheLessonsChallengesAndQuests(string fresh, bool inLessons, bool shows)
    {
        // An event's id carries more after a '|', so only the part before it is compared with the
        // table's id. The daily quest is not in Events and has to be appended. An empty name
        // matches nothing, so all are marked old.
        foreach (var live in events.Events.Append(events.DailyQuest!).Where(live => live.Id.Split('|')[0] != fresh))
            live.MarkOldEvent();

        Assert.Equal(shows, EventRoomButton.HasNewEvent(events, inLessons));
    }

    // While an event is new its mark stands on the button and the count's component is off; the count keeps its object.
    [Fact]
    public void EachSecondHomePutsTheNewMarkOrTheCountOnTheEventButton()
    {
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        // Created and never started, since its parts are not laid out here.
        var holder = new SceneObject("Home");
        // Adding the view to an inactive object and disabling it before the object is activated
        // keeps it from starting, while the object itself is active.
        holder.SetActive(false);
        var home = holder.AddComponent<MainModeView>();
        home.Enabled = false;
        holder.SetActive(true);
        (home.btnSummon, home.btnBattleLog) = (holder.AddComponent<Button>(), holder.AddComponent<Button>());
        var count = Node.Of<EventRoomNotification>(BadgeNotification.Layout).Spawn().GetComponent<EventRoomNotification>()!;
        (home.buttonEventNewBadge, home.eventRoomNotification) = (new SceneObject("New"), count);
        home.buttonEventNewBadge.SetActive(false);
        // T2 alone stays new, so marking it old later must swap the mark for the count.
        foreach (var live in events.Events.Append(events.DailyQuest!).Where(live => live.Id.Split('|')[0] != "T2"))
            live.MarkOldEvent();

        // A little over a second, enough for home's next refresh.
        Step(1.1);
        Assert.Equal((true, false, true), (home.buttonEventNewBadge.ActiveSelf, count.Enabled, count.Object.ActiveSelf));

        events.Events.First(live => live.Id.Split('|')[0] == "T2").MarkOldEvent();
        Step(1.1);
        Assert.Equal((false, true, true), (home.buttonEventNewBadge.ActiveSelf, count.Enabled, count.Object.ActiveSelf));

        // Gone, home no longer touches the button.
        EngineObject.DestroyImmediate(holder);
        // Switched on by hand: no event is new any more, so a home that still refreshed would
        // switch it off within the next step.
        home.buttonEventNewBadge.SetActive(true);
        Step(1.1);
        Assert.True(home.buttonEventNewBadge.ActiveSelf);
    }

    // The event button's count lets its events go while hidden and takes them up again, as they are then, when it shows.
    [Fact]
    public void TheEventButtonsCountFollowsTheEventsOnlyWhileItShows()
    {
        var badge = Node.Of<EventRoomNotification>(BadgeNotification.Layout).Spawn().GetComponent<EventRoomNotification>()!;
        Host.Step(1);
        var daily = events.DailyQuest!;
        daily.UnclaimedTasks.Value = 1;
        Assert.True(badge.Container.ActiveSelf);

        badge.Object.SetActive(false);
        Assert.False(badge.Container.ActiveSelf);
        // With no notifiers left, the changes that follow cannot reach the hidden badge.
        Assert.Empty(badge.Notifiers);
        daily.UnclaimedTasks.Value = 0;
        events.GetEvent("C1")!.UnclaimedTasks.Value = 2;

        badge.Object.SetActive(true);
        // Showing it reads the present counts: the daily quest's 0 and C1's 2 make 2, not the 1
        // from before it was hidden.
        Assert.Equal("2", badge.Text!.Text);
        Assert.True(badge.Container.ActiveSelf);
    }

    [Fact]
    public void TheLightGoesOffWhileTheQuestDotShowsOrOnceTheEventIsCompleted()
    {
        var lights = new List<bool>();
        var dot = Node.Of<ButtonQuestNotification>(BadgeNotification.Layout).Spawn().GetComponent<ButtonQuestNotification>()!;
        Host.Step(1);
        var live = events.GetEvent("C1")!;
        // The callback is called at once and again at each change, so the list records the light's
        // whole course.
        using var following = MainModeView.FollowEventEffect(live, dot, (completed, dotShown) => lights.Add(!completed && !dotShown));

        // One step of progress completes the achievement's task, which brings up the quest dot and
        // puts the light off.
        events.GetEvent("A1")!.Tasks[0].UpdateProgress(1);
        Host.Step(1);
        dot.Object.SetActive(false);
        events.UpdateEvent(new RbeEventProto { Id = "C1", Completed = 9 }, showNotification: false);

        // In order: following begins, the dot shows, the dot is hidden, the event is completed.
        Assert.Equal([true, false, true, false], lights);
    }

    [Fact]
    public void AnEventAlreadyCompletedPutsTheLightOffAndIsNotFollowed()
    {
        events.UpdateEvent(new RbeEventProto { Id = "C1", Completed = 9 }, showNotification: false);
        var lights = new List<bool>();
        var dot = Node.Of<ButtonQuestNotification>(BadgeNotification.Layout).Spawn().GetComponent<ButtonQuestNotification>()!;

        // The callback still runs once to put the light off, but null comes back since there is
        // nothing to stop following.
        Assert.Null(MainModeView.FollowEventEffect(events.GetEvent("C1")!, dot, (completed, dotShown) => lights.Add(!completed && !dotShown)));
        Assert.Equal([false], lights);
    }
}
