using System.Diagnostics;
using System.Globalization;

namespace Cindermoor.Tools;

/// <summary>Plays the real game against the local server, in child processes that share a fresh data folder.</summary>
public static class Journey
{
    /// <summary>Set this variable to a folder to play journeys in a window and keep their screenshots there.</summary>
    public const string ShotsVariable = "CINDERMOOR_SHOTS";

    /// <summary>Holds the clock of a leg that was killed on purpose.</summary>
    private const string KilledFile = "killed";

    /// <summary>A child ended by a signal has this plus the signal's number for its exit code.</summary>
    private const int SignalBase = 128;

    private const int LogLinesShown = 10;

    /// <summary>
    /// Starts the game once for each leg: a second leg is a restart, with the clock where the first left it.
    /// Local variables that the legs capture travel with them as JSON, so one leg can note what the next must find.
    /// </summary>
    public static void Run(params Action<GameDriver>[] legs) => Run(new JourneyOptions(), legs);

    public static void Run(JourneyOptions options, params Action<GameDriver>[] legs)
    {
        var folder = Directory.CreateTempSubdirectory("cindermoor-journey-");
        var clock = options.Clock;
        foreach (var (index, body) in legs.Index())
        {
            var file = Path.Combine(folder.FullName, "leg.json");
            var leg = JourneyLeg.Of(body, index + 1, options with { Clock = clock });
            (leg with { IsOnSecondDevice = options.OnSecondDevice.Contains(index + 1) }).Save(file);
            var (exitCode, output) = ChildProcess.Run(JourneyLegVerb.Name, file);

            // A leg prints only what went wrong, which a kill on its way out must not hide.
            if (TakeTimeOfDeath(folder) is { } timeOfDeath && output == "")
            {
                clock = timeOfDeath + options.TimeBetweenLegs;
                continue;
            }

            if (exitCode != 0)
                throw new JourneyException(Failure(index + 1, exitCode, output, folder, options.OnSecondDevice.Contains(index + 1)), folder.FullName);

            var finished = JourneyLeg.Load(file);
            finished.RestoreVariables(body.Target);
            clock = finished.Options.Clock + options.TimeBetweenLegs;
        }

        folder.Delete(recursive: true);
    }

    /// <summary>Ends the running leg as a crash would, from any thread. Its variables are lost; the journey goes on.</summary>
    internal static void KillLeg(GameDriver game)
    {
        File.WriteAllText(Path.Combine(game.Composition.Data.Root, "..", KilledFile), $"{Time.UtcNow.Ticks}");
        Process.GetCurrentProcess().Kill();
    }

    /// <summary>
    /// What a failed leg printed, or, where it printed nothing, what ended it and the last lines of its log: a process ended
    /// from outside, as the system ends one when memory runs out, has no word on either stream.
    /// </summary>
    private static string Failure(int leg, int exitCode, string output, DirectoryInfo folder, bool onSecondDevice)
    {
        if (output != "")
            return $"Leg {leg} failed; its logs are in {folder}\n{output}";

        var end = (exitCode - SignalBase) switch
        {
            6 => "ended by signal 6 (SIGABRT)",
            9 => "ended by signal 9 (SIGKILL)",
            11 => "ended by signal 11 (SIGSEGV)",
            15 => "ended by signal 15 (SIGTERM)",
            _ => $"ended with exit code {exitCode}",
        };
        var log = new FileInfo(Path.Combine(folder.FullName, onSecondDevice ? "data-2" : "data", "logs", "game.log"));
        var last = log.Exists ? string.Join('\n', File.ReadLines(log.FullName).TakeLast(LogLinesShown)) : "(no log)";
        return $"Leg {leg} {end} and printed nothing; its logs are in {folder}. The last lines of its log:\n{last}";
    }

    private static DateTime? TakeTimeOfDeath(DirectoryInfo folder)
    {
        if (folder.GetFiles(KilledFile) is not [var note])
            return null;

        var time = new DateTime(long.Parse(File.ReadAllText(note.FullName), CultureInfo.InvariantCulture), DateTimeKind.Utc);
        note.Delete();
        return time;
    }
}

/// <summary>How a journey's game starts.</summary>
public sealed record JourneyOptions
{
    public int Seed { get; init; } = 1;
    public DateTime Clock { get; init; } = new(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);
    public TimeSpan TimeBetweenLegs { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>False leaves the scene empty, for a journey that builds its own.</summary>
    public bool Boot { get; init; } = true;

    /// <summary>Whether a leg that ends logged in must agree with what a fresh login gets from the server.</summary>
    public bool ComparesWithServer { get; init; } = true;

    /// <summary>Plays as a developer does: with the debug panel, and a local server that takes cheats.</summary>
    public bool Dev { get; init; }

    /// <summary>Plays a player who has not been through the tutorial. Other journeys begin past it, at home.</summary>
    public bool NewPlayer { get; init; }

    /// <summary>The size of the screen, in pixels.</summary>
    public int Width { get; init; } = Display.DefaultWidth;

    public int Height { get; init; } = Display.DefaultHeight;

    /// <summary>
    /// The legs, counted from 1, that play on a second device: a data folder of its own, whose local server keeps its
    /// records with the first's, as one server would.
    /// </summary>
    public int[] OnSecondDevice { get; init; } = [];
}

/// <summary>The game did not do what a journey or script expected.</summary>
public sealed class JourneyException(string message, string? keptFolder = null) : Exception(message)
{
    /// <summary>The failed journey's data and logs, left for inspection.</summary>
    public string? KeptFolder { get; } = keptFolder;
}
