using System.Diagnostics;
using Cindermoor.Desktop;

namespace Cindermoor.Tools;

/// <summary>Starts the game as the program does, in real time, and stops the watch when the base is ready.</summary>
internal static class StartTrial
{
    public const string First = "first_start_ms";
    public const string Warm = "warm_start_ms";
    public const string OnceOption = "--start-in";

    private const string Single = "start_ms";
    private const float PatienceSeconds = 60;

    /// <summary>Starts twice on one new data folder.</summary>
    public static int RunBoth()
    {
        var folder = Directory.CreateTempSubdirectory("cindermoor-bench-");
        var succeeded = RunApart(First, folder) && RunApart(Warm, folder);
        folder.Delete(recursive: true);
        return succeeded ? 0 : 1;
    }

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

    private static bool RunApart(string figure, DirectoryInfo folder)
    {
        var (exitCode, output) = ChildProcess.Run(BenchVerb.Name, OnceOption, folder.FullName);
        if (exitCode == 0)
            Figures.Print(figure, Figures.Read(output).Single(line => line.Name == Single).Value);
        else
            Console.Error.WriteLine($"The base was never ready.\n{output}");
        return exitCode == 0;
    }
}
