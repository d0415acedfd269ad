/*
 * Fills the notification table from CSV text, with one record for each row that the reader yields,
 * keyed by the row's id.
 */
namespace Vexhollow.Devevez;

/// <summary>One kind of local notification. A limit of 0 means none; <paramref name="TimeBetween"/> is in hours.</summary>
public sealed record NotificationConfig(
    int Id, string Title, string Message, int MaxPerDay, float TimeBetween, string DeepLink, string Group);

[BlueprintReader("Notifications")]
public sealed class NotificationDatabase : GenericDatabase<NotificationConfig>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        // Emptied first, so that reading a second table replaces the rows of the first instead of
        // mixing with them.
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var config = new NotificationConfig(
                row.Int("Id"), row["Title"], row["Message"], row.Int("MaxPerDay"), row.Float("TimeBetween"), row["Deeplink"],
                row.Optional("Group", LocalNotificationService.DefaultGroup));
            Add(config.Id, config);
        }
    }
}
