/*
 * Plans the notifications of a table row and schedules each through SendNotification.
 * OnNotificationTrigger reads the fire times already recorded for the row, lets PlanOnce or
 * PlanRepeated choose times and identifiers within the row's limits, and saves the extended record
 * for the next call. A loop below 1 means a single notification.
 */
namespace Vexhollow.Devevez;

public sealed partial class LocalNotificationService
{
    private const long SecondsPerDay = TimeSpan.SecondsPerDay;

    /// <summary>Schedules a row of the notification table in <paramref name="time"/> seconds, within that row's limits.</summary>
    public void OnNotificationTrigger(int id, long time, long loop, object[] messageParameters, object[] deeplinkParameters)
    {
        var sendTime = Now.AddSeconds(time);
        var sendTimes = SendTimes;
        var history = RecentlyDelivered(sendTimes.GetValueOrDefault(id) ?? []);
        // Counted for the day on which the new notification falls, not for today, and copied to a
        // list before the loop below adds to the history.
        var sameDay = history.Select(ticks => new DateTime(ticks)).Where(sent => sent.Date == sendTime.Date).ToList();
        if (ServiceLocator.Get<NotificationDatabase>().GetDataById(id) is not { } row)
        {
            Log.Info($"No notification config found {id}");
            return;
        }

        var texts = ServiceWrapper<ILocalizationManager>.instance;
        var title = texts?.GetText(row.Title) ?? "QV";
        var message = string.Format(texts?.GetText(row.Message) ?? row.Message, messageParameters ?? []);
        var data = $$"""{ "{{DEEPLINK}}": "{{string.Format(row.DeepLink, deeplinkParameters ?? [])}}" }""";
        var plan = loop < 1 ? PlanOnce(row, sendTime, sameDay) : PlanRepeated(row, sendTime, sameDay.Count, loop);
        // A single notification over the daily limit leaves the saved record as it was.
        if (loop < 1 && plan.Count == 0)
        {
            return;
        }

        foreach (var planned in plan)
        {
            SendNotification(title, message, planned.FireTime, planned.Id.ToString(), data, planned.Repeat, planned.Group);
            history.Add(planned.FireTime.Ticks);
        }

        sendTimes[id] = history;
        saveData.Save(sendTimes, SaveKeys.SCHEDULED_NOTIFICATIONS);
    }

    private static List<Planned> PlanOnce(NotificationConfig row, DateTime sendTime, List<DateTime> sameDay)
    {
        if (row.MaxPerDay > 0 && sameDay.Count >= row.MaxPerDay)
        {
            return [];
        }

        // With two hours between and the day's latest at 14:00, a request for 15:00 moves to
        // 16:00, while one for 17:00 stays.
        var earliest = row.TimeBetween > 0 && sameDay.Count > 0 ? sameDay.Max().AddHours(row.TimeBetween) : sendTime;
        return [new Planned(FirstId(row, sendTime) + sameDay.Count, earliest > sendTime ? earliest : sendTime, -1, row.Group)];
    }

    /// <summary>Single notifications until midnight, and from then on one day's worth that repeat daily.</summary>
    private static List<Planned> PlanRepeated(NotificationConfig row, DateTime sendTime, int sentThatDay, long loop)
    {
        // In seconds, the longer of the row's gap and the loop: two hours against 3600 gives 7200.
        var interval = Math.Max((long)(row.TimeBetween * 60 * 60), loop);
        var untilMidnight = (long)(sendTime.Date.AddDays(1) - sendTime).TotalSeconds;
        // From 20:00 with an interval of 7200 seconds, 14400 remain until midnight, which gives 2
        // sends, at 20:00 and 22:00.
        var count = (int)Math.Ceiling((double)untilMidnight / interval);
        // A limit of 3 with 2 already sent leaves 1, and a limit already exceeded gives 0 instead
        // of a negative length.
        var firstDayCount = row.MaxPerDay > 0 ? Math.Clamp(row.MaxPerDay - sentThatDay, 0, count) : count;
        var perDay = row.MaxPerDay > 0 ? row.MaxPerDay : (int)(SecondsPerDay / interval);
        // Steps over count and not firstDayCount, so the daily series still starts after midnight
        // when the limit trims the first day.
        var nextStart = sendTime.AddSeconds(count * interval);
        return
        [
            .. Series(FirstId(row, sendTime) + sentThatDay, sendTime, firstDayCount, -1, DefaultGroup),
            .. Series(FirstId(row, nextStart), nextStart, perDay, SecondsPerDay, row.Group),
        ];

        IEnumerable<Planned> Series(int firstId, DateTime start, int length, long repeat, string group) =>
            Enumerable.Range(0, length)
                .Select(index => new Planned(firstId + index, start.AddSeconds(index * interval), repeat, group));
    }

    /// <summary>The row, the date as yymmdd, and a last digit that numbers the day's notifications.</summary>
    private static int FirstId(NotificationConfig row, DateTime date) =>
        (row.Id * 1_000_000 + date.Year % 100 * 10_000 + date.Month * 100 + date.Day) * 10;

    /// <summary>
    /// Repeat is in seconds, and -1 stands for no repeat.
    /// </summary>
    private readonly record struct Planned(int Id, DateTime FireTime, long Repeat, string Group);
}
