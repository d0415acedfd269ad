/*
 * Checks how StartTimes turns a script's time stamp into milliseconds after the process start,
 * writes each start step to the log once, and reads steps back from log text. The middle test
 * feeds the messages it heard from Reach into Read, so the writer and the reader must agree on the
 * form of a line.
 */
namespace Cindermoor.Engine.Tests;

public sealed class StartTimesTests
{
    private static readonly DateTime ProcessStart = DateTime.UnixEpoch.AddSeconds(1_798_819_596);

    /// <summary>
    /// The stamps are Unix seconds set against ProcessStart: 1798819597.0004 lies 1.0004 s after it
    /// and gives 1000, while 1798819595.9 lies before it and gives -100. Text that is missing,
    /// empty or no number gives null.
    /// </summary>
    [Theory]
    [InlineData("1798819596.250000", 250L)]
    [InlineData("1798819596,250000", 250L)]
    [InlineData("1798819597.0004", 1000L)]
    [InlineData("1798819595.9", -100L)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("soon", null)]
    public void TheScriptsMomentIsReadWhicheverSeparatorItsShellGave(string? text, long? milliseconds) =>
        Assert.Equal(milliseconds, StartTimes.HandedOverAt(text, ProcessStart));

    [Fact]
    public void AStepReachedBeforeTheLogIsHeardIsWrittenWithTheNextAndEachStepOnlyOnce()
    {
        var written = new List<string>();
        StartTimes.Reach("unheard");
        Log.Written += Hear;
        try
        {
            // This call has to write the waiting step first and then its own; the two repeats
            // after it must add nothing.
            StartTimes.Reach("heard");
            StartTimes.Reach("unheard");
            StartTimes.Reach("heard");
        }
        finally
        {
            Log.Written -= Hear;
        }

        Assert.Equal(["unheard", "heard"], StartTimes.Read(string.Join('\n', written)).Select(step => step.Step));
        // The real figure depends on how long the test process has been running, so only a range
        // from zero to an hour is asked for.
        Assert.All(StartTimes.Read(string.Join('\n', written)), step => Assert.InRange(step.Milliseconds, 0, 3_600_000));

        void Hear(LogEntry entry) => written.Add(entry.Message);
    }

    [Fact]
    public void TheStepsAreReadFromTheLogsLinesAndNothingElseIs()
    {
        // Three lines must be passed over: one that is no start step, one with a word for its
        // number, and one that counts in seconds instead of ms.
        const string log = """
            2027-01-01 16:10:49.700 Info      Start: runtime 81 ms
            2027-01-01 16:10:49.700 Info      Login Ok!!! { "asset": "http://127.0.0.1:37285/bundles/ab/" }
            2027-01-01 16:10:50.979 Info      Start: window 379 ms
            2027-01-01 16:10:50.979 Info      Start: soon ms
            2027-01-01 16:10:50.979 Info      Start: chat 12 seconds
            2027-01-01 16:10:55.054 Info      Start: shown 4006 ms
            """;

        Assert.Equal([("runtime", 81L), ("window", 379L), ("shown", 4006L)], StartTimes.Read(log));
    }
}
