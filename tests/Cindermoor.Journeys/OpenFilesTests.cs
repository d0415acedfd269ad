using System.Diagnostics;

namespace Cindermoor.Journeys;

/// <summary>The program, and the README's command that builds and starts it, where the system lets it have too few files open.</summary>
public sealed class OpenFilesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-files-");

    public void Dispose() => folder.Delete(recursive: true);

    // The start ended by a signal, without a word: the run time or a driver failed where it could not open the next file,
    // as at 128 with a segmentation fault, at 96 and 64 with an abort, and at 160 where the failure was being told.
    [Theory]
    [InlineData(64)]
    [InlineData(96)]
    [InlineData(128)]
    [InlineData(160)]
    [InlineData(256)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task TooFewOpenFilesEndTheStartWithTheLimitToRaise(int allowed)
    {
        Assert.Equal((1, WordsFor(allowed), ""), await Start(Path.Combine(AppContext.BaseDirectory, "Cindermoor"), allowed));
    }

    // The build that the command begins with ended in an exception of its own, which named no limit.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task TheCommandOfAProgramNeverBuiltSaysSoWithoutBuilding()
    {
        var root = folder.CreateSubdirectory("never-built");
        root.CreateSubdirectory("src");
        var command = Path.Combine(root.FullName, "cindermoor");
        File.Copy(Path.Combine(Path.GetDirectoryName(ContentFolder.Root)!, "cindermoor"), command);

        Assert.Equal((1, WordsFor(128), ""), await Start(command, 128));
    }

    private static string WordsFor(int allowed) =>
        $"Cindermoor needs to keep 320 files open at once, and this system allows it only {allowed}. Raise the limit of open "
        + "files to 320 or more, as ulimit -n 320 does in the shell that starts it, or ask the system's administrator to, "
        + "then start Cindermoor again.\n";

    /// <summary>Runs a command under the limit, without a display, so that the words go to the error stream alone.</summary>
    private async Task<(int ExitCode, string Errors, string Output)> Start(string command, int allowed)
    {
        var start = new ProcessStartInfo("sh", ["-c", "ulimit -n $1 && exec \"$0\" --data \"$2\"", command, $"{allowed}", Path.Combine(folder.FullName, "data")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        using var program = Process.Start(start)!;
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = await program.StandardError.ReadToEndAsync();
        await program.WaitForExitAsync();
        return (program.ExitCode, errors, await output);
    }
}
