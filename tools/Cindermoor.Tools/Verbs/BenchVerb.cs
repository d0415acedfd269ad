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
        var command = new Command(Name, "Measures speed and memory: use Release and Xvfb.") { only, trial, start };
        command.SetAction(parsed =>
            parsed.GetValue(start) is { } folder ? StartTrial.RunOnce(folder)
            : parsed.GetValue(trial) is { } name ? Trial.All.Single(each => each.Name == name).Run()
            : RunAll(parsed.GetValue(only) ?? ""));
        return command;
    }

    private static int RunAll(string filter)
    {
        var trials = Trial.All.Where(trial => trial.Figures.Any(IsWanted)).ToArray();
        if (trials.Length == 0)
        {
            Console.Error.WriteLine($"The figures are: {string.Join(", ", Trial.All.SelectMany(trial => trial.Figures))}");
            return 1;
        }

        // The window leaves anti-aliasing off on software GL, and figures from different machines stay comparable.
        Environment.SetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE", "1");
        return trials.Count(trial => !RunApart(trial, filter)) > 0 ? 1 : 0;

        bool IsWanted(string figure) => figure.Contains(filter, StringComparison.Ordinal);
    }

    private static bool RunApart(Trial trial, string filter)
    {
        var (exitCode, output) = ChildProcess.Run(Name, TrialOption, trial.Name);
        foreach (var (figure, value) in Figures.Read(output))
        {
            if (trial.Figures.Contains(figure) && figure.Contains(filter, StringComparison.Ordinal))
                Figures.Print(figure, value);
        }

        if (exitCode != 0)
            Console.Error.WriteLine($"FAILED {trial.Name}\n{output}");
        return exitCode == 0;
    }
}
