using System.CommandLine;

namespace Cindermoor.Tools;

/// <summary>Prints the game's speed and memory figures. Each trial has a process of its own, so it starts cold.</summary>
internal static class BenchVerb
{
    public const string Name = "bench";
    private const string TrialOption = "--trial";

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only figures whose name contains this text." };
        var trial = new Option<string>(TrialOption) { Description = "Runs one trial in this process, for a profiler." };
        trial.AcceptOnlyFromAmong([.. Trial.All.Select(each => each.Name)]);
        var start = new Option<string>(StartTrial.OnceOption) { Description = "Times one start on this data folder." };
        var sketch = new Option<string>("--floor-sketch")
        {
            Description = $"The project folder of the program whose battle frame and memory are the floor (default: ${Floor.Variable}).",
        };
        var command = new Command(Name, "Measures speed and memory: use Release and Xvfb.") { only, trial, start, sketch };
        command.SetAction(parsed =>
            parsed.GetValue(start) is { } folder ? StartTrial.RunOnce(folder)
            : parsed.GetValue(trial) is { } name ? Trial.All.Single(each => each.Name == name).Run()
            : RunAll(parsed.GetValue(only) ?? "", parsed.GetValue(sketch) ?? Environment.GetEnvironmentVariable(Floor.Variable)));
        return command;
    }

    private static int RunAll(string filter, string? sketch)
    {
        var trials = Trial.All.Where(trial => trial.Figures.Any(IsWanted) && (!trial.OptIn || filter != "")).ToArray();
        if (trials.Length == 0)
        {
            Console.Error.WriteLine($"The figures are: {string.Join(", ", Trial.All.SelectMany(trial => trial.Figures))}");
            return 1;
        }

        // The window leaves anti-aliasing off on software GL, and figures from different machines stay comparable.
        Environment.SetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE", "1");
        var (floor, failure) = string.IsNullOrEmpty(sketch) || !trials.SelectMany(trial => trial.Figures).Any(figure => IsWanted(figure) && Floor.IsCompared(figure))
            ? (null, null)
            : MeasureFloor(sketch);
        return trials.Count(trial => !RunApart(trial, filter, floor, failure)) > 0 ? 1 : 0;

        bool IsWanted(string figure) => figure.Contains(filter, StringComparison.Ordinal);
    }

    private static (Floor? Floor, string? Failure) MeasureFloor(string sketch)
    {
        try
        {
            return (Floor.Measure(sketch), null);
        }
        catch (FloorException error)
        {
            Console.Error.WriteLine(error.Message);
            return (null, "its program failed");
        }
    }

    private static bool RunApart(Trial trial, string filter, Floor? floor, string? failure)
    {
        // A long trial's own lines, such as a soak's look each minute with what its memory is made of and the objects that
        // it found kept, tell whoever runs it how its figures go while it runs.
        var (exitCode, output) = ChildProcess.Run(trial.Patience, trial.OptIn ? Console.Error.WriteLine : null, Name, TrialOption, trial.Name);
        foreach (var (figure, value) in Figures.Read(output))
        {
            if (trial.Figures.Contains(figure) && IsShown(trial, figure, filter))
                Figures.Print(figure, value, Floor.Beside(figure, floor, failure));
        }

        if (exitCode != 0)
            Console.Error.WriteLine($"FAILED {trial.Name}\n{output}");
        return exitCode == 0;
    }

    /// <summary>Whether a figure is printed: one whose name holds the filter, or a part of a whole whose name holds it.</summary>
    internal static bool IsShown(Trial trial, string figure, string filter) =>
        figure.Contains(filter, StringComparison.Ordinal) || trial.WholeOf(figure) is { } whole && whole.Contains(filter, StringComparison.Ordinal);
}
