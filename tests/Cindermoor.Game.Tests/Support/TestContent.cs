namespace Cindermoor.Game.Tests;

/// <summary>Static tables for a <see cref="GameTest"/>.</summary>
public static class TestContent
{
    /// <summary>Registers every table, filled from content/tables.</summary>
    public static void Load() => TableCatalog.LoadTogether(TableCatalog.RegisterAll(), table =>
    {
        table.InnerDeserializeFromCSV(File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", table.DataPath + ".csv")));
        if (table.LoadFailure() is { } failure)
        {
            throw failure;
        }
    });

    /// <summary>Registers one table, filled from a fixture. If it is registered already, its rows are replaced.</summary>
    public static T Parse<T>(string csv) where T : class, ICSVData, new()
    {
        var table = ServiceLocator.IsSet<T>() ? ServiceLocator.Get<T>() : ServiceLocator.SetAndGet(new T());
        table.CleanUp();
        table.InnerDeserializeFromCSV(csv);
        return table;
    }
}
