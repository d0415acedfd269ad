using System.Globalization;

namespace Cindermoor.Tools;

/// <summary>Writes and reads lines of "name value".</summary>
internal static class Figures
{
    /// <param name="note">Said after the value, where a reader of the figure should see it beside.</param>
    public static void Print(string name, double value, string? note = null) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}") + (note is null ? "" : $" {note}"));

    public static IEnumerable<(string Name, double Value)> Read(string output)
    {
        foreach (var line in output.Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.Split(' ') is [var name, var text] && double.TryParse(text, CultureInfo.InvariantCulture, out var value))
                yield return (name, value);
        }
    }

    public static double Percentile(this IReadOnlyCollection<double> samples, int percent) =>
        samples.Order().ElementAt(samples.Count * percent / 100);
}
