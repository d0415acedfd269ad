/*
 * Writes tiny console programs into a temporary folder, lets Floor.Measure run them, and checks
 * the frame time and peak memory it reports. Sketch lays out the project and returns the path that
 * a test hands to Floor.Measure; the remaining tests pass plain values to Floor.Beside and
 * Floor.PeakKilobytes and build nothing. xUnit makes a new instance for each test case, so no two
 * share a folder, and Dispose deletes it afterwards.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

/// <summary>The bench reads the game against a program that it builds from a folder it may not write in.</summary>
public sealed class FloorTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cindermoor-floor-test-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TheFloorIsTheMedianOfThreeRunsAndTheProgramsFolderIsLeftAsItWas()
    {
        // Each run says a different frame time, in the order 30, 10, 20, and holds 100 MB that it has touched.
        var project = Sketch("""
            var runs = Path.Combine(AppContext.BaseDirectory, "runs");
            var run = File.Exists(runs) ? int.Parse(File.ReadAllText(runs)) : 0;
            File.WriteAllText(runs, (run + 1).ToString());
            var held = new byte[100 << 20];
            Array.Fill(held, (byte)1);
            Thread.Sleep(300);
            Console.WriteLine(args.Contains("--floor") ? new[] { "30.00", "10.00", "20.00" }[run] : "no");
            GC.KeepAlive(held);
            """);
        // Sorted, since the file system promises no order; a bin or obj folder left by a build
        // would show up as an extra entry.
        var before = Directory.GetFileSystemEntries(project).Order().ToArray();

        // The program counts its runs in a file beside its binary, so the three runs must share
        // one build output; a fourth would index past the array and throw.
        var floor = Floor.Measure(project);

        Assert.Equal(20, floor.FrameMilliseconds);
        // 100 << 20 bytes is 100 MB, resident once filled; the rest of the range leaves room for
        // the runtime.
        Assert.InRange(floor.PeakMegabytes, 100, 400);
        Assert.Equal(before, Directory.GetFileSystemEntries(project).Order().ToArray());
    }

    [Fact]
    public void AProgramThatPrintsNoTimeIsAFailureNotAFloor()
    {
        var project = Sketch("""Console.WriteLine("fast");""");

        var error = Assert.Throws<FloorException>(() => Floor.Measure(project));
        Assert.Contains("\"fast\"", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null text marks a figure that has no floor to stand beside, measured or not.
    /// </summary>
    [Theory]
    [InlineData("battle_frame_ms", true, "floor: 14.5")]
    [InlineData("peak_rss_mb", true, "floor: 210")]
    [InlineData("battle_frame_ms", false, "floor: not given")]
    [InlineData("peak_rss_mb", false, "floor: not given")]
    [InlineData("warm_start_ms", true, null)]
    [InlineData("headless_speedup", false, null)]
    public void OnlyTheFiguresReadAgainstTheFloorSayIt(string figure, bool isMeasured, string? said) =>
        Assert.Equal(said, Floor.Beside(figure, isMeasured ? new Floor(14.5, 210) : null, failure: null));

    /// <summary>
    /// VmHWM is the peak of resident memory, while VmPeak counts address space and VmRSS only the
    /// present moment.
    /// </summary>
    [Fact]
    public void ThePeakIsReadFromTheHighWaterMarkOfTheStatusFile() =>
        Assert.Equal(215340, Floor.PeakKilobytes("Name:\tdotnet\nVmPeak:\t 3012044 kB\nVmHWM:\t  215340 kB\nVmRSS:\t  201000 kB\n"));

    private string Sketch(string program)
    {
        var project = folder.CreateSubdirectory("sketch").FullName;
        File.WriteAllText(Path.Combine(project, "sketch.csproj"), """
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup>
                <OutputType>Exe</OutputType>
                <TargetFramework>net10.0</TargetFramework>
                <ImplicitUsings>enable</ImplicitUsings>
              </PropertyGroup>
            </Project>
            """);
        File.WriteAllText(Path.Combine(project, "Program.cs"), program);
        return project;
    }
}
