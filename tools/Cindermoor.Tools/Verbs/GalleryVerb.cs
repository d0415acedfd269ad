/*
 * Saves gallery pictures by running one verb in two roles. Without --entry, it filters the entries
 * and runs a child process of the same verb for each, passing on the folder, size and language;
 * with the hidden --entry, the process shoots that single entry. The parent judges a child by its
 * exit code alone, so the arguments that ShootAll builds must stay in step with the options that
 * Create declares.
 */
using System.CommandLine;

namespace Cindermoor.Tools;

/// <summary>Saves a picture of every gallery entry. Each has a process of its own, so none can disturb another.</summary>
internal static class GalleryVerb
{
    private const string Name = "gallery";
    private const string EntryOption = "--entry";

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only entries whose name contains this text." };
        var entry = new Option<string>(EntryOption) { Hidden = true };
        var size = SizeOption.Create();
        var language = new Option<GameLanguage>("--language")
        {
            Description = "The language of the texts: EN or VI.", DefaultValueFactory = _ => GameLanguage.EN,
        };
        var command = new Command(Name, "Saves a PNG of every popup, screen and model.") { folder, only, entry, size, language };
        command.SetAction(parsed => parsed.GetValue(entry) is { } name
            ? ShootOne(name, parsed.GetRequiredValue(folder).FullName, parsed.GetValue(size), parsed.GetValue(language))
            : ShootAll(
                parsed.GetValue(only) ?? "", parsed.GetRequiredValue(folder).FullName, parsed.GetValue(size),
                parsed.GetValue(language)));
        return command;
    }

    private static int ShootAll(string filter, string folder, Vector2Int size, GameLanguage language)
    {
        var entries = GalleryEntry.All()
            .Where(entry => entry.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .ToArray();
        var failures = 0;
        // Half the processors, so 8 give 4. On a single one, 1 / 2 is 0, which ParallelOptions
        // rejects, hence the minimum of 1.
        var sideBySide = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(entries, sideBySide, entry =>
        {
            var (exitCode, output) = ChildProcess.Run(
                Name, folder, EntryOption, entry.Name, "--size", $"{size.X}x{size.Y}", "--language", $"{language}");
            Console.WriteLine(exitCode == 0 ? Path.Combine(folder, $"{entry.Name}.png") : $"FAILED {entry.Name}\n{output}");
            // The loop's bodies run on several threads at once, where a plain increment could lose
            // a count.
            if (exitCode != 0)
                Interlocked.Increment(ref failures);
        });
        Console.WriteLine($"{entries.Length} entries, {failures} failed");
        // A filter that matches no entry also exits with 1, so a mistyped --only does not pass for
        // success.
        return failures > 0 || entries.Length == 0 ? 1 : 0;
    }

    private static int ShootOne(string name, string folder, Vector2Int size, GameLanguage language)
    {
        UIGallery.Language = language;
        var options = new DriverOptions
        {
            Window = true,
            Size = size,
            ShotFolder = folder,
            Clock = new JourneyOptions().Clock,
            StopsAtFault = false,
        };
        // The name must match exactly, case included, unlike the --only filter: Single throws
        // unless just one entry has it.
        return GameDriver.Drive(options, GalleryEntry.All().Single(entry => entry.Name == name).Shoot);
    }
}
