/*
 * Tests the bench's helpers directly, without a game: TrialFolder runs a small function that
 * writes one log, ChildProcess runs a shell script, and the filter is asked about the figures of
 * the real "starts" trial. A folder that is meant to be kept is deleted by the test that made it.
 */
using System.Diagnostics;
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

/// <summary>What the bench keeps of a failed trial, and what it prints while and after its trials run.</summary>
public sealed class BenchTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, true)]
    public void ATrialsDataFolderGoesWhenItPassesAndIsKeptAndNamedWhenItFails(int exitCode, bool isKept)
    {
        var said = new StringWriter();
        string? folder = null;

        // The assignment inside the call brings the folder's path out to the checks. The second
        // function decides what passes, here 0 alone, so -1 fails as 1 does.
        var result = TrialFolder.Run(each => WriteLog(folder = each, exitCode), code => code == 0, said);

        Assert.Equal(exitCode, result);
        Assert.Equal(isKept, File.Exists(Path.Combine(folder!, "logs", "game.log")));
        Assert.Equal(isKept, said.ToString().Contains(folder!, StringComparison.Ordinal));
        if (isKept)
            Directory.Delete(folder!, recursive: true);
    }

    [Fact]
    public void ATrialThatThrowsKeepsItsDataFolderAndNamesIt()
    {
        var said = new StringWriter();
        string? folder = null;

        // The trial returns no code to judge, so the exception alone has to keep the folder, and
        // it still has to reach the caller.
        Assert.Throws<InvalidOperationException>(() => TrialFolder.Run<int>(
            each =>
            {
                WriteLog(folder = each, 0);
                throw new InvalidOperationException("the game went wrong");
            },
            code => code == 0,
            said));

        Assert.True(File.Exists(Path.Combine(folder!, "logs", "game.log")));
        Assert.Contains(folder!, said.ToString(), StringComparison.Ordinal);
        Directory.Delete(folder!, recursive: true);
    }

    [Fact]
    public void AChildsErrorLinesComeAsTheyAreWrittenAndAreLeftOutOfItsOutput()
    {
        // The child writes its second line only once the first has been heard, so lines heard at its end alone leave it
        // waiting until its patience runs out.
        var gate = Path.Combine(Path.GetTempPath(), $"cindermoor-echo-{Guid.NewGuid():N}");
        var start = new ProcessStartInfo("sh", ["-c", $"echo 'minute 1' >&2; while [ ! -e '{gate}' ]; do sleep 0.05; done; echo 'minute 2' >&2; echo 'figure 3'"]);
        var heard = new List<string>();
        try
        {
            // Hearing a line creates the file that the script looks for every 0.05 seconds; the
            // second line merely writes it again.
            var (exitCode, output) = ChildProcess.Run(start, TimeSpan.FromMinutes(2), line =>
            {
                heard.Add(line);
                File.WriteAllText(gate, "");
            });

            Assert.Equal(0, exitCode);
            Assert.Equal(["minute 1", "minute 2"], heard);
            Assert.Equal("figure 3", output.Trim());
        }
        finally
        {
            // Deleting a file that does not exist is no error, so this also holds when no line was
            // heard.
            File.Delete(gate);
        }
    }

    /// <summary>
    /// A whole brings its steps along: "start_to_input" fits the first and the warm start and so
    /// shows warm_start_runtime_ms, while "first_start_to_input" shows the first start's steps
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("start_to_input", "first_start_to_input_ms", true)]
    [InlineData("start_to_input", "warm_start_runtime_ms", true)]
    [InlineData("start_to_input", "first_start_ms", false)]
    [InlineData("first_start_to_input", "first_start_login_ms", true)]
    [InlineData("first_start_to_input", "warm_start_login_ms", false)]
    [InlineData("login", "warm_start_login_ms", true)]
    [InlineData("login", "warm_start_to_input_ms", false)]
    public void AFilteredStartPrintsTheStepsOfTheWholesThatItNames(string filter, string figure, bool isShown)
    {
        var starts = Trial.All.Single(trial => trial.Name == "starts");

        // Without this, a misspelt figure would pass the cases that expect it hidden.
        Assert.Contains(figure, starts.Figures);
        Assert.Equal(isShown, BenchVerb.IsShown(starts, figure, filter));
    }

    private static int WriteLog(string folder, int exitCode)
    {
        Directory.CreateDirectory(Path.Combine(folder, "logs"));
        File.WriteAllText(Path.Combine(folder, "logs", "game.log"), "a start\n");
        return exitCode;
    }
}
