/*
 * Loads the short texts of the loading screen and sorts them by id into technical information and
 * tips. Reading the table refills the base table and both lists, then dispatches a signal if one
 * is registered. The two query methods filter a list by level and return finished texts.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("SplashScreen", isNeeded: true)]
public sealed class SplashScreenDatabase : GenericDatabase<string, ISplashScreenInfo>
{
    public List<ISplashScreenInfo> TechInfo { get; } = [];

    public List<ISplashScreenInfo> Tip { get; } = [];

    public List<string> GetAvailableTips(int level) => GetAvailable(Tip, level);

    public List<string> GetAvailableTechInfo(int level) => GetAvailable(TechInfo, level);

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        // Kept as they were, the lists would hold every tip twice after the table is read again on a reload.
        TechInfo.Clear();
        Tip.Clear();
        foreach (var row in Csv.Rows(csvContent))
        {
            var info = new SplashScreenInfo(row["Id"], row.Enum<ConditionOperator>("LevelRequirement"), row.Int("Level", 0));
            Add(row["Id"], info);
            Sort(info);
        }

        // Sent after the loop, so that listeners find both lists complete.
        Announce();
    }

    private static List<string> GetAvailable(List<ISplashScreenInfo> infos, int level) =>
        [.. infos.Where(info => info.CheckCondition(level)).Select(info => info.Content)];

    private static void Announce()
    {
        // An exception from a listener is logged and does not stop the loading of the table.
        try
        {
            if (ServiceLocator.IsSet<SplashScreenInfoPrepareSignal>())
            {
                ServiceLocator.Get<SplashScreenInfoPrepareSignal>().Dispatch();
            }
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    private void Sort(SplashScreenInfo info)
    {
        // "I_" is tested first and may stand anywhere, so an id with both marks becomes technical
        // information. An id with neither stays in the table but joins no list.
        if (info.Id.Contains("I_"))
        {
            TechInfo.Add(info);
        }
        else if (info.Id.Contains("T_"))
        {
            Tip.Add(info);
        }
        else
        {
            Log.Error("Error here " + info.Id);
        }
    }
}
