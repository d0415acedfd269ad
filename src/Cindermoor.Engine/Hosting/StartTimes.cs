using System.Diagnostics;
using System.Globalization;

namespace Cindermoor.Engine;

/// <summary>
/// Notes in the log how far into the process each step of the start ended, up to the end of the first frame that the
/// player can act in, so that a slow start says where its time went. Each step is noted once, in the order reached;
/// a step reached before anything hears the log is noted with the next one that is.
/// </summary>
public static class StartTimes
{
    /// <summary>What begins each line, followed by the step's name and its milliseconds since the process began.</summary>
    public const string Prefix = "Start: ";

    /// <summary>The step noted at the end of the first frame after <see cref="ReachedInput"/>, which ends the notes.</summary>
    public const string Shown = "shown";

    /// <summary>
    /// Where the launching script leaves the moment at which it handed over to the program, in seconds since 1970 as its
    /// shell gives them, so that the script's own share of the start is noted too.
    /// </summary>
    public const string HandedOverVariable = "CINDERMOOR_HANDED_OVER_AT";

    /// <summary>The step before the program's own code runs, taken from <see cref="HandedOverVariable"/>.</summary>
    public const string Script = "script";

    private static readonly Lock Gate = new();
    private static readonly List<(string Step, long Milliseconds)> Unwritten = [];
    private static readonly HashSet<string> Reached = [];
    private static readonly DateTime ProcessStart = ReadProcessStart();
    private static bool isOver;

    /// <summary>Notes that a step of the start has ended now; later calls for the same step, or after the start, do nothing.</summary>
    public static void Reach(string step)
    {
        lock (Gate)
        {
            if (isOver || !Reached.Add(step))
                return;

            if (Reached.Count == 1 && HandedOver() is { } handedOver)
            {
                Reached.Add(Script);
                Unwritten.Add((Script, handedOver));
            }

            Unwritten.Add((step, SinceProcessStart(DateTime.UtcNow)));
            if (!Log.IsHeard)
                return;

            foreach (var (name, milliseconds) in Unwritten)
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{name} {milliseconds} ms"));
            Unwritten.Clear();
        }
    }

    /// <summary>Notes a step that leaves the player able to act, and notes <see cref="Shown"/> once that frame has ended.</summary>
    public static void ReachedInput(string step)
    {
        lock (Gate)
        {
            if (isOver || Reached.Contains(step))
                return;
        }

        Reach(step);
        FrameLoop.Attach(FramePhase.FrameEnd, EndOfFirstFrame);
    }

    /// <summary>The steps of a log's text in the order written, each with its milliseconds since the process began.</summary>
    public static IEnumerable<(string Step, long Milliseconds)> Read(string log)
    {
        foreach (var line in log.Split('\n', StringSplitOptions.TrimEntries))
        {
            var at = line.IndexOf(Prefix, StringComparison.Ordinal);
            if (at >= 0 && line[(at + Prefix.Length)..].Split(' ') is [var step, var number, "ms"]
                && long.TryParse(number, CultureInfo.InvariantCulture, out var milliseconds))
                yield return (step, milliseconds);
        }
    }

    /// <summary>
    /// The moment that a shell wrote as seconds since 1970 with up to six decimals, after either separator that a locale
    /// may give it, as milliseconds since the process began; null where there is none or it cannot be read.
    /// </summary>
    internal static long? HandedOverAt(string? text, DateTime processStart)
    {
        if (string.IsNullOrEmpty(text)
            || !decimal.TryParse(text.Replace(',', '.'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds))
            return null;

        var moment = DateTime.UnixEpoch.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));
        return (long)Math.Round((moment - processStart).TotalMilliseconds);
    }

    private static long? HandedOver()
    {
        var text = Environment.GetEnvironmentVariable(HandedOverVariable);

        // A program that this one starts is no part of its start.
        Environment.SetEnvironmentVariable(HandedOverVariable, null);
        return HandedOverAt(text, ProcessStart);
    }

    private static void EndOfFirstFrame()
    {
        FrameLoop.Detach(FramePhase.FrameEnd, EndOfFirstFrame);
        Reach(Shown);
        lock (Gate)
            isOver = true;
    }

    private static long SinceProcessStart(DateTime now) => (long)Math.Round((now - ProcessStart).TotalMilliseconds);

    private static DateTime ReadProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime.ToUniversalTime();
    }
}
