namespace Vexhollow.Devevez;

/// <summary>How many adverts were watched on the server's current day, kept in the save data.</summary>
internal static class DailyAdCounter
{
    private const string DayKey = "ads_today";
    private const string CountKey = "ads_watched_today";

    public static int Read(ISaveData saveData)
    {
        var today = TimerManager.CurrentTime.Date;
        if (saveData.HasKey(DayKey))
        {
            Log.Info($"today={SavedDay(saveData)}");
            if (SavedDay(saveData) == today)
            {
                return saveData.Get(CountKey, 0);
            }
        }

        saveData.Save(today.Ticks, DayKey);
        // Left alone, the count of an earlier day would be read back as today's from the next reading on.
        saveData.Save(0, CountKey);
        return 0;
    }

    public static void Write(ISaveData saveData, int count)
    {
        var old = Read(saveData);
        var day = SavedDay(saveData);
        saveData.Save(count, CountKey);
        Log.Info($"Set day {day.Year}-{day.Month}-{day.Day} ads watched count from {old} to {count}");
    }

    private static DateTime SavedDay(ISaveData saveData) => new DateTime(saveData.Get(DayKey, 0L)).Date;
}
