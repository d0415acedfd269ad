using System.Diagnostics;
using System.Globalization;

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

    private const int UsualSeed = 7;
    private const int InputsBetweenLooks = 100;

    /// <summary>
    /// Home is looked at once its fades and the loads behind them are over, which hold the screen that went last, and once
    /// what the last stretch's fortune brought, such as a hero's unlocking, has been shown and closed.
    /// </summary>
    private const float SecondsToSettle = 3;

    /// <summary>
    /// The frames after a full collection let go of the pictures and meshes of what it took, and a worker then hands the
    /// native memory that they held back to the system.
    /// </summary>
    private const float SecondsAfterCollection = 0.5f;

    /// <summary>CINDERMOOR_SEED plays other input, as it does in the soak journeys.</summary>
    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("CINDERMOOR_SEED"), CultureInfo.InvariantCulture, out var seed) ? seed : UsualSeed;

    /// <summary>Ten minutes headless, from the second minute on.</summary>
    public static int RunShort() => Run(window: false, TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(10), ShortGrowth, ShortObjects);

    /// <summary>Half an hour in the window, from the fifth minute on.</summary>
    public static int RunLong() => Run(window: true, TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(30), Growth, Objects);

    private static int Run(bool window, TimeSpan early, TimeSpan late, string growthFigure, string objectsFigure)
    {
        return TrialFolder.Run(folder => GameDriver.Drive(Options(folder), game =>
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
            Console.Error.WriteLine($"{first}\n -> {last}");
            Figures.Print(growthFigure, last.ResidentMb - first!.ResidentMb);
            Figures.Print(objectsFigure, last.ObjectsOutsideScenes - first.ObjectsOutsideScenes);
        }));

        DriverOptions Options(string folder) =>
            new() { DataFolder = folder, Window = window, Seed = Seed, Clock = new JourneyOptions().Clock, StopsAtFault = false };
    }

    private sealed record Look(
        int Inputs, double ResidentMb, double ResidentAtCollectionMb, int ObjectsOutsideScenes, int ObjectsAlive, string Kept,
        MemorySplit? Split)
    {
        /// <summary>
        /// Home after a full collection, a moment later, as a player who went home would find it. Each frame of the wait is
        /// drawn, as the window draws them at its own pace, since the window counts in drawn frames how long a picture has
        /// gone unseen; resident memory is also read at the collection, free pages of the C heaps and all, for whoever
        /// compares.
        /// </summary>
        public static Look Now(GameDriver game, int inputs)
        {
            game.WaitDrawn(SecondsToSettle);
            game.FindWayHome(fightsOn: true);
            game.WaitDrawn(SecondsToSettle);
            ObjectCensus.CollectGarbage();
            var (atCollection, outside, alive) = (Resident(), ObjectCensus.FindOutsideScenes(), ObjectCensus.Alive);
            game.WaitDrawn(SecondsAfterCollection);
            Thread.Sleep(TimeSpan.FromSeconds(SecondsAfterCollection));
            return new Look(inputs, HeldMb(), atCollection, outside.Count, alive, Names(outside), MemorySplit.Now(game.PicturesHeld, game.MeshesHeld));
        }

        public override string ToString() =>
            $"{Inputs} inputs: {ResidentMb} MB resident ({ResidentAtCollectionMb} right after the collection), {ObjectsOutsideScenes} of {ObjectsAlive} objects outside the scenes{Kept}{(Split is null ? "" : $"\n      {Split}")}";

        /// <summary>The names of the objects kept outside the scenes, the commonest first, so that whoever reads a line knows where to look.</summary>
        private static string Names(List<SceneObject> outside)
        {
            var names = outside.GroupBy(thing => thing.IsDestroyed ? $"{thing.Name}, gone" : thing.Name)
                .OrderByDescending(group => group.Count())
                .Select(group => group.Count() == 1 ? group.Key : $"{group.Count()} × {group.Key}")
                .ToList();
            return names.Count == 0 ? "" : $" ({string.Join("; ", names.Take(8))}{(names.Count > 8 ? "; …" : "")})";
        }
    }

    /// <summary>
    /// Resident memory without the pages that the C library's heaps hold free, which the window hands back once a sweep
    /// after the collection has let pictures go. Headless nothing hands them back: some 10 MB lie free in those heaps
    /// there, of which a look found 1 to 8 MB resident, by what the minutes before it had allocated.
    /// </summary>
    internal static double HeldMb()
    {
        CHeapStatistics.ReturnFreePages();
        return Resident();
    }

    private static double Resident()
    {
        using var process = Process.GetCurrentProcess();
        return Math.Round(process.WorkingSet64 / 1048576.0, 1);
    }
}
