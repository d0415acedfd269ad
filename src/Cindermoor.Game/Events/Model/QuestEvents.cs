namespace Vexhollow.Devevez;

/// <summary>The daily quest: always open, and new again at each cycle.</summary>
public sealed class DailyQuestEvent : TimeBasedEvent
{
    private const string SeenKey = "old_daily_quest";

    private long startSoon = -1;
    private long endSoon = -1;

    public DailyQuestEvent(TimeBasedEventData staticData) : base(staticData) => Unlocked.Value = true;

    public override long StartSoon => startSoon < 0 ? startSoon = MiscParams.GetLong("EventStartSoon") : startSoon;

    public override long EndSoon => endSoon < 0 ? endSoon = MiscParams.GetLong("EventEndSoon") : endSoon;

    public override bool New => SaveData.Get(SeenKey, 0L) != StartDate.TotalSeconds();

    public override void MarkOldEvent() => SaveData.Save(StartDate.TotalSeconds(), SeenKey);
}

/// <summary>A quest that runs by the calendar month of its clock.</summary>
public class MonthlyEvent(TimeBasedEventData staticData) : TimeBasedEvent(staticData)
{
    public override DateTime StartDate
    {
        get => MonthStart(0);
        set => base.StartDate = value;
    }

    public override TimeSpan TimeToEnd => MonthStart(1) - TimerManager.CurrentTime;

    public override TimeSpan Duration
    {
        get => TimeSpan.FromDays(DateTime.DaysInMonth(Now.Year, Now.Month));
        set => base.Duration = value;
    }

    /// <summary>A month runs to the first day of the next, however long the row's period.</summary>
    protected override DateTime CycleAfter(DateTime start) =>
        // The row's fixed period would reset the tasks and move the next start off the month where the server's cycle ends.
        start.AddSeconds(-MyStaticData.DeltaTime).AddMonths(1).AddSeconds(MyStaticData.DeltaTime);

    private DateTime MonthStart(int monthsOn)
    {
        var now = Now;
        var month = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        return month.AddMonths(monthsOn).AddSeconds(MyStaticData.DeltaTime);
    }
}

public sealed class CMMonthlyEvent(TimeBasedEventData staticData) : MonthlyEvent(staticData)
{
    private long startSoon = -1;
    private long endSoon = -1;

    public override long StartSoon => startSoon < 0 ? startSoon = MiscParams.GetLong("EventStartSoon") : startSoon;

    public override long EndSoon => endSoon < 0 ? endSoon = MiscParams.GetLong("EventEndSoon") : endSoon;
}
