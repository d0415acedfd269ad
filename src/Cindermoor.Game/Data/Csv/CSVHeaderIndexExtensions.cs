using System.ComponentModel;

namespace Vexhollow.Devevez;

/// <summary>Column access by header name, with conversion to any type that can be read from text.</summary>
public static class CSVHeaderIndexExtensions
{
    public static int GetHeaderIndex(this CsvRow csv, string header) =>
        csv.Columns.TryGetValue(header, out var index)
            ? index
            : throw new KeyNotFoundException($"The table has no column \"{header}\".");

    public static bool HasIndexWithHeader(this CsvRow csv, string header) => csv.Columns.ContainsKey(header);

    public static string GetHeaderData(this CsvRow csv, string header) => csv[header];

    public static object? GetHeaderData(this CsvRow csv, string header, Type type) => TryParse(csv[header], type);

    public static T GetHeaderData<T>(this CsvRow csv, string header) => TryParse<T>(csv[header]);

    /// <summary>Throws when the text does not convert.</summary>
    public static object? TryParse(string inValue, Type type) =>
        TypeDescriptor.GetConverter(type).ConvertFromInvariantString(inValue);

    public static T TryParse<T>(string inValue) => (T)TryParse(inValue, typeof(T))!;
}
