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

    /// <summary>Why the program stops, for its window: the English line, the data folder, and the words in any language.</summary>
    private static (string Line, string? Data, StartupWords? Words)? failure;

    private static int Main(string[] args)
    {
        StartTimes.Reach("runtime");

        // Before anything else is loaded, since each library that loads takes files of its own.
        var allowedFiles = OpenFiles.Allowed();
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

        var exitCode = allowedFiles < OpenFiles.Needed
            ? TooFewFiles(allowedFiles.Value, parsed.GetRequiredValue(data).FullName)
            : parsed.Invoke();

        // Shown once everything else has ended, the signals' handlers included, so that a request to stop ends the window.
        // Too few files for the window's own libraries, the error stream alone says why.
        if (failure is var (line, dataFolder, words) && !(allowedFiles < OpenFiles.NeededForWindow))
            ShowFailure(line, dataFolder, words);
        return exitCode;
    }

    private static int TooFewFiles(long allowed, string dataFolder)
    {
        var words = new StartupWords("!!START_FEW_FILES", allowed, OpenFiles.Needed);
        return Fail(words.In(GameLanguage.EN), FailedExitCode, dataFolder, words);
    }

    /// <summary>
    /// Shows why the program stops in the language last chosen in the game on the data folder. The libraries that this needs
    /// load only now; where they cannot, the error stream has said why already.
    /// </summary>
    private static void ShowFailure(string line, string? data, StartupWords? words)
    {
        try
        {
            var language = data is null ? GameLanguage.EN : StartupWords.ChosenIn(data) ?? GameLanguage.EN;
            StartupErrorWindow.Show(
                new StartupWords("!!START_FAILED").In(language), words?.In(language) ?? line, new StartupWords("!!START_CLOSE").In(language));
        }
        catch (Exception error) when (error is IOException or DllNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            WriteError($"The window that tells this could not open: {error.Message}");
        }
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
        WriteError(line);
        if (exitCode == FailedExitCode)
            failure = (line, data, words);
        return exitCode;
    }

    private static void WriteError(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception error) when (!OperatingSystem.IsWindows() && error is IOException or ExternalException)
        {
            // With too few files left the console cannot open its own stream onto the error stream, which is open all along.
            using var stream = new FileStream(new Microsoft.Win32.SafeHandles.SafeFileHandle(2, ownsHandle: false), FileAccess.Write, bufferSize: 0);
            stream.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
        }
    }
}
