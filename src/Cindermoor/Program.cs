using System.CommandLine;
using System.Runtime.InteropServices;
using Cindermoor.Desktop;
using Cindermoor.Engine;
using Vexhollow.Devevez;

namespace Cindermoor;

internal static class Program
{
    private const int FailedExitCode = 1;
    private const int BadOptionExitCode = 2;

    private static (string Heading, string Message, string Button)? failure;

    private static int Main(string[] args)
    {
        StartTimes.Reach("runtime");
        var data = new Option<DirectoryInfo>("--data")
        {
            Description = "The folder for saved games and logs.",
            HelpName = "DIR",
            DefaultValueFactory = _ => new DirectoryInfo(DataFolder.DefaultRoot),
        };
        var config = new Option<FileInfo>("--config")
        {
            Description = "A ServicesConfig file whose Host names a server to use in place of the local one.",
            HelpName = "FILE",
        };
        var dev = new Option<bool>("--dev")
        {
            Description = "Opens the developer tools: the debug panel, and cheats on the local server. "
                + "A configuration file turns them on with \"Dev\": true.",
        };
        var command = new RootCommand("Cindermoor, a match-3 hero battler.") { data, config, dev };
        command.SetAction(options =>
            Run(options.GetRequiredValue(data).FullName, options.GetValue(config)?.FullName, options.GetValue(dev)));

        var parsed = command.Parse(args);
        if (parsed.Errors is [var first, ..])
            return Fail($"{first.Message} Try --help.", BadOptionExitCode, data: null, words: null);

        var exitCode = parsed.Invoke();

        // Shown once everything else has ended, the signals' handlers included, so that a request to stop ends the window.
        if (failure is (var heading, var message, var button))
            StartupErrorWindow.Show(heading, message, button);
        return exitCode;
    }

    private static int Run(string dataFolder, string? configFile, bool dev)
    {
        try
        {
            using var game = new GameComposition(dataFolder, configFile, seed: Random.Shared.Next(), dev);
            return Play(game, dataFolder);
        }
        catch (Exception error)
        {
            return Fail(error.Message, FailedExitCode, dataFolder, (error as StartupException)?.Words);
        }
    }

    private static int Play(GameComposition game, string dataFolder)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        try
        {
            StartTimes.Reach("data");
            game.BeginStart();
            using var host = new DesktopHost();
            StartTimes.Reach("window");
            game.Start();
            host.Run();
            return 0;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            var stopped = new StartupWords(
                "!!START_STOPPED", (error as StartupException)?.Words ?? (object)error.Message.ReplaceLineEndings(" "));
            return Fail(stopped.In(GameLanguage.EN), FailedExitCode, dataFolder, stopped);
        }
    }

    private static void QuitCleanly(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Application.Quit();
    }

    /// <summary>
    /// Writes why the program stops to the error stream, in English. A player who started it from a desktop reads it in a
    /// window too, in the language last chosen in the game on that data folder, but not for a mistyped option, which only
    /// a command line can make.
    /// </summary>
    private static int Fail(string line, int exitCode, string? data, StartupWords? words)
    {
        Console.Error.WriteLine(line);
        if (exitCode == FailedExitCode)
        {
            var language = data is null ? GameLanguage.EN : StartupWords.ChosenIn(data) ?? GameLanguage.EN;
            failure = (new StartupWords("!!START_FAILED").In(language), words?.In(language) ?? line, new StartupWords("!!START_CLOSE").In(language));
        }

        return exitCode;
    }
}
