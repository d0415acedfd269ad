using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Cindermoor.Tools;

/// <summary>
/// One start of the game by the command that the README gives, the script at the project's root, on a data folder:
/// the steps that the program's log notes, up to the end of the first frame that the player can act in. The game is
/// then asked to quit, as the window's close would.
/// </summary>
internal static class ScriptStart
{
    private const int Terminate = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    /// <summary>The script beside the content folder, where a build of the project finds it.</summary>
    public static string Script => Path.Combine(Path.GetDirectoryName(ContentFolder.Root)!, "cindermoor");

    /// <summary>
    /// Builds the program where the script would, so that the starts that follow are timed on a built one: it prints its
    /// options and ends.
    /// </summary>
    public static (int ExitCode, string Output) Build()
    {
        using var process = Launch(["--help"]);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors + output.Result);
    }

    /// <summary>The steps in the order noted, each with its milliseconds since the process began; null where the start failed.</summary>
    public static IReadOnlyList<(string Step, long Milliseconds)>? Run(string dataFolder, out string failure)
    {
        var log = Path.Combine(dataFolder, "logs", "game.log");

        // Only what this start writes counts.
        if (File.Exists(log))
            File.Delete(log);
        using var process = Launch(["--data", dataFolder]);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        var steps = new List<(string Step, long Milliseconds)>();
        while (!steps.Exists(step => step.Step == StartTimes.Shown) && !process.HasExited && clock.Elapsed < Patience)
        {
            Thread.Sleep(PollInterval);
            steps = [.. StartTimes.Read(ReadShared(log))];
        }

        var isShown = steps.Exists(step => step.Step == StartTimes.Shown);
        if (!process.HasExited)
            _ = Kill(process.Id, Terminate);
        if (!process.WaitForExit(Patience))
            process.Kill(entireProcessTree: true);

        failure = isShown ? "" : $"The game never showed a screen to act in.\n{errors.Result}{output.Result}\n{ReadShared(log)}";
        return isShown ? steps : null;
    }

    private static Process Launch(string[] arguments) => Process.Start(new ProcessStartInfo(Script, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    })!;

    private static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return "";
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int processId, int signal);
}
