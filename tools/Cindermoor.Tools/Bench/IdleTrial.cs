using System.Diagnostics;
using Cindermoor.Desktop;
using Vexhollow.ChatServices;

namespace Cindermoor.Tools;

/// <summary>
/// Starts the game in the window as the program does, leaves home untouched, or the chat opened from it, and weighs the
/// processor time of the whole process.
/// </summary>
internal static class IdleTrial
{
    public const string Cpu = "idle_cpu_percent";
    public const string ChatCpu = "idle_chat_cpu_percent";

    // Long enough for the first pictures of home to have loaded and its figures to have settled into their idling. The
    // chat fetches its room's history and lays out its lines within it too.
    private const double SettlingSeconds = 5;
    private const double MeasuredSeconds = 10;
    private const double PatienceSeconds = 90;

    public static int RunAtHome() => Run(Cpu, withChat: false);

    public static int RunInChat() => Run(ChatCpu, withChat: true);

    private static int Run(string figure, bool withChat)
    {
        var folder = Directory.CreateTempSubdirectory("cindermoor-bench-");
        try
        {
            return Measure(folder.FullName, figure, withChat);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Measure(string dataFolder, string figure, bool withChat)
    {
        using var game = new GameComposition(dataFolder, configFile: null, seed: 1, tutorialDone: true);
        using var host = new DesktopHost();
        game.Start();

        double? homeSince = null;
        double? chatSince = null;
        var cpuAtStart = TimeSpan.Zero;
        var percent = -1.0;
        var isChatOpen = false;
        FrameLoop.Attach(FramePhase.FrameEnd, () =>
        {
            var now = Time.PreciseUnscaledNow;
            homeSince ??= GameDriver.IsInBase && Scenes.FindComponent<LoadingScreenView>() is null ? now : null;
            if (withChat && homeSince is { } home && now - home >= SettlingSeconds && chatSince is null)
            {
                GlobalChatBarView.OpenChat();
                chatSince = now;
            }

            var since = withChat ? chatSince : homeSince;
            if (since is { } settling && now - settling >= SettlingSeconds && cpuAtStart == TimeSpan.Zero)
                cpuAtStart = ProcessorTime();
            if (since is { } start && now - start >= SettlingSeconds + MeasuredSeconds && percent < 0)
            {
                percent = 100 * (ProcessorTime() - cpuAtStart).TotalSeconds / MeasuredSeconds;
                isChatOpen = Scenes.FindComponent<PopupChatView>() is { IsOpened: true };
                Application.Quit();
            }

            if (now > PatienceSeconds + SettlingSeconds + MeasuredSeconds)
                Application.Quit();
        });
        host.Run();

        if (percent < 0 || (withChat && !isChatOpen))
            return 1;
        Figures.Print(figure, Math.Round(percent));
        return 0;
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
