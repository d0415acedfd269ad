using System.Globalization;
using CsvHelper;

namespace Cindermoor.Server;

/// <summary>
/// Banners that come round again: a banner of the table "SummonRound" runs in rounds of its "Recurring" seconds from its
/// start, each round cut at the banner's end where it has one. The client gets the banner table with the dates of the
/// round that runs, so that it counts down to that round's end.
/// </summary>
internal static class BannerRounds
{
    public const string TableName = "GachaData";

    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The start and end of the banner's round at this moment, in seconds since 1970; the end is long.MaxValue for none.</summary>
    public static (long Start, long End) At(Row banner, Tables tables, long now)
    {
        var (start, end) = (banner.Time("StartTime"), banner.Time("EndTime", long.MaxValue));
        var length = Length(banner, tables);
        if (length <= 0 || now < start)
            return (start, end);

        var round = start + ((Math.Min(now, end) - start) / length * length);
        return (round, Math.Min(round + length, end));
    }

    /// <summary>The banner table as a client gets it at this moment.</summary>
    public static string Delivered(Tables tables, long now)
    {
        var text = tables[TableName].Text;
        if (!tables["SummonRound"].Any())
            return text;

        // Both read the same text: the parser keeps every cell as written, the table's rows give the banners.

        using var parser = new CsvParser(new StringReader(text), CultureInfo.InvariantCulture);
        using var writer = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var csv = new CsvWriter(writer, CultureInfo.InvariantCulture);
        var headers = parser.Read() ? parser.Record! : [];
        Write(csv, headers);
        var rows = tables[TableName].GetEnumerator();
        while (parser.Read() && rows.MoveNext())
        {
            var cells = parser.Record!;
            if (Length(rows.Current, tables) > 0 && At(rows.Current, tables, now) is var (start, end) && end != long.MaxValue)
            {
                cells[Array.IndexOf(headers, "StartTime")] = Date(start);
                cells[Array.IndexOf(headers, "EndTime")] = Date(end);
            }

            Write(csv, cells);
        }

        csv.Flush();
        return writer.ToString();
    }

    private static long Length(Row banner, Tables tables) =>
        tables["SummonRound"].Find("Id", banner.Int("Id"))?.Int("Recurring") ?? 0;

    private static void Write(CsvWriter csv, string[] cells)
    {
        foreach (var cell in cells)
            csv.WriteField(cell);
        csv.NextRecord();
    }

    private static string Date(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture);
}
