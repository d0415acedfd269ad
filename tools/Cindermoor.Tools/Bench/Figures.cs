using System.Globalization;

namespace Cindermoor.Tools;

/// <summary>Writes and reads lines of "name value".</summary>
internal static class Figures
{
    public static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));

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
