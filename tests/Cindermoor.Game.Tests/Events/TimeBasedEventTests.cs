/*
 * Checks when timed events are shown, start, end and begin a new cycle, and that a new cycle
 * clears the progress of the old one. Events are built directly from rows made by Quest and Row,
 * and Progress gives their first task a starting score. Time has two parts that must move
 * together: TimerManager.CurrentStamp is the server's clock, and the Host runs the frames in which
 * timers fire. Pass moves both in steps of at most an hour, while the tests of a pause move them
 * in a single jump.
 */
using Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class TimeBasedEventTests : EventTest
{
    public TimeBasedEventTests() => Tables(tasks: WinTask("T1", 3) + "\n" + WinTask("T2", 5) + "\n" + WinTask("T3", 8));

    /// <summary>
    /// With 3600 seconds before and 1800 after, the 10:00 to 12:00 window is shown from 09:00 until
    /// just before 12:30. Started stays true after the end.
    /// </summary>
    [Theory]
    [InlineData("08:59:59", false, false, false, false)]
    [InlineData("09:00:00", true, false, false, false)]
    [InlineData("10:00:00", true, true, false, false)]
    [InlineData("11:30:00", true, true, true, false)]
    [InlineData("12:00:00", true, true, true, true)]
    [InlineData("12:30:00", false, true, true, true)]
    public void AWindowIsShownBeforeItsStartAndAfterItsEnd(string time, bool display, bool started, bool endingSoon, bool ended)
    {
        var live = new TimeBasedEvent(Row("C1", "2026-01-05 10:00:00", "2026-01-05 12:00:00", pre: 3600, post: 1800));
        TimerManager.CurrentStamp = Stamp("2026-01-05 " + time);

        Assert.Equal((display, started, ended), (live.Display, live.Started, live.Ended));
        Assert.Equal(endingSoon, live.TimeToEndSoon == TimeSpan.Zero);
        // The times have a fixed width, so comparing them as text gives their order in time.
        Assert.Equal(string.CompareOrdinal(time, "09:00:00") >= 0, live.TimeToStartSoon == TimeSpan.Zero);
        Assert.Equal("C1", live.Id);
    }

    [Fact]
    public void ARecurringEventNamesEachCycleByItsStart()
    {
        TimerManager.CurrentStamp = Stamp("2026-01-07 05:30:00");
        var live = new TimeBasedEvent(Row("C1", "2026-01-05 00:00:00", "2027-01-01 00:00:00", duration: 3600, recurring: 86400, post: 0));

        // Cycles count from 0: 05:30 on the 7th is two whole days after the start on the 5th, so
        // this is cycle 2.
        Assert.Equal(2, live.RecurringCycle);
        Assert.Equal($"C1|{Stamp("2026-01-07 00:00:00")}", live.Id);
        Assert.Equal((At("2026-01-07 00:00:00"), At("2026-01-07 01:00:00")), (live.StartDate, live.EndDate));
        Assert.Equal(At("2026-01-08 00:00:00"), live.UpcomingStartDate);
        // The cycle's hour ended at 01:00, and a recurring event then no longer counts as started,
        // unlike a single window.
        Assert.False(live.Started);
    }

    [Fact]
    public void ARowWithADeltaReachesItsDatesThatMuchEarlier()
    {
        TimerManager.CurrentStamp = Stamp("2026-01-05 09:00:00");
        var row = new QuestData(
            "Q", new EventColumns(), new EventWindow(At("2026-01-05 10:00:00"), At("2026-01-05 11:00:00"), Recurring: 0), 3600, QuestType.Daily);
        // The clock shows 09:00, and the delta of 3600 seconds brings it to the start at 10:00.
        Assert.True(new TimeBasedEvent(row).Started);
    }

    // The task reset was armed only for waits under a day, and a daily cycle's next start is a whole day away.
    [Theory]
    [InlineData(86400)]
    [InlineData(604800)]
    public void AGameLeftRunningStartsEveryCycleAfresh(long period)
    {
        var live = new TimeBasedEvent(Quest(period));
        // The progress is sent under the event's current id, which for a recurring event includes
        // the start of its cycle.
        live.InitTasks(Progress(live.Id, 2));
        var ids = new List<string> { live.Id };

        for (var cycle = 0; cycle < 3; cycle++)
        {
            Pass(TimeSpan.FromSeconds(period));
            Assert.Equal(0, live.Tasks[0].Current.Value);
            Assert.DoesNotContain(live.Id, ids);
            ids.Add(live.Id);
            // Progress is put back so that the next cycle has something to clear. Otherwise the
            // check for 0 would pass without a reset.
            live.Tasks[0].Current.Value = 2;
        }
    }

    // Made before its first start, a recurring event starts its first cycle from nothing too.
    [Fact]
    public void TheFirstCycleOfAnEventMadeBeforeItStartsAfresh()
    {
        TimerManager.CurrentStamp = Stamp("2026-01-04 23:00:00");
        var live = new TimeBasedEvent(Quest(86400));
        live.InitTasks(Progress(live.Id, 2));
        Assert.Equal(2, live.Tasks[0].Current.Value);

        // An hour and a half from 23:00 leads to 00:30 on the 5th, half an hour into the first
        // cycle.
        Pass(TimeSpan.FromHours(1.5));

        Assert.Equal(0, live.Tasks[0].Current.Value);
    }

    /// <summary>
    /// The pauses are longer than one period, 2 days for a daily and 8 for a weekly event, so the
    /// start falls inside the jump and no frame runs at that moment.
    /// </summary>
    [Theory]
    [InlineData(86400, 2)]
    [InlineData(604800, 8)]
    public void ACycleThatStartsDuringALongPauseStartsAfreshAfterIt(long period, int days)
    {
        var live = new TimeBasedEvent(Quest(period));
        live.InitTasks(Progress(live.Id, 2));
        var first = live.Id;

        TimerManager.CurrentStamp += days * 86400L;
        Host.Jump(days * 86400.0);
        Host.Step(3);
        Assert.NotEqual(first, live.Id);
        Assert.Equal(0, live.Tasks[0].Current.Value);
    }

    [Fact]
    public void TasksOfOneScoringFormAMilestoneChain()
    {
        var live = new TimeBasedEvent(Quest(86400));
        live.InitTasks(null);

        Assert.All(live.Tasks, task => Assert.Equal(3, task.MileStones.Count));
        // The three tasks count the same thing with targets 3, 5 and 8, so each one begins where
        // the one before it ends, and the first at 0.
        Assert.Equal([0, 3, 5], live.Tasks.Select(task => task.PreviousMileStoneScore));
    }

    [Fact]
    public void AMonthlyQuestRunsByTheCalendarMonth()
    {
        TimerManager.CurrentStamp = Stamp("2027-02-10 00:00:00");
        var live = new MonthlyEvent(Quest(2678400));

        // February 2027 has 28 days, and the 10th is 9 days in, which leaves 19. The row's own
        // period of 2678400 seconds, or 31 days, is not used.
        Assert.Equal(TimeSpan.FromDays(28), live.Duration);
        Assert.Equal(At("2027-02-01 00:00:00"), live.StartDate);
        Assert.Equal(TimeSpan.FromDays(19), live.TimeToEnd);
    }

    // The row's period is 31 days, so after a shorter month the quest moved on up to a day after the server had.
    [Theory]
    [InlineData("2027-02-28 23:00:00", false, "2027-02-01 00:00:00", "2027-03-01 00:00:00")]
    [InlineData("2027-02-28 23:00:00", true, "2027-02-01 00:00:00", "2027-03-01 00:00:00")]
    [InlineData("2027-04-30 22:30:00", false, "2027-04-01 00:00:00", "2027-05-01 00:00:00")]
    [InlineData("2027-03-31 23:00:00", true, "2027-03-01 00:00:00", "2027-04-01 00:00:00")]
    public void AMonthlyQuestStartsAfreshWithTheNextCalendarMonth(string from, bool paused, string month, string next)
    {
        TimerManager.CurrentStamp = Stamp(from);
        var live = new MonthlyEvent(Quest(2678400));
        live.InitTasks(Progress(live.Id, 2));
        Assert.Equal(($"Q|{Stamp(month)}", At(next)), (live.Id, live.EndDate));

        // The wait runs to five minutes past the new month, for example 1 hour 5 minutes from
        // 23:00 on 28 February.
        var left = At(next).AddMinutes(5) - At(from);
        if (paused)
        {
            TimerManager.CurrentStamp += (long)left.TotalSeconds;
            Host.Jump(left.TotalSeconds);
            Host.Step(3);
        }
        else
        {
            Pass(left);
        }

        Assert.Equal($"Q|{Stamp(next)}", live.Id);
        Assert.Equal((At(next), At(next).AddMonths(1)), (live.StartDate, live.EndDate));
        Assert.Equal(0, live.Tasks[0].Current.Value);
    }

    [Fact]
    public void AnAutoResetEventStartsOverOnceItsLastRewardIsClaimed()
    {
        // The full name is needed because System.Threading has an AutoResetEvent too.
        var live = new Vexhollow.Devevez.AutoResetEvent(new AchievementData("A", new EventColumns(Tasks: ["T1", "T2", "T3"])));
        live.InitTasks(null);
        live.Tasks.ForEach(task => task.Current.Value = task.Score);

        // Two of the three finished tasks are claimed, and the frames that follow let the event
        // recount. It must not start over while one reward is left.
        live.Tasks[0].ClaimTime = live.Tasks[1].ClaimTime = Now;
        Host.Step(2);
        Assert.Equal(1, live.UnclaimedTasks.Value);

        live.Tasks[2].ClaimTime = Now;
        Host.Step(2);
        Assert.All(live.Tasks, task => Assert.Equal((0, false), (task.Current.Value, task.Claimed.Value)));
    }

    /// <summary>
    /// The window runs to June 2027, past the latest time that a test here reaches, so the cycles
    /// do not run out.
    /// </summary>
    private static QuestData Quest(long period) => new(
        "Q", new EventColumns(Tasks: ["T1", "T2", "T3"]), new EventWindow(At("2026-01-05 00:00:00"), At("2027-06-01 00:00:00"), Recurring: period),
        0, QuestType.Daily);

    /// <summary>
    /// The -1 defaults for duration and recurring are what the table reader gives for empty cells,
    /// so a row made without them is a single window.
    /// </summary>
    private static ChallengeData Row(
        string id, string start, string end, long duration = -1, long recurring = -1, long pre = 0, long post = 0) =>
        new(id, new EventColumns(Tasks: ["T1"]), new EventWindow(At(start), At(end), duration, recurring, pre, post));

    private static RbeEventProto Progress(string id, int progress) =>
        new() { Id = id, Tasks = { new RbeTaskProto { Id = "T1", Progress = progress } } };
}
