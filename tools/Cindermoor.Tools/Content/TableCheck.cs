namespace Cindermoor.Tools;

/// <summary>Reads every table with the game's own parser, which is stricter here than in the game.</summary>
internal static class TableCheck
{
    public static void Run(ContentIndex content) =>
        TableCatalog.LoadTogether(TableCatalog.RegisterAll(), table => Load(content, table));

    private static void Load(ContentIndex content, ICSVData table)
    {
        var file = ContentIndex.TableFile(table.DataPath);
        var text = content.Read(file);
        if (text == null)
        {
            content.Report(file, $"the file of {table.GetType().Name} is missing");
        }

        CsvTrace.OnDoubt = message => content.Report($"{file}, {CsvTrace.Position}", message);
        try
        {
            table.InnerDeserializeFromCSV(text ?? "");
        }
        catch (Exception error) when (error is not TableLoadException)
        {
            content.Report($"{file}, {CsvTrace.Position}", error.Message);
        }
        catch (TableLoadException)
        {
            // Reported below, together with the failures that tables only log.
        }

        if (table.LoadFailure() is { } failure)
        {
            content.Report($"{file}, {failure.Position}", failure.InnerException!.Message);
        }
    }
}
