using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>A parser's error together with the table and cell that caused it.</summary>
public sealed class TableLoadException(string dataPath, CsvPosition position, Exception cause)
    : Exception($"Table \"{dataPath}\", {position}: {cause.Message}", cause)
{
    public CsvPosition Position { get; } = position;

    /// <summary>The table will not become ready.</summary>
    public bool IsFatal { get; internal set; }
}

/// <summary>The two ways in which a table meets a bad row, and waiting for a table that another thread reads.</summary>
public static class TableLoading
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);
    private static readonly ConditionalWeakTable<ICSVData, TableLoadException> Failures = [];

    /// <summary>Logs an error, keeps the rows read before it, and reports ready all the same.</summary>
    /// <param name="name">How the error line names the table; its class name when not given.</param>
    public static void LoadOrLog(this ICSVData table, string csv, string? name = null)
    {
        if (Parse(table, csv) is { } error)
        {
            Log.Error($"{name ?? table.GetType().Name}: {error.InnerException}");
        }

        table.IsDataReady.Value = true;
    }

    /// <summary>Passes an error on, to the caller and to every waiting table, and stays not ready.</summary>
    public static void LoadOrThrow(this ICSVData table, string csv)
    {
        if (Parse(table, csv) is { } error)
        {
            error.IsFatal = true;
            throw error;
        }

        table.IsDataReady.Value = true;
    }

    /// <summary>The error that ended the last reading of the table, if one did.</summary>
    public static TableLoadException? LoadFailure(this ICSVData table) =>
        Failures.TryGetValue(table, out var error) ? error : null;

    /// <summary>Blocks a parser until a table that it depends on has been read, and throws if it never will be.</summary>
    public static T WaitUntilReady<T>(this T table) where T : ICSVData
    {
        // Spins briefly, then yields and naps, so a short wait costs little and a long one no core.
        SpinWait.SpinUntil(() => table.IsDataReady.Value || table.LoadFailure() is { IsFatal: true }, LongestWait);
        if (table.IsDataReady.Value)
        {
            return table;
        }

        throw table.LoadFailure() is { IsFatal: true } failure
            ? new InvalidOperationException($"A table that it needs has failed. {failure.Message}")
            : new TimeoutException($"The table \"{table.DataPath}\" was never read.");
    }

    private static TableLoadException? Parse(ICSVData table, string csv)
    {
        table.IsDataReady.Value = false;
        Failures.Remove(table);
        CsvTrace.Position = default;
        try
        {
            table.DeserializeFromCSV(csv);
            return null;
        }
        catch (Exception error)
        {
            // A repeated key shows only once its whole row has been read, so the last cell read is not to blame.
            var isRepeatedKey = error is ArgumentException && error.Message.Contains("same key");
            var position = isRepeatedKey ? CsvTrace.Position with { Column = null } : CsvTrace.Position;
            var failure = new TableLoadException(table.DataPath, position, error);
            Failures.AddOrUpdate(table, failure);
            return failure;
        }
    }
}
