using System.Diagnostics;
using Cindermoor.Desktop;

namespace Cindermoor.Tools;

/// <summary>
/// Starts the game in real time: in a process of these tools, to the moment the base is ready, and by the README's
/// command, to the end of the first frame that the player can act in, each step of it apart.
/// </summary>
internal static class StartTrial
{
    public const string First = "first_start_ms";
    public const string Warm = "warm_start_ms";
    public const string FirstToInput = "first_start_to_input_ms";
    public const string WarmToInput = "warm_start_to_input_ms";
    public const string OnceOption = "--start-in";

    private const string Single = "start_ms";
    private const float PatienceSeconds = 60;

    /// <summary>Starts by the README's command, of which the one whose whole is the median is printed.</summary>
    private const int ScriptedStarts = 3;

    /// <summary>The steps that the program notes, in the order of a start.</summary>
    private static readonly string[] Steps =
        [StartTimes.Script, "runtime", "data", "window", "server", "loader", "bundles", "login", "tables", "player", "scene", "bar", StartTimes.Shown];

    public static IEnumerable<string> AllFigures =>
        [First, Warm, FirstToInput, WarmToInput, .. Steps.Select(step => StepFigure(FirstToInput, step)), .. Steps.Select(step => StepFigure(WarmToInput, step))];

    /// <summary>
    /// Starts twice in these tools on one new data folder, whose player is then past the tutorial, then by the README's
    /// command: again on that folder, and each time on a new one, whose player meets the first lesson.
    /// </summary>
    public static int RunBoth() =>
        TrialFolder.Run(folder => RunApart(First, folder) && RunApart(Warm, folder) && RunScripted(folder) ? 0 : 1);

    public static int RunOnce(string dataFolder)
    {
        using var game = new GameComposition(dataFolder, configFile: null, seed: 1, tutorialDone: true);
        game.BeginStart();
        using var host = new DesktopHost();
        Application.TargetFrameRate = 0;
        game.Start();

        var isReady = false;
        FrameLoop.Attach(FramePhase.FrameEnd, () =>
        {
            ServiceLocator.Find<PreperationFinishSignal>()?.AddListener(OnPreparationFinish);
            if (isReady || Time.UnscaledNow > PatienceSeconds)
                Application.Quit();
        });
        host.Run();
        return isReady ? 0 : 1;

        void OnPreparationFinish(bool finished)
        {
            if (isReady || !finished || !GameDriver.IsInBase)
                return;

            isReady = true;
            var now = DateTime.Now;
            using var process = Process.GetCurrentProcess();
            Figures.Print(Single, Math.Round((now - process.StartTime).TotalMilliseconds));
        }
    }

    /// <summary>The whole start that a figure is a step of, which its filter brings along; null for one that is no step.</summary>
    public static string? WholeOf(string figure) =>
        new[] { FirstToInput, WarmToInput }.FirstOrDefault(whole => Steps.Any(step => StepFigure(whole, step) == figure));

    /// <summary>The figure of the time that a step took since the one before it, the first since the process began.</summary>
    private static string StepFigure(string whole, string step) => whole.Replace("_to_input_ms", $"_{step}_ms", StringComparison.Ordinal);

    private static bool RunScripted(string warmFolder)
    {
        var (exitCode, output) = ScriptStart.Build();
        if (exitCode != 0)
        {
            Console.Error.WriteLine($"The README's command did not build the game.\n{output}");
            return false;
        }

        // The list of methods to compile ahead that these tools left is theirs: the program's own takes its place.
        File.Delete(Path.Combine(warmFolder, "cache", ProgramCache.ProfileName));
        var warm = Enumerable.Range(0, ScriptedStarts).Select(_ => ScriptStart.Run(warmFolder, out var failure) ?? Fail(failure)).ToList();
        var first = Enumerable.Range(0, ScriptedStarts).Select(_ => StartOnNewFolder()).ToList();
        if (warm.Contains(null) || first.Contains(null))
            return false;

        PrintMedian(WarmToInput, warm!);
        PrintMedian(FirstToInput, first!);
        return true;

        // The program makes the data folder, as for a player who has never played.
        static IReadOnlyList<(string Step, long Milliseconds)>? StartOnNewFolder() => TrialFolder.Run(
            folder => ScriptStart.Run(Path.Combine(folder, "data"), out var failure) ?? Fail(failure), start => start is not null);

        static IReadOnlyList<(string Step, long Milliseconds)>? Fail(string failure)
        {
            Console.Error.WriteLine(failure);
            return null;
        }
    }

    /// <summary>The start whose whole is the median, and what each of its steps took, so that the steps add up to it.</summary>
    private static void PrintMedian(string figure, List<IReadOnlyList<(string Step, long Milliseconds)>> starts)
    {
        var median = starts.OrderBy(start => start[^1].Milliseconds).ElementAt(starts.Count / 2);
        Figures.Print(figure, median[^1].Milliseconds);
        var before = 0L;
        foreach (var (step, milliseconds) in median)
        {
            Figures.Print(StepFigure(figure, step), milliseconds - before);
            before = milliseconds;
        }
    }

    private static bool RunApart(string figure, string folder)
    {
        var (exitCode, output) = ChildProcess.Run(BenchVerb.Name, OnceOption, folder);
        if (exitCode == 0)
            Figures.Print(figure, Figures.Read(output).Single(line => line.Name == Single).Value);
        else
            Console.Error.WriteLine($"The base was never ready.\n{output}");
        return exitCode == 0;
    }
}
