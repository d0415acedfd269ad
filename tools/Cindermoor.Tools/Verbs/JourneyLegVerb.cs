/*
 * Plays one leg of a journey, with a file as the channel both ways: the leg is loaded from it, and
 * what Play returns is saved over it. The game's data lives beside that file, in "data" or, for
 * the second device, in "data-2", whose server folder links to the first's so that both devices
 * work on the same records.
 */
using System.CommandLine;

namespace Cindermoor.Tools;

/// <summary>The child process of a <see cref="Journey"/>.</summary>
internal static class JourneyLegVerb
{
    public const string Name = "journey-leg";

    public static Command Create()
    {
        var file = new Argument<FileInfo>("file");
        var command = new Command(Name) { file };
        command.Hidden = true;
        command.SetAction(options => Run(options.GetRequiredValue(file)));
        return command;
    }

    private static int Run(FileInfo file)
    {
        var leg = JourneyLeg.Load(file.FullName);
        var shots = Environment.GetEnvironmentVariable(Journey.ShotsVariable);
        // An unset or empty shots variable means no window; the fallback to "" is there because
        // Path.Combine throws on null.
        var options = new DriverOptions
        {
            DataFolder = leg.IsOnSecondDevice ? SecondDevice(file.DirectoryName!) : Path.Combine(file.DirectoryName!, "data"),
            Seed = leg.Options.Seed,
            Clock = leg.Options.Clock,
            Dev = leg.Options.Dev,
            NewPlayer = leg.Options.NewPlayer,
            Size = new Vector2Int(leg.Options.Width, leg.Options.Height),
            Window = !string.IsNullOrEmpty(shots),
            ShotFolder = Path.Combine(shots ?? "", leg.Name),
        };
        return GameDriver.Drive(options, game =>
        {
            if (leg.Options.Boot)
                game.Boot();
            // Saved before the last shot and the comparison, so the result is already on file if
            // either of them throws.
            leg.Play(game).Save(file.FullName);
            game.Shot("end");
            if (leg.Options.ComparesWithServer && GameDriver.IsReady)
                StateOfRecord.Compare(game);
        });
    }

    /// <summary>The second device's data folder, with the first's server records in the place of its own.</summary>
    private static string SecondDevice(string journeyFolder)
    {
        var (first, second) = (Path.Combine(journeyFolder, "data"), Path.Combine(journeyFolder, "data-2"));
        var server = Path.Combine(second, "server");
        // Only the first leg on the second device makes the link. Its target and its parent folder
        // are created beforehand, so that it neither dangles nor fails.
        if (!Directory.Exists(server))
        {
            Directory.CreateDirectory(Path.Combine(first, "server"));
            Directory.CreateDirectory(second);
            Directory.CreateSymbolicLink(server, Path.Combine(first, "server"));
        }

        return second;
    }
}
