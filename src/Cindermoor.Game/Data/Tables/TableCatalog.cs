using System.Reflection;

namespace Vexhollow.Devevez;

/// <summary>Finds the game's tables by their attribute.</summary>
public static class TableCatalog
{
    private static readonly MethodInfo SetService =
        typeof(TableCatalog).GetMethod(nameof(Register), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Makes a new, empty instance of every table and registers it as a service under its own class.</summary>
    public static List<ICSVData> RegisterAll()
    {
        var tables = new List<ICSVData>();
        foreach (var type in DeclaredTypes.AssignableTo(typeof(TableCatalog).Assembly, typeof(ICSVData)))
        {
            if (type.GetCustomAttribute<BlueprintReaderAttribute>() is { ignore: false } marker)
            {
                var table = Create(type, marker);
                SetService.MakeGenericMethod(type).Invoke(null, [table]);
                tables.Add(table);
            }
        }

        return tables;
    }

    /// <summary>Runs <paramref name="load"/> for all tables at once, a thread each, because some wait for others.</summary>
    public static void LoadTogether(IEnumerable<ICSVData> tables, Action<ICSVData> load) =>
        Task.WaitAll([.. tables.Select(table => Task.Factory.StartNew(() => load(table), TaskCreationOptions.LongRunning))]);

    private static ICSVData Create(Type type, BlueprintReaderAttribute marker)
    {
        var table = (ICSVData)Activator.CreateInstance(type)!;
        table.DataPath = marker.dataPath;
        table.IsLoadFromLocal = marker.isLocal;
        table.IsNeeded = marker.isNeeded;
        table.IsDataReady = new ReactiveProperty<bool>(false);
        return table;
    }

    private static void Register<T>(T table) where T : class
    {
        ServiceLocator.Set(table);
    }
}
