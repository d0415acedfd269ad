using System.Diagnostics;

namespace Cindermoor.Tools;

/// <summary>Runs these tools again in a new process, where the game's statics start afresh.</summary>
internal static class ChildProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static (int ExitCode, string Output) Run(params string[] arguments) => Run(Patience, arguments);

    /// <summary>Runs for as long as it may take, and kills the child after that.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan patience, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ChildProcess).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var child = Process.Start(start)!;
        var (output, errors) = (child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
        if (child.WaitForExit(patience))
            return (child.ExitCode, errors.Result + output.Result);

        child.Kill(entireProcessTree: true);
        return (-1, $"It was still running after {patience.TotalMinutes} minutes.\n{errors.Result}{output.Result}");
    }
}
