/*
 * Plays two automatic battles in a driven game on a trial folder and turns the measured frame
 * times into three figures. One game serves both battles, so the second runs on what the first has
 * already loaded.
 */
namespace Cindermoor.Tools;

/// <summary>Times the frames of two battles without a window. The first pays for compiling and loading.</summary>
internal static class UpdateTrial
{
    public const string Median = "battle_update_ms";
    public const string Slowest = "battle_update_p99_ms";
    public const string Speedup = "headless_speedup";

    public static int Run() => TrialFolder.Run(folder => GameDriver.Drive(new DriverOptions { DataFolder = folder, Clock = new JourneyOptions().Clock }, game =>
    {
        game.Boot();
        var first = TimeBattle(game, seed: 1);
        var second = TimeBattle(game, seed: 2);
        double[] both = [.. first, .. second];

        Figures.Print(Median, both.Percentile(50));
        // Only the second battle counts here, because compiling and loading would otherwise make
        // up the slowest frames.
        Figures.Print(Slowest, second.Percentile(99));
        // Played time over measured time: frames of 20 ms that take 0.5 ms on average print 40.
        Figures.Print(Speedup, Math.Round(HeadlessHost.FrameSeconds * 1000 / both.Average()));
    }));

    private static List<double> TimeBattle(GameDriver game, int seed)
    {
        game.StartBattle(new BattleSetup { Auto = true, Seed = seed });
        var frames = new List<double>();
        game.Fight(() => frames.Add(game.TimeFrame()));
        return frames;
    }
}
