using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>A parser's error together with the table and cell that caused it.</summary>
public sealed class TableLoadException(string dataPath, CsvPosition position, Exception cause)
    : Exception($"Table \"{dataPath}\", {position}: {cause.Message}", cause);

/// <summary>The two ways in which a table meets a bad row, and waiting for a table that another thread reads.</summary>
public static class TableLoading
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);
    private static readonly ConditionalWeakTable<ICSVData, TableLoadException> Failures = [];

    /// <summary>Logs an error, keeps the rows read before it, and reports ready all the same.</summary>
    public static void LoadOrLog(this ICSVData table, string csv)
    {
        if (Parse(table, csv) is { } error)
        {
            Log.Error($"{table.GetType()}: {error}");
        }

        table.IsDataReady.Value = true;
    }

    /// <summary>Passes an error on, to the caller and to every waiting table, and stays not ready.</summary>
    public static void LoadOrThrow(this ICSVData table, string csv)
    {
        Failures.Remove(table);
        if (Parse(table, csv) is { } error)
        {
            Failures.AddOrUpdate(table, error);
            throw error;
        }

        table.IsDataReady.Value = true;
    }

    /// <summary>Blocks a parser until a table that it depends on has been read, and throws if it never will be.</summary>
    public static T WaitUntilReady<T>(this T table) where T : ICSVData
    {
        var waited = Stopwatch.StartNew();
        while (!table.IsDataReady.Value)
        {
            if (Failures.TryGetValue(table, out var failure))
            {
                throw new InvalidOperationException($"A table that it needs has failed. {failure.Message}");
            }

            if (waited.Elapsed > LongestWait)
            {
                throw new TimeoutException($"The table \"{table.DataPath}\" was never read.");
            }

            Thread.Sleep(1);
        }

        return table;
    }

    private static TableLoadException? Parse(ICSVData table, string csv)
    {
        table.IsDataReady.Value = false;
        CsvTrace.Position = default;
        try
        {
            table.DeserializeFromCSV(csv);
            return null;
        }
        catch (Exception error)
        {
            return new TableLoadException(table.DataPath, CsvTrace.Position, error);
        }
    }
}
