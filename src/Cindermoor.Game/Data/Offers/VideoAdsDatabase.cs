/*
 * Loads two tables for video advertising: the rewarded offers with their limits and timing, and
 * the ad units with one id per platform. Both clear themselves before reading, so a reload drops
 * rows that have left the table. The records only carry the values; applying limits and choosing a
 * platform is left to their users.
 */
using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>The offers that reward a watched video.</summary>
[BlueprintReader("RewardAds")]
public sealed class VideoAdsDatabase : GenericDatabase<string, AdStaticData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var offer = new AdStaticData(
                row["Id"], row.Int("Limit"), row["Miscparam"], row.Int("StartTime"), row.Int("AvailabilityDuration"),
                row.Int("Cycle"));
            // Without this column the offer keeps the default Cost, which has no name.
            if (row.Has("AlternativeCurrency"))
            {
                offer.AlternativeCurrency = StringUtils.ConvertStringToCost(row["AlternativeCurrency"]);
            }

            Add(row["Id"], offer);
        }
    }
}

/// <summary>
/// AlternativeCurrency takes part in equality and the hash code, so set it before the record serves
/// as a key.
/// </summary>
public sealed record AdStaticData(string Id, int Limit, string MiscParam, int StartTime, int Duration, int Cycle)
{
    /// <summary>What can be paid instead of watching; without a name when nothing can.</summary>
    public Cost AlternativeCurrency { get; set; }

    /// <summary>
    /// Replaces the text a record would generate with JSON of its public properties,
    /// AlternativeCurrency included.
    /// </summary>
    public override string ToString() => JsonSerializer.Serialize(this);
}

[BlueprintReader("AdUnitData")]
public sealed class VideoAdsUnitDatabase : GenericDatabase<string, AdUnitStaticData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "ID"))
        {
            Add(row["ID"], new AdUnitStaticData(row["ID"], row["Provider"], row["AndroidAdUnit"], row["iOSAdUnit"]));
        }
    }
}

public sealed record AdUnitStaticData(string Id, string Provider, string AndroidAdsUnit, string IosAdsUnit)
{
    public override string ToString() => JsonSerializer.Serialize(this);
}
