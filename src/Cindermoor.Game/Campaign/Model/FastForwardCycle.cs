using System.Globalization;

namespace Campaign.Model.Dynamic;

/// <summary>Fast-forwards and refills are counted in cycles that start at whole multiples of their length.</summary>
internal static class FastForwardCycle
{
    public static int RunsPerLevel => CsvRow.ParseInt(Tuning[0]);

    /// <summary>0 when there are no cycles.</summary>
    public static long Seconds => long.Parse(Tuning[1], CultureInfo.InvariantCulture);

    private static string[] Tuning => MiscParams.GetStringArray("CampaignFastForward", '-');

    public static bool HasEnded(long moment, long length) => length > 0 && moment / length < TimerManager.CurrentStamp / length;
}
