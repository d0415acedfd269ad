using System.Diagnostics;
using System.Globalization;

namespace Cindermoor.Tools;

/// <summary>
/// What the bare libraries cost when they draw the battle picture without the game, measured in the same run as the game's
/// own figures: a separate program built from a project folder that the developer names, never one that the project holds.
/// The program draws when given <c>--floor</c> and prints the median milliseconds of its frames.
/// </summary>
internal sealed record Floor(double FrameMilliseconds, double PeakMegabytes)
{
    public const string Variable = "CINDERMOOR_FLOOR_SKETCH";
    public const string NotGiven = "floor: not given";

    private const int Runs = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(10);

    /// <summary>The figures that are read against the floor, each with the part of it that it is read against.</summary>
    private static readonly Dictionary<string, Func<Floor, double>> Compared = new()
    {
        [WindowTrial.BattleFrame] = floor => floor.FrameMilliseconds,
        [WindowTrial.PeakMemory] = floor => floor.PeakMegabytes,
    };

    public static bool IsCompared(string figure) => Compared.ContainsKey(figure);

    /// <summary>Text to print after a figure's value, or null for a figure that has no floor.</summary>
    public static string? Beside(string figure, Floor? floor, string? failure) =>
        !Compared.TryGetValue(figure, out var part) ? null
        : floor is not null ? string.Create(CultureInfo.InvariantCulture, $"floor: {part(floor):0.###}")
        : failure is not null ? $"floor: not measured ({failure})"
        : NotGiven;

    /// <summary>Builds the program in a folder of its own and takes the median of a few runs of each figure.</summary>
    public static Floor Measure(string project)
    {
        var output = Directory.CreateTempSubdirectory("cindermoor-floor-");
        try
        {
            var program = Build(Path.GetFullPath(project), output.FullName);
            var runs = Enumerable.Range(0, Runs).Select(_ => RunOnce(program, output.FullName)).ToList();
            return new(runs.Select(run => run.FrameMilliseconds).ToList().Percentile(50),
                runs.Select(run => run.PeakMegabytes).ToList().Percentile(50));
        }
        finally
        {
            output.Delete(recursive: true);
        }
    }

    /// <summary>The high-water mark of a process's resident memory, from the text of its status file.</summary>
    public static long? PeakKilobytes(string status)
    {
        foreach (var line in status.Split('\n'))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)
                && long.TryParse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture, out var kilobytes))
                return kilobytes;
        }

        return null;
    }

    /// <summary>Builds into the given folder, so that the program's own folder is only read.</summary>
    private static string Build(string project, string output)
    {
        var (exitCode, text) = Run("dotnet", ["build", project, "-c", "Release", "--artifacts-path", output, "-nologo", "-v", "q"], output);
        if (exitCode != 0)
            throw new FloorException($"{project} did not build:\n{text}");

        var name = File.Exists(project) ? Path.GetFileNameWithoutExtension(project)
            : Path.GetFileNameWithoutExtension(Directory.EnumerateFiles(project, "*.csproj").SingleOrDefault()
                ?? throw new FloorException($"{project} holds no single project file."));
        return Directory.EnumerateFiles(Path.Combine(output, "bin"), name + ".dll", SearchOption.AllDirectories).FirstOrDefault()
            ?? throw new FloorException($"The build of {project} left no {name}.dll.");
    }

    private static Floor RunOnce(string program, string folder)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", [program, "--floor"])
        {
            WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        })!;
        var printed = process.StandardOutput.ReadToEndAsync();
        var complaints = process.StandardError.ReadToEndAsync();
        var status = $"/proc/{process.Id}/status";
        var peak = 0L;
        var clock = Stopwatch.StartNew();
        while (!process.WaitForExit(PollInterval))
        {
            if (clock.Elapsed > Patience)
            {
                process.Kill();
                throw new FloorException($"{program} ran for longer than {Patience.TotalMinutes} minutes.");
            }

            try
            {
                peak = Math.Max(peak, PeakKilobytes(File.ReadAllText(status)) ?? 0);
            }
            catch (IOException)
            {
                // It ended between the wait and the read.
            }
        }

        var text = printed.Result.Trim();
        if (process.ExitCode != 0 || !double.TryParse(text, CultureInfo.InvariantCulture, out var milliseconds))
            throw new FloorException($"{program} --floor ended with {process.ExitCode} and printed \"{text}\" {complaints.Result}");
        return new(milliseconds, Math.Round(peak / 1024.0));
    }

    private static (int ExitCode, string Output) Run(string file, string[] arguments, string folder)
    {
        using var process = Process.Start(new ProcessStartInfo(file, arguments)
        {
            WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        })!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + errors.Result);
    }
}

/// <summary>The floor program could not be built or run.</summary>
internal sealed class FloorException(string message) : Exception(message);
