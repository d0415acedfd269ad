using System.Diagnostics;

namespace Cindermoor.Tools;

/// <summary>Runs these tools again in a new process, where the game's statics start afresh.</summary>
internal static class ChildProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static (int ExitCode, string Output) Run(params string[] arguments) => Run(Patience, arguments);

    /// <summary>Runs for as long as it may take, and kills the child after that.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan patience, params string[] arguments) => Run(patience, echo: null, arguments);

    /// <summary>
    /// Runs for as long as it may take, and kills the child after that. Each line of its error stream goes to
    /// <paramref name="echo"/> as soon as it is written, if there is one, and is then left out of the output.
    /// </summary>
    public static (int ExitCode, string Output) Run(TimeSpan patience, Action<string>? echo, params string[] arguments) =>
        Run(new ProcessStartInfo("dotnet", [typeof(ChildProcess).Assembly.Location, .. arguments]), patience, echo);

    internal static (int ExitCode, string Output) Run(ProcessStartInfo start, TimeSpan patience, Action<string>? echo)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = echo is null ? child.StandardError.ReadToEndAsync() : Echo(child.StandardError, echo);
        if (child.WaitForExit(patience))
            return (child.ExitCode, errors.Result + output.Result);

        child.Kill(entireProcessTree: true);
        return (-1, $"It was still running after {patience.TotalMinutes} minutes.\n{errors.Result}{output.Result}");
    }

    private static async Task<string> Echo(StreamReader lines, Action<string> echo)
    {
        while (await lines.ReadLineAsync() is { } line)
            echo(line);
        return "";
    }
}
