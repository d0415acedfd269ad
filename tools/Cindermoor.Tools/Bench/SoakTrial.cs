using System.Diagnostics;

namespace Cindermoor.Tools;

/// <summary>
/// Plays at random for a stretch of real time and weighs what the game holds early and at the end, each time at home and
/// after a full collection: resident memory, and the scene objects that stay reachable outside every scene.
/// </summary>
internal static class SoakTrial
{
    public const string ShortGrowth = "soak10_rss_growth_mb";
    public const string ShortObjects = "soak10_objects_growth";
    public const string Growth = "soak_rss_growth_mb";
    public const string Objects = "soak_objects_growth";

    private const int Seed = 7;
    private const int InputsBetweenLooks = 100;

    /// <summary>
    /// Home is looked at once its fades and the loads behind them are over, which hold the screen that went last, and once
    /// what the last stretch's fortune brought, such as a hero's unlocking, has been shown and closed.
    /// </summary>
    private const float SecondsToSettle = 3;

    /// <summary>Ten minutes headless, from the second minute on.</summary>
    public static int RunShort() => Run(window: false, TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(10), ShortGrowth, ShortObjects);

    /// <summary>Half an hour in the window, from the fifth minute on.</summary>
    public static int RunLong() => Run(window: true, TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(30), Growth, Objects);

    private static int Run(bool window, TimeSpan early, TimeSpan late, string growthFigure, string objectsFigure)
    {
        var options = new DriverOptions { Window = window, Seed = Seed, Clock = new JourneyOptions().Clock, StopsAtFault = false };
        return GameDriver.Drive(options, game =>
        {
            game.Boot();
            var (coverage, watch) = (new Coverage(), Stopwatch.StartNew());
            var player = new RandomPlayer(game, Seed, coverage);
            Look? first = null;
            var nextMinute = TimeSpan.FromMinutes(1);
            while (watch.Elapsed < late)
            {
                player.Play(InputsBetweenLooks);
                if (first is null && watch.Elapsed >= early)
                    first = Look.Now(game, coverage.Inputs);
                if (watch.Elapsed >= nextMinute)
                {
                    // A line a minute, for whoever runs the trial alone to see how the figures go.
                    Console.Error.WriteLine($"{watch.Elapsed:mm\\:ss} {Look.Now(game, coverage.Inputs)}");
                    nextMinute += TimeSpan.FromMinutes(1);
                }
            }

            var last = Look.Now(game, coverage.Inputs);
            Console.Error.WriteLine($"{first} -> {last}");
            Figures.Print(growthFigure, last.ResidentMb - first!.ResidentMb);
            Figures.Print(objectsFigure, last.ObjectsOutsideScenes - first.ObjectsOutsideScenes);
        });
    }

    private sealed record Look(int Inputs, double ResidentMb, int ObjectsOutsideScenes, int ObjectsAlive)
    {
        public static Look Now(GameDriver game, int inputs)
        {
            game.Wait(SecondsToSettle);
            game.FindWayHome(fightsOn: true);
            game.Wait(SecondsToSettle);
            ObjectCensus.CollectGarbage();
            using var process = Process.GetCurrentProcess();
            var resident = Math.Round(process.WorkingSet64 / 1048576.0, 1);
            return new Look(inputs, resident, ObjectCensus.OutsideScenes, ObjectCensus.Alive);
        }

        public override string ToString() =>
            $"{Inputs} inputs: {ResidentMb} MB resident, {ObjectsOutsideScenes} of {ObjectsAlive} objects outside the scenes";
    }
}
