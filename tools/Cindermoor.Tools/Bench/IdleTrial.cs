using System.Diagnostics;
using Cindermoor.Desktop;

namespace Cindermoor.Tools;

/// <summary>Starts the game in the window as the program does, leaves home untouched, and weighs the processor time.</summary>
internal static class IdleTrial
{
    public const string Cpu = "idle_cpu_percent";

    // Long enough for the first pictures of home to have loaded and its figures to have settled into their idling.
    private const double SettlingSeconds = 5;
    private const double MeasuredSeconds = 10;
    private const double PatienceSeconds = 90;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("cindermoor-bench-");
        try
        {
            return Measure(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Measure(string dataFolder)
    {
        using var game = new GameComposition(dataFolder, configFile: null, seed: 1, tutorialDone: true);
        using var host = new DesktopHost();
        game.Start();

        double? homeSince = null;
        var cpuAtStart = TimeSpan.Zero;
        var percent = -1.0;
        FrameLoop.Attach(FramePhase.FrameEnd, () =>
        {
            var now = Time.PreciseUnscaledNow;
            homeSince ??= GameDriver.IsInBase && Scenes.FindComponent<LoadingScreenView>() is null ? now : null;
            if (homeSince is { } since && now - since >= SettlingSeconds && cpuAtStart == TimeSpan.Zero)
                cpuAtStart = ProcessorTime();
            if (homeSince is { } start && now - start >= SettlingSeconds + MeasuredSeconds && percent < 0)
            {
                percent = 100 * (ProcessorTime() - cpuAtStart).TotalSeconds / MeasuredSeconds;
                Application.Quit();
            }

            if (now > PatienceSeconds + SettlingSeconds + MeasuredSeconds)
                Application.Quit();
        });
        host.Run();

        if (percent < 0)
            return 1;
        Figures.Print(Cpu, Math.Round(percent));
        return 0;
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
