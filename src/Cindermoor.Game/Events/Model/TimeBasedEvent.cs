using System.Globalization;
using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// An event that runs in a window of its row: shown a while before its start and after its end, marked as starting
/// and ending soon, and for a recurring row moved on to each new cycle, whose tasks start again from nothing.
/// </summary>
public class TimeBasedEvent : CommonEvent
{
    private const double EarlyRecompute = 0.9;
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly EventTimer hideTimer = new();
    private readonly EventTimer recurrenceTimer = new();
    private readonly EventTimer taskResetTimer = new();

    public TimeBasedEvent(TimeBasedEventData staticData) : base(staticData)
    {
        MyStaticData = staticData;
        CanRecur = staticData.Recurring > 0;
        if (CanRecur)
        {
            UpdateRecurringEvent();
            return;
        }

        RecurringCycle = 0;
        (StartDate, Id, EndDate) = (staticData.StartDate, staticData.Id, staticData.EndDate);
        UpcomingStartDate = StartDate;
        Duration = staticData.EndDate - staticData.StartDate;
        StartDisplayDate = staticData.StartDate.AddSeconds(-staticData.PreDuration);
        EndDisplayDate = staticData.EndDate.AddSeconds(staticData.PostDuration);
        StartSoonDate = staticData.StartDate.AddSeconds(-(staticData.PreDuration * StartSoon) * 0.01);
        EndSoonDate = staticData.EndDate.AddSeconds(Duration.TotalSeconds * EndSoon * -0.01);
    }

    public TimeBasedEventData MyStaticData { get; }

    /// <summary>The server clock, moved by the row's delta time.</summary>
    public DateTime Now => TimerManager.CurrentTime.AddSeconds(MyStaticData.DeltaTime);

    public override bool CanRecur { get; set; }

    public long RecurringCycle { get; private set; }

    public override DateTime StartDate { get; set; }

    public override DateTime EndDate { get; set; }

    public override DateTime StartDisplayDate { get; set; }

    public override DateTime EndDisplayDate { get; set; }

    public override DateTime StartSoonDate { get; set; }

    public override DateTime EndSoonDate { get; set; }

    public override TimeSpan Duration { get; set; }

    /// <summary>The start that the views count down to: this cycle's, or the next once this one has left the screen.</summary>
    public virtual DateTime UpcomingStartDate { get; set; }

    /// <summary>The percentage of the time before the start that counts as starting soon.</summary>
    public virtual long StartSoon => 100;

    /// <summary>The percentage of the running time, at its end, that counts as ending soon.</summary>
    public virtual long EndSoon => 25;

    public override bool Started => Now >= EndDisplayDate ? UpcomingStartDate <= Now : StartDate <= Now;

    public override bool Ended => EndDate <= Now;

    public override bool Display
    {
        get
        {
            var now = Now;
            return StartDisplayDate > EndDisplayDate
                ? now >= StartDisplayDate || now < EndDisplayDate
                : now >= StartDisplayDate && now < EndDisplayDate;
        }
    }

    public override TimeSpan TimeToStart => Until(UpcomingStartDate);

    public override TimeSpan TimeToEnd => Until(EndDate);

    public override TimeSpan TimeToStartSoon => Until(StartSoonDate);

    public override TimeSpan TimeToEndSoon => Until(EndSoonDate);

    public override TimeSpan TimeToShow => Until(StartDisplayDate);

    public override TimeSpan TimeToHide => Until(EndDisplayDate);

    /// <summary>Moves the event to the cycle that the clock is in, and arms the run that moves it to the next.</summary>
    public virtual void UpdateRecurringEvent()
    {
        var (now, row, before) = (Now, MyStaticData, Id);
        var (period, first, last) = (row.Recurring, row.StartDate, row.EndDate);
        var reached = now > last ? last : now;
        RecurringCycle = now < first ? 0 : (long)Math.Floor((reached - first).TotalSeconds / period);
        StartDate = first.AddSeconds(RecurringCycle * period);
        Id = CycleId(StartDate);
        var end = row.Duration < period ? StartDate.AddSeconds(row.Duration) : CycleAfter(StartDate);
        EndDate = end > last ? last : end;
        Duration = EndDate - StartDate;
        EndDisplayDate = EndDate.AddSeconds(row.PostDuration);
        EndSoonDate = EndDate.AddSeconds(Duration.TotalSeconds * EndSoon * -0.01);
        UpcomingStartDate = now > EndDisplayDate ? CycleAfter(StartDate) : StartDate;
        if (UpcomingStartDate > last)
            UpcomingStartDate = StartDate;
        StartDisplayDate = UpcomingStartDate.AddSeconds(-row.PreDuration);
        StartSoonDate = UpcomingStartDate.AddSeconds(-(row.PreDuration * StartSoon) * 0.01);
        // Reset by the task timer alone, a cycle that this timer moved on while the task timer only waited a day would keep the last one's tasks.
        if (Id != before)
            OnCycleChanged();
        if (UpcomingStartDate >= last)
            return;

        var next = UpcomingStartDate > now ? UpcomingStartDate : CycleAfter(UpcomingStartDate);
        var wait = next - now;
        if (wait <= TimeSpan.Zero)
            return;

        // A longer wait is looked at again after a day, so that a game left running sees every cycle.
        if (wait <= Day)
            recurrenceTimer.Arm(wait - TimeSpan.FromSeconds(EarlyRecompute), UpdateRecurringEvent);
        else
            recurrenceTimer.Arm(Day, UpdateRecurringEvent);
    }

    /// <summary>Arms the reset of the tasks at the next start of a cycle.</summary>
    public virtual void UpdateRecurringTasks()
    {
        taskResetTimer.Cancel();
        var (now, row) = (Now, MyStaticData);
        var wait = UpcomingStartDate > now ? UpcomingStartDate - now : TimeSpan.Zero;
        if (wait == TimeSpan.Zero)
        {
            var next = CycleAfter(UpcomingStartDate);
            if (next < row.EndDate)
                wait = next > now ? next - now : TimeSpan.Zero;
        }

        // A daily cycle's next start is a whole day away. As for the cycle, a longer wait is looked at again after a day.
        if (wait > Day)
            taskResetTimer.Arm(Day, UpdateRecurringTasks);
        else if (wait > TimeSpan.Zero)
            taskResetTimer.Arm(wait, ResetForNewCycle);
    }

    public override void InitTasks(RbeEventProto? eventProto)
    {
        base.InitTasks(eventProto);
        if (CanRecur)
            UpdateRecurringTasks();
    }

    public override void SubscribeTasks()
    {
        base.SubscribeTasks();
        hideTimer.Cancel();
        var hide = TimeToHide;
        if (hide >= TimeSpan.FromSeconds(1) && hide.Days == 0)
            hideTimer.Arm(hide, () => UnclaimedTasks.Value = 0);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (!disposing)
            return;

        hideTimer.Dispose();
        recurrenceTimer.Dispose();
        taskResetTimer.Dispose();
    }

    /// <summary>The start of the cycle after the one that starts at this date: one period of the row later.</summary>
    protected virtual DateTime CycleAfter(DateTime start) => start.AddSeconds(MyStaticData.Recurring);

    /// <summary>
    /// The ids of this event's cycles just before and after the current one: a clock set a cycle wrong for a while takes
    /// the event there, and back once it is set right. None for an event that does not recur.
    /// </summary>
    public IEnumerable<string> NeighbouringCycleIds()
    {
        var period = MyStaticData.Recurring;
        if (period <= 0)
            yield break;

        foreach (var start in new[] { StartDate.AddSeconds(-period), CycleAfter(StartDate) })
            yield return CycleId(start);
    }

    private string CycleId(DateTime start) => string.Format(CultureInfo.InvariantCulture, "{0}|{1}", MyStaticData.Id, start.TotalSeconds());

    private TimeSpan Until(DateTime date)
    {
        var now = Now;
        return date > now ? date - now : TimeSpan.Zero;
    }

    /// <summary>
    /// A new cycle starts with nothing done, even before the server has sent its state. This runs from whichever of
    /// the timers sees the new cycle first, so that a long pause, after which they fire in any order, loses no reset.
    /// </summary>
    protected virtual void OnCycleChanged()
    {
        if (!HasTasks)
            return;

        CompleteTime = 0;
        Completed.Value = false;
        InitTasks(null);
        Tasks.ForEach(task => task.UpdateView());
    }

    /// <summary>
    /// Runs at a cycle's start: the tasks start again from nothing, the first cycle's included, and the next start is
    /// armed. A cycle that moved on has been reset already, by the cycle's own change.
    /// </summary>
    private void ResetForNewCycle()
    {
        var before = Id;
        UpdateRecurringEvent();
        if (Id != before)
            return;

        OnCycleChanged();
        UpdateRecurringTasks();
    }
}
