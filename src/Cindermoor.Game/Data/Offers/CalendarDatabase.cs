/*
 * Reads the login reward calendars and stores each as a record under its text ID.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("LoginRewardCalendar")]
public sealed class CalendarDatabase : GenericDatabase<string, CalendarStaticData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            Add(row["ID"], new CalendarStaticData(
                row["ID"], row["CalendarName"], row["CalendarDesc"], row.Date("StartTime"), row.Long("Cycle"),
                row.Date("EndVisibleTime"), row.Split("RewardPackages"), row.Int("Weight")));
        }
    }
}

/// <summary>
/// Record equality compares RewardPackages by reference, so two records with equal contents but
/// separate arrays are not equal.
/// </summary>
public sealed record CalendarStaticData(
    string ID, string CalendarName, string CalendarDesc, DateTime StartTime, long Cycle, DateTime EndVisibleTime,
    string[] RewardPackages, int Weight);
